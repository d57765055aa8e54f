/*
 * Drives the paging, button wiring and claim-by-video of the monthly calendar. It holds two dates
 * side by side: today (yearNum, monthNum, dayNum) and the viewed month (yearNumTemp,
 * monthNumTemp), which the arrows move. Awake binds the buttons, and Start reads today and draws.
 * Every later change of month or day ends in UpdateMonthAndUI, which computes the month's layout
 * before it refreshes cells, arrows, progress and chest texts. The shell calls ReadTodayIfItTurned
 * when it shows the window again.
 */
using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.services.ads;
using Game.shell;
using Game.strings;

namespace Game.services.signin;

/// <summary>
/// The monthly sign-in calendar: a grid of day cells for the viewed month, arrows over the current month and
/// the five before it, a progress bar with four chests, and one claim area with the claim, claim-by-video or
/// greyed button. Rules and storage are <see cref="MonthSignInDataManager"/>'s.
/// </summary>
public sealed partial class ZorvaMonthSignInView : ZorvaUIBase
{
    public const int SkinPrizeKey = 1022;

    public List<PartMonthSignIn> monthSignInItemList = [];
    public Text? monthText;
    public Text? adsClaimBtnText;
    public Text? claimBtnText;
    public Text? grayClaimBtnText;
    public GameObject? leftBtn;
    public GameObject? rightBtn;
    public Image? rewardYellowBar;
    public GameObject? reward01;
    public GameObject? reward02;
    public GameObject? reward03;
    public GameObject? reward04;
    [NonSerialized] Tween? reward01Tween;
    [NonSerialized] Tween? reward02Tween;
    [NonSerialized] Tween? reward03Tween;
#pragma warning disable CS0649 // chest 4 never breathes
    [NonSerialized] Tween? reward04Tween;
#pragma warning restore CS0649
    public GameObject? grayReward01;
    public GameObject? grayReward02;
    public GameObject? grayReward03;
    public GameObject? grayReward04;
    public GameObject? mBox;
    public GameObject? msg;
    public Text? rewardDayText01;
    public Text? rewardDayText02;
    public Text? rewardDayText03;
    public Text? rewardDayText04;
    public Text? signedCountText;
    public GameObject? coinRewardPopup;
    public Text? coinRewardPopupText;
    public GameObject? skinRewardPopup;
    public GameObject? claimBtnAds;
    public GameObject? claimBtn;
    public GameObject? claimBtnGray;
    public GameObject? closeBtn;

    /// <summary>
    /// Layout of the viewed month, written by SetData; it goes stale as soon as monthNumTemp or
    /// yearNumTemp changes without a new SetData.
    /// </summary>
    int startDay;
    int monthNum;
    int yearNum;
    int dayNum;
    int monthDayCount;
    /// <summary>
    /// The viewed month, equal to today's until an arrow is pressed; today's own fields stay
    /// untouched by paging, so the arrow limits can compare the two.
    /// </summary>
    int monthNumTemp;
    int yearNumTemp;
    int dayNumTemp;

    /// <summary>
    /// Cell indexes start at -1 for "none", because 0 is a valid list index.
    /// </summary>
    int lastSelectIndex = -1;
    int todayItemIndex = -1;
    int maxSignedIndex = -1;
    int tempMonthLastDayIndex = -1;
    int selectIndex = -1;
    int selectYear = -1;
    int selectMonth = -1;
    int selectDay = -1;

    /// <summary>A claim-by-video is playing.</summary>
    bool watching;

    /// <summary>Hands the outfit prize to the game's outfit-offer screen; set by the shell at start-up.</summary>
    public static Action<int>? OpenSkinShowView;

    /// <summary>
    /// The hook is dropped on a static reset, so it has to be set again afterwards.
    /// </summary>
    static ZorvaMonthSignInView() => World.RegisterStaticReset(static () => OpenSkinShowView = null);

    // The viewed month and the selection, for the shell and tests.
    public int ViewedYear => yearNumTemp;

    public int ViewedMonth => monthNumTemp;

    public (int Year, int Month, int Day) SelectedDay => (selectYear, selectMonth, selectDay);

    public int FramedIndex => lastSelectIndex;

    protected override void Awake()
    {
        // The base call comes first: it sets mRect, lowers the top edge on notched screens and
        // runs OnInit.
        base.Awake();
        Bind(closeBtn, ButtonEvent_Close);
        Bind(leftBtn, ButtonEvent_Left);
        Bind(rightBtn, ButtonEvent_Right);
        Bind(reward01, ButtonEvent_Reward01);
        Bind(reward02, ButtonEvent_Reward02);
        Bind(reward03, ButtonEvent_Reward03);
        Bind(reward04, ButtonEvent_Reward04);
        Bind(claimBtn, ButtonEvent_ClaimBtn);
        Bind(claimBtnAds, ButtonEvent_ClaimAdsBtn);
        // Both popups are bound on their own root object, so the popup itself is the button that
        // closes it.
        Bind(coinRewardPopup, ButtonEvent_CloseRewardPopup);
        Bind(skinRewardPopup, EventClick_CloseSkinRewardView);
    }

    /// <summary>
    /// A target that is null or carries no Button is skipped silently, so a layout may leave a
    /// button out. Listeners add up: binding the same target twice would run its action twice per
    /// click.
    /// </summary>
    static void Bind(GameObject? target, Action action)
    {
        if (target?.GetComponent<Button>() is { } button)
        {
            button.onClick.AddListener(() => action());
        }
    }

    protected override void Start()
    {
        Debug.Log("Open UINewChestView --  00");
        // Has to precede the drawing: until it runs, the viewed year and month are 0, which is no
        // month to lay out.
        PrepareData();
        UpdateMonthAndUI();
    }

