/*
 * Checks the monthly sign-in store: key formats, calendar arithmetic, chest amounts, and the
 * signed and rewarded flags kept in PlayerPrefs. Calls that depend on the clock, the random source
 * or saved data go through host.Run, with the local Run helper carrying the result out; pure key
 * and calendar functions are called directly. Tests control the date through the fixed wall clock
 * and the chest draws through Rng.Script. The last test uses two hosts in turn on one data folder
 * to show that writes survive a restart.
 */
using Engine;
using Game.Boot;
using static Game.services.signin.MonthSignInDataManager;

namespace Game.Tests.services;

public sealed class MonthSignInDataManagerTests : IDisposable
{
    /// <summary>
    /// The first, a middle and the last day of February 2027, so a count that missed either end of
    /// the month would come out below three.
    /// </summary>
    static readonly int[] SampleDays = [1, 15, 28];

    readonly FixedWallClock wall = new(new DateTime(2027, 3, 15, 0, 0, 1, DateTimeKind.Local));
    readonly HeadlessHost host;

    public MonthSignInDataManagerTests() => host = new HeadlessHost(new GameSetup(), boot: false, wallClock: wall);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Returns what read produced inside the host, by way of a captured local that is set before
    /// host.Run returns.
    /// </summary>
    T Run<T>(Func<T> read)
    {
        T value = default!;
        host.Run(() => value = read());
        return value;
    }

    [Fact]
    public void KeysCarryPlainDecimalNumbers()
    {
        Assert.Equal("signed_2026_12_8", GetSignedKey(2026, 12, 8));
        Assert.Equal("reward_2026_7_31_4", GetRewardKey(2026, 7, 31, 4));
        Assert.Equal("BigPrizeFirstKey", GetBigPrizeFirstKey());
    }

