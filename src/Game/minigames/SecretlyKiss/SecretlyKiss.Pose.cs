/*
 * Moves the couple between five fixed poses. AnimationFuse records the wanted pose, fires its
 * trigger on both figures and passes the matching row of data to Blend, which moves the boy and
 * the girl's parent there with one tween. A plain idle is put off for 0.2 s and checked against
 * currState, so a pose asked for in the meantime wins.
 */
using Engine;
using Engine.Tweening;
using Game.levels.Roles;
using Game.shell;

namespace Game.minigames.SecretlyKiss;

// The couple's poses: each one a trigger on both and a short blend of their places and turns.
public partial class SecretlyKiss
{
    /// <summary>One pose: the boy's and the girl holder's local place and turn, and the blend time.</summary>
    public sealed record AnimationFuseData(Vector3 boyPos, Vector3 boyRot, Vector3 girlPos, Vector3 girlRot, float time);

    /// <summary>Idle, kiss (both kisses), scared idle, caught, won.</summary>
    public static readonly IReadOnlyList<AnimationFuseData> data =
    [
        new(new Vector3(2.716f, -2.399f, 3.467f), new Vector3(0f, 26.75f, 0f), new Vector3(2.867f, -2.4f, 3.257f), new Vector3(0f, 85f, 0f), 0.3f),
        new(new Vector3(2.889f, -2.399f, 3.449f), new Vector3(0f, 85f, 0f), new Vector3(2.897f, -2.4f, 3.457f), new Vector3(0f, 85f, 0f), 0.3f),
        new(new Vector3(2.887f, -2.399f, 3.556f), new Vector3(0f, 85f, 0f), new Vector3(2.935f, -2.4f, 3.406f), new Vector3(0f, 53.4f, 0f), 0.3f),
        new(new Vector3(2.884f, -2.399f, 3.512f), new Vector3(0f, 85f, 0f), new Vector3(2.927f, -2.4f, 3.288f), new Vector3(0f, 78.3f, 0f), 0.3f),
        new(new Vector3(2.933f, -2.287f, 3.311f), new Vector3(0f, 71.75f, 0f), new Vector3(2.69f, -2.4f, 3.66f), new Vector3(0f, 85f, 0f), 0.3f),
    ];

    /// <summary>Moves the couple into a pose; a plain idle waits 0.2 s and then picks idle or scared idle.</summary>
    public void AnimationFuse(AnitionFuse target, bool begin = false)
    {
        // Recorded before the idle wait, since the delayed check compares against it.
        currState = target;
        if (target == AnitionFuse.Idle && !begin)
        {
            StaticUtils.DelayToDo(this, 0.2f, () =>
            {
                if (currState == AnitionFuse.Idle)
                {
                    // Passing true skips the wait, which would otherwise repeat without end. The
                    // bar decides here: 0.05 gives the scared idle, 0.02 the plain one.
                    AnimationFuse(pro > 0.03f ? AnitionFuse.ScardIdle : AnitionFuse.Idle, true);
                }
            });
            return;
        }
        // The rows do not follow the enum's numbers: both kisses share row 1, Success uses 4 and
        // Failed, the default case, uses 3. The enum value therefore cannot serve as the index.
        var (trigger, row) = target switch
        {
            AnitionFuse.Idle => ("Idle", 0),
            AnitionFuse.Kiss => ("kiss", 1),
            AnitionFuse.BigKiss => ("SevereKiss", 1),
            AnitionFuse.ScardIdle => ("scardIdle", 2),
            AnitionFuse.Success => ("success", 4),
            _ => ("failed", 3),
        };
        if (target == AnitionFuse.Success)
        {
            girl?.SetFace(RoleAni.Face.shy);
        }
        boy?.SetTrigger(trigger);
        girl?.SetTrigger(trigger);
        Debug.Log("======================" + trigger);
        Blend(data[row]);
    }

    void Blend(AnimationFuseData pose)
    {
        var boyT = boy ? boy!.transform : null;
        var girlT = GirlHolder;
        // Start values are read once; the zeros stand in for a missing figure and are not used, as
        // the tween tests each one.
        var boyPos = boyT?.localPosition ?? Vector3.zero;
        var boyRot = boyT?.localEulerAngles ?? Vector3.zero;
        var girlPos = girlT?.localPosition ?? Vector3.zero;
        var girlRot = girlT?.localEulerAngles ?? Vector3.zero;
        // Two tweens would write the same transforms. The new one sets out from wherever the old
        // one had brought them.
        tween?.Kill();
        tween = DOTween.To(() => 0f, t =>
        {
            t = Mathf.Clamp01(t);
            if (boyT)
            {
                // Start plus a share of the distance: from x 2.716 to 2.889, t = 0.5 gives 2.8025,
                // and t = 1 lands on the pose.
                boyT!.localPosition = boyPos + ((pose.boyPos - boyPos) * t);
                // Angles are blended as plain numbers, so 26.75 to 85 passes 55.875 halfway.
                boyT.localEulerAngles = boyRot + ((pose.boyRot - boyRot) * t);
            }
            if (girlT)
            {
                girlT!.localPosition = girlPos + ((pose.girlPos - girlPos) * t);
                girlT.localEulerAngles = girlRot + ((pose.girlRot - girlRot) * t);
            }
        }, 1f, pose.time).SetTarget(this).SetLink(gameObject).OnComplete(() => tween = null);
    }
}
