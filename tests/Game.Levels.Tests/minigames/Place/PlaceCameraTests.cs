/*
 * Answers both stages of a Place level and follows the main camera frame by frame: it must glide
 * to a close shot of the boy, return after the first stage, and stay there when the second ends
 * the level. The reveal line in the log marks the end of each glide. After the last stage the test
 * counts how often a result window opens, expecting one win and no loss.
 */
using Engine;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.shell;
using PlaceLevel = Game.minigames.Place.Place;

namespace Game.Tests.minigames.Place;

public sealed class PlaceCameraTests : IDisposable
{
    const string Reveal = "玩家吃下食物";

    readonly PlaceHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachAnswerSwingsTheCameraToACloseShotOfTheBoyAndBackAndTheDayEndsOnce(bool eat)
    {
        Assert.NotNull(CameraController.Instanse);
        var cam = Camera.main!;
        for (int stage = 1; stage <= 2; stage++)
        {
            game.WaitForReady(stage);
            var level = game.Level;
            // Read before the tap, because the answer sets the camera moving and this is the place
            // it must come back to.
            var home = cam.transform.position;
            game.Tap(eat);

            var path = new List<Vector3>();
            // The log keeps the earlier stages' lines, so the count is compared with the stage
            // number; 900 frames cap the wait.
            for (int frame = 0; RevealCount() < stage; frame++)
            {
                Assert.True(frame < 900, "the reveal comes");
                game.Host.RunFrames(1);
                path.Add(cam.transform.position);
            }
            // The camera glides there over the frames of the path, not in one jump.
            Assert.True(path.Distinct().Count() > 120, "moving frames: " + path.Distinct().Count());
            // The longest step between two neighbouring frames stays under 0.1 units, which rules
            // out a jump hidden among small moves.
            Assert.True(path.Zip(path.Skip(1), (a, b) => (b - a).magnitude).Max() < 0.1f);
            Assert.True((cam.transform.position - PlaceLevel.overTable.p).magnitude < 0.001f, "at the close shot: " + cam.transform.position);

            // The boy stands framed in the shot, and his emoji pops up in view beside him.
            Assert.True(level.selfRole!.gameObject.activeInHierarchy);
            var head = level.selfRole.GetComponentsInChildren<Transform>().First(t => t.name == "Bip001 Head");
            AssertInView(cam, head.position, "his head");
            game.Host.RunFor(0.5f);
            Assert.True(level.eff, "the emoji is up");
            AssertInView(cam, level.eff!.transform.Find("face")!.position, "the emoji");

            if (stage == 2)
            {
                // The day ends as the swing back begins, and the move ends with the level.
                break;
            }
            // Both conditions are needed: the move must be over and the camera must also be at its
            // starting place.
            game.RunUntil(() => !CameraController.isPlayMoveTween && (cam.transform.position - home).magnitude < 0.001f, 900, "the camera is back");
            Assert.True(level.handAni!.gameObject.activeSelf);
        }

        int results = 0, fails = 0;
        bool won = false, lost = false;
        for (int frame = 0; frame < 600; frame++)
        {
            game.Host.RunFrames(1);
            bool nowWon = Shown<EndView>(), nowLost = Shown<GameoverView>();
            // Only a change from hidden to shown is counted, so a window that stays up for many
            // frames counts once and one that opens again counts twice.
            results += nowWon && !won ? 1 : 0;
            fails += nowLost && !lost ? 1 : 0;
            (won, lost) = (nowWon, nowLost);
        }
        Assert.Equal((1, 0), (results, fails));
        Assert.False(CameraController.isPlayMoveTween);
        Assert.True((cam.transform.position - PlaceLevel.overTable.p).magnitude < 0.001f, "still at the close shot: " + cam.transform.position);
        Assert.False(game.Host.Log.Contains("no camera rig"));
        Assert.Empty(game.Errors);
    }

    int RevealCount() => game.Host.Log.Entries.Count(e => e.Message.Contains(Reveal, StringComparison.Ordinal));

    /// <summary>
    /// Viewport x and y run from 0 to 1 across the screen and z is the distance in front of the
    /// camera, so the point must lie well inside the edges and not behind.
    /// </summary>
    static void AssertInView(Camera cam, Vector3 world, string what)
    {
        var v = cam.WorldToViewportPoint(world);
        Assert.True(v.z > 0f && v.x > 0.15f && v.x < 0.85f && v.y > 0.3f && v.y < 0.85f, what + " at viewport " + v);
    }

    /// <summary>
    /// A window that exists but is inactive, itself or through a parent, does not count as shown.
    /// </summary>
    static bool Shown<T>() where T : BaseView => UiHandle.GetWindow<T>() is { } v && v && v.gameObject.activeInHierarchy;
}
