/*
 * Fills the motion list with the looping charades and the clips of the bottle game. Charades and
 * Bottle are called once each while the list is built, and each entry stores a lambda that later
 * turns the time s and the clip fraction n into a fresh pose. The charades start from
 * RolePose.Rest and the bottle clips from Breathe; the RoleMoves helpers and direct writes then
 * change that local copy. Because most helpers add to the pose, a plain assignment has to come
 * before them or it wipes their share.
 */
using Engine;
using static Game.Content.Roles.RoleMoves;

namespace Game.Content.Roles;

public static partial class RoleMotions
{
    /// <summary>The charades she acts out.</summary>
    static void Charades(MotionList list)
    {
        // On all fours, the hips humping up and the body inching along like a caterpillar.
        list.Add("Caterpillar", 1.6f, Loop, (s, n) =>
        {
            var p = RolePose.Rest;
            // A raised cosine: 0 at s = 0, 1 at 0.8 and 0 again at 1.6, so the loop closes with no
            // jump in position or speed. The pelvis thus goes from 62 to 76 degrees and back.
            var hump = 0.5f - (0.5f * MathF.Cos(2f * MathF.PI * s / 1.6f));
            p.pelvis.x = 62f + (14f * hump);
            p.lThigh.x = -62f - (24f * hump);
            p.rThigh.x = -62f - (24f * hump);
            p.lCalf.x = 95f;
            p.rCalf.x = 95f;
            p.root.y = -0.42f + (0.07f * hump);
            p.spine.x = 10f - (22f * hump);
            p.head.x = -45f + (12f * hump);
            // Replaces the rest angles instead of adding to them, so the arms stand at 6 degrees
            // of spread, not 9.
            p.lUpper = new Vector3(-62f + (18f * hump), 0f, -6f);
            p.rUpper = new Vector3(-62f + (18f * hump), 0f, 6f);
            p.lFore.x = -8f;
            p.rFore.x = -8f;
            return p;
        });
        // The wings beat twice per waddle (0.4 against 0.8). The opposite signs mirror them: the
        // left z runs from -49 to -19 while the right runs from 49 to 19.
        list.Add("Duck", 0.8f, Loop, (s, n) =>
        {
            var p = RolePose.Rest;
            Squat(ref p, 0.45f);
            p.lUpper += new Vector3(0f, 0f, -25f + Wave(s, 0.4f, 15f));
            p.rUpper += new Vector3(0f, 0f, 25f - Wave(s, 0.4f, 15f));
            p.lFore.x -= 100f;
            p.rFore.x -= 100f;
            p.spine.z += Wave(s, 0.8f, 8f);
            p.root.x = Wave(s, 0.8f, 0.04f);
            return p;
        });
        // Knees bent, leaning in, beating her chest with one fist then the other.
        list.Add("Gorilla", 0.8f, Loop, (s, n) =>
        {
            var p = RolePose.Rest;
            Squat(ref p, 0.45f);
            p.spine.x += 12f;
            p.lThigh.z -= 12f;
            p.rThigh.z += 12f;
            var beat = Wave(s, 0.8f, 1f);
            // Splits one sine into two fists: the positive half drives the left, the negative half
            // the right, and the other stays at 0. At s = 0.2 the left forearm is at -130 and the
            // right waits at -95; at 0.6 they swap.
            var l = Math.Max(0f, beat);
            var r = Math.Max(0f, -beat);
            p.lUpper = new Vector3(-35f - (25f * l), 0f, -40f + (18f * l));
            p.rUpper = new Vector3(-35f - (25f * r), 0f, 40f - (18f * r));
            p.lFore = new Vector3(-95f - (35f * l), 0f, 0f);
            p.rFore = new Vector3(-95f - (35f * r), 0f, 0f);
            p.head.x -= 10f;
            p.head.z += Wave(s, 0.8f, 6f);
            p.root.y += MathF.Abs(Wave(s, 0.8f, 0.03f));
            return p;
        });
        // One hop per loop, since the hop period equals the clip length. The hop adds to the
        // squat's lowered hips: -0.048 on landing, about 0.2 at the top.
        list.Add("Kangaroo", 0.6f, Loop, (s, n) =>
        {
            var p = RolePose.Rest;
            Squat(ref p, 0.3f);
            Hop(ref p, s, 0.6f, 0.25f);
            p.lUpper.x -= 50f;
            p.rUpper.x -= 50f;
            p.lFore.x -= 60f;
            p.rFore.x -= 60f;
            return p;
        });
        list.Add("Riding", 0.6f, Loop, (s, n) =>
        {
            var p = RolePose.Rest;
            Squat(ref p, 0.5f);
            p.lThigh.z -= 20f;
            p.rThigh.z += 20f;
            // Both arms first reach forward to (-50, 0, 0). The right one is then swung out by 100
            // degrees and circled below, while the left stays in front.
            Reach(ref p, 'L', 1f, 50f);
            Reach(ref p, 'R', 1f, 50f);
            p.root.y += MathF.Abs(Wave(s, 0.6f, 0.06f));
            p.rUpper.z += 100f;
            p.rUpper.y += Wave(s, 0.6f, 40f);
            return p;
        });
        list.Add("Thief", 1f, Loop, (s, n) =>
        {
            var p = RolePose.Rest;
            Squat(ref p, 0.3f);
            var w = Wave(s, 1f, 1f);
            // Added on top of the squat's -13.5 degrees, so the thighs alternate between -33.5 and
            // 6.5 instead of swinging about zero.
            p.lThigh.x += 20f * w;
            p.rThigh.x -= 20f * w;
            HandToMouth(ref p, 'R', 0.9f);
            p.head.y += Wave(s, 2f, 35f);
            p.spine.x += 15f;
            return p;
        });
        list.Add("Yoga", 3f, Loop, (s, n) =>
        {
            var p = RolePose.Rest;
            // With the rest spread of 9 degrees this brings the arms to 179, almost straight
            // overhead. Only the right leg is folded; the left keeps its rest angles.
            ArmsUp(ref p, 1f, 170f);
            p.rThigh += new Vector3(-30f, 0f, 50f);
            p.rCalf.x += 110f;
            p.spine.z += Wave(s, 3f, 3f);
            return p;
        });
        list.Add("Zombie", 1.2f, Loop, (s, n) =>
        {
            var p = RolePose.Rest;
            // Reach at full strength cancels the 9 degrees of rest spread, so the arms point
            // forward in parallel.
            Reach(ref p, 'L', 1f, 85f);
            Reach(ref p, 'R', 1f, 85f);
            p.head.z += 20f;
            var w = Wave(s, 1.2f, 1f);
            p.lThigh.x = 15f * w;
            p.rThigh.x = -15f * w;
            p.spine.z += Wave(s, 1.2f, 6f);
            return p;
        });
    }

