/*
 * Taps whichever truth-or-dare prompt is showing. The active mode panel takes precedence over
 * listed answers, and index 0 relies on the wait condition having found the list non-empty. The
 * win argument changes nothing.
 */
using Game.minigames.TruthDare;

namespace Game.Tests.EndToEnd;

static partial class Solvers
{
    /// <summary>Picks truth, then the first answer each time one is asked.</summary>
    static void TruthDare(Player player, bool win)
    {
        _ = win;
        Until(player, "TruthDare", () => TruthDareView.Instance is { } v && v
            && (v.RootModeSelect is { activeInHierarchy: true } || v.List_Select.Count > 0), () =>
        {
            var view = TruthDareView.Instance!;
            var target = view.RootModeSelect is { activeInHierarchy: true } ? view.Btn_ModeTruth!.gameObject : view.List_Select[0].gameObject;
            player.Host.Tap(target);
        });
    }
}
