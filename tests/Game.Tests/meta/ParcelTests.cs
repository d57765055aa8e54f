/*
 * Runs the scratch-to-open parcel scene with pointer input inside a headless game that is already
 * in a level. The constructor chooses the parcel and passes it through the static
 * Express.furniture, which has to happen before the scene is loaded. Delivered then loads the
 * scene and waits for its window, and the tests press, drag or tap from CoverCentre. Results are
 * read from Express.ins, the window's nodes, the player's data and the ad network.
 */
using Engine;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.Tests.meta;

/// <summary>The parcel scene: delivery, the finger guide, scratching with the pointer, claiming and declining.</summary>
public sealed class ParcelTests : IDisposable
{
    readonly ResultHost game = new();
    FurnitureCfg parcel = null!;

    public ParcelTests() => game.Host.Run(() =>
    {
        var owned = FurnitureData.Single().getData;
        // The parcel must not be owned yet, or the later checks for a claimed or declined piece
        // would prove nothing. First throws if the table has no such row.
        parcel = FurnitureCfg.Lis().First(f => f.type >= 2 && !owned.Contains(f.key));
        Express.furniture = parcel;
    });

    public void Dispose() => game.Dispose();

    ExpresView Delivered(bool firstParcel = true)
    {
        game.Host.Run(() =>
        {
            // The flag means a first parcel was already had, so it is the inverse of the argument.
            // It is rewritten on each call because showing the first parcel sets it to true.
            UserData.Single.hasFirstExpress = !firstParcel;
            UiHandle.CloseAllWindows();
            game.Host.World.Scenes.LoadNow((int)API.Scene.Express);
        });
        game.Host.RunUntil(() => UiHandle.GetWindow<ExpresView>() is { } v && v.gameObject.activeSelf, 600, "the delivery ends");
        return UiHandle.GetWindow<ExpresView>()!;
    }

    static Vector2 CoverCentre()
    {
        var p = Express.ins!.mainCamera!.WorldToScreenPoint(Express.ins.paintSurface!.transform.position);
        return new Vector2(p.x, p.y);
    }

    static bool Guide(ExpresView view) => view.node.fingerAnimator!.gameObject.activeSelf;

    [Fact]
    public void TheFirstParcelShowsTheGuideAtOnceALaterOneAfterFiveSecondsUnlessScratched()
    {
        var view = Delivered(firstParcel: true);
        Assert.True(Guide(view));
        Assert.True(UserData.Single.hasFirstExpress);

        view = Delivered(firstParcel: false);
        Assert.False(Guide(view));
        game.Host.RunFor(5.05);
        Assert.True(Guide(view));

        view = Delivered(firstParcel: false);
        game.Host.Press(CoverCentre());
        game.Host.RunFrames(2);
        game.Host.Release(CoverCentre());
        // Counted from the release, 5.5 s outlasts the five-second wait, so even a timer restarted
        // by the touch would have run out.
        game.Host.RunFor(5.5);
        Assert.False(Guide(view));
    }

    [Fact]
    public void AStrokePaintsEveryFivePixelsAndAStillPressShowsNoButton()
    {
        var view = Delivered();
        var at = CoverCentre();
        // Held still: one point a frame (the press's own frame, then two more).
        game.Host.Press(at);
        game.Host.RunFrames(2);
        Assert.Equal(3, Express.ins!.paintedPoints);
        // As a first parcel it showed the guide on arrival, so the press is what hid it.
        Assert.False(Guide(view));
        Assert.False(view.node.Sure!.gameObject.activeSelf);

        // A 23 px jump in one frame: 5 points along the way, and the claim button once.
        game.Host.MoveTo(at + new Vector2(23f, 0f));
        // 23 / 5 = 4.6, which gives five points, added to the three from the held press.
        Assert.Equal(3 + 5, Express.ins.paintedPoints);
        Assert.True(view.node.Sure.gameObject.activeSelf);
        Assert.False(view.node.noThanks!.gameObject.activeSelf);
        game.Host.Release(at + new Vector2(23f, 0f));
        game.Host.RunFor(3.05);
        Assert.True(view.node.noThanks.gameObject.activeSelf);
    }

    [Fact]
    public void APressOutsideTheCoverPaintsNothing()
    {
        Delivered();
        game.Host.Press(new Vector2(40f, 1880f));
        game.Host.RunFrames(2);
        Assert.Equal(0, Express.ins!.paintedPoints);
        Assert.False(Express.ins.hasHandle);
    }

    [Fact]
    public void ClaimingAddsTheFurnitureOnceAndGoesHome()
    {
        var view = Delivered();
        game.Host.Drag(CoverCentre(), CoverCentre() + new Vector2(60f, 30f), 6);
        float before = UserData.Single.intimacy;
        // The point is taken before the first tap so that the second lands on the same spot
        // whatever became of the button. Both taps together may give one video and one gain of
        // 0.25.
        var sure = game.Host.ScreenPointOf(view.node.Sure!.gameObject);
        game.Host.Tap(sure);
        game.Host.Tap(sure);
        game.Host.RunUntil(() => game.ActiveScene == (int)API.Scene.HomeScene, 300, "home");
        game.Host.RunFrames(2);
        Assert.True(FurnitureData.Single().CheckHas(parcel.key));
        Assert.Equal(before + 0.25f, UserData.Single.intimacy);
        Assert.Equal(1, game.Network.RewardedVideosShown);
    }

    [Fact]
    public void NoThanksGoesHomeWithoutTheFurniture()
    {
        var view = Delivered();
        game.Host.Drag(CoverCentre(), CoverCentre() + new Vector2(60f, 30f), 6);
        game.Host.RunFor(3.1);
        game.Host.Tap(view.node.noThanks!.gameObject);
        game.Host.RunUntil(() => game.ActiveScene == (int)API.Scene.HomeScene, 300, "home");
        var data = FurnitureData.Single();
        // Both lists are searched, so the piece can be neither in getData nor in useData.
        Assert.DoesNotContain(parcel.key, data.getData.Concat(data.useData));
    }
}
