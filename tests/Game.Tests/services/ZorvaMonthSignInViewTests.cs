/*
 * Drives the monthly sign-in calendar as a player would, by tapping its cells, arrows and buttons,
 * and checks pictures, stored days, chests and coins. Tests first write earlier days and paid
 * chests through the fixture, then open the window, tap, and let time pass for delays and
 * animations. Chests fall due by the number of days signed in the viewed month: 7 and 14 for the
 * first two, the whole month for the fourth. Signed and Paid read storage, while Look and Buttons
 * read what the window shows.
 */
using Engine;
using Engine.UI;
using Game.services.signin;
using Game.shell;
using Game.strings;
using Game.Tests.Content;

namespace Game.Tests.services;

public sealed class ZorvaMonthSignInViewTests : IDisposable
{
    // December 2026 begins on a Tuesday, so day d sits in cell d.
    static readonly DateTime Today = new(2026, 12, 16, 10, 0, 0, DateTimeKind.Local);
    SignInFixture game = new(Today);
    /// <summary>
    /// Filled in place of the real outfit window, so a test can see which prize was offered and how
    /// often.
    /// </summary>
    readonly List<int> skinOffers = [];

    public void Dispose() => game.Dispose();

    HeadlessHost Host => game.Host;

    void StartOn(DateTime today)
    {
        // The old game is disposed before the next is built, since both would be reached through
        // the same static instances.
        game.Dispose();
        game = new SignInFixture(today);
    }

    ZorvaMonthSignInView Open(Action? closed = null)
    {
        // The hook is static, so it is pointed at this test's own list before the window can offer
        // anything.
        ZorvaMonthSignInView.OpenSkinShowView = skinOffers.Add;
        return game.Open(closed);
    }

    static int[] Days(int from, int to) => Enumerable.Range(from, to - from + 1).ToArray();

    static string Text(Text? label) => label!.text;

    /// <summary>
    /// Names the first active button in a fixed order, so "ads" also implies that the claim button
    /// is hidden.
    /// </summary>
    static string Buttons(ZorvaMonthSignInView view) =>
        view.claimBtn!.activeSelf ? "claim" : view.claimBtnAds!.activeSelf ? "ads" : view.claimBtnGray!.activeSelf ? "gray" : "none";

    static string Look(PartMonthSignIn cell) =>
        cell.emptyBg!.activeSelf ? "future" : cell.GreenBg!.activeSelf ? "green" : cell.YellowBg!.activeSelf ? "yellow" : cell.WhiteBg!.activeSelf ? "white" : "none";

    bool Signed(int year, int month, int day) => game.Read(() => MonthSignInDataManager.GetIfHasSigninByday(year, month, day));

    /// <summary>
    /// The day count is worked out as in the fixture's Pay, so both use the same key for a chest.
    /// </summary>
    bool Paid(int year, int month, int chest) =>
        game.Read(() => MonthSignInDataManager.GetIfGotRewarded(MonthSignInDataManager.GetRewardKey(year, month, DateTime.DaysInMonth(year, month), chest)));

    int Gold => game.Read(() => UserData.Single.gold);

    void Tap(GameObject target)
    {
        // A frame follows each tap, so that the window has reacted before a test looks at it.
        Host.Tap(target);
        Host.RunFrames(1);
    }

