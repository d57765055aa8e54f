/*
 * Tests the result screen: what it pays, how it moves the level, the skin progress and the pending
 * date, and where each way out leads. A test calls Start with a level, opens EndView through the
 * ResultHost, runs the clock, then taps a button or calls its handler and reads the user data,
 * open windows, log or ad requests. Opened without arguments the screen shows a level's result,
 * and with six it shows a date's. Start has to come first, since it creates the host that Game
 * returns.
 */
using System.Globalization;
using Engine;
using Engine.Tweening;
using Game.meta;
using Game.services.ads;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.Tests.meta;

public sealed class EndViewTests : IDisposable
{
    /// <summary>
    /// Null until Start, because each test picks its own level. The needle scale theory calls only
    /// a static method and never starts a host, which is why Dispose allows for null.
    /// </summary>
    ResultHost? game;

    ResultHost Game => game!;

    public void Dispose() => game?.Dispose();

    ResultHost Start(int level)
    {
        game = new ResultHost(level);
        // The month calendar may pop over the win screen on its own; these tests look at the win screen alone.
        game.Host.Run(() => global::Game.services.signin.ZorvaModule.Instance.todayShowed = true);
        return game;
    }

    /// <summary>
    /// The invariant culture keeps the compared strings the same on every machine.
    /// </summary>
    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Puts the needle where the swing is at that share of its first pass, and holds it there.</summary>
    static void Needle(EndView view, float share)
    {
        var swing = view.tween!;
        // Share 0 is the edge and pays double, 0.3 pays triple, and 0.5 is the middle and pays
        // four times.
        swing.Goto(share);
        // Without the pause the needle would move on while frames run, and the claim would pay for
        // another position.
        swing.Pause();
    }

    [Theory]
    [InlineData(-200f, 2)]
    [InlineData(200f, 2)]
    [InlineData(197f, 2)]
    [InlineData(-100f, 3)]
    [InlineData(100f, 3)]
    [InlineData(86f, 3)]
    [InlineData(85f, 4)]
    [InlineData(-85f, 4)]
    [InlineData(0f, 4)]
    public void TheNeedlePaysMostInTheMiddle(float x, int scale) => Assert.Equal(scale, EndView.AwardScaleAt(x));

    /// <summary>
    /// A won level, left by no thanks: the coins, the current level, the stored skin progress, the pending date
    /// and the screens opened on top (those not built yet show up as missing templates), in order.
    /// </summary>
    public static TheoryData<int, int, string> LevelWins => new()
    {
        // "1010,35": skin 1010 runs 0 -> 35.
        { 1001, 0, "gold=100 level=1002 skin=35 date=0 opened=[]" },
        // "1010,100" from 70: the skin completes, progress restarts at 0, the offer opens.
        { 1003, 70, "gold=100 level=1004 skin=0 date=0 opened=[SkinShowView]" },
        // The row names a date; "1016,70" is a target, so the bar goes down from 90.
        { 1005, 90, "gold=100 level=1006 skin=70 date=1005 opened=[]" },
        // The 6th level completes a skin: the offer and the bonus panel.
        { 1006, 70, "gold=100 level=1007 skin=0 date=0 opened=[BounsView, SkinShowView]" },
        { 1007, 0, "gold=100 level=1008 skin=35 date=0 opened=[]" },
        // The 13th level: the bonus panel at once.
        { 1013, 0, "gold=100 level=1014 skin=35 date=0 opened=[BounsView]" },
    };

