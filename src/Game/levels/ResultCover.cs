using Engine;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;

namespace Game.levels;

/// <summary>While the win or fail screen is up, the level's own screens give way to it: faded out and letting taps through.</summary>
public static class ResultCover
{
    public static bool Shown() => Open<Game.meta.EndView>() || Open<Game.meta.GameoverView>();

    /// <summary>Fades <paramref name="screen"/> out or back in when the result screen came or went; <paramref name="covered"/> keeps the last state.</summary>
    public static void Follow(Component screen, ref bool covered)
    {
        ArgumentNullException.ThrowIfNull(screen);
        bool result = Shown();
        if (result == covered)
        {
            return;
        }
        covered = result;
        var group = screen.GetComponent<CanvasGroup>() ?? screen.gameObject.AddComponent<CanvasGroup>();
        group.alpha = result ? 0f : 1f;
        group.blocksRaycasts = !result;
    }

    static bool Open<T>() where T : BaseView => UiHandle.GetWindow<T>() is { } view && view && view.gameObject.activeInHierarchy;
}
