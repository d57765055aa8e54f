/*
 * Drives the furniture screen from opening to purchase, covering coins, rewarded videos, parcels
 * and the Begin button. Most tests call OpenWith, which starts a HomeHost with a chosen balance
 * and one extra offer, then find a grid cell by item id and tap it. Results are read from the
 * shared UserData and FurnitureData singletons and from the simulated ad network's counters. The
 * game field is filled by the test itself, so Game may be used only after OpenWith or an explicit
 * HomeHost.
 */
using Engine;
using Engine.UI;
using Game.meta;
using Game.MiniFramework.Extends;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.meta;

public sealed class FurnitureViewTests : IDisposable
{
    HomeHost? game;

    HomeHost Game => game!;

    public void Dispose() => game?.Dispose();

    static FurnitureData Data => FurnitureData.Single();

    /// <summary>The room with <paramref name="gold"/> coins and the item offered, and the screen opened from the home menu.</summary>
    FurnitureView OpenWith(int gold, string offered, params object[] args)
    {
        // The callback runs before the home scene loads, so the room and the screen both start
        // from these coins, this level and this offer.
        game = new HomeHost(() =>
        {
            UserData.Single.gold = gold;
            UserData.Single.currLevel = 1003;
            Data.Get(offered);
        });
        var view = Game.Open<FurnitureView>(args);
        Game.Host.RunFrames(2);
        return view;
    }

    static Transform Cell(FurnitureView view, string id)
    {
        // Cells are matched by object name, which is the item id. A missing id throws, and the
        // parcel test relies on that to prove an item has left the grid.
        var content = view.llg!.transform;
        for (int i = 0; i < content.childCount; i++)
        {
            var c = content.GetChild(i);
            // The grid parks the cells it has no item for out of sight.
            if (c.gameObject.activeSelf && c.name == id && ((RectTransform)c).anchoredPosition != LoopLayoutGrid.UN_DEFINE_POS)
            {
                return c;
            }
        }
        throw new InvalidOperationException("no cell for " + id);
    }

    static bool Marked(Transform cell, string mark) => cell.Find(mark)!.gameObject.activeSelf;

    /// <summary>
    /// Counts inactive message boxes too, so a toast that has already been hidden still adds to the
    /// number.
    /// </summary>
    static int Toasts => UiHandle.UiRoot.GetComponentsInChildren<MessageBox>(true).Count(m => m.message == "Not enough money.");

    [Fact]
    public void TheGridShowsEveryOffer()
    {
        var view = OpenWith(0, "9:1");
        Assert.Equal(Data.getData.Order(), Data.getData.Select(id => Cell(view, id).name).Order());
        Assert.Equal("100", Cell(view, "9:1").Find("Price")!.GetComponent<Text>()!.text);
    }

    /// <summary>
    /// 9:1 costs 100, so 50 coins fall short. The tap must leave coins and offer as they were and
    /// start no video, which sets this item apart from 2:2 below.
    /// </summary>
    [Fact]
    public void ACoinOnlyItemTooDearShowsNotAndOnlyAToast()
    {
        var view = OpenWith(50, "9:1");
        var cell = Cell(view, "9:1");
        Assert.True(Marked(cell, "not"));
        Assert.False(Marked(cell, "vedio"));
        Game.Host.Tap(cell.gameObject);
        Assert.Equal(1, Toasts);
        Assert.Equal(50, HomeHost.User.gold);
        Assert.Equal(0, Game.Network.RewardedVideosShown);
        Assert.Contains("9:1", Data.getData);
    }

