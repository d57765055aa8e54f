/*
 * Fills the calendar for the viewed month, picks the day to frame and shows the one claim button
 * that suits it. RefershUI first runs SetSigninListUI, which records cell indices, and then
 * SetSelectItem, which reads them. A click on a day goes through DayItemClickEvent, which moves
 * the frame and chooses labels and button again. Names ending in Temp belong to the viewed month,
 * while yearNum, monthNum and dayNum are compared against as today. The selected date kept here is
 * what the claim button later signs.
 */
using System.Globalization;
using Engine;
using Game.shell;

namespace Game.services.signin;

// The day grid, the selection frame and the claim buttons.
public sealed partial class ZorvaMonthSignInView
{
    bool TodaySigned => MonthSignInDataManager.GetIfHasSigninByday(yearNum, monthNum, dayNum);

    /// <summary>
    /// Compares the month number alone, which is enough while the viewed month lies within a
    /// six-month span, where no number repeats.
    /// </summary>
    bool ViewingCurrentMonth => monthNumTemp == monthNum;

    void RefershUI()
    {
        SetSigninListUI();
        if (monthText is not null)
        {
            monthText.text = LongName(monthNumTemp);
        }
        claimBtnAds?.SetActive(false);
        claimBtn?.SetActive(false);
        claimBtnGray?.SetActive(false);
        SetSelectItem();
    }

    void SetSigninListUI()
    {
        // Despite its name, this ends up as the index of the latest unsigned day that is not in
        // the future; -1 means there is none.
        maxSignedIndex = -1;
        for (int i = 0; i < monthSignInItemList.Count; i++)
        {
            var cell = monthSignInItemList[i];
            // With startDay 3, cell 2 shows day 1 and cells 0 and 1 are hidden. A 31-day month
            // with startDay 7 ends at index 36, so the grid needs 37 cells to show it.
            int day = i - startDay + 2;
            if (day < 1 || day > monthDayCount)
            {
                cell.gameObject.SetActive(false);
                continue;
            }
            cell.gameObject.SetActive(true);
            int dayType = MonthSignInDataManager.GetDayType(yearNumTemp, monthNumTemp, day);
            cell.Init(i, yearNumTemp, monthNumTemp, day, dayType, DayItemClickEvent);
            if (day == dayNum)
            {
                todayItemIndex = i;
            }
            if (dayType <= 0 && !MonthSignInDataManager.GetIfHasSigninByday(yearNumTemp, monthNumTemp, day))
            {
                maxSignedIndex = i;
                dayNumTemp = day;
            }
            // Overwritten for each visible day, so it finishes on the month's last day.
            tempMonthLastDayIndex = i;
        }
    }

    void SetSelectItem()
    {
        bool todaySigned = TodaySigned;
        bool current = ViewingCurrentMonth;
        Debug.Log("check --- todaySigned : " + todaySigned + " , current month : " + current + " , maxSignedIndex : " + Num(maxSignedIndex));
        int frame;
        GameObject? shown;
        // Today has priority while it is unsigned, or when nothing was missed. If today is the
        // 10th and signed but the 8th is not, the other branch frames the 8th and offers
        // claimBtnAds.
        if (current && (!todaySigned || maxSignedIndex == -1))
        {
            frame = todayItemIndex;
            Select(frame, yearNum, monthNum, dayNum);
            shown = todaySigned ? claimBtnGray : claimBtn;
            if (todaySigned)
            {
                Debug.Log("是选中到这里了么？ " + Num(monthNum));
            }
        }
        else
        {
            // A past month with no missed day falls back to framing its last day, with the grey
            // button.
            frame = maxSignedIndex != -1 ? maxSignedIndex : tempMonthLastDayIndex;
            Select(frame, yearNumTemp, monthNumTemp, dayNumTemp);
            shown = maxSignedIndex != -1 ? claimBtnAds : claimBtnGray;
        }
        claimBtnAds?.SetActive(shown == claimBtnAds);
        claimBtn?.SetActive(shown == claimBtn);
        claimBtnGray?.SetActive(shown == claimBtnGray);

        lastSelectIndex = frame;
        Debug.Log("select lastSelectIndex : " + Num(lastSelectIndex) + " , dayNumTemp : " + Num(dayNumTemp) + " , selectIndex : " + Num(selectIndex));
        var framed = Cell(frame);
        // No older frame is removed here: SetSigninListUI must have run just before, because its
        // Init calls clear them.
        framed?.SetSelected(true);
        WriteLabels(framed?.mDayNum ?? selectDay, grayOnToday: true);
        // Must come after the labels and buttons are set, because it replaces both for a completed
        // month.
        RefershSignInAll();
    }

