/*
 * Carries out one cut-scene event when its clip begins, choosing by type among a character
 * trigger, a sound and a talk message. The type, param and targets must be filled in beforehand,
 * as TrackAssets does on creating the playable.
 */
using System.Globalization;
using Engine;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.levels.Timeline;

/// <summary>The running event clip: acts once, when the play head enters it.</summary>
public sealed class TrackBehaver : PlayableBehaviour
{
    public TrackAssets.Type type;

    public string? param;

    public Transform? obj;

    public IRoleTrigger? roleAni;

    public override void OnBehaviourPlay(Playable playable, FrameData info)
    {
        // Mask and Dialog match no case, so such clips do nothing here.
        switch (type)
        {
            case TrackAssets.Type.Ani:
                if (roleAni is not null && (roleAni is not EngineObject o || o))
                {
                    roleAni.SetTrigger(param ?? "");
                }
                else
                {
                    Debug.LogWarning($"Cut-scene trigger \"{param}\" has no character to drive.");
                }
                break;
            case TrackAssets.Type.Voice:
                Common.PlaySoundEffect(param ?? "");
                break;
            case TrackAssets.Type.Talk:
                Talk(param ?? "");
                break;
        }
    }

    static void Talk(string param)
    {
        var parts = param.Split(':');
        var seconds = 0;
        // "12:3" sends id "12" with 3 seconds; "12" sends 0 silently; "12:1.5" warns and sends 0.
        if (parts.Length > 1 && !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out seconds))
        {
            Debug.LogWarning($"Cut-scene talk \"{param}\" has no whole-second time; the bubble's default is used.");
            seconds = 0;
        }
        MsgHandle.Instance.Dispatcher(Define.Msg.TALK_By_TalkTemplete_WithTime, parts[0], Vector3.zero, (float)seconds);
    }
}
