using System.Globalization;
using Engine;
using Game.levels;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.minigames;
using Game.services.signin;
using Game.shell;

namespace Game.Tests.EndToEnd;

/// <summary>How the script means to end one attempt at a day.</summary>
enum Plan
{
    Win,
    Lose,
    Skip,
}

/// <summary>
/// The day-by-day script: reaches each day through the game's own screens, plays it with the mini-game's
/// solver (or skips it by the rewarded video, or loses on purpose and retries), claims or declines the
/// reward, walks through what the game shows between days, and notes one line per day.
/// </summary>
sealed class Script(Player player)
{
    readonly HashSet<string> unsolved = [];
    bool outfitTaken;
    bool parcelClaimed;
    bool parcelDeclined;
    bool claimByVideo;
    bool bonusClaimed;
    int calendarVisits;
    bool dateAccepted;
    int datesDeclined;
    bool soundSwitchedOff;
    int relaunchesAtSwitch;
    bool switchKept;
    readonly HashSet<DateTime> signedDays = [];
    int calendarCoins;

    /// <summary>Set by the test: the next furniture screen goes back to the home menu (calendar, settings) before play.</summary>
    public bool VisitHome { get; set; }

    /// <summary>Calendar days signed in through the calendar, each once.</summary>
    public IReadOnlyCollection<DateTime> SignedDays => signedDays;

    /// <summary>Chest rewards the calendar paid (and the ledger booked).</summary>
    public int CalendarCoins => calendarCoins;

    public bool DateAccepted => dateAccepted;

    public int DatesDeclined => datesDeclined;

    /// <summary>The sound switch was turned off in the settings and found off again after a relaunch.</summary>
    public bool SwitchKept => switchKept;

    /// <summary>Days whose mini-game has no solver here, each named once.</summary>
    public IReadOnlyCollection<string> Unsolved => unsolved;

    HeadlessHost Host => player.Host;

    static int[] Order => UserDataManager.Instance.level ?? [];

    /// <summary>Plays the day the player stands on, up to the moment the next day is ready to play.</summary>
    public void PlayDay(int number, Func<int, Plan> plan)
    {
        int level = UserData.Single.currLevel;
        int next = API.NextLevel(Order, level);
        double start = Host.World.Clock.UnscaledTime;
        var game = Player.MiniGame(level);
        int goldBefore = UserData.Single.gold;
        string outcome;

        ReachDay(level);
        if (Player.Dialog is { } box)
        {
            // The game's own way past a day it cannot play: the dialog offers the next day.
            outcome = "not built";
            var sure = box.transform.Find("btns/sure")!.gameObject;
            player.RunUntil(() => sure.activeInHierarchy, 120, "the dialog's next-day button");
            player.CheckNoRawKeys();
            player.Tap(sure);
            Assert.Equal(next, UserData.Single.currLevel);
        }
        else
        {
            outcome = PlayLevel(level, next, plan);
        }
        player.Lines.Add(string.Create(CultureInfo.InvariantCulture,
            $"day {number,2} ({Player.Day(level),2}) {game,-14} {outcome,-22} coins {UserData.Single.gold,6} ({UserData.Single.gold - goldBefore:+0;-0;0})  {Host.World.Clock.UnscaledTime - start,6:0.0} s"));
    }

    /// <summary>Runs from wherever the game stands (home, parcel, screens after a result) to the day's level or its dialog.</summary>
    void ReachDay(int level)
    {
        var cfg = int.Parse(API.GetCfgLevel(level), CultureInfo.InvariantCulture);
        for (int guard = 0; guard < 200; guard++)
        {
            if (Player.Dialog is not null)
            {
                return;
            }
            if (MapBase.ins is { } map && map && map.cfgLevel == cfg && LevelUp())
            {
                return;
            }
            if (!Between())
            {
                player.Step(10);
            }
        }
        throw new TimeoutException($"day {Player.Day(level)} never came: {Player.State()}");
    }