    /// <summary>Every caption, month, weekday and button of the calendar reads in the player's language.</summary>
    [Theory]
    [InlineData(SystemLanguage.English, "December", "MON", "DAILY SIGN-IN", "Day31")]
    [InlineData(SystemLanguage.Chinese, "十二月", "一", "每日签到", "第31天")]
    [InlineData(SystemLanguage.Russian, "Декабрь", "ПН", "ЕЖЕДНЕВНЫЙ ВХОД", "День31")]
    public void TheCalendarSpeaksThePlayersLanguage(SystemLanguage language, string month, string monday, string title, string lastChest)
    {
        game.Dispose();
        game = new SignInFixture(new DateTime(2026, 12, 16, 10, 0, 0, DateTimeKind.Local), language: language);
        // Fourteen signed days make two chests due on opening, so the calendar is checked with its
        // coin pop-up up.
        game.Sign(2026, 12, Days(1, 14));
        var view = Open();

        Assert.Equal(month, Text(view.monthText));
        Assert.Equal(lastChest, Text(view.rewardDayText04));
        var shown = TemplateTextTests.Visible(view.gameObject).Select(t => t.text).ToList();
        Assert.Contains(monday, shown);
        Assert.Contains(title, shown);
        // For other languages the set holds the catalogue's English texts that contain a letter,
        // and a label equal to one of them fails. For English it is empty, because those texts are
        // then expected.
        var english = language == SystemLanguage.English ? [] : StringsCfg.Lis().Select(r => r.text_en).Where(t => t.Any(char.IsLetter)).ToHashSet();
        Assert.DoesNotContain(shown, english.Contains);
        // && binds before ||, so a text fails if it holds a brace, which would be an unfilled
        // placeholder, or if it is four digits beginning with 12; "12" alone passes.
        Assert.DoesNotContain(shown, t => t.Contains('{', StringComparison.Ordinal) || t.StartsWith("12", StringComparison.Ordinal) && t.All(char.IsDigit) && t.Length == 4);
    }

    /// <summary>
    /// Weeks start on Monday and the last cell is firstCell + days - 1. March 2026 begins on a
    /// Sunday, cell 6, and ends in 6 + 31 - 1 = 36.
    /// </summary>
    [Theory]
    [InlineData(2026, 6, 0, 29, 30)]
    [InlineData(2026, 3, 6, 36, 31)]
    [InlineData(2026, 12, 1, 31, 31)]
    [InlineData(2027, 2, 0, 27, 28)]
    public void DayOneSitsUnderItsWeekdayAndOnlyTheMonthsDaysShow(int year, int month, int firstCell, int lastCell, int days)
    {
        StartOn(new DateTime(year, month, 1, 9, 0, 0, DateTimeKind.Local));
        var view = Open();

        // The index is taken before filtering, so it is the cell's place in the grid and not its
        // place among the visible cells.
        var shown = view.monthSignInItemList.Select((c, i) => (c, i)).Where(p => p.c.gameObject.activeSelf).ToList();
        Assert.Equal(days, shown.Count);
        Assert.Equal(firstCell, shown[0].i);
        Assert.Equal(lastCell, shown[^1].i);
        Assert.Equal("1", Text(shown[0].c.Label_DayNum));
        Assert.Equal(days.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(shown[^1].c.Label_DayNum));
    }

    /// <summary>Every day's number, in the colour its state gives it, stands out from the face it shows on (3:1, a large number).</summary>
    [Fact]
    public void EveryDayNumberStandsOutFromItsFace()
    {
        // Three signed days make all four looks appear: 1 to 3 green, 4 to 15 white, 16 yellow and
        // 17 to 31 future.
        game.Sign(2026, 12, 1, 2, 3);
        var view = Open();
        var states = new HashSet<string>();
        foreach (var cell in view.monthSignInItemList.Where(c => c.gameObject.activeInHierarchy))
        {
            var face = new[] { cell.emptyBg, cell.GreenBg, cell.YellowBg, cell.WhiteBg }.First(f => f!.activeSelf)!;
            var ratio = Palette.Contrast(cell.Label_DayNum!.color, face.GetComponent<Image>()!.color);
            states.Add(Look(cell));
            Assert.True(ratio >= 3f, $"day {cell.Label_DayNum.text} ({Look(cell)}) stands out {ratio:0.0}:1");
        }
        // Without this check the loop could pass while one of the states never appeared.
        Assert.Equal(["future", "green", "white", "yellow"], states.Order());
    }