    [Theory]
    [MemberData(nameof(LevelWins))]
    public void AWonLevelPaysAdvancesMovesTheSkinAndMarksTheDate(int level, int storedSkin, string expected)
    {
        Start(level);
        // Stored before the screen opens, since opening works out the skin's new progress from it.
        Game.Host.Run(() => ResultHost.User.skinProcess = storedSkin);
        var view = Game.Open<EndView>();
        // The skin offer opens between one and two seconds in, so 2.5 seconds lets it join the
        // list of opened screens.
        Game.Host.RunFor(2.5);
        Game.Host.Run(view.OnNoThanks);
        // One frame only: no thanks changes the scene two seconds later, and the windows must be
        // read before that.
        Game.Host.RunFrames(1);

        var u = ResultHost.User;
        // One string holds all five results, so a failure shows the whole state. For level 1005
        // with 90 stored it reads gold 100, level 1006, skin 70, date 1005 and nothing opened.
        Assert.Equal(expected,
            $"gold={N(u.gold)} level={N(u.currLevel)} skin={N(u.skinProcess)} date={N(Home.isAppointmentOpen)} opened=[{string.Join(", ", Game.Opened())}]");
    }

    [Fact]
    public void TheSkinBarRunsToItsTargetAndTheOfferComesLater()
    {
        Start(1003);
        Game.Host.Run(() => ResultHost.User.skinProcess = 70);
        var view = Game.Open<EndView>();
        // Read before the clock runs, this is the stored share from which the bar starts.
        Assert.Equal("70%", view.node.proText.text);
        Assert.True(view.node.skinBg_Image.transform.parent!.gameObject.activeSelf);

        Game.Host.RunFor(1.0);
        Assert.Equal("100%", view.node.proText.text);
        Assert.Equal(1f, view.node.skin_Image.fillAmount);
        // The bar is already full here, yet the offer must not cover it before the player has seen
        // it finish.
        Assert.Empty(Game.Opened());

        Game.Host.RunFor(1.0);
        Assert.Equal(["SkinShowView"], Game.Opened());
    }

    [Fact]
    public void TheSkinBarShowsTheWholeOutfitGreyedWithTheEarnedPartInItsOwnColours()
    {
        Start(1003);
        var view = Game.Open<EndView>();
        Game.Host.RunFor(1.0);

        // Row 1003 advances skin 1010: its icon over its greyed copy, neither tinted by the template's placeholder.
        var skin = SkinCfg.Tem(1010)!;
        var greyed = view.node.skin_Image.transform.parent!.Find("greyed")!.GetComponent<Engine.UI.Image>()!;
        Assert.Equal((skin.icon, skin.GreyedIcon), (view.node.skin_Image.sprite!.name, greyed.sprite!.name));
        Assert.Equal((Color.white, Color.white), (view.node.skin_Image.color, greyed.color));
        // Siblings are drawn in index order, so the greyed copy must come first to lie under the
        // coloured icon.
        Assert.True(greyed.transform.GetSiblingIndex() < view.node.skin_Image.transform.GetSiblingIndex());
        // The greyed copy stays whole whatever the progress; only the coloured icon's fill follows
        // the bar.
        Assert.Equal(1f, greyed.fillAmount);

        // The greyed copy has the icon's shape, without its colours.
        var (icon, grey) = (view.node.skin_Image.sprite.texture, greyed.sprite.texture);
        // Counts the icon's clearly coloured pixels. Without it, an icon that was grey to begin
        // with would pass the comparison too.
        int colourful = 0;
        for (int y = 0; y < icon.height; y++)
        {
            for (int x = 0; x < icon.width; x++)
            {
                Color a = icon.GetPixel(x, y), b = grey.GetPixel(x, y);
                // The copy keeps nine tenths of the icon's alpha at the same pixel: 1 becomes 0.9,
                // and 0 stays 0.
                Assert.True(MathF.Abs(b.a - (a.a * 0.9f)) < 0.01f);
                Assert.True(MathF.Abs(b.r - b.b) < 0.03f && MathF.Abs(b.r - b.g) < 0.03f);
                // A pixel counts when it is more than half opaque and its strongest and weakest
                // channels differ by more than 0.15.
                colourful += a.a > 0.5f && MathF.Max(a.r, MathF.Max(a.g, a.b)) - MathF.Min(a.r, MathF.Min(a.g, a.b)) > 0.15f ? 1 : 0;
            }
        }
        Assert.True(colourful > 100);
    }