    /// <summary>The level's own screen is up and no transition runs.</summary>
    static bool LevelUp() => !MaskView.IsRunning && UiHandle.Views.Any(v => v && v.gameObject.activeInHierarchy && v is not SkipView and not Game.levels.TalkView and not Game.shell.GoldView and not Game.shell.FavorView);

    /// <summary>Handles a screen that can open over any other (the calendar, an outfit offer); false when none is up.</summary>
    bool Overlay()
    {
        if (UiHandle.GetWindow<BounsView>() is { } bonus && bonus && bonus.gameObject.activeInHierarchy)
        {
            Bonus(bonus);
            return true;
        }
        if (Player.Calendar is { } calendar)
        {
            SignIn(calendar);
            return true;
        }
        if (UiHandle.GetWindow<SkinShowView>() is { } offer && offer && offer.gameObject.activeInHierarchy)
        {
            Offer(offer);
            return true;
        }
        if (Player.Shown<SkinNulockView>())
        {
            player.RunUntil(() => !Player.Shown<SkinNulockView>(), 300, "the new outfit's celebration");
            return true;
        }
        if (UiHandle.GetWindow<PlotTapView>() is { } plot && plot && plot.gameObject.activeInHierarchy)
        {
            // A cut-scene in the room: tapped on whenever it waits for a tap.
            if (plot.IsWaiting && plot.area is { } area)
            {
                Host.Tap(area.gameObject);
            }
            player.RunFor(0.5);
            return true;
        }
        if (UiHandle.GetWindow<AppointmentSureView>() is { } date && date && date.gameObject.activeInHierarchy)
        {
            player.CheckNoRawKeys();
            if (!dateAccepted)
            {
                // The first date is taken by the rewarded video; the cut-scenes and the date scene follow.
                dateAccepted = true;
                player.Tap(date.sureBtn!.gameObject);
                player.RunUntil(() => !Player.Shown<AppointmentSureView>(), 600, "the date's video");
                player.Lines.Add("  date offer: accepted by video");
                return true;
            }
            datesDeclined++;
            player.RunUntil(() => date.cancelBtn is { } c && c.gameObject.activeInHierarchy, 400, "the date offer's decline");
            Host.Tap(date.cancelBtn!.gameObject);
            player.Lines.Add("  date offer: declined");
            player.Step(1);
            return true;
        }
        return false;
    }

    /// <summary>Handles one screen between days; false when there was nothing to do.</summary>
    bool Between()
    {
        if (Overlay())
        {
            return true;
        }
        if (Appointment.ins is { } scene && scene && UiHandle.GetWindow<AppointmentView>() is { } hud && hud && hud.gameObject.activeInHierarchy)
        {
            Date(scene, hud);
            return true;
        }
        if (UiHandle.GetWindow<ExpresView>() is { } parcel && parcel && parcel.gameObject.activeInHierarchy)
        {
            Parcel(parcel);
            return true;
        }
        if (UiHandle.GetWindow<FurnitureView>() is { } furniture && furniture && furniture.gameObject.activeInHierarchy && !MaskView.IsRunning)
        {
            Furnish(furniture);
            return true;
        }
        if (UiHandle.GetWindow<HomeView>() is { } home && home && home.gameObject.activeInHierarchy && !MaskView.IsRunning
            && home.node.begin is { } play && play.gameObject.activeInHierarchy)
        {
            player.CheckNoRawKeys();
            if (VisitHome)
            {
                VisitHome = false;
                HomeMenu(home);
            }
            else if (soundSwitchedOff && !switchKept && player.Relaunches > relaunchesAtSwitch)
            {
                SoundSwitchKept(home);
            }
            player.Tap(play.gameObject);
            player.RunFor(0.5);
            return true;
        }
        return false;
    }

