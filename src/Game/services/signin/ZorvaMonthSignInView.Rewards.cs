/*
 * Records the selected day as signed and pays the four chests as the month's signed count reaches
 * their thresholds. ButtonEvent_ClaimBtn saves the day through DealSignedData, which calls
 * SetRewardProgress; that method redraws the chest row and also pays each chest that is due. Each
 * chest has a stored paid key, and whether it is saved before or after the payout must match the
 * payout method used. The first whole-month prize is an outfit, and once its flag is set chest 4
 * pays coins instead.
 */
using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.shell;

namespace Game.services.signin;

// Signing, the chest row and the pop-ups.
public sealed partial class ZorvaMonthSignInView
{
    const float MakeUpCloseDelay = 0.25f;
    const float SkinPrizeDelay = 0.4f;

    int SignedCount => MonthSignInDataManager.GetHasSignedInDayCountByMonth(yearNumTemp, monthNumTemp);

    /// <summary>
    /// Uses the month's length as the day part, so a month has exactly one key per chest whichever
    /// day is selected.
    /// </summary>
    string GetRewardKey(int rewardIndex) => MonthSignInDataManager.GetRewardKey(yearNumTemp, monthNumTemp, monthDayCount, rewardIndex);

    bool Paid(int rewardIndex) => MonthSignInDataManager.GetIfGotRewarded(GetRewardKey(rewardIndex));

    int Threshold(int rewardIndex) => MonthSignInDataManager.GetRewardDayNumByIndex(yearNumTemp, monthNumTemp, rewardIndex);

    public void ButtonEvent_ClaimBtn()
    {
        Debug.Log("claim btn click, selectYear : " + Num(selectYear) + " , selectMonth : " + Num(selectMonth) + " , selectDay : " + Num(selectDay));
        // With no day left to sign, the same button claims the month's chests instead.
        if (SignedCount == monthDayCount)
        {
            ClaimCompletedMonth();
            return;
        }
        DealSignedData(selectYear, selectMonth, selectDay);
        // A made-up day does not rebuild the grid, so its cell is repainted by hand.
        if (Cell(selectIndex) is { } cell)
        {
            cell.GreenBg?.SetActive(true);
            cell.YellowBg?.SetActive(false);
            if (cell.Label_DayNum is not null)
            {
                cell.Label_DayNum.color = Color.white;
            }
        }
        SetClaimBtnStatus(selectYear, selectMonth, selectDay);
        int count = SignedCount;
        var now = Time.Now;
        bool today = selectYear == now.Year && selectMonth == now.Month && selectDay == now.Day;
        // On 7, 14, 21 or a full month a chest has just come due, so the window stays open for its
        // reward. A made-up day that brings the count to 8 closes the window after the delay.
        if (count != 7 && count != 14 && count != 21 && count != monthDayCount && !today)
        {
            World.Current.Scheduler.Delay(MakeUpCloseDelay, CloseAfterMakeUp, false, this);
        }
        if (today)
        {
            // Rebuilding the grid moves the frame on to the latest missed day, if there is one.
            // The list must come first, since SetSelectItem reads the indices it records.
            SetSigninListUI();
            SetSelectItem();
        }
    }

    // The player may have closed the window in the quarter second; its close then already ran.
    void CloseAfterMakeUp()
    {
        if (IsOpened)
        {
            ButtonEvent_Close();
        }
    }

