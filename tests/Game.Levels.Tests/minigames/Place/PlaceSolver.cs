/*
 * Plays the Place level for an end-to-end player by tapping yes or no whenever the buttons are up,
 * matching her pick to win.
 */
using Game.levels;
using Game.MiniFramework.Handle;
using Game.minigames.Place;
using PlaceLevel = Game.minigames.Place.Place;

namespace Game.Tests.EndToEnd;

static partial class Solvers
{
    /// <summary>Each stage: once the answer buttons are up, answer as she chose.</summary>
    static void Place(Player player, bool win)
    {
        var level = (PlaceLevel)MapBase.ins!;
        Until(player, "Place", () => UiHandle.GetWindow<PlaceMainView>() is { btns: { } b } && b.gameObject.activeInHierarchy, () =>
        {
            // Her pick is read again at each tap; to lose after a yes pick, the test is false and
            // "No" is tapped.
            var button = UiHandle.GetWindow<PlaceMainView>()!.btns!.Find(level.npcSelectYes == win ? "Yes" : "No")!;
            player.Host.Tap(player.Host.ScreenPointOf(button.gameObject));
        });
    }
}
