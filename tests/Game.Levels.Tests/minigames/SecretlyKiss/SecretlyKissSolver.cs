/*
 * Plays the SecretlyKiss level for the end-to-end run with one finger near the middle of the
 * screen. Each frame it looks the level up again, judges whether the gaze threatens, then
 * releases, presses or wiggles before stepping the player. The loop ends when the run is over or
 * after 14400 frames, 240 s at 60 a second.
 */
using Engine;
using Game.levels;
using KissLevel = Game.minigames.SecretlyKiss.SecretlyKiss;

namespace Game.Tests.EndToEnd;

static partial class Solvers
{
    /// <summary>Holds and wiggles while her father looks away; lets go from his warning mark until his gaze has closed.</summary>
    static void SecretlyKiss(Player player, bool win)
    {
        _ = win;
        var centre = new Vector2(player.Host.World.ScreenWidth / 2f, player.Host.World.ScreenHeight * 0.47f);
        bool held = false;
        int wiggle = 0;
        for (int frame = 0; frame < 60 * 240 && !Over; frame++)
        {
            var level = MapBase.ins as KissLevel;
            bool playing = level is { } l && l && !l.isGameover;
            // && binds tighter than ||, so danger means no running level, a visible warning mark
            // or a drawn cone. The first test also guards level against null in the second.
            bool danger = !playing || level!.transform.Find("VKT530_Kiss6_Find(Clone)") is { } mark && mark.gameObject.activeInHierarchy
                || level.circle is { } c && c && c.GetComponent<MeshRenderer>() is { enabled: true };
            if (danger && held)
            {
                player.Host.Release(centre);
                held = false;
            }
            else if (!danger && !held)
            {
                player.Host.Press(centre);
                held = true;
            }
            else if (held)
            {
                player.Host.MoveTo(centre + new Vector2(++wiggle % 2 == 0 ? 60f : -60f, 40f));
            }
            player.Step(1);
        }
        // The loop can end with the finger down, and it must not stay pressed for whatever runs
        // next.
        if (held)
        {
            player.Host.Release(centre);
        }
    }
}