    /// <summary>The shaken-bottle game.</summary>
    static void Bottle(MotionList list)
    {
        // Built as a RoleMotion because the short Add takes no events. Both arms get the same
        // wave, so they shake together, twice per clip.
        list.Add(new RoleMotion("aiShake", 0.5f, Loop, (s, n) =>
        {
            var p = Breathe(s);
            Reach(ref p, 'R', 1f, 60f);
            Reach(ref p, 'L', 1f, 60f);
            p.lUpper.x += Wave(s, 0.25f, 25f);
            p.rUpper.x += Wave(s, 0.25f, 25f);
            p.spine.y += Wave(s, 0.5f, 6f);
            return p;
        })
        { events = [(0.3f, "AIStartAdditionScore")] });
        foreach (var name in new[] { "isAIGetNormalBottle", "isAIGetDangerBottle" })
        {
            // Worked out once per name while the list is built. Being declared inside the loop,
            // each lambda captures its own value.
            var danger = name.Contains("Danger", StringComparison.Ordinal);
            list.Add(new RoleMotion(name, 0.5f, Back, (s, n) =>
            {
                var p = Breathe(s);
                // The reach ends at full strength and height 60, the arm pose that aiShake, named
                // as next, starts from.
                Reach(ref p, 'R', Ramp(n, 0f, 1f), 60f);
                Reach(ref p, 'L', Ramp(n, 0f, 1f), 60f);
                p.spine.x -= (danger ? 14f : 0f) * n;
                return p;
            })
            { next = "aiShake" });
        }
        foreach (var name in new[] { "isAIGiveBottle", "isPlayerGiveBottle" })
        {
            list.Add(name, 0.6f, Back, (s, n) =>
            {
                var p = Breathe(s);
                // Out by 0.18 s, held until 0.3 s, then back by 0.6 s; the lean below follows the
                // same envelope.
                Reach(ref p, 'R', Env(n, 0.3f, 0.5f), 70f);
                p.spine.x += 10f * Env(n, 0.3f, 0.5f);
                return p;
            });
        }
        list.Add("isPlayerGetBottle", 0.5f, Hold, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            Reach(ref p, 'R', Ramp(n, 0f, 1f), 55f);
            return p;
        });
        // Full reach from the first frame, at the height of 55 where isPlayerGetBottle ends and
        // isUp begins.
        list.Add("isInit", 0.4f, Hold, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            Reach(ref p, 'R', 1f, 55f);
            return p;
        });
        list.Add("isUp", 0.25f, Hold, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            // Climbs from 55 to 100, the height isDown starts from; isDown then sinks to 20.
            // Change these end values together or the arm jumps between clips.
            Reach(ref p, 'R', 1f, 55f + (45f * Ramp(n, 0f, 1f)));
            return p;
        });
        list.Add("isDown", 0.25f, Hold, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            Reach(ref p, 'R', 1f, 100f - (80f * Ramp(n, 0f, 1f)));
            return p;
        });
        list.Add(new RoleMotion("isAIWin", 2f, Hold, (s, n) =>
        {
            var p = Breathe(s);
            // Nothing moves but the breath until 0.6 s, and the arms are up at 1 s. The hop height
            // is scaled by the same k, so she stays grounded until then.
            var k = Ramp(n, 0.3f, 0.5f);
            ArmsUp(ref p, k);
            Hop(ref p, s, 0.5f, 0.08f * k);
            return p;
        })
        { events = [(0.25f, "AIPutTheBottleOnTheGround")] });
        list.Add(new RoleMotion("isAILose", 2f, Hold, (s, n) =>
        {
            var p = Breathe(s, 0.3f);
            var k = Ramp(n, 0f, 0.3f);
            HandToMouth(ref p, 'L', k);
            HandToMouth(ref p, 'R', k);
            p.spine.x -= 15f * k;
            return p;
        })
        { events = [(0.25f, "AIPutTheBottleOnTheGround")] });
    }
}