    void PrepareData()
    {
        var now = Time.Now;
        yearNum = now.Year;
        monthNum = now.Month;
        dayNum = now.Day;
        // The view returns to the current month, which also discards any paging done before a day
        // change.
        yearNumTemp = yearNum;
        monthNumTemp = monthNum;
    }

    /// <summary>
    /// Opened again on a later day than the one it read (the game kept running past midnight): today is read
    /// anew, so the new day shows as today and can be signed; the same day keeps the window as it was left.
    /// </summary>
    public void ReadTodayIfItTurned()
    {
        var now = Time.Now;
        // yearNum is 0 until Start has run; Start then reads today itself, so nothing is due here.
        // Year, month and day are compared together, so the same day number in another month still
        // counts as a new day.
        if (yearNum == 0 || (now.Year, now.Month, now.Day) == (yearNum, monthNum, dayNum))
        {
            return;
        }
        PrepareData();
        UpdateMonthAndUI();
    }

    void UpdateMonthAndUI()
    {
        // Goes first, so that the month length and first weekday already belong to the viewed
        // month when the rest is refreshed.
        SetData();
        RefershUI();
        RefershLeftRightBtns();
        SetRewardProgress();
        RefershRewardDayText();
    }

    void SetData()
    {
        monthDayCount = MonthSignInDataManager.GetDayCountByMonthNum(yearNumTemp, monthNumTemp);
        startDay = MonthSignInDataManager.GetWeekFromDayByMonthNum(yearNumTemp, monthNumTemp);
    }

    public void ButtonEvent_Close()
    {
        // The window is hidden and its own close hooks have run before the module's OnClose is
        // raised. Without a window manager Close does nothing, yet OnClose is still raised.
        Close();
        ZorvaModule.Instance.OnClose?.Invoke();
    }

    public void ButtonEvent_Left()
    {
        monthNumTemp--;
        // Steps over the year's edge: from January 2025 the month becomes 0, then 12, and the year
        // 2024. The limit of how far back one can go lies in the arrow's visibility, not here.
        if (monthNumTemp < 1)
        {
            monthNumTemp = 12;
            yearNumTemp--;
        }
        AfterMonthStep("ButtonEvent_Left monthNumTemp : ");
    }

    public void ButtonEvent_Right()
    {
        monthNumTemp++;
        if (monthNumTemp > 12)
        {
            monthNumTemp = 1;
            yearNumTemp++;
        }
        AfterMonthStep("ButtonEvent_Right monthNumTemp : ");
    }

    void AfterMonthStep(string logHead)
    {
        RefershLeftRightBtns();
        // Here dayNumTemp takes the number of days in the viewed month, not a day of the calendar.
        dayNumTemp = MonthSignInDataManager.GetDayCountByMonthNum(yearNumTemp, monthNumTemp);
        Debug.Log(logHead + Num(monthNumTemp) + " , yearNumTemp : " + Num(yearNumTemp) + " , dayNumTemp : " + Num(dayNumTemp));
        UpdateMonthAndUI();
    }

    void RefershLeftRightBtns()
    {
        // The text starts with year and month, split by '_'. If it begins "2024_10", the left
        // arrow hides on October 2024 and stays on January 2025, since the month is compared only
        // within the same year.
        var oldest = MonthSignInDataManager.GetLast6MonthDate().Split('_');
        int oldestYear = int.Parse(oldest[0], CultureInfo.InvariantCulture);
        int oldestMonth = int.Parse(oldest[1], CultureInfo.InvariantCulture);
        bool atOldest = yearNumTemp < oldestYear || (yearNumTemp == oldestYear && monthNumTemp <= oldestMonth);
        leftBtn?.SetActive(!atOldest);
        // True on today's month and on anything later, so the right arrow cannot lead into the
        // future.
        bool atNewest = yearNum < yearNumTemp || (yearNum == yearNumTemp && monthNumTemp >= monthNum);
        rightBtn?.SetActive(!atNewest);
    }

    public void ButtonEvent_ClaimAdsBtn()
    {
        if (AdsManager.IsRewardedVideoReady())
        {
            // The plain claim handler is passed as the callback, so a claim by video runs the same
            // code as the claim button. The two lambdas let the offer read and set the watching
            // flag of this window.
            RewardedOffer.Show(AdsManager.ERewardVideoType.NewMonthSignIn, () => watching, b => watching = b, ButtonEvent_ClaimBtn);
            return;
        }
        // An active box is still rising from an earlier tap; starting again would add a second
        // move from its half-way position.
        if (mBox is null || mBox.activeSelf)
        {
            return;
        }
        if (mBox.transform.Find("Text")?.GetComponent<Text>() is { } text)
        {
            text.text = Common.GetString("1012", false);
        }
        mBox.SetActive(true);
        var box = mBox.transform;
        // The message rises 200 units in 1.5 seconds, then is put back to local zero and hidden,
        // so the next showing starts from there and the active check above lets it through.
        box.DOLocalMoveY(box.localPosition.y + 200f, 1.5f).OnComplete(() =>
        {
            box.localPosition = Vector3.zero;
            box.gameObject.SetActive(false);
        });
    }

    public void EventClick_CloseSkinRewardView() => skinRewardPopup?.SetActive(false);

    static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    // The months' names from the text table; English reads "January" ... and "JAN" ... "SEPT" ....
    static string ShortName(int month) => Common.GetString(StringsCfg.MonthShortKey(month), false);

    static string LongName(int month) => Common.GetString(StringsCfg.MonthKey(month), false);
}