    void ClaimCompletedMonth()
    {
        if (MonthSignInDataManager.HasAllRewardsCollect(yearNumTemp, monthNumTemp, monthDayCount))
        {
            Debug.Log("商品已全部领取.");
            return;
        }
        // Drawn before the prize flag is set below: the first time, the sum covers chests 1 to 3
        // and the outfit stands in for chest 4.
        int coins = MonthSignInDataManager.GetRewardCoinNumNotGot(yearNumTemp, monthNumTemp, selectDay);
        for (int i = 1; i <= 4; i++)
        {
            // Saved before ShowCoinRewardView, which runs SetRewardProgress; a chest still unpaid
            // at that point would be paid a second time.
            MonthSignInDataManager.SaveHasGotReward(GetRewardKey(i));
        }
        ShowCoinRewardView(coins);
        if (!MonthSignInDataManager.GetIfGotBigPrizeFirst())
        {
            MonthSignInDataManager.SaveGotBigPrizeFirst();
            // Not owned by the window: the prize is already marked won and must reach the player.
            World.Current.Scheduler.Delay(SkinPrizeDelay, ShowSkinRewardView, false, null);
        }
        // Runs once the flag and the paid keys are stored, so it can switch to the grey button.
        RefershSignInAll();
    }

    void DealSignedData(int year, int month, int day)
    {
        var key = MonthSignInDataManager.GetSignedKey(year, month, day);
        Debug.Log("DealSignedData - signedKey : " + key);
        // An already signed day is not written again, but the progress below is still refreshed.
        if (!MonthSignInDataManager.GetIfHasSigned(key))
        {
            MonthSignInDataManager.SaveSignData(key, 1);
        }
        SetRewardProgress();
    }

    (GameObject? Chest, GameObject? Gray) ChestParts(int rewardIndex) => rewardIndex switch
    {
        1 => (reward01, grayReward01),
        2 => (reward02, grayReward02),
        3 => (reward03, grayReward03),
        _ => (reward04, grayReward04),
    };

    void SetRewardProgress()
    {
        int count = SignedCount;
        if (rewardYellowBar is not null)
        {
            // The cast avoids integer division: 15 of 30 days gives 0.5 rather than 0.
            rewardYellowBar.fillAmount = monthDayCount > 0 ? (float)count / monthDayCount : 0f;
        }
        SetText(signedCountText, Num(count));
        // The breathing tweens loop without end, so they are stopped before the chests are drawn
        // again.
        reward01Tween.Kill(false);
        reward02Tween.Kill(false);
        reward03Tween.Kill(false);
        reward04Tween.Kill(false);

        for (int i = 1; i <= 4; i++)
        {
            var (chest, gray) = ChestParts(i);
            bool paid = Paid(i);
            // A paid chest shows its grey version; one below its threshold shows the normal chest,
            // which cannot be pressed.
            if (paid || count < Threshold(i))
            {
                ShowChestAt(chest, gray, paid);
                continue;
            }
            if (i < 4)
            {
                if (chest is not null)
                {
                    chest.transform.localScale = Vector3.one;
                    // The chest breathes from now until the next pass, which finds it paid and
                    // swaps in the grey one.
                    var breath = chest.transform.DOScale(1.08f, 0.3f).SetEase(Ease.OutCubic).SetLoops(-1, LoopType.Yoyo);
                    SetBreath(i, breath);
                    chest.SetActive(true);
                    SetInteractable(chest, true);
                }
                gray?.SetActive(false);
                if (i == 1)
                {
                    Debug.Log("第一个宝箱处于呼吸状态");
                }
                // The variant without an update is essential: ShowCoinRewardView would call this
                // method again while the chest's key is still unsaved, and the two would recurse
                // without end.
                ShowCoinRewardViewWithoutUpdate(MonthSignInDataManager.GetRewardCoinNumByIndex(i));
            }
            else
            {
                chest?.SetActive(false);
                gray?.SetActive(true);
                if (MonthSignInDataManager.GetIfGotBigPrizeFirst())
                {
                    ShowCoinRewardViewWithoutUpdate(MonthSignInDataManager.GetRewardCoinNumByIndex(4));
                }
                else
                {
                    // The flag is shared by all months, so the outfit is given once and later
                    // whole months pay coins from chest 4.
                    MonthSignInDataManager.SaveGotBigPrizeFirst();
                    ShowSkinRewardView();
                }
            }
            MonthSignInDataManager.SaveHasGotReward(GetRewardKey(i));
        }
    }

