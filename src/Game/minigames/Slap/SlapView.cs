using Engine;
using Game.levels;

namespace Game.minigames.Slap;

/// <summary>The Slap screen: starts the play on its first frame and shows the spoken lines at the top and the bottom.</summary>
public sealed class SlapView : LineScreen
{
    public static SlapView? Instance;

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
}