    string PlayLevel(int level, int next, Func<int, Plan> plan)
    {
        var parts = new List<string>();
        for (int attempt = 0; attempt < 4; attempt++)
        {
            var how = plan(attempt);
            player.RunFor(0.5);
            player.CheckNoRawKeys();
            int before = UserData.Single.currLevel;
            Assert.Equal(level, before);
            var solver = how == Plan.Skip ? null : Solvers.For(Player.MiniGame(level));
            if (how != Plan.Skip && solver is null)
            {
                unsolved.Add(Player.MiniGame(level));
                how = Plan.Skip;
            }
            if (how == Plan.Skip)
            {
                Skip();
                parts.Add("skipped");
            }
            else
            {
                solver!(player, how == Plan.Win);
            }
            player.RunUntil(() => Player.Shown<EndView>() || Player.Shown<GameoverView>(), 60 * 120, $"a result of day {Player.Day(level)}");
            if (Player.Shown<GameoverView>())
            {
                Assert.Equal(level, UserData.Single.currLevel);
                parts.Add("lost");
                Retry(level);
                continue;
            }
            if (how != Plan.Skip)
            {
                parts.Add(how == Plan.Win ? "won" : "won (meant to lose)");
            }
            Claim(level, next);
            return string.Join(", ", parts);
        }
        throw new InvalidOperationException($"day {Player.Day(level)} not finished after four attempts: {string.Join(", ", parts)}");
    }

    /// <summary>The in-level skip button: a rewarded video that counts the day as won.</summary>
    void Skip()
    {
        player.RunUntil(() => Player.Shown<SkipView>(), 600, "the skip button");
        player.Tap(UiHandle.GetWindow<SkipView>()!.node.Skip!.gameObject);
    }

    /// <summary>Waits for the retry button of the lose screen and takes it: the same day starts again.</summary>
    void Retry(int level)
    {
        var view = UiHandle.GetWindow<GameoverView>()!;
        player.CheckNoRawKeys();
        player.RunUntil(() => view.retry is { } r && r.gameObject.activeInHierarchy, 600, "the retry button");
        player.Tap(view.retry!.gameObject);
        var cfg = int.Parse(API.GetCfgLevel(level), CultureInfo.InvariantCulture);
        player.RunUntil(() => MapBase.ins is { } m && m && m.cfgLevel == cfg && !m.isFinished && LevelUp() && !Player.Shown<GameoverView>(),
            1800, "the retried day");
    }

    /// <summary>Takes the win screen's reward, by video every other day, else by no thanks; the order moves on once.</summary>
    void Claim(int level, int next)
    {
        var view = UiHandle.GetWindow<EndView>()!;
        Assert.Equal(next, UserData.Single.currLevel);
        player.CheckNoRawKeys();
        // The bonus panel opens over the win screen after every seventh day: it is answered first.
        while (Overlay())
        {
        }
        claimByVideo = !claimByVideo;
        if (claimByVideo)
        {
            // The video pays the award times the needle's multiplier at the tap; the screen stays for no thanks.
            player.Step(1);
            int before = UserData.Single.gold;
            Host.Tap(view.node.sure_Image!.gameObject);
            // What the needle's caption says once the video has stopped it.
            int caption = int.Parse(view.node.randomGoldText!.text.TrimStart('+', ' '), CultureInfo.InvariantCulture);
            Assert.True(UserData.Single.gold - before == caption,
                $"the claim by video paid {UserData.Single.gold - before}, its caption said {caption} (award {view.award} x {view.awardScale}, {Player.State()})");
            player.Book(caption);
            player.Step(1);
        }
        bool left = false;
        for (int frames = 0; !left && frames < 1200; frames += 5)
        {
            if (Overlay())
            {
                continue;
            }
            if (view.node.noThanks is { } n && n.gameObject.activeInHierarchy)
            {
                Host.Tap(n.gameObject);
                if (!claimByVideo)
                {
                    player.Book(view.award);
                }
                left = true;
            }
            player.Step(5);
        }
        Assert.True(left, "the win screen's no thanks showed: " + Player.State());
        // No second advance while the screen winds down.
        player.RunUntil(() => !Player.Shown<EndView>(), 600, "the win screen closes");
        Assert.Equal(next, UserData.Single.currLevel);
        _ = level;
    }