    [Fact]
    public void WithEverySkinOwnedARandomSkinRowHidesThePanelAndKeepsTheProgress()
    {
        Start(1019);
        Game.Host.Run(() =>
        {
            // With each skin unlocked, the random row has none left to advance.
            foreach (var skin in SkinCfg.Lis())
            {
                ResultHost.User.UnLock(skin.key);
            }
            ResultHost.User.skinProcess = 42;
        });
        var view = Game.Open<EndView>();
        Game.Host.RunFor(2);

        Assert.False(view.node.skinBg_Image.transform.parent!.gameObject.activeSelf);
        Assert.Equal(42, ResultHost.User.skinProcess);
    }

    /// <summary>The coins paid by each way of leaving, with the needle held at a share of its swing.</summary>
    [Theory]
    [InlineData("level", "no thanks", 0.5f, true, 100)]
    [InlineData("level", "back", 0.5f, true, 100)]
    [InlineData("level", "claim", 0.5f, true, 400)]
    [InlineData("level", "claim", 0.3f, true, 300)]
    [InlineData("level", "claim", 0f, true, 200)]
    [InlineData("level", "claim then no thanks", 0.5f, true, 400)]
    [InlineData("level", "claim then back", 0f, true, 200)]
    [InlineData("level", "claim", 0.5f, false, 0)]
    [InlineData("level", "claim then no thanks", 0.5f, false, 100)]
    [InlineData("date", "no thanks", 0.5f, true, 500)]
    [InlineData("date", "claim", 0.5f, true, 2000)]
    [InlineData("date", "claim then back", 0.3f, true, 1500)]
    public void EachWayOfLeavingPaysTheAwardOnce(string result, string action, float needle, bool videoEarns, int gold)
    {
        Start(1001);
        // Decides whether the claim's video earns its reward. If not, the claim pays nothing and a
        // later no thanks still pays the plain 100.
        Game.Network.InstantRewardEarned = videoEarns;
        // The six arguments make it a date result, whose plain award is 500 instead of 100. A
        // claim in the middle then pays 4 x 500 = 2000, and one at 0.3 pays 3 x 500 = 1500.
        var view = result == "date" ? Game.Open<EndView>(1, 2, 3, 4, 5, 6) : Game.Open<EndView>();
        Game.Host.RunFor(3.1);
        // Set after the wait, so the needle is held from here until the claim reads it.
        Needle(view, needle);

        // "claim then back" runs as two steps, and "no thanks" falls to the last arm of the
        // switch.
        foreach (var step in action.Split(" then "))
        {
            Game.Host.Run(step switch
            {
                "claim" => view.OnSure,
                "back" => view.OnBack,
                _ => view.OnNoThanks,
            });
            if (step != "claim")
            {
                // A second tap while leaving pays nothing more.
                Game.Host.Run(step == "back" ? view.OnBack : view.OnNoThanks);
            }
            Game.Host.RunFrames(1);
        }

        Assert.Equal(gold, ResultHost.User.gold);
    }

    [Fact]
    public void ADateResultRaisesIntimacyByOneAtOnceAndNeverMovesTheLevel()
    {
        Start(1005);
        float before = ResultHost.User.intimacy;
        // Six empty strings give the same date result as the six numbers used elsewhere, so it is
        // not their values that select it.
        var view = Game.Open<EndView>("", "", "", "", "", "");

        // Checked before the clock runs, so the rise comes from opening the screen and not from
        // leaving it.
        Assert.Equal(before + 1f, ResultHost.User.intimacy);
        Assert.Equal(1005, ResultHost.User.currLevel);
        Assert.Equal("500", view.node.gold_Text.text);
        Assert.True(view.node.yuehuiAixin.gameObject.activeSelf);
        Assert.False(view.node.skinBg_Image.transform.parent!.gameObject.activeSelf);
        // Level 1005 names a date in its row, but only a level's win marks it. A date result must
        // not leave another date pending.
        Assert.Equal(0, Home.isAppointmentOpen);
    }

