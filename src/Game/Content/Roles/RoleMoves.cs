using Engine;

namespace Game.Content.Roles;

/// <summary>Small building blocks of the procedural motions: waves, envelopes and common gestures.</summary>
internal static class RoleMoves
{
    public static float Wave(float s, float period, float amp, float phase = 0f) =>
        amp * MathF.Sin(2f * MathF.PI * ((s / period) + phase));

    /// <summary>0 → 1 over the first <paramref name="rise"/>, 1 → 0 over the last <paramref name="fall"/> of the clip, eased.</summary>
    public static float Env(float n, float rise = 0.2f, float fall = 0.2f)
    {
        var up = rise <= 0f ? 1f : Mathf.SmoothStep(0f, 1f, n / rise);
        var down = fall <= 0f ? 1f : Mathf.SmoothStep(0f, 1f, (1f - n) / fall);
        return Math.Min(up, down);
    }

    /// <summary>Eased 0 → 1 between two normalised times.</summary>
    public static float Ramp(float n, float from, float to) => Mathf.SmoothStep(0f, 1f, (n - from) / (to - from));

    /// <summary>The gentle breathing sway every standing pose starts from.</summary>
    public static RolePose Breathe(float s, float strength = 1f)
    {
        var p = RolePose.Rest;
        p.root.y = Wave(s, 2.4f, 0.006f * strength);
        p.spine.x = Wave(s, 2.4f, 1.5f * strength);
        p.spine.z = Wave(s, 4.8f, 1.5f * strength);
        p.head.z = Wave(s, 4.8f, -3f * strength, 0.1f);
        p.head.x = Wave(s, 3.2f, 1.5f * strength);
        p.lUpper.z += Wave(s, 2.4f, -1.5f * strength);
        p.rUpper.z += Wave(s, 2.4f, 1.5f * strength);
        return p;
    }

    public static void ArmsUp(ref RolePose p, float k, float spread = 150f)
    {
        p.lUpper.z -= spread * k;
        p.rUpper.z += spread * k;
        p.lFore.x += 10f * k;
        p.rFore.x += 10f * k;
    }

    /// <summary>Brings a hand to the mouth (side 'L' or 'R').</summary>
    public static void HandToMouth(ref RolePose p, char side, float k)
    {
        if (side == 'R')
        {
            p.rUpper += new Vector3(-55f, 0f, -12f) * k;
            p.rFore += new Vector3(-115f, 0f, 0f) * k;
        }
        else
        {
            p.lUpper += new Vector3(-55f, 0f, 12f) * k;
            p.lFore += new Vector3(-115f, 0f, 0f) * k;
        }
    }

    /// <summary>Reaches an arm straight forward (side 'L' or 'R').</summary>
    public static void Reach(ref RolePose p, char side, float k, float height = 80f)
    {
        if (side == 'R')
        {
            p.rUpper += new Vector3(-height, 0f, -9f) * k;
            p.rFore += new Vector3(10f, 0f, 0f) * k;
        }
        else
        {
            p.lUpper += new Vector3(-height, 0f, 9f) * k;
            p.lFore += new Vector3(10f, 0f, 0f) * k;
        }
    }

    /// <summary>Hands on the hips, elbows out.</summary>
    public static void HandsOnHips(ref RolePose p, float k)
    {
        p.lUpper += new Vector3(10f, 0f, -35f) * k;
        p.rUpper += new Vector3(10f, 0f, 35f) * k;
        p.lFore += new Vector3(-70f, 40f, 0f) * k;
        p.rFore += new Vector3(-70f, -40f, 0f) * k;
    }

    /// <summary>A squat of the legs by <paramref name="k"/> (0 standing, 1 deep), the hips lowered to match.</summary>
    public static void Squat(ref RolePose p, float k)
    {
        p.lThigh.x -= 45f * k;
        p.rThigh.x -= 45f * k;
        p.lCalf.x += 80f * k;
        p.rCalf.x += 80f * k;
        p.root.y -= 0.16f * k;
        p.spine.x += 15f * k;
    }

    /// <summary>Lifts the body off the ground by a hop curve of height <paramref name="h"/> metres.</summary>
    public static void Hop(ref RolePose p, float s, float period, float h)
    {
        var phase = (s / period) % 1f;
        p.root.y += h * MathF.Sin(MathF.PI * phase);
    }
}
