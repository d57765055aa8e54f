/*
 * Drives a NavMeshAgent frame by frame and checks its position, path state and heading at exact
 * frames. The host advances 1/60 s a frame, so at the default test speed of 3 the agent covers
 * 0.05 units each time. Several tests stop one frame before an expected arrival and then run one
 * more, which ties the arrival to a single frame. No surface is set up here, so the walks are
 * straight lines.
 */
namespace Engine.Tests.Navigation;

public sealed class NavMeshAgentTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Infinite acceleration gives full speed from the first frame, so walking time is simply
    /// distance over speed. The agent starts at height 1, above destinations at height 0.
    /// </summary>
    static NavMeshAgent Agent(float speed = 3f, float acceleration = float.PositiveInfinity)
    {
        var go = new GameObject("girl");
        go.transform.position = new Vector3(0f, 1f, 0f);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.speed = speed;
        agent.acceleration = acceleration;
        return agent;
    }

    [Fact]
    public void WalksToTheDestinationInDistanceOverSpeedKeepingItsHeight()
    {
        var agent = Agent();
        Assert.True(agent.SetDestination(new Vector3(6f, 0f, 0f)));
        Assert.True(agent.pathPending);
        // The distance is available while the path is pending, and it ignores the height
        // difference of 1.
        Assert.Equal(6f, agent.remainingDistance, 4);
        host.RunFrames(1);
        Assert.False(agent.pathPending);
        Assert.True(agent.hasPath);
        // The first frame both resolves the path and takes a step: 6 - 0.05 = 5.95.
        Assert.Equal(5.95f, agent.remainingDistance, 4);
        host.RunFrames(59);
        Assert.Equal(3f, agent.remainingDistance, 3);
        Assert.Equal(new Vector3(3f, 0f, 0f), agent.velocity);
        // After 119 frames the agent has walked 5.95 and still has a path; frame 120 completes the
        // 6 units and clears it.
        host.RunFrames(59);
        Assert.True(agent.hasPath);
        host.RunFrames(1);
        Assert.False(agent.hasPath);
        Assert.Equal(0f, agent.remainingDistance);
        Assert.Equal(Vector3.zero, agent.velocity);
        Assert.Equal(new Vector3(6f, 1f, 0f), agent.transform.position);
    }

    [Fact]
    public void StopsStoppingDistanceShortOfTheEnd()
    {
        var agent = Agent();
        agent.stoppingDistance = 1.5f;
        agent.SetDestination(new Vector3(6f, 0f, 0f));
        // It has 6 - 1.5 = 4.5 units to walk, which is 90 frames.
        host.RunFrames(89);
        Assert.True(agent.hasPath);
        host.RunFrames(1);
        Assert.False(agent.hasPath);
        Assert.Equal(1.5f, agent.remainingDistance, 4);
        host.RunFrames(30);
        Assert.Equal(4.5f, agent.transform.position.x, 4);
    }

    [Fact]
    public void IsStoppedFreezesTheWalkAndKeepsThePath()
    {
        var agent = Agent();
        agent.SetDestination(new Vector3(6f, 0f, 0f));
        host.RunFrames(30);
        agent.isStopped = true;
        host.RunFrames(30);
        Assert.Equal(1.5f, agent.transform.position.x, 4);
        Assert.Equal(Vector3.zero, agent.velocity);
        Assert.True(agent.hasPath);
        Assert.Equal(4.5f, agent.remainingDistance, 4);
        agent.isStopped = false;
        // The pause used up no distance: the 4.5 units left take another 90 frames.
        host.RunFrames(89);
        Assert.True(agent.hasPath);
        host.RunFrames(1);
        Assert.False(agent.hasPath);
    }

    [Fact]
    public void TurnsTowardsTheWalkAtItsAngularSpeed()
    {
        var agent = Agent(speed: 1f);
        agent.angularSpeed = 120f;
        agent.SetDestination(new Vector3(6f, 0f, 0f));
        host.RunFrames(30);
        // Half a second at 120 degrees per second turns it 60 of the 90 degrees.
        Assert.Equal(60f, agent.transform.eulerAngles.y, 2);
        host.RunFrames(30);
        // Another half second would allow 120 in total, but the turn ends at the walking
        // direction.
        Assert.Equal(1f, Vector3.Dot(agent.transform.forward, Vector3.right), 4);
        agent.updateRotation = false;
        // With updateRotation off the agent may walk elsewhere, but its heading has to stay at 90.
        agent.SetDestination(new Vector3(0f, 0f, -6f));
        host.RunFrames(10);
        Assert.Equal(90f, agent.transform.eulerAngles.y, 2);
    }

    [Fact]
    public void AccelerationRampsUpAndBrakesToAStop()
    {
        var agent = Agent(speed: 2f, acceleration: 2f);
        agent.SetDestination(new Vector3(4f, 0f, 0f));
        host.RunFrames(30);
        // 0.5 s at an acceleration of 2 gives speed 1.
        Assert.Equal(1f, agent.velocity.magnitude, 1);
        // Speeding up and braking cover 1 unit each (2 * 2 / (2 * 2)), leaving 2 units at speed 2,
        // so about 180 frames in total.
        host.RunUntil(() => !agent.hasPath, 400, "arrival");
        // About 1 s up to speed, 1 s at it, 1 s braking
        Assert.InRange(host.Frame, 174, 183);
        Assert.Equal(4f, agent.transform.position.x, 3);
    }

    [Fact]
    public void SwitchedOffItRefusesDestinationsAndDropsItsPath()
    {
        var agent = Agent();
        agent.SetDestination(new Vector3(6f, 0f, 0f));
        host.RunFrames(10);
        agent.enabled = false;
        Assert.False(agent.hasPath);
        Assert.False(agent.SetDestination(new Vector3(0f, 0f, 6f)));
        Assert.True(host.Log.Contains("SetDestination needs an active agent", LogLevel.Error));
        host.RunFrames(10);
        // Ten frames of walking before the switch-off made 0.5 units, and the ten after it add
        // nothing.
        Assert.Equal(0.5f, agent.transform.position.x, 4);
        agent.enabled = true;
        Assert.True(agent.Warp(new Vector3(2f, 1f, 2f)));
        Assert.Equal(new Vector3(2f, 1f, 2f), agent.transform.position);
    }
}
