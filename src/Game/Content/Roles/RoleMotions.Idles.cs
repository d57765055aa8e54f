/*
 * Fills the motion list with the resting loops, the walk and the two clips that lead out of sleep.
 * Most loops take Breathe and add fixed offsets or waves, while sleep and walk write their angles
 * straight onto RolePose.Rest. The waking clips repeat the angles of sleep at their start, so
 * those numbers must change together.
 */
using static Game.Content.Roles.RoleMoves;

namespace Game.Content.Roles;

public static partial class RoleMotions
{
    /// <summary>Idles, walking and sleeping.</summary>
    static void Idles(MotionList list)
    {
        list.Add("idle", 4.8f, Loop, (s, n) => Breathe(s));
        list.Add("normalIdle", 4.8f, Loop, (s, n) => Breathe(s));
        list.Add("Idle2", 4.8f, Loop, (s, n) =>
        {
            var p = Breathe(s);
            p.head.z += 8f;
            p.spine.z -= 3f;
            return p;
        });
        list.Add("happyIdle", 1.6f, Loop, (s, n) =>
        {
            var p = Breathe(s, 1.6f);
            // The absolute value gives two bounces per sway of the head.
            p.root.y += MathF.Abs(Wave(s, 1.6f, 0.03f));
            p.head.z += Wave(s, 1.6f, 7f);
            // The arms swing out in turn: at s = 0.4 the left is 12 degrees further out and the
            // right adds nothing; at 1.2 it is the reverse.
            p.lUpper.z += Wave(s, 1.6f, -6f) - 6f;
            p.rUpper.z += Wave(s, 1.6f, -6f) + 6f;
            return p;
        });
        list.Add("angryIdle", 4.8f, Loop, (s, n) =>
        {
            var p = Breathe(s, 0.6f);
            HandsOnHips(ref p, 1f);
            p.head.x -= 6f;
            p.head.z += 6f;
            return p;
        });
        list.Add("scardIdle", 0.25f, Loop, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            Squat(ref p, 0.25f);
            HandToMouth(ref p, 'L', 0.7f);
            HandToMouth(ref p, 'R', 0.7f);
            // One full tremble per loop, as the wave period equals the clip length.
            p.spine.z += Wave(s, 0.25f, 1.5f);
            p.head.y += Wave(s, 0.25f, 2f);
            return p;
        });
        list.Add("Bored", 3.2f, Loop, (s, n) =>
        {
            var p = Breathe(s);
            p.head.z += 12f + Wave(s, 3.2f, 4f);
            p.spine.z += 4f;
            p.rUpper.z += 4f;
            return p;
        });
        list.Add("sleep", 3.6f, Loop, (s, n) =>
        {
            var p = RolePose.Rest;
            // Sways around 8 degrees; the head rests at 18 forward and 14 to the side.
            p.spine.x = 8f + Wave(s, 3.6f, 2f);
            p.head.x = 18f;
            p.head.z = 14f + Wave(s, 3.6f, 2f);
            return p;
        });
        list.Add("walk", 0.9f, Loop, (s, n) =>
        {
            var p = RolePose.Rest;
            var w = Wave(s, 0.9f, 1f);
            p.lThigh.x = 28f * w;
            p.rThigh.x = -28f * w;
            // The knee bends only while its own thigh trails, at positive x. At s = 0.225 the left
            // thigh is at 28 with its calf at 25, the right calf is straight and the left arm is
            // forward.
            p.lCalf.x = 25f * Math.Max(0f, w);
            p.rCalf.x = 25f * Math.Max(0f, -w);
            p.lUpper.x = -24f * w;
            p.rUpper.x = 24f * w;
            p.root.y = MathF.Abs(Wave(s, 0.9f, 0.03f));
            p.spine.y = Wave(s, 0.9f, 5f);
            p.head.y = Wave(s, 0.9f, -4f);
            return p;
        });
    }

    /// <summary>The sleeping heroine stirring and waking.</summary>
    static void Waking(MotionList list)
    {
        list.Add("Uncomfortable", 1.6f, Back, (s, n) =>
        {
            var p = Breathe(s, 0.3f);
            var k = Env(n);
            // Zero at both ends, so the clip starts and finishes in the slump of sleep.
            p.spine.x = 8f;
            p.head.x = 18f - (8f * k);
            p.head.z = 14f + Wave(s, 0.4f, 10f) * k;
            p.rUpper.x -= 30f * k;
            return p;
        });
        list.Add("Wake", 1.6f, Back, (s, n) =>
        {
            var p = Breathe(s);
            // Runs backwards from 1 to 0 over the first 0.8 s, lifting the slump while the stretch
            // below rises and fades.
            var k = 1f - Ramp(n, 0f, 0.5f);
            p.spine.x += 8f * k;
            p.head.x += 18f * k;
            ArmsUp(ref p, Env(n, 0.4f, 0.3f) * 0.9f);
            return p;
        });
    }
}
