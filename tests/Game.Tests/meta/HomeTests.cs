/*
 * Tests the home room after a real launch: its slots and targets, camera panning, the walk to a
 * level, the pause in the background and the camera reset. The constructor runs a FlowHost up to
 * the home screen, so each test starts with HomeView open and Home.Ins set. Changes go through
 * Host.Run, and time moves only when a test runs frames or seconds.
 */
using Engine;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.Tests.shell;

namespace Game.Tests.meta;

public sealed class HomeTests : IDisposable
{
    readonly FlowHost flow;

    public HomeTests()
    {
        flow = new FlowHost(maxUnlockLevel: 1002);
        flow.RunToLaunch();
        Host.RunUntil(() => UiHandle.GetWindow<HomeView>() is not null, 120, "the home screen opens");
        Host.RunFor(1.1);
    }

    public void Dispose() => flow.Dispose();

    HeadlessHost Host => flow.Host;

    static Home Home => Home.Ins!;

    [Fact]
    public void TheRoomIsReadFromItsChildren()
    {
        // The slots must be exactly 0 to 13, while the targets listed below need only be present
        // among others.
        Assert.Equal(Enumerable.Range(0, 14), Home.things.Keys.Order());
        foreach (int target in new[] { 0, 1, 2, 3, 4, 6, 14, 10, 11 })
        {
            Assert.True(Home.agentTarget.ContainsKey(target), $"target {target}");
        }

        Assert.NotNull(Home.agent);
        Assert.NotNull(Home.homeCamera);
        Assert.NotNull(Home.roofMat);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(100f, -50f)]
    [InlineData(100000f, 0f)]
    [InlineData(0f, -100000f)]
    [InlineData(-100000f, 100000f)]
    public void APanStaysInsideTheBoxOnEachAxis(float dx, float dy)
    {
        // Starts from the pulled-back pose, so each drag is measured from the same place.
        Host.Run(Home.ResetToPull);
        var cam = Home.homeCamera!.transform;
        var right = cam.right;
        // The second pan axis is the camera's forward direction turned by -30 degrees about its
        // right axis. Offsets from Define.yuanPoint are projected on both axes, since the limits
        // do not follow the world axes.
        var f = Quaternion.AngleAxis(-30f, right) * cam.forward;
        var o = Define.yuanPoint.p;
        Host.Run(() => Home.OnDrag(new Vector2(dx, dy)));
        var p = cam.position - o;
        float a = Vector3.Dot(right, p), b = Vector3.Dot(f, p);
        Assert.InRange(a, -5.001f, 5.001f);
        Assert.InRange(b, -4.001f, 3.001f);
        // The free axis follows the finger while the other one sits at its edge.
        float wantA = Math.Clamp(-dx * 0.01f, -5f, 5f), wantB = Math.Clamp(-dy * 0.01f, -4f, 3f);
        // One pixel moves the camera 0.01 units the opposite way, so a drag of (100, -50) gives -1
        // and 0.5. A drag of 100000 would give -1000 and is held at -5.
        Assert.Equal(wantA, a, 2);
        Assert.Equal(wantB, b, 2);
    }

    [Fact]
    public void PlayWalksTheHeroineToTheLevelThenLoadsIt()
    {
        var start = Home.agent!.transform.position;
        Host.Tap(UiHandle.GetWindow<HomeView>()!.node.begin.gameObject);
        Host.RunUntil(() => Home.isRoleMoving, 120, "the walk starts");
        // Taken once she is walking, so the height comparison covers only the follow movement.
        var camStart = Home.homeCamera!.transform.position;
        Host.RunFrames(10);
        Assert.NotEqual(start, Home.agent.transform.position);
        // The camera follows her across the floor but keeps its height.
        Assert.Equal(camStart.y, Home.homeCamera.transform.position.y, 4);
        Assert.Equal(1002, UserData.Single.currLevel);
        Host.RunUntil(() => SceneManager.GetActiveScene().name == "GameScene", 600, "the level loads");
    }

    [Fact]
    public void TheGameHoldsStillWhileItsWindowIsInTheBackground()
    {
        Assert.False(Application.runInBackground);
        double before = Host.World.Clock.GameTime;
        Host.Run(() => Host.World.SetFocus(false));
        Host.RunFrames(30);
        Assert.Equal(before, Host.World.Clock.GameTime);
        Host.Run(() => Host.World.SetFocus(true));
        Host.RunFrames(30);
        // Thirty frames make half a second at 60 frames per second. The thirty frames run without
        // focus add nothing.
        Assert.Equal(before + 0.5, Host.World.Clock.GameTime, 3);
    }

    [Fact]
    public void ResetAtOncePlacesTheCameraAndBringsTheRoofBackLater()
    {
        Host.Run(Home.ResetToPull);
        Assert.False(Home.roofMat!.enabled);
        bool called = false;
        // With a time of 0 the callback has run and the camera is in place before any frame
        // passes. The roof, hidden by ResetToPull, returns only within the following 0.8 s.
        Host.Run(() => Home.Reset(() => called = true, false, 0f));
        Assert.True(called);
        Assert.Equal(Define.startcpData.p, Home.homeCamera!.transform.position);
        Assert.False(Home.roofMat.enabled);
        Host.RunFor(0.8);
        Assert.True(Home.roofMat.enabled);
        Assert.Equal(Home.roleBeginPos, Home.agent!.transform.position);
    }
}
