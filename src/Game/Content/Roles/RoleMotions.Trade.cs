using static Game.Content.Roles.RoleMoves;

namespace Game.Content.Roles;

public static partial class RoleMotions
{
    /// <summary>The barter: her greeting across the table, and the end poses of a won or lost deal.</summary>
    static void Barter(MotionList list)
    {
        list.Add("Begin", 1.8f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.15f, 0.25f);
            // A wave with the right hand, head tilted towards it.
            p.rUpper.z += 140f * k;
            p.rFore.z += Wave(s, 0.45f, 28f) * k;
            p.head.z -= 10f * k;
            p.spine.z += 4f * k;
            return p;
        });
        list.Add("Success", 2f, Hold, (s, n) =>
        {
            var p = Breathe(s);
            var k = Ramp(n, 0f, 0.15f);
            ArmsUp(ref p, k, 150f);
            Hop(ref p, s, 0.5f, 0.1f * k * (1f - Ramp(n, 0.6f, 1f)));
            p.head.x -= 12f * k;
            return p;
        });
        list.Add("Lose", 2f, Hold, (s, n) =>
        {
            var p = Breathe(s, 0.4f);
            var k = Ramp(n, 0f, 0.25f);
            p.head.x += 26f * k;
            p.head.y += Wave(s, 1f, 10f) * k * (1f - Ramp(n, 0.5f, 1f));
            p.spine.x += 16f * k;
            p.lUpper.x -= 10f * k;
            p.rUpper.x -= 10f * k;
            return p;
        });
    }
}