    void SignIn(ZorvaMonthSignInView calendar)
    {
        calendarVisits++;
        player.CheckNoRawKeys();
        var today = player.Today;
        int signedBefore = MonthSignInDataManager.GetHasSignedInDayCountByMonth(today.Year, today.Month);
        if (calendar.claimBtn is { } claim && claim.activeInHierarchy)
        {
            Assert.False(ZorvaModule.Instance.TodaySigned, "the claim button shows on a day signed already");
            int before = UserData.Single.gold;
            Host.Tap(claim);
            Host.RunFrames(1);
            // One more signed day, today's, and only once over the run.
            Assert.True(ZorvaModule.Instance.TodaySigned, $"{today:yyyy-MM-dd} is signed after the claim");
            Assert.Equal(signedBefore + 1, MonthSignInDataManager.GetHasSignedInDayCountByMonth(today.Year, today.Month));
            Assert.True(signedDays.Add(today), $"{today:yyyy-MM-dd} signed in twice");
            player.Lines.Add(string.Create(CultureInfo.InvariantCulture, $"  calendar: signed in on {today:MMM d}, {signedBefore + 1} days this month"));
            if (calendar.coinRewardPopup is { } popup && popup.activeInHierarchy && calendar.coinRewardPopupText is { } label)
            {
                calendarCoins++;
                player.Book(int.Parse(label.text.TrimStart('+'), CultureInfo.InvariantCulture));
                player.Lines.Add($"  calendar: chest opened, {label.text} coins");
                player.Step(1);
                player.Tap(popup);
            }
            else
            {
                Assert.Equal(before, UserData.Single.gold);
                player.Step(1);
            }
            player.RunFor(0.5);
        }
        else
        {
            Assert.Equal(signedDays.Contains(today), ZorvaModule.Instance.TodaySigned);
        }
        if (Player.Calendar is { } still && still.closeBtn is { } close && close.activeInHierarchy)
        {
            player.Tap(close);
            player.RunFor(0.5);
        }
    }

    /// <summary>The bonus panel: claimed by video, then declined, in turn.</summary>
    void Bonus(BounsView view)
    {
        player.CheckNoRawKeys();
        bonusClaimed = !bonusClaimed;
        if (bonusClaimed)
        {
            int pay = int.Parse(view.node.valueText!.text.TrimStart('x'), CultureInfo.InvariantCulture);
            player.Book(pay);
            Host.Tap(view.node.Sure!.gameObject);
            player.Lines.Add(string.Create(CultureInfo.InvariantCulture, $"  bonus: claimed {pay} by video"));
        }
        else
        {
            player.RunUntil(() => view.node.noThanks is { } n && n.gameObject.activeInHierarchy, 600, "the bonus panel's no thanks");
            Host.Tap(view.node.noThanks!.gameObject);
            player.Lines.Add("  bonus: declined");
        }
        player.Step(1);
        player.RunUntil(() => !Player.Shown<BounsView>(), 300, "the bonus panel closes");
    }