    /// <summary>
    /// In the first row nothing is left to sign, so the button turns grey and today stays framed.
    /// In the second day 3 was missed, so the frame moves to it and a video is offered.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15 }, "gray", 16)]
    [InlineData(new[] { 1, 2, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15 }, "ads", 3)]
    public void SigningTodayKeepsTheWindowOpenAndMovesTheSelection(int[] signedBefore, string after, int framedAfter)
    {
        // Chests 1 and 2 are already paid, so no pop-up gets in the way.
        game.Sign(2026, 12, signedBefore);
        game.Pay(2026, 12, 1, 2);
        var view = Open();

        var today = view.monthSignInItemList[16];
        Assert.Equal("December", Text(view.monthText));
        Assert.Equal("yellow", Look(today));
        // Today comes first while unsigned, even in the row where day 3 was missed.
        Assert.True(today.SelectBg!.activeSelf);
        Assert.Equal("claim", Buttons(view));
        Assert.Equal("COMPLETE", Text(view.claimBtnText));

        Tap(view.claimBtn!);
        // One second is longer than the delay after which a made-up day closes the window, so
        // still being open afterwards means something.
        Host.RunFor(1);

        Assert.True(Signed(2026, 12, 16));
        Assert.Equal("green", Look(today));
        Assert.Equal(Color.white, today.Label_DayNum!.color);
        Assert.True(view.IsOpened);
        Assert.Equal(after, Buttons(view));
        Assert.Equal(framedAfter, view.FramedIndex);
        Assert.True(view.monthSignInItemList[framedAfter].SelectBg!.activeSelf);
    }