    [Fact]
    public void TheNeedleSwingsAndItsCaptionShowsTheMultipliedAward()
    {
        Start(1001);
        var view = Game.Open<EndView>();
        Assert.Equal(560f, view.width);

        Game.Host.RunFor(0.5);
        // Half a second brings the needle to the middle, where the caption shows 4 x 100.
        Assert.InRange(view.node.awardZhen.localPosition.x, -10f, 10f);
        Assert.Equal("+ 400", view.node.randomGoldText.text);
        // At 0.95 seconds the needle is near the far edge, where the award is only doubled.
        Game.Host.RunFor(0.45);
        Assert.Equal("+ 200", view.node.randomGoldText.text);
        // Yoyo: it comes back towards the middle.
        Game.Host.RunFor(0.3);
        Assert.Equal("+ 300", view.node.randomGoldText.text);
    }

    [Fact]
    public void NoThanksAppearsThreeSecondsAfterEachOpening()
    {
        Start(1001);
        var view = Game.Open<EndView>();
        // The checks at 2.9 and 3.1 seconds close in on the three-second delay from both sides.
        Game.Host.RunFor(2.9);
        Assert.False(view.node.noThanks.gameObject.activeSelf);
        Game.Host.RunFor(0.2);
        Assert.True(view.node.noThanks.gameObject.activeSelf);
    }

    [Fact]
    public void NoThanksLeavesAfterTwoSecondsForTheHomeSceneAndTheFurnitureScreen()
    {
        Start(1001);
        var view = Game.Open<EndView>();
        Game.Host.RunFor(3.1);
        Game.Host.Tap(view.node.noThanks.gameObject);
        // The coins are paid at the tap, before the two seconds in which the money effect shows.
        Assert.Equal(100, ResultHost.User.gold);
        Assert.True(view.node.ef_money.gameObject.activeSelf);

        // At 1.9 seconds the game scene must still be up; half a second later the home scene has
        // replaced it.
        Game.Host.RunFor(1.9);
        Assert.Equal((int)API.Scene.GameScene, Game.ActiveScene);
        Game.Host.RunFor(0.5);

        Assert.Equal((int)API.Scene.HomeScene, Game.ActiveScene);
        Assert.Empty(Game.Missing());
        Assert.True(ResultHost.Shown<FurnitureView>());
        Assert.True(UiHandle.GetWindow<FurnitureView>()!.isResultJump);
        Assert.False(ResultHost.Shown<HomeView>());
        Assert.False(ResultHost.Shown<EndView>());
        // The furniture screen brings its own counters.
        Assert.True(ResultHost.Shown<GoldView>());
        // One interstitial is asked for on opening and one on leaving.
        Assert.Equal(2, Game.InterstitialRequests);
    }

    [Fact]
    public void AClaimPaysOnceHoweverOftenTheButtonOrItsDoneMaskIsTapped()
    {
        Start(1001);
        var view = Game.Open<EndView>();
        Needle(view, 0.5f);
        // Each round taps the button and then the mask that covers it after a claim. Eight taps in
        // all must pay 4 x 100 once.
        for (int i = 0; i < 4; i++)
        {
            Game.Host.Tap(view.node.sure_Image.gameObject);
            Game.Host.Tap(view.node.sure_mask.gameObject);
            Game.Host.RunFrames(2);
        }
        Assert.Equal(400, ResultHost.User.gold);
        Game.Host.RunFor(3.1);
        // After a claim, no thanks only leaves and adds nothing to the 400.
        Game.Host.Tap(view.node.noThanks.gameObject);
        Game.Host.RunFrames(2);
        Assert.Equal(400, ResultHost.User.gold);
    }

