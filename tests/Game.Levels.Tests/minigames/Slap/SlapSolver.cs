using Engine;
using SlapLevel = Game.minigames.Slap.Slap;

namespace Game.Tests.EndToEnd;

static partial class Solvers
{
    /// <summary>On his turns, slaps a paper that is still on the rack.</summary>
    static void Slap(Player player, bool win)
    {
        _ = win;
        Until(player, "Slap", () => SlapLevel.Instance is { } l && l && l.papers.Exists(p => p.boxCollider!.enabled), () =>
        {
            var level = SlapLevel.Instance!;
            var paper = level.papers.First(p => level.List_Index.Contains(p.index));
            player.Host.Tap(Screen(paper.transform.position + new Vector3(0f, 0.05f, 0f)));
        });
    }
}
