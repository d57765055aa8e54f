/*
 * Plays the drawing level for the end-to-end tests: it waits for the controls, drags 50 pixels
 * from the face's centre and taps confirm once the button is up.
 */
using Engine;
using Game.levels;
using Game.levels.Grimace;
using Game.MiniFramework.Handle;
using GrimaceLevel = Game.levels.Grimace.Grimace;

namespace Game.Tests.EndToEnd;

static partial class Solvers
{
    /// <summary>Draws a short stroke on her face, then confirms.</summary>
    static void Grimace(Player player, bool win)
    {
        // Confirming after a stroke leads to the win screen, so both values of the flag play
        // alike.
        _ = win;
        var level = (GrimaceLevel)MapBase.ins!;
        player.RunUntil(() => UiHandle.GetWindow<GrimaceMainView>() is { } v && v.node.click!.gameObject.activeSelf, 60 * 20, "the drawing controls");
        var face = Screen(level.inkCanvas!.transform.position);
        var view = UiHandle.GetWindow<GrimaceMainView>()!;
        player.Host.Drag(face, face + new Vector2(50f, 0f), 5);
        player.Step(1);
        player.RunUntil(() => view.node.sureBtn!.gameObject.activeInHierarchy, 120, "the confirm button");
        player.Tap(view.node.sureBtn!.gameObject);
    }
}