    [Fact]
    public void AnAffordableItemIsBoughtAtOnceAndChargedOnceWhateverTheTaps()
    {
        var view = OpenWith(1500, "2:2");
        float intimacy = HomeHost.User.intimacy;
        var cell = Cell(view, "2:2");
        Assert.False(Marked(cell, "vedio"));
        // The point is taken before the first tap because that tap closes the screen. The second
        // tap then lands on the same spot, and a single charge of 1000 (1500 down to 500) shows it
        // bought nothing more.
        var at = Game.Host.ScreenPointOf(cell.gameObject);
        Game.Host.Tap(at);
        Game.Host.Tap(at);
        Assert.Equal(500, HomeHost.User.gold);
        Assert.Equal(intimacy + 0.25f, HomeHost.User.intimacy, 4);
        Assert.Equal("2:2", Data.GetUsedFurniture(2));
        Assert.DoesNotContain("2:2", Data.getData);
        Assert.False(view.gameObject.activeSelf);
        Assert.Equal(0, Game.Network.RewardedVideosShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ShortOfCoinsAVideoPlacesTheItemOnlyWhenEarned(bool earned)
    {
        var view = OpenWith(500, "2:2");
        var cell = Cell(view, "2:2");
        Assert.True(Marked(cell, "vedio"));
        // Makes the video finish during the tap, with or without the reward. Coins stay at 500 in
        // both cases, and without the reward 2:1 remains in use.
        Game.Network.InstantRewardEarned = earned;
        Game.Host.Tap(cell.gameObject);
        Assert.Equal(1, Game.Network.RewardedVideosShown);
        Assert.Equal(500, HomeHost.User.gold);
        Assert.Equal(earned ? "2:2" : "2:1", Data.GetUsedFurniture(2));
        Assert.False(view.isClick);
    }

    [Fact]
    public void AVideoThatNeverReturnsBlocksOnlyTheCellsAndTheWayBackStaysOpen()
    {
        var view = OpenWith(500, "2:2");
        // Leaves the video open after the tap, so its result never arrives and isClick stays true.
        Game.Network.Instant = false;
        Game.Host.Tap(Cell(view, "2:2").gameObject);
        // Calls the handler directly, so the repeat reaches the screen's own guard whatever is
        // drawn over the cell. The video count must stay at one.
        Game.Host.Run(() => view.OnClick("2:2"));
        Assert.Equal(1, Game.Network.RewardedVideosShown);
        Assert.True(view.isClick);
        Assert.True(view.gameObject.activeSelf);
        Game.Host.Run(view.OnBack);
        Game.Host.RunFor(1.0);
        Assert.True(ResultHost.Shown<HomeView>());
        Assert.Equal("2:1", Data.GetUsedFurniture(2));
    }

    [Fact]
    public void AParcelIsPlacedBeforeTheFirstFrameAndItsChangePlaysAMomentLater()
    {
        game = new HomeHost(() => Data.Get("3:2"));
        Game.Host.Run(() =>
        {
            UiHandle.OpenWindow<FurnitureView>(-1, "3:2");
            // Checked inside the same Run as the opening, so no frame has passed when the item is
            // already in use.
            Assert.Equal("3:2", Data.GetUsedFurniture(3));
        });
        var view = UiHandle.GetWindow<FurnitureView>()!;
        Assert.True(CameraController.Instanse!.mycamera!.orthographic);
        // Together with the next step this brackets the start of the change: not yet at 0.35 s,
        // running by 0.45 s.
        Game.Host.RunFor(0.35);
        Assert.False(HomeHost.Home.IsChanging);
        Game.Host.RunFor(0.1);
        Assert.True(HomeHost.Home.IsChanging);
        Assert.DoesNotContain("3:2", Data.getData);
        Assert.Throws<InvalidOperationException>(() => Cell(view, "3:2"));
        // Opened again with the same parcel, nothing is placed twice.
        int placed = UserData.Single.StoreMetaCnt;
        // Gives the first change time to finish before the same parcel is opened again.
        Game.Host.RunFor(3.0);
        Game.Host.Run(() => UiHandle.OpenWindow<FurnitureView>(-1, "3:2"));
        Assert.Equal(placed, UserData.Single.StoreMetaCnt);
    }

    [Theory]
    [InlineData(null, "START")]
    [InlineData("", "NEXT")]
    [InlineData("no such item", "NEXT")]
    public void TheBeginCaptionFollowsTheModeAndTheDayFollowsTheLevel(string? argument, string caption)
    {
        // With a null argument the screen opens without arguments, as from the menu. Even an empty
        // string counts as an argument and switches to the result mode.
        var view = argument is null ? OpenWith(0, "9:1") : OpenWith(0, "9:1", argument);
        Assert.Equal(caption, view.beginTex!.text);
        Assert.Equal("DAY 3", view.levelTex!.text);
        Assert.Equal(argument is not null, view.isResultJump);
    }

    [Fact]
    public void BeginAfterALevelPlaysTheNextLevel()
    {
        var view = OpenWith(0, "9:1", "");
        Game.Host.Tap(view.transform.Find("Begin")!.gameObject);
        Game.Host.RunUntil(() => SceneManager.GetActiveScene().name == "GameScene", 300, "the level loads");
        Assert.False(ResultHost.Shown<FurnitureView>());
    }

    [Fact]
    public void BeginFromTheMenuWalksHerToTheLevelFirst()
    {
        var view = OpenWith(0, "9:1");
        Game.Host.Tap(view.transform.Find("Begin")!.gameObject);
        Assert.False(ResultHost.Shown<FurnitureView>());
        // The menu route has two stages, so the test waits for the walk before it waits for the
        // scene. The result route above goes to the level without this check.
        Game.Host.RunUntil(() => HomeHost.Home.isRoleMoving, 120, "the walk starts");
        Game.Host.RunUntil(() => SceneManager.GetActiveScene().name == "GameScene", 900, "the level loads");
    }
}
