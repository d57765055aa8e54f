/*
 * Decides which days count as signed, which chests count as paid and how many coins a chest
 * yields, for whatever month the caller passes in. Callers build a key with GetSignedKey or
 * GetRewardKey and hand it to the saving and checking methods, where a stored 1 means yes. The
 * month-wide answers, such as the signed-day count, probe those same keys one by one. A change to
 * a key's format would therefore cut players off from the progress they have already stored.
 */
using System.Globalization;
using Engine;

namespace Game.services.signin;

/// <summary>
/// The rules and stored state of the monthly sign-in calendar. Nothing is kept in memory but the constant
/// tables: every answer reads the preferences store, and every write flushes it at once.
/// </summary>
public static class MonthSignInDataManager
{
    public enum RewardType
    {
        None = 0,
        CanReward = 1,
        GotReward = 2,
    }

    /// <summary>
    /// Signed days needed for chests 1 to 4. GetRewardDayNumByIndex reads just the first three
    /// entries and takes the real month length for the fourth chest.
    /// </summary>
    public static readonly int[] RewardDaysCountArr = [7, 14, 21, 31];
    /// <summary>
    /// Each of these rows holds minimum, maximum and step, in the order GetRewardCoinNumByIndex
    /// indexes them. The step is used as a divisor, so it must not be zero.
    /// </summary>
    public static readonly int[] RewardCoinsRewardArr01 = [500, 1300, 50];
    public static readonly int[] RewardCoinsRewardArr02 = [1000, 2200, 100];
    public static readonly int[] RewardCoinsRewardArr03 = [1500, 4500, 250];
    public static readonly int[] RewardCoinsRewardArr04 = [2000, 6000, 500];
    public const int Last6MonthCount = 6;

    const string BigPrizeFirstKey = "BigPrizeFirstKey";

    static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The numbers are not padded: day 5 of April 2025 gives "signed_2025_4_5".
    /// </summary>
    public static string GetSignedKey(int year, int month, int day) =>
        string.Format(CultureInfo.InvariantCulture, "signed_{0}_{1}_{2}", year, month, day);

    /// <summary>
    /// The sign-in view passes the month's length as the day, so chest 1 of a 30-day April gets
    /// "reward_2025_4_30_1". Reader and writer must agree on that day part.
    /// </summary>
    public static string GetRewardKey(int year, int month, int day, int rewardIndex) =>
        string.Format(CultureInfo.InvariantCulture, "reward_{0}_{1}_{2}_{3}", year, month, day, rewardIndex);

    public static string GetBigPrizeFirstKey() => BigPrizeFirstKey;

    public static void SaveSignData(string key, int value)
    {
        Debug.Log("SaveSignData, _key : " + key + " , _value : " + Num(value));
        PlayerPrefs.SetInt(key, value);
        PlayerPrefs.Save();
    }

    public static bool GetIfHasSigned(string key) => PlayerPrefs.GetInt(key) == 1;

    public static void SaveHasGotReward(string key)
    {
        PlayerPrefs.SetInt(key, 1);
        PlayerPrefs.Save();
    }

    public static bool GetIfGotRewarded(string key) => PlayerPrefs.GetInt(key) == 1;

    public static void SaveGotBigPrizeFirst()
    {
        PlayerPrefs.SetInt(BigPrizeFirstKey, 1);
        PlayerPrefs.Save();
    }

    public static bool GetIfGotBigPrizeFirst() => PlayerPrefs.GetInt(BigPrizeFirstKey) == 1;

    public static int GetDayCountByMonthNum(int year, int month) => DateTime.DaysInMonth(year, month);

    public static int GetWeekFromDayByMonthNum(int year, int month) => WeekFromDay(year, month);

    /// <summary>The weekday of the month's first day, Monday 1 to Sunday 7.</summary>
    public static int WeekFromDay(int year, int month)
    {
        var weekday = new DateTime(year, month, 1).DayOfWeek;
        // .NET numbers Sunday 0 and Monday to Saturday 1 to 6, so Sunday alone has to move to the
        // end.
        return weekday == DayOfWeek.Sunday ? 7 : (int)weekday;
    }

    public static bool GetIfHasSigninByday(int year, int month, int day) => GetIfHasSigned(GetSignedKey(year, month, day));

    public static int GetHasSignedInDayCountByMonth(int year, int month)
    {
        int days = GetDayCountByMonthNum(year, month);
        int count = 0;
        for (int day = 1; day <= days; day++)
        {
            if (GetIfHasSigninByday(year, month, day))
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>-1 before today's local date, 0 on it, 1 after it.</summary>
    public static int GetDayType(int year, int month, int day)
    {
        // The time of day is dropped so that today compares equal to the midnight date built
        // below.
        var today = Time.Now.Date;
        return new DateTime(year, month, day).CompareTo(today) switch
        {
            < 0 => -1,
            0 => 0,
            _ => 1,
        };
    }

    /// <summary>
    /// Chest 2 needs 14 signed days; index 4, like any index outside 1 to 3, needs the whole month.
    /// </summary>
    public static int GetRewardDayNumByIndex(int year, int month, int rewardIndex) =>
        rewardIndex is >= 1 and <= 3 ? RewardDaysCountArr[rewardIndex - 1] : GetDayCountByMonthNum(year, month);

    /// <summary>A freshly drawn amount of the chest: minimum plus a whole number of steps up to the maximum.</summary>
    public static int GetRewardCoinNumByIndex(int rewardIndex)
    {
        int[] row = rewardIndex switch
        {
            1 => RewardCoinsRewardArr01,
            2 => RewardCoinsRewardArr02,
            3 => RewardCoinsRewardArr03,
            4 => RewardCoinsRewardArr04,
            _ => [0, 0, 1],
        };
        // Chest 1 has (1300 - 500) / 50 = 16 steps, and a draw of 3 pays 500 + 150 = 650. An
        // unknown index has zero steps, and its step of 1 keeps the division valid.
        int steps = (row[1] - row[0]) / row[2];
        return row[0] + (row[2] * Rng.Range(0, steps + 1));
    }

    /// <summary>The coins of a whole-month claim; chest 4 counts only once the outfit prize is won.</summary>
    public static int GetRewardCoinNumNotGot(int year, int month, int day)
    {
        // The amounts are drawn anew on each call, so the caller should keep one result and pay
        // that.
        int last = GetIfGotBigPrizeFirst() ? 4 : 3;
        int sum = 0;
        for (int i = 1; i <= last; i++)
        {
            sum += GetRewardCoinNumByIndex(i);
        }
        return sum;
    }

    public static bool HasAllRewardsCollect(int year, int month, int day)
    {
        for (int i = 1; i <= 4; i++)
        {
            if (!GetIfGotRewarded(GetRewardKey(year, month, day, i)))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The months the calendar may show, newest first, as "year_month".</summary>
    public static List<string> getLast6MonthList()
    {
        var now = Time.Now;
        var list = new List<string>(Last6MonthCount);
        for (int i = 0; i < Last6MonthCount; i++)
        {
            // In February, i = 2 gives 0, which becomes month 12 of the previous year.
            int month = now.Month - i;
            list.Add(month >= 1 ? Num(now.Year) + "_" + Num(month) : Num(now.Year - 1) + "_" + Num(month + 12));
        }
        return list;
    }

    /// <summary>
    /// The list runs newest first, so its last entry is the oldest month, five before the current
    /// one.
    /// </summary>
    public static string GetLast6MonthDate() => getLast6MonthList()[^1];
}
