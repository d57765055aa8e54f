using System.Reflection;
using Engine;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;

namespace Game.levels.Guess;

/// <summary>
/// Opens the shared result and skip screens by class name, so this level does not depend on where they
/// live; a screen that is not in the game yet is logged and skipped.
/// </summary>
public static class LevelScreens
{
    public const string Win = "EndView";
    public const string Skip = "SkipView";

    static readonly MethodInfo openWindow = typeof(UiHandle).GetMethod(nameof(UiHandle.OpenWindow))!;

    /// <summary>Every screen asked for, in order.</summary>
    public static readonly List<string> Requested = [];

    static LevelScreens() => World.RegisterStaticReset(static () => Requested.Clear());

    public static BaseView? Open(string screen)
    {
        Requested.Add(screen);
        var type = typeof(BaseView).Assembly.GetTypes()
            .FirstOrDefault(t => t.Name == screen && typeof(BaseView).IsAssignableFrom(t) && !t.IsAbstract);
        if (type is null)
        {
            Debug.LogWarning("LevelScreens: no screen " + screen + " yet");
            return null;
        }
        return (BaseView?)openWindow.MakeGenericMethod(type).Invoke(null, [-1, Array.Empty<object>()]);
    }
}
