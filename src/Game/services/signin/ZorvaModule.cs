/*
 * Creates the calendar's host object on first use and controls when its window opens and closes.
 * Instance builds the object, UIMgr finds the window manager among its children, and
 * OpenMonthSignIn opens the view through it. Whether the calendar may be offered depends on stored
 * progress, today's signed flag and todayShowed, which lives only in memory.
 */
using Engine;
using Game.services.ads;

namespace Game.services.signin;

/// <summary>
/// The sign-in calendar's one entry point: made once from the "ZorvaModule" template and kept across scene
/// loads. It decides whether the calendar may open by itself and opens it with the banner hidden.
/// </summary>
public sealed class ZorvaModule : MonoBehaviour
{
    public const string TemplatePath = "ZorvaModule";

    public bool showInProgress = true;
#pragma warning disable CS0067 // subscribers may be added; nothing raises them
    public event Action? OnEnter;
    public event Action? OnExit;
#pragma warning restore CS0067
    public Action? OnClose;
    public bool todayShowed;
    [NonSerialized] ZorvaUIManager? mUIMgr;

    static ZorvaModule? mInstance;

    /// <summary>
    /// Clears the static reference on a static reset, so the next access to Instance builds a new
    /// object.
    /// </summary>
    static ZorvaModule() => World.RegisterStaticReset(static () => mInstance = null);

    public static ZorvaModule Instance
    {
        get
        {
            if (mInstance)
            {
                return mInstance!;
            }
            var template = Resources.Load<GameObject>(TemplatePath);
            // Without the template a bare object is made; it has no window manager child, so UIMgr
            // stays null and the null-conditional open and close calls do nothing.
            var go = template is null ? new GameObject(TemplatePath) : Instantiate(template);
            mInstance = go.AddComponent<ZorvaModule>();
            go.SetActive(true);
            DontDestroyOnLoad(go);
            return mInstance;
        }
    }

    /// <summary>
    /// Inactive children are searched too, and the first hit is cached.
    /// </summary>
    public ZorvaUIManager? UIMgr => mUIMgr ??= GetComponentInChildren<ZorvaUIManager>(true);

    public bool IsCanShowDailyRewards => PlayerPrefs.GetInt("Pleck_MinLevel") > 0 && !todayShowed && !TodaySigned;

    public bool TodaySigned
    {
        get
        {
            var today = Time.Now;
            return MonthSignInDataManager.GetIfHasSigninByday(today.Year, today.Month, today.Day);
        }
    }

    public void OpenMonthSignIn(Action? closeCallback)
    {
        // Set before the view opens, so the callback is already in place when the window appears.
        OnClose = () =>
        {
            closeCallback?.Invoke();
            AdsManager.ShowBanner();
        };
        UIMgr?.OpenUI<ZorvaMonthSignInView>()?.ReadTodayIfItTurned();
        // The stored time is that of opening the calendar, whether or not a day is then claimed.
        PlayerPrefs.SetInt("last_claim_time", (int)new DateTimeOffset(Time.Now).ToUnixTimeSeconds());
        showInProgress = false;
        AdsManager.HideBanner();
        todayShowed = true;
    }

    public void CloseMonthSignIn()
    {
        UIMgr?.CloseUI<ZorvaMonthSignInView>();
        AdsManager.ShowBanner();
    }

    public long GetLastClaimTime() => PlayerPrefs.GetInt("last_claim_time");

    public int GetIntervalTime() => PlayerPrefs.GetInt("IntervalTime", 86400);

    /// <summary>
    /// The fallback equals the value tested, so this is true while the key has never been written.
    /// </summary>
    public bool FirstLogin() => PlayerPrefs.GetInt("first_login", 10000) == 10000;
}
