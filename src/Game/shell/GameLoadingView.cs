using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;

namespace Game.shell;

/// <summary>
/// The loading screen with its progress bar; at most one is open. It removes itself 7 s after it opens (a 3 s
/// fill animation, then 4 s) unless <see cref="Remove"/> closes it first. Close-all leaves it open.
/// </summary>
public sealed class GameLoadingView : BaseView
{
    public const string AlreadyExists = "GameLoading already exist!";

    static GameLoadingView? _ins;

    /// <summary>What the screen calls when it is removed; replaced by every <see cref="Create"/>.</summary>
    public static Action? callback;

    public Image? ios_logo;
    public Image? android_logo;

    /// <summary>Shows the progress set from outside, 0 to 1.</summary>
    public Image? progressBar;

    /// <summary>Tells the progress in words.</summary>
    public Text? percentText;

    bool labelsFilled;

    [NonSerialized]
    public Tween? loadingTween;

    [NonSerialized]
    Image? value;

    static GameLoadingView() => World.RegisterStaticReset(static () =>
    {
        _ins = null;
        callback = null;
    });

    /// <summary>The open loading screen, or null.</summary>
    public static GameLoadingView? ins => _ins ? _ins : null;

    /// <summary>Opens the loading screen; a second one while one is open is an error and opens nothing.</summary>
    public static void Create(Action? call)
    {
        if (ins is not null)
        {
            throw new InvalidOperationException(AlreadyExists);
        }
        callback = call;
        _ins = UiHandle.OpenWindow<GameLoadingView>(-1);
    }

    /// <summary>
    /// Keeps the open loading screen for a further download: removals scheduled on it so far are called off,
    /// so it stays until the next <see cref="Remove"/>. False when none is open.
    /// </summary>
    public static bool Reuse()
    {
        if (ins is not { } view)
        {
            return false;
        }
        view.StopAllCoroutines();
        return true;
    }

    public static void SetProgress(float n)
    {
        if (ins is { progressBar: { } bar })
        {
            bar.fillAmount = n;
        }
    }

    /// <summary>Closes the loading screen after <paramref name="delayTime"/> seconds of game time.</summary>
    public static void Remove(float delayTime)
    {
        if (ins is not { } view)
        {
            return;
        }
        // Scheduled on the screen itself: once an earlier removal has closed it, this one never runs.
        StaticUtils.DelayToDo(view, delayTime, () =>
        {
            callback?.Invoke();
            UiHandle.CloseWindow<GameLoadingView>();
            if (_ins == view)
            {
                _ins = null;
            }
        });
    }

    protected override void Awake()
    {
        if (ios_logo is not null)
        {
            ios_logo.gameObject.SetActive(false);
        }
        if (android_logo is not null)
        {
            android_logo.gameObject.SetActive(true);
        }
        closeIsDestroy = true;
        isEscrowOn = false;
        value = transform.Find("pro/value")?.GetComponent<Image>();
        loadingTween = DOVirtual.Float(0f, 1f, 3f, v =>
        {
            if (value is null)
            {
                return;
            }
            value.fillAmount = v;
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "loading progress: {0}", v));
            if (v >= 1f)
            {
                Remove(4f);
            }
        }).SetLink(gameObject);
    }

    protected override void LateUpdate()
    {
        // Opened at start-up while the text table still loads: its labels fill in once it is there.
        if (!labelsFilled && Conf.isInitOk)
        {
            labelsFilled = true;
            foreach (var label in GetComponentsInChildren<LocalizatioTex>(true))
            {
                label.Refresh();
            }
        }
        if (progressBar is null)
        {
            return;
        }
        float fill = Math.Clamp(progressBar.fillAmount, 0f, 1f);
        if (percentText is not null)
        {
            // The table may still be loading on the first frames: the bare percentage until then.
            var percent = ((int)MathF.Round(fill * 100f)).ToString(CultureInfo.InvariantCulture);
            var format = Common.GetString("1205", false);
            percentText.text = format.Length > 0 ? string.Format(CultureInfo.InvariantCulture, format, percent) : percent + "%";
        }
        ShowFill(progressBar, fill);
        if (value is not null)
        {
            ShowFill(value, Math.Clamp(value.fillAmount, 0f, 1f));
        }
    }

    /// <summary>The bars are rounded, so their fill shows as width along the track.</summary>
    static void ShowFill(Image bar, float fill)
    {
        var rect = (RectTransform)bar.transform;
        var inset = rect.anchoredPosition.x;
        var track = rect.parent is RectTransform parent ? parent.rect.width - 2f * inset : 0f;
        var height = rect.sizeDelta.y;
        rect.sizeDelta = new Vector2(Math.Max(height, track * fill), height);
        bar.enabled = fill > 0f;
    }

    protected override void OnDestroy()
    {
        if (_ins == this)
        {
            _ins = null;
        }
        base.OnDestroy();
    }
}
