/*
 * Shows one day as future, signed, today or missed, and reports clicks on it to the grid's owner.
 * Init stores the day's identity and the callback, clears the backgrounds and lets SetUIItemData
 * light the one that fits. The lit background then doubles as state, because a click is refused
 * while emptyBg is active.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.services.signin;

/// <summary>One day cell of the calendar grid.</summary>
public sealed class PartMonthSignIn : MonoBehaviour
{
    public GameObject? emptyBg;
    public GameObject? WhiteBg;
    public GameObject? GreenBg;
    public GameObject? YellowBg;
    public GameObject? SelectBg;
    public Text? Label_DayNum;
    public int mYearNum;
    public int mMonthNum;
    public int mDayNum;
    public int mItemIndex;
    public bool canClickThisItem = true;
    [NonSerialized] public Action<int, int, int, int>? clickEvent;

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.onClick.AddListener(ButtonEvent_Click);
        }
    }

    public void Init(int index, int year, int month, int day, int dayType, Action<int, int, int, int> click)
    {
        mItemIndex = index;
        mYearNum = year;
        mMonthNum = month;
        mDayNum = day;
        // Assigned rather than added, so a cell reused for another month keeps a single callback.
        clickEvent = click;
        // SetUIItemData only switches a background on, so the earlier ones must go off first. This
        // also clears the selection frame, which the owner has to set again.
        foreach (var bg in new[] { emptyBg, WhiteBg, GreenBg, YellowBg, SelectBg })
        {
            bg?.SetActive(false);
        }
        SetUIItemData(year, month, day, dayType);
    }

    public void SetUIItemData(int year, int month, int day, int dayType)
    {
        // The order of the cases matters: a future day wins over a signed flag, and a signed today
        // turns green instead of yellow.
        bool signed = MonthSignInDataManager.GetIfHasSigninByday(year, month, day);
        (GameObject? bg, Color ink) = dayType switch
        {
            1 => (emptyBg, Palette.SignInDimInk),
            _ when signed => (GreenBg, Color.white),
            0 => (YellowBg, Palette.SignInTodayInk),
            _ => (WhiteBg, Palette.SignInDimInk),
        };
        bg?.SetActive(true);
        if (Label_DayNum is not null)
        {
            Label_DayNum.color = ink;
            Label_DayNum.text = day.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void SetSelected(bool selected) => SelectBg?.SetActive(selected);

    public void SetSigned(bool signed) => GreenBg?.SetActive(signed);

    public void ButtonEvent_Click()
    {
        Debug.Log("btn click --- 01");
        if (emptyBg is not null && emptyBg.activeSelf)
        {
            Debug.Log("未来的日子，不可点击");
            return;
        }
        // Starts each pulse from normal size, so quick repeated clicks do not build on a
        // half-grown cell.
        transform.localScale = Vector3.one;
        transform.DOScale(1.08f, 0.15f).SetEase(Ease.OutCubic).OnComplete(() => transform.localScale = Vector3.one);
        clickEvent?.Invoke(mItemIndex, mYearNum, mMonthNum, mDayNum);
    }
}
