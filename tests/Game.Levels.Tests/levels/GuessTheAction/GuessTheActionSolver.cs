using Game.levels.GuessTheAction;
using Game.MiniFramework.Handle;

namespace Game.Tests.EndToEnd;

static partial class Solvers
{
    /// <summary>Each stage: once her pose is struck and the answers have popped in, taps the right one (or a wrong one).</summary>
    [PlaysToLose]
    static void GuessTheAction(Player player, bool win)
    {
        Until(player, "GuessTheAction", () => UiHandle.GetWindow<GuessTheActionView>() is { } v && v && v.gameObject.activeInHierarchy
            && !v.isClicked && v.btns[v.rightSelectIndex] is { } right && right.trs.gameObject.activeInHierarchy && right.trs.localScale.x > 0.99f, () =>
        {
            var view = UiHandle.GetWindow<GuessTheActionView>()!;
            var pick = win ? view.btns[view.rightSelectIndex]
                : view.btns.First(b => b.index != view.rightSelectIndex && b.trs.gameObject.activeInHierarchy);
            player.Host.Tap(pick.trs.gameObject);
        });
    }
}
