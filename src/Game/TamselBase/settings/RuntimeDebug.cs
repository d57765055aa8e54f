using System.Globalization;
using Engine;

namespace Game.TamselBase.settings;

/// <summary>
/// A hidden switch: tapping the screen regions of <see cref="CommandPositions"/> in order flips it, and its
/// listeners hear the new state. Taps are screen pixels from the bottom-left corner.
/// </summary>
public partial class RuntimeDebug
{
    /// <summary>The tap radius as a fraction of the screen width.</summary>
    public float areaRatio = 0.2f;

    /// <summary>The sequence, first step first.</summary>
    public CommandPosEnum[]? CommandPositions;

    public int currentInx;

    public bool IsSomethingEnabled;

    /// <summary>Where the pointer was at its last press.</summary>
    [NonSerialized]
    public Vector2 pointerPosition;

    /// <summary>Listeners told the new switch state.</summary>
    public event Action<bool>? OnEnableStateChanged;

    /// <summary>The tap radius in pixels.</summary>
    public int areaInPixel => (int)(areaRatio * Screen.width);

    /// <summary>Makes an object named <paramref name="cmdName"/> carrying a switch over <paramref name="cmds"/> (kept, not copied).</summary>
    public static RuntimeDebug CreateRuntimeCommand(string cmdName, CommandPosEnum[] cmds, Action<bool> onEnableStateChanged)
    {
        var debug = new GameObject(cmdName).AddComponent<RuntimeDebug>();
        debug.CommandPositions = cmds;
        debug.OnEnableStateChanged += onEnableStateChanged;
        return debug;
    }

    /// <summary>Adds a further listener.</summary>
    public void SetOnEnableStateChangedCallback(Action<bool> callback) => OnEnableStateChanged += callback;

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        PrimaryPointerPresses.Of(World.Current);
    }

    protected override void Update()
    {
        if (CommandPositions is null || CommandPositions.Length == 0)
        {
            return;
        }
        if (currentInx >= CommandPositions.Length)
        {
            currentInx = 0;
            IsSomethingEnabled = !IsSomethingEnabled;
            OnEnableStateChanged?.Invoke(IsSomethingEnabled);
            Debug.LogWarning("Succeed: " + name + "enabled " + (IsSomethingEnabled ? "True" : "False"));
        }
        var presses = PrimaryPointerPresses.Of(World.Current);
        if (presses.Pressed)
        {
            pointerPosition = presses.Position;
            Check();
        }
    }

    /// <summary>Whether the pointer position lies within <see cref="areaInPixel"/> of the region's anchor.</summary>
    public bool ValidateClickPos(CommandPosEnum targetPosEnum) => Hits(pointerPosition, targetPosEnum);

    /// <summary>Whether a point lies within <see cref="areaInPixel"/> of the region's anchor; edge included.</summary>
    public bool Hits(Vector2 point, CommandPosEnum region)
    {
        if (Anchor(region) is not { } anchor)
        {
            return false;
        }
        double dx = point.x - anchor.x;
        double dy = point.y - anchor.y;
        return Math.Sqrt(dx * dx + dy * dy) <= areaInPixel;
    }

    /// <summary>Evaluates one tap at the pointer position against the sequence.</summary>
    public void Check()
    {
        var cmds = CommandPositions;
        if (cmds is null || cmds.Length == 0)
        {
            return;
        }
        if (currentInx < cmds.Length && ValidateClickPos(cmds[currentInx]))
        {
            LogPassed(cmds[currentInx]);
            currentInx++;
            return;
        }
        if (currentInx >= 2 && currentInx < cmds.Length)
        {
            Debug.Log("failed: " + cmds[currentInx] + "    <----" + Text(currentInx));
        }
        currentInx = 0;
        if (ValidateClickPos(cmds[0]))
        {
            LogPassed(cmds[0]);
            currentInx = 1;
        }
    }

    void LogPassed(CommandPosEnum region) =>
        Debug.Log("Passed: " + name + "     " + region + "    <----" + Text(currentInx));

    static Vector2? Anchor(CommandPosEnum region)
    {
        float w = Screen.width, h = Screen.height;
        return region switch
        {
            CommandPosEnum.LeftTop => new Vector2(0f, h),
            CommandPosEnum.Top => new Vector2(w / 2f, h),
            CommandPosEnum.RightTop => new Vector2(w, h),
            CommandPosEnum.Right => new Vector2(w, h / 2f),
            CommandPosEnum.RightBottom => new Vector2(w, 0f),
            CommandPosEnum.Bottom => new Vector2(w / 2f, 0f),
            CommandPosEnum.LeftBottom => new Vector2(0f, 0f),
            CommandPosEnum.Left => new Vector2(0f, h / 2f),
            _ => null,
        };
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
