/*
 * Builds the gesture controller for a character from its ChibiLook, which supplies the bone paths
 * the clips are bound to. Controller declares the parameters, then adds states and any-state
 * transitions. For each state Clip turns a Pose into curves over time; PoseOf and Length choose
 * the pose and duration for a trigger name. Nothing is kept between calls, so each call builds a
 * new set of clips.
 */
using Engine;

namespace Game.Content.Characters;

/// <summary>
/// The animator controller of the primitive characters: one looping gesture per trigger the character code
/// fires, entered from any state, and the result pose picked by "selectOk" on "selectOver".
/// </summary>
internal static class ChibiMotions
{
    public static readonly Vector3 ForeRest = new(35f, 0f, 0f);

    /// <summary>
    /// Each name serves as parameter, state and transition condition alike, so it must match the
    /// string that is fired. A name added here without a case in PoseOf or Length gets the idle
    /// pose and 1.2 seconds.
    /// </summary>
    static readonly string[] triggers =
    [
        "idle", "CLOSE_EYES", "OPEN_EYES", "choise_yes", "choise_no", "lookTarget", "eatDelicious", "eatUnpalatable",
        "vomit", "pepper", "angry", "happy", "please", "good", "bad", "jisuan1", "jisuan2",
    ];

    /// <summary>
    /// Side is -1 for the right arm and 1 for the left, mirroring the outward tilt: z is -8 or 8.
    /// </summary>
    public static Vector3 UpperRest(float side) => new(55f, 0f, 8f * side);

    public static RuntimeAnimatorController Controller(ChibiLook look)
    {
        var b = RuntimeAnimatorController.Build(look.Girl ? "Heroine" : "Boy").Bool("selectOk").Trigger("selectOver");
        foreach (var t in triggers)
        {
            b.Trigger(t);
        }
        // Added apart from the loop to get 2.4 seconds; Length would give it 1.2.
        b.State("idle", Clip(look, "idle", 2.4f, Pose.Idle));
        foreach (var t in triggers)
        {
            if (t != "idle")
            {
                b.State(t, Clip(look, t, Length(t), PoseOf(t)));
            }
            // Runs for "idle" too, so that trigger leads back from any gesture.
            b.AnyState(t, x => x.If(t));
        }
        b.State("selectOk", Clip(look, "selectOk", 0.8f, Pose.Hop));
        b.State("selectNo", Clip(look, "selectNo", 1.2f, Pose.Slump));
        // Both result transitions need selectOver and differ only in the bool, so selectOk has to
        // be set before selectOver fires.
        b.AnyState("selectOk", x => x.If("selectOver").If("selectOk"));
        b.AnyState("selectNo", x => x.If("selectOver").IfNot("selectOk"));
        return b.Done();
    }

    enum Pose { Idle, Blind, Nod, Shake, Lean, Eat, Yuck, Hot, Sad, Hop, Slump }

    /// <summary>
    /// OPEN_EYES falls through to Idle, whose clip shows the open eyes again.
    /// </summary>
    static Pose PoseOf(string trigger) => trigger switch
    {
        "CLOSE_EYES" => Pose.Blind,
        "choise_yes" => Pose.Nod,
        "choise_no" => Pose.Shake,
        "lookTarget" => Pose.Lean,
        "eatDelicious" => Pose.Eat,
        "eatUnpalatable" => Pose.Yuck,
        "vomit" => Pose.Yuck,
        "pepper" => Pose.Hot,
        "angry" or "bad" or "jisuan2" => Pose.Sad,
        "happy" or "good" or "jisuan1" or "please" => Pose.Hop,
        _ => Pose.Idle,
    };

    static float Length(string trigger) => trigger switch
    {
        "choise_yes" or "choise_no" => 0.7f,
        "eatDelicious" or "eatUnpalatable" => 1.6f,
        "pepper" => 0.4f,
        "happy" => 0.6f,
        _ => 1.2f,
    };

