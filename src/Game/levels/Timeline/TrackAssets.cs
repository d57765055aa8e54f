using Engine;
using Engine.Timeline;

namespace Game.levels.Timeline;

/// <summary>The event clip: when it begins it sets a character trigger, plays a sound or shows a talk line.</summary>
public sealed class TrackAssets : PlayableAsset, ITimelineClipAsset
{
    public enum Type
    {
        Mask = 1,
        Ani = 2,
        Dialog = 3,
        Voice = 4,
        Talk = 5,
    }

    public Type type;

    /// <summary>Ani: a trigger name; Voice: a sound key; Talk: a talk id and whole seconds joined by ":".</summary>
    public string? param;

    public ExposedReference<Transform> obj;

    public ClipCaps clipCaps => ClipCaps.None;

    public override Playable CreatePlayable(PlayableGraph graph, GameObject owner)
    {
        var playable = ScriptPlayable<TrackBehaver>.Create(graph);
        var b = playable.GetBehaviour();
        b.type = type;
        b.param = param;
        b.obj = obj.Resolve(graph.GetResolver());
        if (type == Type.Ani)
        {
            var target = b.obj ?? (owner ? owner.transform.Find("Role") : null);
            b.roleAni = target ? target!.GetComponent<IRoleTrigger>() : null;
        }
        return playable;
    }
}