    /// <summary>Buys the first offered item the coins reach, then plays on.</summary>
    void Furnish(FurnitureView view)
    {
        player.RunFor(0.6);
        // A parcel's item is placed as the screen opens; its change in the room hides the screen for a while.
        WaitForRoomChange(view);
        player.CheckNoRawKeys();
        var user = UserData.Single;
        var cells = view.llg is { } grid ? Enumerable.Range(0, grid.transform.childCount).Select(grid.transform.GetChild)
            .Where(c => c.gameObject.activeInHierarchy).ToList() : [];
        foreach (var cell in cells)
        {
            if (Game.tables.FurnitureCfg.Tem(cell.name) is { } row && view.getData.Contains(row.key)
                && user.gold >= row.price && row.limit < user.maxUnlockLevel)
            {
                player.Book(-row.price, 0.25f);
                player.Tap(cell.gameObject);
                Assert.DoesNotContain(row.key, Game.shell.FurnitureData.Single().getData);
                player.Lines.Add(string.Create(CultureInfo.InvariantCulture, $"  furniture: bought {row.key} for {row.price}"));
                player.RunFor(0.6);
                WaitForRoomChange(view);
                break;
            }
        }
        var leave = view.transform.Find(VisitHome ? "BackBtn" : "Begin");
        Assert.True(leave is { } button && button.gameObject.activeInHierarchy, "the furniture screen's way on: " + Player.State());
        player.Tap(leave!.gameObject);
        player.RunFor(0.5);
    }

    /// <summary>The room plays a furniture change with the screen hidden; the screen comes back when it ends.</summary>
    void WaitForRoomChange(FurnitureView view) =>
        player.RunUntil(() => !(Home.Ins is { } home && home && home.IsChanging) && view.gameObject.activeInHierarchy, 60 * 30,
            "the room's furniture change ends and the furniture screen is back");

    /// <summary>The home menu: signs in on the calendar when today is not signed, and turns the sound off once.</summary>
    void HomeMenu(HomeView home)
    {
        if (home.node.calendar is { } calendar && calendar.gameObject.activeInHierarchy && !ZorvaModule.Instance.TodaySigned)
        {
            player.Tap(calendar.gameObject);
            player.RunUntil(() => Player.Calendar is not null, 300, "the calendar opens from the home menu");
            player.RunFor(0.3);
            SignIn(Player.Calendar!);
            player.RunUntil(() => Player.Calendar is null, 300, "the calendar closes");
        }
        if (!soundSwitchedOff)
        {
            var settings = OpenSettings(home);
            Assert.True(settings.audio!.isOn && Voice.GetVoice(), "the sound is on before the first change");
            player.Tap(settings.audio.gameObject);
            Assert.False(settings.audio.isOn, "the sound toggle shows off after the tap");
            Assert.False(Voice.GetVoice());
            Assert.Equal("0", PlayerPrefs.GetString("GameSetting_voice", "1"));
            soundSwitchedOff = true;
            relaunchesAtSwitch = player.Relaunches;
            player.Lines.Add("  settings: sound switched off");
            CloseSettings(settings);
        }
    }

    /// <summary>After a relaunch the settings screen still shows the sound off; it is switched on again.</summary>
    void SoundSwitchKept(HomeView home)
    {
        Assert.False(Voice.GetVoice(), "the sound switch came back on after the relaunch");
        var settings = OpenSettings(home);
        Assert.False(settings.audio!.isOn, "the sound toggle shows on after the relaunch");
        player.Tap(settings.audio.gameObject);
        Assert.True(Voice.GetVoice());
        switchKept = true;
        player.Lines.Add("  settings: sound still off after the relaunch; switched on again");
        CloseSettings(settings);
    }

    SettingView OpenSettings(HomeView home)
    {
        player.Tap(home.node.setting.gameObject);
        player.RunUntil(() => Player.Shown<SettingView>(), 300, "the settings screen");
        player.CheckNoRawKeys();
        return UiHandle.GetWindow<SettingView>()!;
    }

    void CloseSettings(SettingView settings)
    {
        player.Tap(settings.transform.Find("Close")!.gameObject);
        player.RunUntil(() => !Player.Shown<SettingView>(), 300, "the settings screen closes");
    }

