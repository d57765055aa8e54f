/*
 * Plays the CuttSugar level for the end-to-end player by holding and releasing the middle of the
 * screen until the game is over, winning or losing by the length of the hold alone.
 */
using Engine;
using Game.levels;
using Game.levels.CuttSugar;
using Game.MiniFramework.Handle;
using Game.shell;
using CuttLevel = Game.levels.CuttSugar.CuttSugar;

namespace Game.Tests.EndToEnd;

static partial class Solvers
{
    /// <summary>Short holds walk the needle round the shape; a long hold breaks it.</summary>
    [PlaysToLose]
    static void CuttSugar(Player player, bool win)
    {
        var level = (CuttLevel)MapBase.ins!;
        var centre = new Vector2(player.Host.World.ScreenWidth / 2f, player.Host.World.ScreenHeight / 2f);
        player.RunUntil(() => !MaskView.IsRunning && UiHandle.GetWindow<CuttSugarView>() is { } view && view.click is { } c && c.gameObject.activeInHierarchy, 60 * 30, "the candy close-up");
        Until(player, "CuttSugar", () => !level.isGameover, () =>
        {
            player.Host.Press(centre);
            // 1.5 s ends before the warning at 2 s, while 4.5 s passes the four seconds that break
            // the candy.
            player.RunFor(win ? 1.5 : 4.5);
            player.Host.Release(centre);
            player.RunFor(0.2);
        });
    }
}
