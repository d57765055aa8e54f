/*
 * Gives the module's windows their shared life cycle. Awake fits the top edge to a notched screen
 * and then calls OnInit, while ZorvaUIManager calls OnOpen, OnFocus and OnClose as it shows,
 * covers and hides a window. Close goes back through that manager, so its stack stays in step with
 * what is visible.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.services.signin;

/// <summary>A window of the sign-in module: open, close and focus hooks, and a top edge kept below a notch.</summary>
public class ZorvaUIBase : MonoBehaviour
{
    /// <summary>
    /// Called by the base OnClose; an override that leaves out the base call silences it.
    /// </summary>
    public Action? DelClose;
    /// <summary>
    /// Read by the manager at opening and again at closing, so it must not change in between: a
    /// window opened as stacked and closed as unstacked would stay in the stack.
    /// </summary>
    public bool IsStack = true;
    public bool AdaptIphoneX = true;
    protected RectTransform? mRect;
    public float mOffsetY = 80f;

    [NonSerialized] bool adapted;

    public bool IsOpened => gameObject.activeSelf;

    public virtual void OnInit()
    {
    }

    public virtual void OnOpen()
    {
    }

    public virtual void OnClose() => DelClose?.Invoke();

    public virtual void OnFocus(bool focused)
    {
    }

    /// <summary>
    /// Does nothing while the module has no window manager.
    /// </summary>
    public void Close() => ZorvaModule.Instance.UIMgr?.CloseUI(this);

    public void BindBtn(Button btn, Action action, ZorvaAudioClipType clipType) => ZorvaUtils.BindBtn(btn, action, clipType);

    protected override void Awake()
    {
        mRect = transform as RectTransform;
        if (AdaptIphoneX && !adapted && mRect is not null && IsIphoneX)
        {
            // Puts the top edge mOffsetY units below its top anchor and keeps the right edge as it
            // was.
            mRect.offsetMax = new Vector2(mRect.offsetMax.x, -mOffsetY);
        }
        adapted = true;
        OnInit();
    }

    /// <summary>A notched phone by its model name, else any screen taller than 1.95 times its width.</summary>
    public static bool IsIphoneX
    {
        get
        {
            var model = DeviceInfo.Current.Model ?? "";
            if (model.Contains("iPhone", StringComparison.Ordinal))
            {
                var parts = model.Replace("iPhone", "", StringComparison.Ordinal).Split(',');
                if (parts.Length >= 2
                    && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int major)
                    && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int minor))
                {
                    // Tested before the general "above 10" rule, which would otherwise accept 12,8
                    // as notched. So "iPhone12,1" gives true and "iPhone12,8" false, while
                    // "iPhone10,4" matches no rule and falls to the screen ratio.
                    if (major == 12)
                    {
                        return minor != 8;
                    }
                    if (major == 10 && minor is 3 or 6)
                    {
                        return true;
                    }
                    if (major > 10)
                    {
                        return true;
                    }
                }
            }
            // The cast keeps the fraction: 2436 by 1125 gives about 2.17 and counts as notched,
            // 1334 by 750 gives about 1.78 and does not. A width of 0 yields false instead of a
            // division by zero.
            return Screen.width > 0 && (float)Screen.height / Screen.width > 1.95f;
        }
    }
}
