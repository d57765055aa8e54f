/*
 * Exercises the loaded room itself: the banner on entry, the heroine's arrival at a target, the
 * level stored by BeginGame, rebuilding from the furniture record, and the timed change of an
 * item. The constructor loads the room at level 1003 and lets a few frames pass so the furniture
 * is in place. Tests then act through Home and compare its slots, wall materials and camera with
 * FurnitureCfg rows and loaded textures. Groups 12 and 13 are checked by texture, the others by
 * the object in their slot.
 */
using Engine;
using Game.meta;
using Game.services.ads;
using Game.shell;
using Game.tables;

namespace Game.Tests.meta;

public sealed class HomeRoomTests : IDisposable
{
    readonly HomeHost game;

    public HomeRoomTests()
    {
        game = new HomeHost(() => UserData.Single.currLevel = 1003);
        game.Host.RunFrames(5);
    }

    public void Dispose() => game.Dispose();

    HeadlessHost Host => game.Host;

    static Home Home => HomeHost.Home;

    static FurnitureData Data => FurnitureData.Single();

    /// <summary>
    /// Looked up again on each read from the item in use in group 13, so after a wallpaper change
    /// it gives the new key.
    /// </summary>
    static string WallKey => "Entities/Wall/" + FurnitureCfg.Tem(Data.GetUsedFurniture(13))!.res;

    [Fact]
    public void EnteringTheRoomShowsTheBanner()
    {
        // Hides the banner and leaves the room first, so that the banner seen at the end can only
        // come from entering again.
        Host.Run(AdsManager.HideBanner);
        Host.Run(() => API.LoadSceneAnysc(API.Scene.GameScene, null));
        Host.RunFrames(3);
        Assert.False(game.Network.IsBannerShowing);
        Host.Run(() => API.LoadSceneAnysc(API.Scene.HomeScene, null));
        Host.RunFrames(3);
        Assert.True(game.Network.IsBannerShowing);
        Assert.Contains(Host.Log.Entries, e => e.Message == "PLECKLOG HOME SHOWBANNER");
    }

    [Fact]
    public void ArrivalCloseToTheTargetStopsHerTurnsTheCameraThenRunsTheCallbackInTheFadesMiddle()
    {
        var agent = Home.agent!;
        var camera = Home.homeCamera!.transform;
        bool called = false;
        Vector3 look = default, cameraStart = default;
        Host.Run(() =>
        {
            // Puts target 50 only 0.15 units beside her, so she arrives without a real walk.
            Home.agentTarget[50] = agent.transform.position + new Vector3(0.15f, 0f, 0f);
            Home.SetTargetPos(50, () => called = true);
        });
        Host.RunUntil(() => !Home.isRoleMoving, 2, "arrival as soon as her path is ready");
        Assert.False(agent.enabled);
        Host.Run(() =>
        {
            // Both points are taken at arrival, before the look-at moves the camera, because the
            // distance check below is measured from them. The camera aims 0.9 above her position.
            look = Home.ani!.transform.position + (Vector3.up * 0.9f);
            cameraStart = camera.position;
        });
        Host.RunFor(Home.LookAtTime);
        Assert.False(called);
        // The look-at drifts the camera 30 % of the way towards her.
        Assert.Equal(0.7f * (look - cameraStart).magnitude, (look - camera.position).magnitude, 1);
        // Runs just past the mask's first stroke. The callback has then been called while the mask
        // is still running, which places it inside the fade rather than after it.
        Host.RunFor(MaskView.StrokeTime + 0.1);
        Assert.True(called);
        Assert.True(MaskView.IsRunning);
    }