    static AnimationClip Clip(ChibiLook look, string name, float length, Pose pose)
    {
        const float Tau = MathF.PI * 2f;
        // Nodding and shaking are done with closed eyes too. Every clip drives both eye objects in
        // opposition, so no state depends on what the previous one left visible.
        bool blind = pose is Pose.Blind or Pose.Nod or Pose.Shake;
        var clip = new AnimationClip(name, length, WrapMode.Loop)
            .Active(look.Head + "/eyes", _ => !blind)
            .Active(look.Head + "/eyesShut", _ => blind);
        // The sines run whole cycles as t goes from 0 to 1, so the loop joins without a jump. A
        // hop takes the absolute value and never dips below 0.62, giving two bounces up to 0.67.
        clip.LocalPosition(look.Root, t => new Vector3(0f, 0.62f + pose switch
        {
            Pose.Hop => 0.05f * MathF.Abs(MathF.Sin(t * Tau)),
            Pose.Hot => 0.02f * MathF.Abs(MathF.Sin(t * Tau * 2f)),
            _ => 0.006f * MathF.Sin(t * Tau),
        }, 0f));
        clip.LocalRotation(look.Spine, t => pose switch
        {
            Pose.Lean => new Vector3(-14f, 0f, 0f),
            Pose.Yuck => new Vector3(-12f - (4f * MathF.Sin(t * Tau * 2f)), 0f, 0f),
            Pose.Sad or Pose.Slump => new Vector3(-10f, 0f, 3f * MathF.Sin(t * Tau)),
            _ => new Vector3(0f, 0f, 1.5f * MathF.Sin(t * Tau)),
        });
        clip.LocalRotation(look.Head, t => pose switch
        {
            Pose.Nod => new Vector3(14f * MathF.Sin(t * Tau), 0f, 0f),
            Pose.Shake => new Vector3(0f, 22f * MathF.Sin(t * Tau), 0f),
            Pose.Hot => new Vector3(0f, 25f * MathF.Sin(t * Tau), 0f),
            Pose.Yuck => new Vector3(10f, 18f * MathF.Sin(t * Tau), 0f),
            Pose.Sad or Pose.Slump => new Vector3(16f, 0f, 6f * MathF.Sin(t * Tau)),
            Pose.Hop => new Vector3(-6f, 0f, 10f * MathF.Sin(t * Tau)),
            Pose.Eat => new Vector3(6f * MathF.Abs(MathF.Sin(t * Tau * 3f)), 0f, 0f),
            _ => new Vector3(0f, 0f, 4f * MathF.Sin(t * Tau)),
        });
        // For eating, t = 1/6 makes Raise 0.5, so x is halfway from 55 to 110, at 82.5.
        clip.LocalRotation(look.UpperArm("R"), t => pose switch
        {
            Pose.Eat or Pose.Yuck => Vector3.Lerp(UpperRest(-1f), new Vector3(110f, 0f, 20f), Raise(t)),
            Pose.Hop => new Vector3(20f, 0f, -60f - (25f * MathF.Sin(t * Tau))),
            _ => UpperRest(-1f),
        });
        // The left forearm gets no curve in any pose.
        clip.LocalRotation(look.Forearm("R"), t => pose is Pose.Eat or Pose.Yuck
            ? Vector3.Lerp(ForeRest, new Vector3(75f, 0f, 0f), Raise(t))
            : ForeRest);
        clip.LocalRotation(look.UpperArm("L"), t => pose switch
        {
            Pose.Hop => new Vector3(20f, 0f, 60f + (25f * MathF.Sin(t * Tau))),
            Pose.Hot => new Vector3(100f, 0f, 10f),
            _ => UpperRest(1f),
        });
        return clip;
    }

    /// <summary>Hand up to the mouth over the first third and held there.</summary>
    static float Raise(float t) => Math.Clamp(t * 3f, 0f, 1f);
}
