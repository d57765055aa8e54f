/*
 * Fills the motion list with moods, answers and the result poses of the eat-or-not levels. Each
 * lambda starts from Breathe and scales its gesture by a strength k. Clips ending in Back mostly
 * take k from Env, which is 0 at both ends, so they begin and end in the breathing stance. Clips
 * ending in Hold take it from Ramp and keep the gesture on their last frame. Any offset not
 * multiplied by k would show as a jump at the clip's edge.
 */
using Engine;
using static Game.Content.Roles.RoleMoves;

namespace Game.Content.Roles;

public static partial class RoleMotions
{
    /// <summary>Joy, anger and sorrow.</summary>
    static void Moods(MotionList list)
    {
        list.Add("happy", 1.6f, Back, (s, n) =>
        {
            var p = Breathe(s);
            // Arms up by 0.24 s and falling from 1.28 s. The four hops share k, so their height
            // fades with the arms.
            var k = Env(n, 0.15f, 0.2f);
            ArmsUp(ref p, k);
            Hop(ref p, s, 0.4f, 0.12f * k);
            p.head.x -= 12f * k;
            return p;
        });
        list.Add("success", 2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.12f, 0.2f);
            ArmsUp(ref p, k, 160f);
            p.lUpper.x -= 20f * k;
            p.rUpper.x -= 20f * k;
            Hop(ref p, s, 0.5f, 0.1f * k);
            p.head.x -= 15f * k;
            return p;
        });
        list.Add("good", 1.4f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n);
            Reach(ref p, 'R', k, 70f);
            // Folds the forearm after the reach has straightened it: -12 + 10 - 60 gives -62
            // degrees at full strength.
            p.rFore.x -= 60f * k;
            p.head.x += Wave(s, 0.45f, 10f) * k;
            return p;
        });
        list.Add("please", 1.6f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n);
            HandToMouth(ref p, 'L', 0.8f * k);
            HandToMouth(ref p, 'R', 0.8f * k);
            // Pulls the upper arms past the middle, to about 20 degrees inward on each side, so
            // the hands meet in front.
            p.lUpper.z += 20f * k;
            p.rUpper.z -= 20f * k;
            p.head.z += 14f * k;
            p.spine.x += 8f * k;
            p.spine.y += Wave(s, 0.8f, 6f) * k;
            return p;
        });
        list.Add("angry", 1.6f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.1f, 0.25f);
            p.lUpper += new Vector3(10f, 0f, -20f) * k;
            p.rUpper += new Vector3(10f, 0f, 20f) * k;
            p.lFore.x -= 80f * k;
            p.rFore.x -= 80f * k;
            p.head.x -= 10f * k;
            p.spine.x += 6f * k;
            p.root.y -= MathF.Abs(Wave(s, 0.4f, 0.03f)) * k;
            // Keeps the positive half of the wave, so the left foot lifts for 0.4 s and stands for
            // 0.4 s. At s = 0.2 the thigh is raised by the full 20 degrees.
            p.lThigh.x -= MathF.Max(0f, Wave(s, 0.8f, 20f)) * k;
            return p;
        });
        list.Add("sad", 2f, Back, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            var k = Env(n, 0.25f, 0.25f);
            p.head.x += 25f * k;
            p.spine.x += 12f * k;
            // Takes 6 of the 9 degrees of rest spread away, so the arms hang close to the body.
            p.lUpper.z += 6f * k;
            p.rUpper.z -= 6f * k;
            return p;
        });
        list.Add("bad", 1.6f, Back, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            var k = Env(n);
            p.head.x += 18f * k;
            p.head.y += Wave(s, 0.5f, 18f) * k;
            p.spine.x += 8f * k;
            return p;
        });
        list.Add("fail", 2f, Back, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            var k = Env(n, 0.2f, 0.25f);
            p.head.x += 28f * k;
            p.spine.x += 20f * k;
            p.lUpper.x -= 15f * k;
            p.rUpper.x -= 15f * k;
            // The squat also bends the spine, by 2.25 degrees at full strength, on top of the 20
            // above.
            Squat(ref p, 0.15f * k);
            return p;
        });
        list.Add("Terrified", 1.6f, Back, (s, n) =>
        {
            var p = Breathe(s);
            // The hands shoot up in 0.13 s but take 0.4 s to come down; the fast shiver is scaled
            // too, so it dies away with them.
            var k = Env(n, 0.08f, 0.25f);
            HandToMouth(ref p, 'L', k);
            HandToMouth(ref p, 'R', k);
            p.spine.x -= 10f * k;
            p.head.x -= 10f * k;
            p.spine.z += Wave(s, 0.12f, 2f) * k;
            return p;
        });
        list.Add("Confused", 2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n);
            p.head.z += 20f * k;
            HandToMouth(ref p, 'R', 0.8f * k);
            // Turns the elbow outward again: 9 - 9.6 from the gesture + 20 leaves about 19
            // degrees.
            p.rUpper.z += 20f * k;
            return p;
        });
    }

    /// <summary>Answers, looks and talk.</summary>
    static void Answers(MotionList list)
    {
        list.Add("choise_yes", 1.4f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n);
            ArmsUp(ref p, 0f);
            p.rUpper.z += 140f * k;
            // The period fits four nods into the 1.4 s, the first and last softened by the
            // envelope.
            p.head.x += Wave(s, 0.35f, 12f) * k;
            return p;
        });
        list.Add("choise_no", 1.4f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n);
            p.head.y += Wave(s, 0.35f, 22f) * k;
            Reach(ref p, 'R', k, 70f);
            // Shares its period with the head shake, so hand and head turn in step.
            p.rUpper.y += Wave(s, 0.35f, 25f) * k;
            return p;
        });
        list.Add("lookTarget", 1.2f, Hold, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            // Leans in within 0.48 s and then stays.
            var k = Ramp(n, 0f, 0.4f);
            p.spine.x += 14f * k;
            p.head.x += 10f * k;
            HandsOnHips(ref p, 0.6f * k);
            return p;
        });
        // The father's sweep: the head turns and holds while his vision cone opens, stays and closes.
        list.Add("look", 2.8f, Back, (s, n) =>
        {
            var p = Breathe(s);
            // Turned by 0.22 s and held until 2.52 s; this span has to match the cone's timing.
            var k = Env(n, 0.08f, 0.1f);
            p.head.y += 55f * k;
            p.spine.y += 10f * k;
            return p;
        });
        list.Add("CLOSE_EYES", 1f, Hold, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            var k = Ramp(n, 0f, 0.5f);
            HandToMouth(ref p, 'L', 0.95f * k);
            HandToMouth(ref p, 'R', 0.95f * k);
            p.head.x += 12f * k;
            return p;
        });
        list.Add("OPEN_EYES", 0.8f, Back, (s, n) =>
        {
            var p = Breathe(s);
            // Starts at 1 with the same 0.95 and 12 degrees that CLOSE_EYES holds, so the hands
            // leave the face without a jump.
            var k = 1f - Ramp(n, 0f, 0.6f);
            HandToMouth(ref p, 'L', 0.95f * k);
            HandToMouth(ref p, 'R', 0.95f * k);
            p.head.x += 12f * k;
            return p;
        });
        list.Add("standTalk", 2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n);
            Reach(ref p, 'R', k, 45f);
            // The beat is taken together with the fixed bend, so the forearm moves between -27 and
            // -57 degrees.
            p.rFore.x -= 40f * k + Wave(s, 0.6f, 15f) * k;
            p.head.z += Wave(s, 1f, 6f) * k;
            return p;
        });
    }

    /// <summary>The result poses of the eat-or-not levels.</summary>
    static void Results(MotionList list)
    {
        list.Add("jisuan1", 1.2f, Back, (s, n) =>
        {
            var p = Breathe(s);
            // Slow in, quick out: 0.3 s to raise the hand, 0.12 s to drop it.
            var k = Env(n, 0.25f, 0.1f);
            HandToMouth(ref p, 'R', 0.8f * k);
            p.head.z += 14f * k;
            p.head.y += Wave(s, 1.2f, 8f) * k;
            return p;
        });
        list.Add("jisuan2", 0.8f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.3f, 0.1f);
            HandToMouth(ref p, 'L', 0.7f * k);
            HandToMouth(ref p, 'R', 0.7f * k);
            p.spine.x += 6f * k;
            return p;
        });
        list.Add("Success1", 1.6f, Back, (s, n) =>
        {
            var p = Breathe(s);
            var k = Env(n, 0.15f, 0.2f);
            p.rUpper.z += 130f * k;
            p.rFore.x -= 40f * k;
            // Two hops, each half the clip long, so she lands exactly at the end.
            Hop(ref p, s, 0.8f, 0.08f * k);
            return p;
        });
        list.Add("Lose1", 1.6f, Back, (s, n) =>
        {
            var p = Breathe(s, 0.5f);
            var k = Env(n, 0.2f, 0.2f);
            p.head.x += 20f * k;
            p.head.y += Wave(s, 0.8f, 12f) * k;
            p.spine.x += 10f * k;
            return p;
        });
        list.Add("Success2", 2.4f, Hold, (s, n) =>
        {
            var p = Breathe(s);
            var k = Ramp(n, 0f, 0.15f);
            ArmsUp(ref p, k, 155f);
            // The last factor shrinks the hops from 1.68 s on and reaches 0 at the end, so the
            // held frame stands on the ground with the arms still up.
            Hop(ref p, s, 0.6f, 0.12f * k * (1f - Ramp(n, 0.7f, 1f)));
            p.head.x -= 14f * k;
            return p;
        });
        list.Add("Lose2", 2.4f, Hold, (s, n) =>
        {
            var p = Breathe(s, 0.3f);
            // Stays at 1 after 0.48 s, so the hands remain at the face in the held frame.
            var k = Ramp(n, 0f, 0.2f);
            HandToMouth(ref p, 'L', 0.9f * k);
            HandToMouth(ref p, 'R', 0.9f * k);
            p.head.x += 24f * k;
            p.spine.x += 16f * k;
            p.spine.z += Wave(s, 0.5f, 3f) * k;
            return p;
        });
    }
}