    /// <summary>
    /// Day 3 is the only gap, so making it up brings the count to today's number. At 16 no unpaid
    /// chest is due and the window closes; at 14 and at 21 a chest falls due and keeps it open.
    /// </summary>
    [Theory]
    [InlineData(16, true)]
    [InlineData(14, false)]
    [InlineData(21, false)]
    public void AMissedDayIsMadeUpByAVideoAndTheWindowClosesUnlessAChestFellDue(int today, bool closes)
    {
        StartOn(new DateTime(2026, 12, today, 9, 0, 0, DateTimeKind.Local));
        game.Sign(2026, 12, 1, 2);
        game.Sign(2026, 12, Days(4, today));
        // Chests already due are paid, so only the make-up sign-in can bring one.
        game.Pay(2026, 12, today > 14 ? [1, 2] : [1]);
        var closed = 0;
        var view = Open(() => closed++);

        Assert.Equal(3, view.FramedIndex);
        Assert.Equal("ads", Buttons(view));
        Assert.Equal("DEC  3", Text(view.adsClaimBtnText));
        Assert.Equal("Play DEC  3", Text(view.grayClaimBtnText));

        Tap(view.claimBtnAds!);
        Assert.True(Signed(2026, 12, 3));
        // The day is stored as soon as the video pays, but closing waits for a short delay, which
        // the next step lets run out.
        Assert.True(view.IsOpened);
        Host.RunFor(0.3);

        Assert.Equal(!closes, view.IsOpened);
        Assert.Equal(closes ? 1 : 0, closed);
        // The chest that fell due is paid at once, and its pop-up stays up.
        Assert.Equal(!closes, view.coinRewardPopup!.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVideoThatDoesNotPayOrIsNotReadySignsNothing(bool ready)
    {
        // With today signed, the latest missed day is framed, which is the 15th.
        game.Sign(2026, 12, 16);
        game.Network.InstantRewardEarned = false;
        game.Network.RewardedFill = ready;
        var view = Open();

        Tap(view.claimBtnAds!);
        Host.RunFor(0.5);

        Assert.False(Signed(2026, 12, 15));
        Assert.True(view.IsOpened);
        Assert.Equal("ads", Buttons(view));
        // The toast appears only when no video was ready; a video that played without earning
        // shows none.
        Assert.Equal(!ready, view.mBox!.activeSelf);
    }

    [Fact]
    public void WithNoVideoReadyOneToastRisesAtATime()
    {
        game.Sign(2026, 12, 16);
        game.Network.RewardedFill = false;
        var view = Open();

        Tap(view.claimBtnAds!);
        // The toast is caught part of the way up, so that its height can be compared after the
        // second tap.
        Host.RunFor(0.75);
        var halfway = view.mBox!.transform.localPosition.y;
        Tap(view.claimBtnAds!);
        Host.RunFor(0.2);

        Assert.Equal("Ads are not ready yet. Please try again in a few seconds.", view.mBox.transform.Find("Text")!.GetComponent<Text>()!.text);
        Assert.InRange(halfway, 1f, 199f);
        // At about 0.95 seconds the toast must be higher than at 0.75, so the second tap has not
        // sent it back to the start.
        Assert.True(view.mBox.transform.localPosition.y > halfway, "the second tap did not restart the toast");
        Host.RunFor(0.7);
        // About 1.65 seconds have passed since the first tap. A toast begun anew by the second
        // would be only 0.9 seconds old, so being hidden here shows that the first one simply ran
        // its course.
        Assert.False(view.mBox.activeSelf);
        Assert.Equal(Vector3.zero, view.mBox.transform.localPosition);
    }

    [Fact]
    public void TwoMissedDaysFrameTheLaterAndTheEarlierCanBeTappedAndMadeUp()
    {
        // Days 3, 7 and 13 are left unsigned. The thirteen signed days become fourteen after the
        // make-up, and since chest 2 is already paid no pop-up gets in the way.
        game.Sign(2026, 12, 1, 2, 4, 5, 6, 8, 9, 10, 11, 12, 14, 15, 16);
        game.Pay(2026, 12, 1, 2);
        var view = Open();
        Assert.Equal(13, view.FramedIndex);

        Tap(view.monthSignInItemList[3].gameObject);
        Assert.Equal(3, view.FramedIndex);
        Assert.False(view.monthSignInItemList[13].SelectBg!.activeSelf);
        Assert.Equal((2026, 12, 3), view.SelectedDay);
        Assert.Equal("DEC  3", Text(view.adsClaimBtnText));

        Tap(view.claimBtnAds!);
        // The make-up must go to the tapped day and not to the one framed on opening.
        Assert.True(Signed(2026, 12, 3));
        Assert.False(Signed(2026, 12, 13));
    }

    [Fact]
    public void OpenedAgainAfterMidnightTheNewDayIsTodayAndCanBeSigned()
    {
        game.Sign(2026, 12, Days(1, 15));
        game.Pay(2026, 12, 1, 2);
        var view = Open();
        Tap(view.claimBtn!);
        Host.RunFor(1);
        Tap(view.closeBtn!);

        // Same day again: the window stays as it was left.
        game.Open();
        Assert.Equal("gray", Buttons(view));
        Tap(view.closeBtn!);

        game.Wall.Now = Today.AddDays(1);
        game.Open();
        // The same view object is used throughout, so a later opening has to move "today" to cell
        // 17 and show the 16th as an ordinary signed day.
        Assert.Equal("yellow", Look(view.monthSignInItemList[17]));
        Assert.Equal("green", Look(view.monthSignInItemList[16]));
        Assert.Equal("claim", Buttons(view));
        Tap(view.claimBtn!);
        Assert.True(Signed(2026, 12, 17));
        Assert.Equal("17", Text(view.signedCountText));
    }

    [Fact]
    public void AFutureDayCannotBeSelected()
    {
        var view = Open();
        Tap(view.monthSignInItemList[20].gameObject);

        // Tapping a day still to come leaves the frame on today and only logs a message.
        Assert.Equal(16, view.FramedIndex);
        Assert.Equal("future", Look(view.monthSignInItemList[20]));
        Assert.True(Host.Log.Contains("未来的日子，不可点击"));
    }

    [Fact]
    public void TheSeventhDayPaysChestOneOnceAndItTurnsGreyAfterThePopUp()
    {
        StartOn(new DateTime(2026, 12, 7, 9, 0, 0, DateTimeKind.Local));
        game.Sign(2026, 12, Days(1, 6));
        var view = Open();
        Assert.Equal(0, Gold);

        Tap(view.claimBtn!);

        // The bar shows signed days over the length of the month, here 7 / 31, or about 0.226.
        Assert.Equal(7f / 31f, view.rewardYellowBar!.fillAmount, 4);
        Assert.Equal("7", Text(view.signedCountText));
        Assert.True(view.coinRewardPopup!.activeSelf);
        // The draw is not scripted, so only its rule is checked: 500 to 1300 in steps of 50.
        int paid = Gold;
        Assert.InRange(paid, 500, 1300);
        Assert.Equal(0, paid % 50);
        Assert.Equal("+" + paid.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(view.coinRewardPopupText));
        Assert.True(Paid(2026, 12, 1));
        // The chest is stored as paid at once, but its picture changes only when the pop-up is
        // dismissed.
        Assert.True(view.reward01!.activeSelf);

        Tap(view.coinRewardPopup);
        Assert.False(view.coinRewardPopup.activeSelf);
        Assert.False(view.reward01.activeSelf);
        Assert.True(view.grayReward01!.activeSelf);

        // Neither the chest button, another refresh nor a later opening pays it again.
        Tap(view.grayReward01);
        // The handler is called directly as well, to cover a route that the greyed picture may not
        // offer to a tap.
        game.Host.Run(view.ButtonEvent_Reward01);
        Tap(view.closeBtn!);
        game.Wall.Now = new DateTime(2026, 12, 9, 9, 0, 0, DateTimeKind.Local);
        Open();
        Assert.Equal(paid, Gold);
    }

    [Fact]
    public void OpeningOnAMonthWithTwoChestsDuePaysBothAndKeepsTheLastAmount()
    {
        game.Sign(2026, 12, Days(1, 14));
        // The two draws pin the amounts to the ends of their ranges: 0.0 gives chest 1 its lowest,
        // 500, and 0.999999 gives chest 2 its highest, 2200.
        game.Host.Run(() => Rng.Script(0.0, 0.999999));
        var view = Open();

        Assert.Equal(500 + 2200, Gold);
        // Both chests add to the gold, 2700 in all, but there is one pop-up and it shows the later
        // amount.
        Assert.Equal("+2200", Text(view.coinRewardPopupText));
        Assert.True(Paid(2026, 12, 1) && Paid(2026, 12, 2));
        Assert.False(Paid(2026, 12, 3));
        Assert.False(view.reward03!.GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void TheFirstCompletedMonthHandsOverTheOutfitAndLaterOnesPayCoins()
    {
        StartOn(new DateTime(2026, 12, 31, 9, 0, 0, DateTimeKind.Local));
        game.Sign(2026, 12, Days(1, 30));
        // With chests 1 to 3 paid, signing the 31st can bring only chest 4.
        game.Pay(2026, 12, 1, 2, 3);
        var closed = 0;
        var view = Open(() => closed++);

        Tap(view.claimBtn!);

        Assert.Equal([ZorvaMonthSignInView.SkinPrizeKey], skinOffers);
        Assert.False(view.IsOpened);
        // Handing over the outfit closes the calendar without the caller's callback, and the
        // banner stays hidden.
        Assert.Equal(0, closed);
        Assert.True(Paid(2026, 12, 4));
        Assert.True(game.Read(MonthSignInDataManager.GetIfGotBigPrizeFirst));
        Assert.Equal(0, Gold);
        Assert.False(game.Network.IsBannerShowing);

        // A month completed later pays chest 4 in coins.
        game.Sign(2026, 11, Days(1, 29));
        game.Pay(2026, 11, 1, 2, 3);
        view = Open();
        Tap(view.leftBtn!);
        Tap(view.claimBtnAds!);
        int coins = Gold;
        // The outfit has been given, so chest 4 now pays 2000 to 6000 coins in steps of 500.
        Assert.InRange(coins, 2000, 6000);
        Assert.Equal(0, coins % 500);
        Assert.Single(skinOffers);
        Assert.True(Paid(2026, 11, 4));
    }

    [Fact]
    public void TheArrowsReachTheFiveMonthsBeforeAndNoFurther()
    {
        var view = Open();
        Assert.True(view.leftBtn!.activeSelf);
        Assert.False(view.rightBtn!.activeSelf);

        var names = new List<string>();
        // Five steps back from December end at July, where the left arrow must disappear.
        for (int i = 0; i < 5; i++)
        {
            Tap(view.leftBtn);
            names.Add(Text(view.monthText));
        }

        Assert.Equal(["November", "October", "September", "August", "July"], names);
        Assert.False(view.leftBtn.activeSelf);
        Assert.True(view.rightBtn.activeSelf);
        Tap(view.rightBtn);
        Assert.Equal((2026, 8), (view.ViewedYear, view.ViewedMonth));
    }

    [Fact]
    public void TheArrowsCrossTheYearInJanuary()
    {
        StartOn(new DateTime(2027, 1, 10, 9, 0, 0, DateTimeKind.Local));
        var view = Open();
        Tap(view.leftBtn!);

        // Going back from January has to change the year as well as the month, and coming forward
        // has to undo both.
        Assert.Equal((2026, 12), (view.ViewedYear, view.ViewedMonth));
        Assert.Equal("December", Text(view.monthText));
        Tap(view.rightBtn!);
        Assert.Equal((2027, 1), (view.ViewedYear, view.ViewedMonth));
    }

    [Fact]
    public void ADayOfAnEarlierMonthIsMadeUpAndCountsTowardsThatMonthsChests()
    {
        // November has 29 days signed, and chests 1 and 4 are unpaid. Making up day 7 gives 30,
        // the full month, so both are paid by the one video.
        game.Sign(2026, 11, Days(1, 6));
        game.Sign(2026, 11, Days(8, 30));
        game.Pay(2026, 11, 2, 3);
        game.Sign(2026, 12, 16);
        var view = Open();
        Tap(view.leftBtn!);

        // November 2026 begins on a Sunday: day 7 sits in cell 12.
        Assert.Equal(12, view.FramedIndex);
        Assert.Equal(7, view.monthSignInItemList[12].mDayNum);
        Assert.Equal("ads", Buttons(view));
        Assert.Equal("NOV  7", Text(view.adsClaimBtnText));

        // Zero draws give the lowest amount, so the coins from chest 1 can be checked as exactly
        // 500.
        game.Host.Run(() => Rng.Script(0.0, 0.0, 0.0, 0.0));
        Tap(view.claimBtnAds!);

        Assert.True(Signed(2026, 11, 7));
        Assert.True(Paid(2026, 11, 1));
        Assert.True(Paid(2026, 11, 4));
        // Chest 1 in coins; chest 4 of the first completed month is the outfit.
        Assert.Equal(500, Gold);
        Assert.Equal([ZorvaMonthSignInView.SkinPrizeKey], skinOffers);
    }

    /// <summary>
    /// A grey button needs all four chests paid; with 3 and 4 unpaid the button is "claim". The
    /// grey label depends on the prize: won gives "CONTINUE", not won gives the last day, "Play NOV
    /// 30".
    /// </summary>
    [Theory]
    [InlineData(true, true, "gray", "CONTINUE")]
    [InlineData(true, false, "claim", "CONTINUE")]
    [InlineData(false, true, "gray", "Play NOV  30")]
    public void ACompletedPastMonthSaysContinueOnceThePrizeIsWon(bool prizeWon, bool allPaid, string button, string label)
    {
        game.Sign(2026, 11, Days(1, 30));
        game.Pay(2026, 11, allPaid ? [1, 2, 3, 4] : [1, 2]);
        game.Pay(2026, 10, 1, 2, 3, 4);
        if (prizeWon)
        {
            game.Host.Run(MonthSignInDataManager.SaveGotBigPrizeFirst);
        }
        game.Sign(2026, 12, 16);
        var view = Open();
        int before = Gold;
        Tap(view.leftBtn!);
        // A pop-up may cover the buttons after the move to November, so it is dismissed if there
        // is one.
        if (view.coinRewardPopup!.activeSelf)
        {
            Tap(view.coinRewardPopup);
        }

        Assert.Equal(button, Buttons(view));
        Assert.Equal(label, Text(view.grayClaimBtnText));
        Assert.True(Gold >= before);
    }

    [Fact]
    public void ClaimingACompletedMonthWhoseChestsAreAllPaidPaysNothing()
    {
        game.Sign(2026, 11, Days(1, 30));
        game.Pay(2026, 11, 1, 2, 3, 4);
        game.Host.Run(MonthSignInDataManager.SaveGotBigPrizeFirst);
        var view = Open();
        Tap(view.leftBtn!);

        // Claiming twice must leave the gold at 0, as no chest remains to be paid, and log that
        // everything has been taken.
        game.Host.Run(view.ButtonEvent_ClaimBtn);
        game.Host.Run(view.ButtonEvent_ClaimBtn);

        Assert.Equal(0, Gold);
        Assert.True(Host.Log.Contains("商品已全部领取."));
    }

    [Fact]
    public void ClosingDuringTheMakeUpDelayRunsTheCloseActionOnce()
    {
        game.Sign(2026, 12, 16);
        var closed = 0;
        var view = Open(() => closed++);

        // The video pays at once and signs the 15th, which starts the delayed close. The close
        // button then gets in first.
        Tap(view.claimBtnAds!);
        Tap(view.closeBtn!);
        // The wait lets the delayed close come due on a window already closed; a count of 2 would
        // mean that it ran the action again.
        Host.RunFor(0.5);

        Assert.Equal(1, closed);
        Assert.True(Signed(2026, 12, 15));
    }
}
