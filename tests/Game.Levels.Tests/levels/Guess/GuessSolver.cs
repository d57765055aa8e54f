/*
 * Plays the food-guessing level for the end-to-end tests by giving Until a condition and an
 * action: when both foods of a new stage are at rest, one is dragged onto the plate.
 */
using Engine;
using Game.levels;
using GuessLevel = Game.levels.Guess.Guess;

namespace Game.Tests.EndToEnd;

static partial class Solvers
{
    /// <summary>Each stage: drag onto the plate the food she says she will eat (liked after yes, disliked after no).</summary>
    static void Guess(Player player, bool win)
    {
        var level = (GuessLevel)MapBase.ins!;
        // The first stage differs from -1 and so passes; afterwards the index stored here keeps a
        // stage from being served twice.
        int served = -1;
        Until(player, "Guess", () =>
            level.proIndex != served && !level.isOver && level.itemCon is { childCount: 2 } foods
            && MathF.Abs(foods.GetChild(0).localPosition.x + 0.5f) < 0.001f && MathF.Abs(foods.GetChild(1).localPosition.x - 0.5f) < 0.001f,
            () =>
            {
                served = level.proIndex;
                // With win true, a yes picks the liked food and a no the disliked one; win false
                // swaps them.
                bool liked = level.npcSelectYes == win;
                var food = Enumerable.Range(0, 2).Select(level.itemCon!.GetChild).First(f => Game.tables.ItemCfg.Tem(f.name)!.state == liked);
                player.Host.Drag(player.Host.ScreenPointOf(food.gameObject), Screen(level.targetPoint!.position + new Vector3(0f, 0.1f, 0f)), 12);
            });
    }
}