    /// <summary>A world set up without the end screen's ways on: the win still pays and moves on, then home, with one error.</summary>
    [Fact]
    public void WithoutItsWaysOnTheEndScreenStillPaysAndLeadsHome()
    {
        Start(1006);
        Game.Host.Run(() =>
        {
            ResultHost.User.skinProcess = 70;
            // Takes away the routes to the screens that follow. With them, level 1006 at 70 opens
            // the bonus panel and the skin offer, as LevelWins shows; without them the list stays
            // empty while coins, level and skin still move.
            Game.Host.World.Systems.Set<global::Game.levels.IEndRoutes>(null!);
        });
        var view = Game.Open<EndView>();
        Game.Host.RunFor(3.1);
        Game.Host.Run(view.OnNoThanks);
        Game.Host.RunFor(2.5);

        var u = ResultHost.User;
        Assert.Equal("gold=100 level=1007 skin=0 opened=[]", $"gold={N(u.gold)} level={N(u.currLevel)} skin={N(u.skinProcess)} opened=[{string.Join(", ", Game.Opened())}]");
        Assert.Equal((int)API.Scene.HomeScene, Game.ActiveScene);
        // The way home ends in the plain menu here, not in the furniture screen that no thanks
        // normally leads to.
        Assert.True(ResultHost.Shown<HomeView>());
        var line = Assert.Single(Game.Host.Log.Entries, e => e.Message.StartsWith("EndView:", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Error, line.Level);
    }

    [Fact]
    public void AClaimPaysThenBackLeavesAtOnceForTheHomeMenu()
    {
        Start(1001);
        var view = Game.Open<EndView>();
        Needle(view, 0.5f);
        Game.Host.Tap(view.node.sure_Image.gameObject);
        Assert.Equal(400, ResultHost.User.gold);
        // After a claim the mask covers the button, the button takes no more taps and its
        // animation stops.
        Assert.True(view.node.sure_mask.gameObject.activeSelf);
        Assert.False(view.node.sure_Image.raycastTarget);
        Assert.False(view.sureAni!.enabled);
        Game.Host.RunFrames(2);
        // A claim only pays; the screen stays until the player chooses a way out.
        Assert.Equal((int)API.Scene.GameScene, Game.ActiveScene);

        Game.Host.Run(view.OnBack);
        // Three frames are enough because back skips the two-second wait of no thanks.
        Game.Host.RunFrames(3);
        Assert.Equal((int)API.Scene.HomeScene, Game.ActiveScene);
        Assert.True(ResultHost.Shown<HomeView>());
        Assert.Empty(Game.Missing());
        Assert.Equal(400, ResultHost.User.gold);
    }

    [Fact]
    public void AfterADateIsUnlockedNoInterstitialIsAskedAndHomeStartsTheDate()
    {
        Start(1005);
        var view = Game.Open<EndView>();
        Assert.Equal(1, Game.InterstitialRequests);
        Game.Host.RunFor(3.1);
        Game.Host.Run(view.OnNoThanks);
        Game.Host.RunFor(2.5);

        Assert.Equal((int)API.Scene.HomeScene, Game.ActiveScene);
        // Still the one request from opening: with a date pending, leaving asks for none, where a
        // plain level would make it two.
        Assert.Equal(1, Game.InterstitialRequests);
        Assert.True(Game.Host.Log.Contains("PleckLog mentopen1005"));
        // Loading home has used up the mark, and the date's opening takes the place of the menu.
        Assert.Equal(0, Home.isAppointmentOpen);
        Game.Host.RunFrames(3);
        Assert.Equal("1001_1", Home.Ins!.cutScenePlayer!.playableAsset!.name);
        Assert.Empty(Game.Missing());
        Assert.False(ResultHost.Shown<HomeView>());
    }

    [Theory]
    [InlineData(false, "home")]
    [InlineData(true, "parcel")]
    public void AParcelLevelLeadsToTheParcelSceneOnceItIsPlayable(bool playable, string expected)
    {
        Start(1008);
        // A static switch, so each row sets it before the screen opens.
        Express.isPlayable = playable;
        var view = Game.Open<EndView>();
        Game.Host.RunFor(3.1);
        Game.Host.Run(view.OnNoThanks);
        // Long enough for the delayed exit and the scene change after it.
        Game.Host.RunFor(5);

        // Turns the scene into a word, with "?" for any other, so a wrong scene fails with a
        // readable message.
        var scene = Game.ActiveScene == (int)API.Scene.Express ? "parcel" : Game.ActiveScene == (int)API.Scene.HomeScene ? "home" : "?";
        Assert.Equal(expected, scene);
        // The parcel's furniture is chosen only on the way to the parcel scene and stays null on
        // the way home.
        Assert.Equal(playable, Express.furniture is not null);
        Assert.False(ResultHost.Shown<EndView>());
    }

    [Fact]
    public void OpeningTheWinScreenAgainForTheSameLevelMovesTheOrderOnOnce()
    {
        Start(1003);
        Game.Open<EndView>();
        // The screen is closed and opened again without playing another level, so the second
        // opening finds 1003 already counted and leaves the order at 1004.
        Game.Host.Run(UiHandle.CloseAllWindows);
        Game.Open<EndView>();
        Game.Host.RunFor(1);

        Assert.Equal(1004, ResultHost.User.currLevel);
        Assert.True(Game.Host.Log.Contains("[EndView] level 1003 already counted; the order stays"));
    }

    [Fact]
    public void ReopeningStartsAFreshResultAndCreationStepsRunOnce()
    {
        Start(1003);
        var view = Game.Open<EndView>();
        Assert.Equal(1003, ResultHost.User.firstLevel);
        Game.Host.RunFor(3.1);
        Needle(view, 0.5f);
        Game.Host.Run(view.OnSure);
        Game.Host.Run(UiHandle.CloseAllWindows);
        // Closing must stop the swing, or the needle would go on moving behind a closed window.
        Assert.False(view.tween!.IsPlaying());

        // A new level is played, so the next opening counts as a new win and moves the order from
        // 1004 to 1005.
        Game.Play(1004);
        var again = Game.Open<EndView>();
        // The window is reused, not rebuilt, so whatever the first result changed has to be reset
        // on opening: the claim flag, the button, the no thanks delay and the swing.
        Assert.Same(view, again);
        Assert.False(again.isReward);
        Assert.True(again.node.sure_Image.raycastTarget);
        Assert.False(again.node.noThanks.gameObject.activeSelf);
        Assert.True(again.tween!.IsPlaying());
        Assert.Equal(1005, ResultHost.User.currLevel);
        Assert.Equal(1, PlayerPrefs.GetInt("Pleck_MinLevel", 0));
        Assert.True(ResultHost.Shown<GoldView>());
    }

    /// <summary>The interstitial placement asked for on opening and on leaving, once the cool-downs are over.</summary>
    [Theory]
    [InlineData(1001, "no thanks", AdsManager.EInterstitialType.EndView_Next)]
    [InlineData(1001, "back", AdsManager.EInterstitialType.EndView_Back)]
    [InlineData(1005, "no thanks", AdsManager.EInterstitialType.EndView)]
    public void TheWinScreenAsksForItsInterstitials(int level, string action, AdsManager.EInterstitialType leaving)
    {
        Start(level);
        // None loaded: every request gets past the gates and is recorded without playing.
        Game.Network.InterstitialFill = false;
        // Runs past the cool-downs between interstitials, which would otherwise hold back the
        // requests.
        Game.Host.RunFor(31);
        var view = Game.Open<EndView>();
        Assert.Equal(AdsManager.EInterstitialType.EndView, AdsManager.InterstitialType);

        Game.Host.RunFor(3.1);
        Game.Host.Run(action == "back" ? view.OnBack : view.OnNoThanks);
        Game.Host.RunFor(2.5);
        // For level 1005 the type stays EndView from the opening, because leaving with a date
        // pending asks for nothing. The other rows show the type of the exit taken.
        Assert.Equal(leaving, AdsManager.InterstitialType);
    }
}