    /// <summary>
    /// The date scene: takes the answer without the bad mark each time until the result opens, books the
    /// intimacy its heart shows, then claims the date's coins like a day's; the order does not move.
    /// </summary>
    void Date(Appointment scene, AppointmentView hud)
    {
        int level = UserData.Single.currLevel;
        int answers = 0;
        while (true)
        {
            // The result raises intimacy as it opens: it is read off the screen before the ledger's check.
            player.RunUntilBeforeBooking(() => Player.Shown<EndView>() || hud.con is { } panel && panel.gameObject.activeInHierarchy && !hud.isClick,
                60 * 60, "the date's next answers or its result");
            if (Player.Shown<EndView>())
            {
                break;
            }
            player.CheckNoRawKeys();
            int pick = Enumerable.Range(0, hud.ansTrs.Count).First(i => hud.ansTrs[i].gameObject.activeInHierarchy
                && (hud.ansTrs[i].Find("select") is not { } mark || !mark.gameObject.activeSelf));
            Assert.Contains("good", hud.jumps[pick], StringComparison.Ordinal);
            Host.Tap(hud.ansTrs[pick].gameObject);
            answers++;
        }
        var result = UiHandle.GetWindow<EndView>()!;
        Assert.True(result.isYuhui && result.node.yuehuiAixin.gameObject.activeInHierarchy, "the date's result shows its heart");
        player.Book(0, 1f);
        player.Step(1);
        Assert.Equal(answers, scene.favorScore);
        Assert.True(answers < 3 || scene.kissEff is { } kiss && kiss.activeSelf, "three good answers end in a kiss");
        int gold = UserData.Single.gold;
        Claim(level, level);
        player.Lines.Add(string.Create(CultureInfo.InvariantCulture, $"  date: {answers} good answers, a kiss, intimacy +1, coins +{UserData.Single.gold - gold}; the order stays"));
    }

    /// <summary>The first outfit offer is taken, the others declined.</summary>
    void Offer(SkinShowView offer)
    {
        player.CheckNoRawKeys();
        // A free offer has no way to decline: it is taken.
        bool freeOnly = offer.freeGet is { } onlyFree && onlyFree.gameObject.activeInHierarchy;
        if ((!outfitTaken || freeOnly) && (freeOnly || offer.sureBtn is { } sure && sure.gameObject.activeInHierarchy))
        {
            outfitTaken = true;
            var button = offer.freeGet is { } f && f.gameObject.activeInHierarchy ? f : offer.sureBtn!;
            player.Book(0, 0.5f);
            Host.Tap(button.gameObject);
            player.Lines.Add("  outfit offer: taken");
            player.Step(1);
            return;
        }
        player.RunUntil(() => offer.noThanks is { } n && n.gameObject.activeInHierarchy, 400, "the offer's no thanks");
        player.Tap(offer.noThanks!.gameObject);
        player.Lines.Add("  outfit offer: declined");
        player.RunFor(0.5);
    }

    /// <summary>Scratches the parcel open; claims the first, declines the second, claims the rest.</summary>
    void Parcel(ExpresView view)
    {
        var express = Express.ins!;
        var cam = express.mainCamera!;
        var p = cam.WorldToScreenPoint(express.paintSurface!.transform.position);
        var centre = new Vector2(p.x, p.y);
        Host.Drag(centre - new Vector2(60f, 0f), centre + new Vector2(60f, 30f), 8);
        player.Step(1);
        player.CheckNoRawKeys();
        bool decline = parcelClaimed && !parcelDeclined;
        if (decline)
        {
            parcelDeclined = true;
            player.RunUntil(() => view.node.noThanks is { } n && n.gameObject.activeInHierarchy, 400, "the parcel's no thanks");
            player.Tap(view.node.noThanks!.gameObject);
            player.Lines.Add("  parcel: declined");
        }
        else
        {
            parcelClaimed = true;
            player.RunUntil(() => view.node.Sure is { } s && s.gameObject.activeInHierarchy, 400, "the parcel's claim");
            player.Book(0, 0.25f);
            Host.Tap(view.node.Sure!.gameObject);
            player.Step(1);
            player.Lines.Add("  parcel: claimed");
        }
        player.RunUntil(() => !Player.Shown<ExpresView>(), 600, "the parcel closes");
    }

    public int CalendarVisits => calendarVisits;
}
