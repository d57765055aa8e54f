using System.Collections;
using Engine;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.shell;

namespace Game.minigames.Slap;

/// <summary>The Slap screen: starts the play on its first frame and shows the spoken lines at the top and the bottom.</summary>
public sealed class SlapView : BaseView
{
    public static SlapView? Instance;

    public Text? Label_DialogTop;
    public Text? Label_DialogBottom;

    static SlapView() => World.RegisterStaticReset(static () => Instance = null);

    protected override void Awake()
    {
        closeIsDestroy = true;
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
        base.OnDestroy();
    }

    protected override void Start()
    {
        if (Slap.Instance is { } level && level)
        {
            level.Begin();
        }
        UiHandle.OpenWindow<SkipView>(-1);
    }

    /// <summary>Shows a line, then after <paramref name="delay"/> seconds hides its bubble and runs <paramref name="end"/>.</summary>
    public void ShowDialog(string textKey, bool top, float delay, Action? end)
    {
        var label = top ? Label_DialogTop : Label_DialogBottom;
        if (!label)
        {
            end?.Invoke();
            return;
        }
        label!.text = Common.GetString(textKey, false);
        var bubble = (label.transform.parent ?? label.transform).gameObject;
        bubble.SetActive(true);
        StartCoroutine(HideDialog(bubble, delay, end));
    }

    public static IEnumerator HideDialog(GameObject bubble, float delay, Action? end)
    {
        yield return new WaitForSeconds(delay);
        bubble.SetActive(false);
        end?.Invoke();
    }
}