    /// <summary>
    /// Weekdays run from 1 for Monday to 7 for Sunday: 1 June 2026 is a Monday and gives 1, 1 March
    /// 2026 is a Sunday and gives 7.
    /// </summary>
    [Theory]
    [InlineData(2028, 2, 29, 2)]
    [InlineData(2027, 2, 28, 1)]
    [InlineData(2026, 6, 30, 1)]
    [InlineData(2026, 3, 31, 7)]
    [InlineData(2026, 11, 30, 7)]
    [InlineData(2026, 12, 31, 2)]
    public void MonthsHaveTheirDayCountAndFirstWeekday(int year, int month, int days, int firstWeekday)
    {
        Assert.Equal(days, GetDayCountByMonthNum(year, month));
        Assert.Equal(firstWeekday, WeekFromDay(year, month));
        Assert.Equal(firstWeekday, GetWeekFromDayByMonthNum(year, month));
        // The fourth chest falls due on the last day of the month, so its day number equals the
        // month's length.
        Assert.Equal(days, GetRewardDayNumByIndex(year, month, 4));
    }

    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(23, 59, 59, 0)]
    [InlineData(0, 0, 0, 0)]
    public void TodayIsZeroAtAnyTimeOfDay(int hour, int minute, int second, int expected)
    {
        wall.Now = new DateTime(2027, 3, 15, hour, minute, second, DateTimeKind.Local);
        // The result is the sign of the date difference: -1 for past, 0 for today, 1 for future.
        // Whole dates are compared, so at 23:59:59 the next day still counts as future and at
        // 00:00:00 today is already 0.
        Assert.Equal(expected, Run(() => GetDayType(2027, 3, 15)));
        Assert.Equal(-1, Run(() => GetDayType(2027, 3, 14)));
        Assert.Equal(1, Run(() => GetDayType(2027, 3, 16)));
        // These two cross a year and a month boundary, where comparing day numbers alone would
        // give the wrong sign: 31 is above 15 and 1 is below it.
        Assert.Equal(-1, Run(() => GetDayType(2026, 12, 31)));
        Assert.Equal(1, Run(() => GetDayType(2027, 4, 1)));
    }

    [Theory]
    [InlineData(2027, 3, "2027_3 2027_2 2027_1 2026_12 2026_11 2026_10")]
    [InlineData(2027, 1, "2027_1 2026_12 2026_11 2026_10 2026_9 2026_8")]
    [InlineData(2026, 12, "2026_12 2026_11 2026_10 2026_9 2026_8 2026_7")]
    [InlineData(2026, 6, "2026_6 2026_5 2026_4 2026_3 2026_2 2026_1")]
    public void TheSixMonthsRunNewestFirstAcrossTheYear(int year, int month, string expected)
    {
        wall.Now = new DateTime(year, month, 10, 9, 0, 0, DateTimeKind.Local);
        Assert.Equal(expected, string.Join(' ', Run(getLast6MonthList)));
        // The single-date call must agree with the oldest entry of the list; for January 2027 that
        // is 2026_8.
        Assert.Equal(expected.Split(' ')[^1], Run(GetLast6MonthDate));
    }

    [Theory]
    [InlineData(1, 500, 1300, 50)]
    [InlineData(2, 1000, 2200, 100)]
    [InlineData(3, 1500, 4500, 250)]
    [InlineData(4, 2000, 6000, 500)]
    public void ChestAmountsReachBothEndsOnTheirStep(int chest, int min, int max, int step)
    {
        // The lowest and highest draws give the ends of the range.
        host.Run(() => Rng.Script(0.0, 0.999999));
        // Each call uses up one scripted draw, so the first gets 0.0 and the second 0.999999. For
        // chest 1 that is 500 and 1300, the ends of 17 amounts spaced 50 apart.
        Assert.Equal(min, Run(() => GetRewardCoinNumByIndex(chest)));
        Assert.Equal(max, Run(() => GetRewardCoinNumByIndex(chest)));
        for (int i = 0; i < 200; i++)
        {
            int amount = Run(() => GetRewardCoinNumByIndex(chest));
            Assert.InRange(amount, min, max);
            // Steps are measured from the minimum, not from zero.
            Assert.Equal(0, (amount - min) % step);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    public void AnUnknownChestPaysNothing(int chest) => Assert.Equal(0, Run(() => GetRewardCoinNumByIndex(chest)));

    /// <summary>
    /// The lowest draws add 500, 1000 and 1500 to 3000, and chest four's 2000 makes 5000. The
    /// highest add 1300, 2200 and 4500 to 8000, and 6000 more makes 14000.
    /// </summary>
    [Theory]
    [InlineData(false, 0.0, 3000)]
    [InlineData(false, 0.999999, 8000)]
    [InlineData(true, 0.0, 5000)]
    [InlineData(true, 0.999999, 14000)]
    public void AWholeMonthAddsChestFourOnlyOnceThePrizeIsWon(bool prizeWon, double draw, int expected)
    {
        host.Run(() =>
        {
            if (prizeWon)
            {
                SaveGotBigPrizeFirst();
            }
            Rng.Script(draw, draw, draw, draw);
        });
        // No chest of this month has been marked as paid, so every chest that counts is included
        // in the sum.
        Assert.Equal(expected, Run(() => GetRewardCoinNumNotGot(2027, 3, 1)));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void OnlyAOneCountsAsSet(int stored, bool set)
    {
        host.Run(() =>
        {
            // Written straight to PlayerPrefs so that values other than 1 can be planted.
            PlayerPrefs.SetInt(GetSignedKey(2027, 3, 2), stored);
            PlayerPrefs.SetInt(GetRewardKey(2027, 3, 31, 1), stored);
            PlayerPrefs.SetInt("BigPrizeFirstKey", stored);
        });
        Assert.Equal(set, Run(() => GetIfHasSigninByday(2027, 3, 2)));
        Assert.Equal(set, Run(() => GetIfGotRewarded(GetRewardKey(2027, 3, 31, 1))));
        Assert.Equal(set, Run(GetIfGotBigPrizeFirst));
        // The monthly count follows the same rule, so a stored 2 adds nothing.
        Assert.Equal(set ? 1 : 0, Run(() => GetHasSignedInDayCountByMonth(2027, 3)));
    }

    [Fact]
    public void SignedDaysAreCountedWithinTheMonthOnly()
    {
        host.Run(() =>
        {
            foreach (var day in SampleDays)
            {
                SaveSignData(GetSignedKey(2027, 2, day), 1);
            }
            // Neighbouring months and a day past February's end are not counted.
            SaveSignData(GetSignedKey(2027, 2, 29), 1);
            SaveSignData(GetSignedKey(2027, 1, 31), 1);
            SaveSignData(GetSignedKey(2027, 3, 1), 1);
        });
        Assert.Equal(3, Run(() => GetHasSignedInDayCountByMonth(2027, 2)));
        Assert.True(host.Log.Contains("SaveSignData, _key : signed_2027_2_15 , _value : 1"));
    }

    [Theory]
    [InlineData(new int[0], false)]
    [InlineData(new[] { 1, 2, 3 }, false)]
    [InlineData(new[] { 2, 3, 4 }, false)]
    [InlineData(new[] { 1, 2, 3, 4 }, true)]
    public void AllChestsPaidNeedsAllFourUnderTheSameDayField(int[] paid, bool expected)
    {
        host.Run(() =>
        {
            foreach (var chest in paid)
            {
                SaveHasGotReward(GetRewardKey(2027, 3, 31, chest));
            }
            // One chest is paid under another day of the same month. In the row that pays 2, 3 and
            // 4, ignoring the day field would complete the set of four and wrongly give true.
            SaveHasGotReward(GetRewardKey(2027, 3, 30, 1));
        });
        Assert.Equal(expected, Run(() => HasAllRewardsCollect(2027, 3, 31)));
        Assert.False(Run(() => HasAllRewardsCollect(2027, 3, 30)));
    }

    /// <summary>
    /// Seven days apart and independent of the month's length, unlike the fourth chest.
    /// </summary>
    [Theory]
    [InlineData(1, 7)]
    [InlineData(2, 14)]
    [InlineData(3, 21)]
    public void TheFirstThreeChestsFallDueOnFixedDays(int chest, int days) =>
        Assert.Equal(days, GetRewardDayNumByIndex(2028, 2, chest));

    [Fact]
    public void WritesAreOnDiskAtOnceAndSurviveARestart()
    {
        // The unique name keeps the folder from clashing with another run or with leftovers.
        var folder = Path.Combine(Path.GetTempPath(), "signin-restart-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new HeadlessHost(new GameSetup(), dataFolder: folder, boot: false, wallClock: wall))
            {
                first.Run(() =>
                {
                    SaveSignData(GetSignedKey(2027, 3, 15), 1);
                    SaveHasGotReward(GetRewardKey(2027, 3, 31, 2));
                    SaveGotBigPrizeFirst();
                });
                // No frame ran: the writes themselves flushed the store.
                var onDisk = File.ReadAllText(Path.Combine(folder, "prefs.json"));
                // The file is read while the first host is still alive, so a save made during its
                // disposal cannot account for these keys.
                Assert.Contains("signed_2027_3_15", onDisk, StringComparison.Ordinal);
                Assert.Contains("reward_2027_3_31_2", onDisk, StringComparison.Ordinal);
                Assert.Contains("BigPrizeFirstKey", onDisk, StringComparison.Ordinal);
            }
            // A new host on the same folder has only the file to read from, the first one having
            // been disposed at the end of its block.
            using var second = new HeadlessHost(new GameSetup(), dataFolder: folder, boot: false, wallClock: wall);
            bool signed = false, paid = false, prize = false;
            second.Run(() =>
            {
                signed = GetIfHasSigninByday(2027, 3, 15);
                paid = GetIfGotRewarded(GetRewardKey(2027, 3, 31, 2));
                prize = GetIfGotBigPrizeFirst();
            });
            Assert.True(signed && paid && prize);
        }
        finally
        {
            // Both hosts are disposed before this runs, since the second one's scope ends with the
            // try block.
            Directory.Delete(folder, true);
        }
    }
}