    void Select(int index, int year, int month, int day)
    {
        selectIndex = index;
        selectYear = year;
        selectMonth = month;
        selectDay = day;
    }

    /// <summary>The labels for a framed day; the greyed one says "COMPLETE" only on today of the current month.</summary>
    void WriteLabels(int day, bool grayOnToday)
    {
        string date = ShortName(monthNumTemp) + "  " + Num(day);
        string play = string.Format(CultureInfo.InvariantCulture, Common.GetString("1214", false), date);
        SetText(adsClaimBtnText, date);
        if (TodaySigned || !ViewingCurrentMonth)
        {
            SetText(claimBtnText, play);
            SetText(grayClaimBtnText, play);
        }
        else
        {
            string complete = Common.GetString("1215", false);
            SetText(claimBtnText, complete);
            SetText(grayClaimBtnText, grayOnToday ? complete : play);
        }
    }

    static void SetText(Engine.UI.Text? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }

    /// <summary>
    /// Returns null for an index outside the grid, so callers can skip a selection that does not
    /// exist yet.
    /// </summary>
    PartMonthSignIn? Cell(int index) => index >= 0 && index < monthSignInItemList.Count ? monthSignInItemList[index] : null;

    void RefershSignInAll()
    {
        bool complete = MonthSignInDataManager.GetHasSignedInDayCountByMonth(yearNumTemp, monthNumTemp) == monthDayCount;
        // Until the outfit prize is won, a completed month keeps the button and labels chosen
        // before this call.
        if (!complete || !MonthSignInDataManager.GetIfGotBigPrizeFirst())
        {
            return;
        }
        SetText(adsClaimBtnText, "CONTINUE");
        SetText(claimBtnText, "CONTINUE");
        SetText(grayClaimBtnText, "CONTINUE");
        claimBtnAds?.SetActive(false);
        claimBtn?.SetActive(false);
        claimBtnGray?.SetActive(false);
        // In a completed month claimBtn leads to ClaimCompletedMonth, so it is offered only while
        // some chest is unpaid.
        bool allPaid = MonthSignInDataManager.HasAllRewardsCollect(yearNumTemp, monthNumTemp, monthDayCount);
        (allPaid ? claimBtnGray : claimBtn)?.SetActive(true);
    }

    void DayItemClickEvent(int index, int year, int month, int day)
    {
        WriteLabels(day, IsToday(year, month, day));
        // The old frame goes off before the new one goes on, so clicking the framed day again
        // leaves it framed.
        Cell(lastSelectIndex)?.SetSelected(false);
        Cell(index)?.SetSelected(true);
        lastSelectIndex = index;
        Select(index, year, month, day);
        SetClaimBtnStatus(year, month, day);
        // This does more than redraw: it also pays any chest of the viewed month that is due.
        SetRewardProgress();
    }

    bool IsToday(int year, int month, int day) => year == yearNum && month == monthNum && day == dayNum;

    void SetClaimBtnStatus(int year, int month, int day)
    {
        bool signed = MonthSignInDataManager.GetIfHasSigninByday(year, month, day);
        // A signed day gets the grey button, an unsigned today claimBtn and any other unsigned day
        // claimBtnAds.
        GameObject? shown = month == monthNum && day == dayNum
            ? (signed ? claimBtnGray : claimBtn)
            : (signed ? claimBtnGray : claimBtnAds);
        claimBtnAds?.SetActive(shown == claimBtnAds);
        claimBtn?.SetActive(shown == claimBtn);
        claimBtnGray?.SetActive(shown == claimBtnGray);
        RefershSignInAll();
    }
}
