/*
 * Plays the juice level for the end-to-end player by handing Until a condition, the strip being
 * visible, and an action that taps one open card and waits 1.2 seconds for it to leave.
 */
using System.Globalization;
using Game.levels.GuessJuice;
using Game.MiniFramework.Handle;

namespace Game.Tests.EndToEnd;

static partial class Solvers
{
    /// <summary>Each turn: tap two cards of the strip.</summary>
    static void GuessJuice(Player player, bool win)
    {
        // The picks are the same whether a win or a loss is wanted.
        _ = win;
        Until(player, "GuessJuice", () => UiHandle.GetWindow<GuessJuiceView>() is { selectRectTransform: { } s } && s.gameObject.activeInHierarchy, () =>
        {
            var view = UiHandle.GetWindow<GuessJuiceView>()!;
            var content = view.content!;
            for (int i = 0; i < content.childCount; i++)
            {
                var card = content.GetChild(i);
                // A card's name is its index in itemArr. A taken card has shrunk below half size,
                // and a locked one is passed over.
                if (card.localScale.x > 0.5f && !view.itemArr[int.Parse(card.name, CultureInfo.InvariantCulture)].isLock)
                {
                    player.Host.Tap(card.gameObject);
                    player.RunFor(1.2);
                    return;
                }
            }
        });
    }
}
