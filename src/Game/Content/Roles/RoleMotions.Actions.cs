/*
 * Adds the eating, hand and dating motions to a motion list as pose functions of seconds (s) and
 * normalised time (n). Every pose begins with Breathe and, in all but handDown, layers weighted
 * joint offsets on top, so where the weights are zero the breathing pose remains.
 * RoleController.Clip samples the functions and caches the last result by time, so a pose must
 * depend on s and n alone. Motion names become animator states and triggers and have to be unique.
 */
using Engine;
using static Game.Content.Roles.RoleMoves;

namespace Game.Content.Roles;

public static partial class RoleMotions
{
    /// <summary>Eating, drinking and what bad food does.</summary>
    static void Food(MotionList list)
    {
        list.Add("eatDelicious", 2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            // Only the first 55 percent of the clip, 1.1 of the 2 seconds, drives the bite; the
            // inner Ramp rescales that part for Env.
            var bite = Env(Ramp(n, 0f, 0.55f), 0.3f, 0.3f);
            HandToMouth(ref p, 'R', bite);
            // The reaction starts at n = 0.5, one second in, so it slightly overlaps the end of
            // the bite.
            var joy = Ramp(n, 0.5f, 0.65f) * Env(n, 0f, 0.15f);
            p.head.z += Wave(s, 0.5f, 10f) * joy;
            p.lUpper.z -= 30f * joy;
            p.rUpper.z += 30f * joy;
            Hop(ref p, s, 0.5f, 0.05f * joy);
            return p;
        });
        list.Add("eatUnpalatable", 2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var bite = Env(Ramp(n, 0f, 0.55f), 0.3f, 0.3f);
            HandToMouth(ref p, 'R', bite);
            var yuck = Ramp(n, 0.5f, 0.6f) * Env(n, 0f, 0.15f);
            p.spine.x -= 10f * yuck;
            p.head.x -= 10f * yuck;
            p.head.y += Wave(s, 0.3f, 12f) * yuck;
            return p;
        });
        list.Add("vomit", 2.4f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.12f, 0.2f);
            p.spine.x += 35f * k;
            p.head.x += 18f * k;
            HandToMouth(ref p, 'R', 0.9f * k);
            p.lUpper.x -= 20f * k;
            // Max drops the negative half of the wave, so the heaves only deepen the forward bend.
            p.spine.x += MathF.Max(0f, Wave(s, 0.6f, 10f)) * k;
            Squat(ref p, 0.1f * k);
            return p;
        });
        list.Add("pepper", 2.4f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.08f, 0.2f);
            HandToMouth(ref p, 'L', 0.8f * k);
            HandToMouth(ref p, 'R', 0.8f * k);
            p.lFore.y += Wave(s, 0.2f, 30f) * k;
            // The sign is opposite to the left forearm's, so the two hands fan as mirror images.
            p.rFore.y -= Wave(s, 0.2f, 30f) * k;
            p.head.y += Wave(s, 0.3f, 15f) * k;
            Hop(ref p, s, 0.3f, 0.1f * k);
            return p;
        });
        // Built as a RoleMotion so that events can be set in the initialiser; Clip places GetEnti
        // at 0.2 * 2 = 0.4 seconds.
        list.Add(new RoleMotion("Drink", 2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.2f, 0.2f);
            HandToMouth(ref p, 'R', k);
            // The extra Ramp covers 0.6 to 1.0 seconds, so the head tips back later than the hand
            // starts to rise.
            p.head.x -= 25f * Ramp(n, 0.3f, 0.5f) * k;
            return p;
        })
        { events = [(0.2f, "GetEnti")] });
        list.Add("ice", 2f, Back, (s, n) =>
        {
            var p = Breathe(s, 0.2f);
            var k = Env(n, 0.1f, 0.25f);
            p.lUpper += new Vector3(-50f, 30f, 30f) * k;
            // x keeps its sign while y and z flip, which mirrors the left arm.
            p.rUpper += new Vector3(-50f, -30f, -30f) * k;
            p.lFore.x -= 90f * k;
            p.rFore.x -= 90f * k;
            p.spine.z += Wave(s, 0.1f, 2.5f) * k;
            Squat(ref p, 0.2f * k);
            return p;
        });
        list.Add("pain", 2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.08f, 0.25f);
            p.spine.x += 25f * k;
            HandToMouth(ref p, 'R', 0.6f * k);
            p.lUpper.x -= 40f * k;
            p.lFore.x -= 60f * k;
            p.head.y += Wave(s, 0.25f, 10f) * k;
            return p;
        });
        list.Add("bubbles", 2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.1f, 0.2f);
            p.head.x -= 20f * k;
            p.spine.x -= 8f * k;
            Hop(ref p, s, 0.25f, 0.05f * k);
            ArmsUp(ref p, 0.3f * k);
            return p;
        });
    }

    /// <summary>Hands held out, gifts taken, the outfit shown off.</summary>
    static void Hands(MotionList list)
    {
        // Ramp, not Env, leaves the arm out at the end. RoleController gives Hold motions no exit
        // transition, so the pose stays until another trigger fires.
        list.Add("rightHandUp", 0.6f, Hold, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            Reach(ref p, 'R', Ramp(n, 0f, 1f), 70f);
            return p;
        });
        list.Add("leftHandUp", 0.6f, Hold, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            Reach(ref p, 'L', Ramp(n, 0f, 1f), 70f);
            return p;
        });
        // Has no arm offset of its own: the controller's 0.15 second fade into this state is what
        // lowers a raised hand.
        list.Add("handDown", 0.5f, Back, (s, n) => Breathe(s));
        list.Add("ChooseRight", 1.2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            Reach(ref p, 'R', Env(n), 60f);
            p.spine.y -= 10f * Env(n);
            return p;
        });
        list.Add("ChooseLeft", 1.2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            Reach(ref p, 'L', Env(n), 60f);
            p.spine.y += 10f * Env(n);
            return p;
        });
        // GetEnti fires at 0.5 * 1.6 = 0.8 seconds, halfway through the reach.
        list.Add(new RoleMotion("Get", 1.6f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.3f, 0.3f);
            Reach(ref p, 'L', k, 65f);
            Reach(ref p, 'R', k, 65f);
            p.spine.x += 10f * k;
            return p;
        })
        { events = [(0.5f, "GetEnti")] });
        list.Add("equip", 1.6f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.1f, 0.15f);
            // Assigned, not added, so it replaces any yaw from Breathe. The turn runs from 0.08 to
            // 1.2 seconds and ends at 360 degrees, facing the way it began.
            p.pelvis.y = 360f * Ramp(n, 0.05f, 0.75f);
            ArmsUp(ref p, 0.35f * k);
            Hop(ref p, s, 0.8f, 0.05f * k);
            return p;
        });
    }

    /// <summary>Talking and kissing on a date.</summary>
    static void Dates(MotionList list)
    {
        // Each pass has its own mood variable, so the three stored lambdas keep separate values.
        // Mood sets the Breathe argument to 1.5, 1 or 0.5 and picks the hand that reaches.
        foreach (var (name, mood) in new[] { ("happySpeak", 1f), ("normalSpeak", 0f), ("angrySpeak", -1f) })
        {
            list.Add(name, 2.4f, Back, (s, n) =>
            {
                var p = Breathe(s, 1f + (0.5f * mood));
                var k = Env(n);
                Reach(ref p, mood < 0f ? 'L' : 'R', k, 40f);
                p.rFore.x -= (30f + Wave(s, 0.6f, 15f)) * k;
                // At full weight the last term adds -6, 0 or +6 degrees for happy, normal and
                // angry.
                p.head.x += Wave(s, 0.4f, 5f) * k - (6f * mood * k);
                if (mood < 0f)
                {
                    HandsOnHips(ref p, 0.5f * k);
                }
                return p;
            });
        }
        list.Add("kissSpeak", 2.4f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n);
            p.spine.x += 12f * k;
            p.head.z += 10f * k;
            HandToMouth(ref p, 'R', 0.6f * k);
            return p;
        });
        list.Add("kiss", 1.8f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n);
            p.spine.x += 18f * k;
            p.head.x += 8f * k;
            p.lUpper.x -= 25f * k;
            p.rUpper.x -= 25f * k;
            return p;
        });
        list.Add("SevereKiss", 2.4f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n);
            p.spine.x += 26f * k;
            p.head.x += 10f * k;
            Reach(ref p, 'L', 0.6f * k, 70f);
            Reach(ref p, 'R', 0.6f * k, 70f);
            // Only the left leg gets an offset; the right keeps its breathing pose.
            p.lThigh.x += 20f * k;
            p.lCalf.x += 50f * k;
            return p;
        });
    }
}