    [Theory]
    [InlineData(0, 1003)]
    [InlineData(1005, 1005)]
    public void BeginGameStoresTheLevelItWalksTo(int level, int stored)
    {
        // Cleared first, so the 1003 found afterwards must have been written by BeginGame. Level 0
        // keeps the current level, while 1005 replaces it, and currTempLevel holds 1003 either
        // way.
        Host.Run(() => UserData.Single.currTempLevel = 0);
        Host.Run(() => Home.BeginGame(level));
        Assert.Equal(stored, UserData.Single.currLevel);
        Assert.Equal(1003, UserData.Single.currTempLevel);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRoomIsRebuiltFromTheRecordWithTheWallpaperOnTheBackWallWhateverArrivesFirst(bool wallpaperFirst)
    {
        // The floor and front wall objects are remembered because a rebuild must keep them and
        // change only their textures.
        var floor = Home.things[12].GetChild(0);
        var front = Home.things[13].GetChild(0);
        Host.Run(() => AAResourceManager.Instance.Init());
        if (wallpaperFirst)
        {
            // Loads the wallpaper ahead of the rebuild in one case. In the other it is left to
            // arrive during the frames after ResetFurniture, and both orders must end with the
            // same walls.
            Host.Run(() => _ = AAResourceManager.Instance.LoadAssetAsync<Texture>(WallKey));
            Host.RunFrames(5);
        }
        Host.Run(Home.ResetFurniture);
        Host.RunFrames(5);

        Assert.Same(floor, Home.things[12].GetChild(0));
        Assert.Same(front, Home.things[13].GetChild(0));
        var wallpaper = AAResourceManager.Instance.GetAssetFromDic<Texture>(WallKey);
        Assert.NotNull(wallpaper);
        Assert.Same(wallpaper, Home.behandWallMats[0]!.GetTexture("_MainTex"));
        Assert.Same(wallpaper, Home.formerWallMats[1]!.GetTexture("_MainTex"));
        Assert.Equal(0f, Home.behandWallMats[0]!.GetFloat("_Threshold"));
        foreach (var id in Data.useData)
        {
            var row = FurnitureCfg.Tem(id)!;
            // The floor and wall slots keep their own objects, so the name check against res does
            // not apply to them.
            if (row.group is 12 or 13)
            {
                continue;
            }

            var slot = Home.things[row.group];
            // Exactly one child shows that the rebuild replaced the earlier object instead of
            // adding a second.
            Assert.Equal(1, slot.childCount);
            Assert.StartsWith(row.res, slot.GetChild(0).name, StringComparison.Ordinal);
        }
    }

    static void Near(Vector3 want, Vector3 got)
    {
        Assert.Equal(want.x, got.x, 3);
        Assert.Equal(want.y, got.y, 3);
        Assert.Equal(want.z, got.z, 3);
    }

    /// <summary>A change, timed: approach 0.5 s, then the blend (0.9 s) or the shrink (0.5 s, when something is there) and growth (0.9 s), then the zoom-out 0.5 s.</summary>
    [Theory]
    [InlineData("13:2", 1.9)]
    [InlineData("12:2", 1.9)]
    [InlineData("9:1", 1.9)]
    [InlineData("3:2", 2.4)]
    [InlineData("5:2", 2.4)]
    public void AChangeRunsItsStepsThenShowsTheScreenAgain(string id, double seconds)
    {
        var row = FurnitureCfg.Tem(id)!;
        Host.Run(() =>
        {
            Data.Get(id);
            // Enough coins for the tap to buy at once, so no video delays the start of the change.
            UserData.Single.gold = 5000;
        });
        var view = game.Open<FurnitureView>();
        Host.RunFrames(2);
        var camera = Home.homeCamera!;
        float size = camera.orthographicSize;
        Host.Run(() => view.OnClick(id));
        Assert.False(view.gameObject.activeSelf);
        Host.RunFor(Home.ApproachTime);
        Assert.Equal(Home.ChangeSize, camera.orthographicSize, 3);
        var shown = Uti.GetVector(row.camera);
        Near(shown, camera.transform.position);
        // Stops 0.05 s before the expected end, and the next 0.1 s cross it. For 3:2 that is 0.5 +
        // 0.5 + 0.9 + 0.5 = 2.4 s, so the screen must be hidden at 2.35 s and back at 2.45 s. 9:1
        // takes 1.9 s, without the shrink.
        Host.RunFor(seconds - Home.ApproachTime - 0.05);
        Assert.False(view.gameObject.activeSelf);
        Host.RunFor(0.1);
        Assert.True(view.gameObject.activeSelf);
        Assert.Equal(size, camera.orthographicSize, 3);
        // Only the zoom is undone at the end. The camera stays at the position given by the item's
        // row.
        Near(shown, camera.transform.position);

        var slot = Home.things[row.group];
        switch (row.group)
        {
            case 13:
                var paper = AAResourceManager.Instance.GetAssetFromDic<Texture>("Entities/Wall/" + row.res);
                Assert.Same(paper, Home.behandWallMats[0]!.GetTexture("_MainTex"));
                Assert.Same(paper, Home.formerWallMats[1]!.GetTexture("_MainTex"));
                break;
            case 12:
                var ground = AAResourceManager.Instance.GetAssetFromDic<Texture>("Entities/Ground/" + row.res);
                // The ground texture belongs on the second material of the floor's renderer.
                Assert.Same(ground, slot.GetChild(0).GetComponentInChildren<Renderer>()!.materials[1]!.GetTexture("_MainTex"));
                break;
            default:
                Assert.Equal(1, slot.childCount);
                Assert.StartsWith(row.res, slot.GetChild(0).name, StringComparison.Ordinal);
                Assert.Equal(Vector3.one, slot.GetChild(0).localScale);
                // After a group 5 change the back wall must still carry the wallpaper in use.
                if (row.group == 5)
                {
                    Assert.Same(AAResourceManager.Instance.GetAssetFromDic<Texture>(WallKey), Home.behandWallMats[0]!.GetTexture("_MainTex"));
                }

                break;
        }
    }
}
