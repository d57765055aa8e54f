using Engine;
using Game.levels;
using Game.MiniFramework.Handle;
using ShakeLevel = Game.minigames.Shake.Shake;

namespace Game.Tests.EndToEnd;

static partial class Solvers
{
    /// <summary>
    /// On her turn's hand-back, slow strokes up and down until the bottle is just past its last stage, then the
    /// give button: she shakes it over the top and it bursts in her hands. To lose, keeps shaking until it bursts.
    /// </summary>
    static void Shake(Player player, bool win)
    {
        var finger = new Vector2(player.Host.World.ScreenWidth / 2f, player.Host.World.ScreenHeight * 0.42f);
        Until(player, "Shake", () => MapBase.ins is ShakeLevel { isPlayerCanAction: true }, () =>
        {
            var level = (ShakeLevel)MapBase.ins!;
            float target = level.eachBottleLevels[4] + 3f;
            player.Host.Press(finger);
            player.Step(2);
            for (int stroke = 0; stroke < 400 && level.isPlayerCanAction && (!win || level.bottleLevelByScore < target); stroke++)
            {
                player.Host.MoveTo(finger + new Vector2(0f, stroke % 2 == 0 ? 40f : -40f));
                player.Step(8);
            }
            player.Host.Release(finger);
            player.Step(2);
            if (level.isPlayerCanAction && UiHandle.GetWindow<Game.minigames.Shake.ShakeMainView>() is { } view && view.node!.GiveButton.gameObject.activeInHierarchy)
            {
                player.Tap(view.node.GiveButton.gameObject);
            }
        });
    }
}
