using Engine;
using Engine.UI;
using Game.levels;

namespace Game.minigames.Slap;

/// <summary>The Slap screen: starts the play on its first frame and shows the spoken lines at the top and the bottom.</summary>
public sealed class SlapView : LevelScreen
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
        OpenSkip();
    }

    /// <summary>Shows a line, then after <paramref name="delay"/> seconds hides its bubble and runs <paramref name="end"/>.</summary>
    public void ShowDialog(string textKey, bool top, float delay, Action? end) =>
        ShowLine(top ? Label_DialogTop : Label_DialogBottom, textKey, delay, end);
}
