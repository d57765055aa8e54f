/*
 * Tests point sampling, path calculation and an agent's walk on one small room shared by all the
 * tests. The constructor fills a NavMeshSurface with rectangles in the x-z plane, and the static
 * NavMesh queries then work against it. A path is a straight line when nothing is in the way and
 * otherwise runs from waypoint to waypoint.
 */
namespace Engine.Tests.Navigation;

public sealed class NavMeshTests : IDisposable
{
    readonly HeadlessHost host = new();

    public NavMeshTests()
    {
        // A 10 x 10 room with a table in the middle and waypoints at two of its corners.
        var room = new GameObject("Floor").AddComponent<NavMeshSurface>();
        room.navMeshData.walkableAreas.Add(new Rect(0f, 0f, 10f, 10f));
        room.navMeshData.obstacles.Add(new Rect(4f, 4f, 2f, 2f));
        room.navMeshData.waypoints.AddRange([new Vector3(3.5f, 0f, 6.5f), new Vector3(6.5f, 0f, 6.5f)]);
        // The component was already enabled when added, before its data was filled in. Switching
        // it off and on makes it enable again with the rectangles in place.
        room.enabled = false;
        room.enabled = true;
    }

    public void Dispose() => host.Dispose();

    public static TheoryData<Vector3, Vector3> Samples => new()
    {
        { new Vector3(2f, 0f, 2f), new Vector3(2f, 0f, 2f) }, // on the floor
        { new Vector3(-3f, 1f, 5f), new Vector3(0f, 1f, 5f) }, // outside the room: its wall
        { new Vector3(5f, 0f, 4.4f), new Vector3(5f, 0f, 4f) }, // under the table: its nearest edge
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void SamplePositionFindsTheNearestWalkablePoint(Vector3 from, Vector3 expected)
    {
        Assert.True(NavMesh.SamplePosition(from, out var hit, 5f, NavMesh.AllAreas));
        Assert.Equal(expected, hit.position);
        // This point is 10 units from the nearest wall, beyond the search distance of 5.
        Assert.False(NavMesh.SamplePosition(new Vector3(20f, 0f, 5f), out _, 5f, NavMesh.AllAreas));
    }

    [Fact]
    public void APathGoesStraightWhenClearAndRoundObstaclesThroughWaypoints()
    {
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(1f, 0f, 1f), new Vector3(9f, 0f, 1f), NavMesh.AllAreas, path));
        Assert.Equal(2, path.corners.Length);
        // The table spans 4 to 6 on both axes and blocks x = 5. From (3.5, 6.5) to the goal the
        // line reaches x = 4 at about z = 4.7, still beside the table, so it is blocked too.
        // CalculatePath still returns true for such a partial path.
        Assert.True(NavMesh.CalculatePath(new Vector3(5f, 0f, 9f), new Vector3(5f, 0f, 1f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.status); // both waypoints sit behind the table from below
        Assert.True(NavMesh.CalculatePath(new Vector3(2f, 0f, 5f), new Vector3(8f, 0f, 5f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        Assert.Equal([new Vector3(2f, 0f, 5f), new Vector3(3.5f, 0f, 6.5f), new Vector3(6.5f, 0f, 6.5f), new Vector3(8f, 0f, 5f)], path.corners);
    }

    [Fact]
    public void AnAgentWalksRoundTheTable()
    {
        var agent = new GameObject("girl").AddComponent<NavMeshAgent>();
        agent.transform.position = new Vector3(2f, 0f, 5f);
        agent.speed = 2f;
        agent.acceleration = float.PositiveInfinity;
        agent.SetDestination(new Vector3(8f, 0f, 5f));
        host.RunFrames(1);
        // One frame has already been walked at speed 2, so its 2/60 is added back to get the full
        // length.
        var length = agent.remainingDistance + (2f / 60f);
        Assert.Equal(2 * MathF.Sqrt(1.5f * 1.5f + 1.5f * 1.5f) + 3f, length, 3);
        // The remaining 0.2 units take at most 6 frames at 2/60 each, so the 10 frames below are
        // enough to arrive.
        host.RunUntil(() => !agent.pathPending && agent.remainingDistance < 0.2f, 600, "arrival");
        host.RunFrames(10);
        Assert.Equal(new Vector3(8f, 0f, 5f), agent.transform.position);
    }
}