    static void ShowChestAt(GameObject? chest, GameObject? gray, bool paid)
    {
        gray?.SetActive(paid);
        chest?.SetActive(!paid);
        if (!paid && chest is not null)
        {
            chest.transform.localScale = Vector3.one;
            SetInteractable(chest, false);
        }
    }

    static void SetInteractable(GameObject chest, bool on)
    {
        if (chest.GetComponent<Button>() is { } button)
        {
            button.interactable = on;
        }
    }

    void SetBreath(int rewardIndex, Tween tween)
    {
        switch (rewardIndex)
        {
            case 1: reward01Tween = tween; break;
            case 2: reward02Tween = tween; break;
            default: reward03Tween = tween; break;
        }
    }

    void RefershRewardDayText()
    {
        // The three fixed numbers repeat the first entries of RewardDaysCountArr, so a changed
        // threshold must be changed here too.
        SetText(rewardDayText01, DayLabel(7));
        SetText(rewardDayText02, DayLabel(14));
        SetText(rewardDayText03, DayLabel(21));
        SetText(rewardDayText04, DayLabel(monthDayCount));
        coinRewardPopup?.SetActive(false);
    }

    static string DayLabel(int day) => string.Format(CultureInfo.InvariantCulture, Common.GetString("1216", false), day);

    public void ButtonEvent_Reward01() => RewardClicked(1);

    public void ButtonEvent_Reward02() => RewardClicked(2);

    public void ButtonEvent_Reward03() => RewardClicked(3);

    public void ButtonEvent_Reward04() => RewardClicked(4);

    void RewardClicked(int rewardIndex)
    {
        Debug.Log("reward0" + Num(rewardIndex) + " click");
        DealReward(rewardIndex);
    }

    void DealReward(int rewardIndex)
    {
        // SetRewardProgress saves the key of a chest it pays, so a press on a chest that is
        // already breathing ends here.
        if (SignedCount < Threshold(rewardIndex) || Paid(rewardIndex))
        {
            Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "reward{0} click, cannot get reward!", rewardIndex));
        }
        else
        {
            // Saved before the payout, because ShowCoinRewardView refreshes the progress and would
            // otherwise find this chest still due and pay it again.
            MonthSignInDataManager.SaveHasGotReward(GetRewardKey(rewardIndex));
            if (rewardIndex == 4 && !MonthSignInDataManager.GetIfGotBigPrizeFirst())
            {
                MonthSignInDataManager.SaveGotBigPrizeFirst();
                ShowSkinRewardView();
            }
            else
            {
                int coins = MonthSignInDataManager.GetRewardCoinNumByIndex(rewardIndex);
                Debug.Log("奖励金币数 coinCount : " + Num(coins) + " , _rewardIndex : " + Num(rewardIndex));
                ShowCoinRewardView(coins);
            }
        }
        SetRewardProgress();
    }

    void ShowCoinRewardViewWithoutUpdate(int coins)
    {
        SetText(coinRewardPopupText, "+" + Num(coins));
        coinRewardPopup?.SetActive(true);
        // The gold is added as the pop-up is shown, not when it is closed, and also when no pop-up
        // object is set.
        UserData.Single.AddGold(coins);
    }

    void ShowCoinRewardView(int coins)
    {
        ShowCoinRewardViewWithoutUpdate(coins);
        // Call this only after the paid keys are saved, since the refresh pays whatever is still
        // due.
        SetRewardProgress();
    }

    public void ButtonEvent_CloseRewardPopup()
    {
        Debug.Log("close reward popup");
        coinRewardPopup?.SetActive(false);
        // The refresh turns a chest that was breathing behind the pop-up into its grey, paid
        // version.
        SetRewardProgress();
    }

    void ShowSkinRewardView()
    {
        // The calendar closes first, so the outfit screen does not open on top of it.
        ZorvaModule.Instance.UIMgr?.CloseUI(this);
        if (OpenSkinShowView is { } open)
        {
            open(SkinPrizeKey);
        }
        else
        {
            Debug.LogWarning("No outfit-offer screen to hand the prize " + Num(SkinPrizeKey) + " to");
        }
    }
}
