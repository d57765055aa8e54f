namespace Engine.Tweening;

/// <summary>
/// The tweens of one world. Made on the first tween in a world (World.Systems.Get), it adds itself to
/// the Animate phase at that moment. Tweens update in creation order; killed ones are dropped after the pass.
/// </summary>
public sealed class TweenManager : IEngineSystem
{
    static readonly Predicate<Tween> Gone = static t => !t.active || t.sequenceParent is not null;

    readonly List<Tween> tweens = [];
    World? world;
    bool dirty;
    int depth; // passes in progress: the list is only compacted outside them

    public static TweenManager Current => World.Current.Systems.Get<TweenManager>();

    /// <summary>Live top-level tweens (nested ones are driven by their sequence).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in tweens)
            {
                if (t.active && t.sequenceParent is null)
                {
                    n++;
                }
            }
            return n;
        }
    }

    internal int Frame => World.Clock.FrameCount;

    World World => world ??= Attach();

    World Attach()
    {
        var w = World.Current;
        w.Systems.Add(this, FramePhase.Animate);
        return w;
    }

    internal double Now(bool unscaled) => unscaled ? World.Clock.UnscaledTime : World.Clock.GameTime;

    internal void Add(Tween t)
    {
        _ = World;
        tweens.Add(t);
    }

    internal void MarkDirty() => dirty = true;

    public void Run(FramePhase phase)
    {
        int frame = World.Clock.FrameCount;
        int count = tweens.Count; // tweens made during the pass start next frame
        depth++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var t = tweens[i];
                if (!t.active || t.sequenceParent is not null || t.createdFrame == frame)
                {
                    continue;
                }
                if (t.TargetGone)
                {
                    t.KillNow();
                    continue;
                }
                if (t.link is not null && !t.link.activeInHierarchy && t.linkBehaviour != LinkBehaviour.KillOnDestroy)
                {
                    if (t.linkBehaviour == LinkBehaviour.KillOnDisable)
                    {
                        t.KillNow();
                        continue;
                    }
                    t.SetPlaying(false);
                }
                if (!t.isPlaying)
                {
                    continue;
                }
                Step(t);
            }
        }
        finally
        {
            depth--;
        }
        Compact();
    }

    static void Step(Tween t)
    {
        try
        {
            t.Tick();
        }
        catch (Exception ex)
        {
            // A setter that throws (a target torn down under it) ends the tween rather than the frame.
            Debug.LogException(ex);
            t.KillNow();
            return;
        }
        if (t.active && t.isComplete && t.autoKill)
        {
            t.KillNow();
        }
    }

    void Compact()
    {
        if (dirty && depth == 0)
        {
            dirty = false;
            tweens.RemoveAll(Gone);
        }
    }

    /// <summary>Runs an action on every live top-level tween matching a target or id; returns how many matched.</summary>
    internal int ForEach(object? targetOrId, Action<Tween> action) =>
        ForEachWhere(t => targetOrId is null || ReferenceEquals(t.target, targetOrId) || Equals(t.id, targetOrId), action);

    /// <summary>Runs an action on every live top-level tween that <paramref name="matches"/>; returns how many.</summary>
    internal int ForEachWhere(Predicate<Tween> matches, Action<Tween> action)
    {
        int n = 0;
        int count = tweens.Count;
        depth++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var t = tweens[i];
                if (!t.active || t.sequenceParent is not null)
                {
                    continue;
                }
                if (matches(t))
                {
                    n++;
                    action(t);
                }
            }
        }
        finally
        {
            depth--;
        }
        Compact();
        return n;
    }

    internal List<Tween> Matching(object? targetOrId, bool playingOnly)
    {
        var list = new List<Tween>();
        foreach (var t in tweens)
        {
            if (t.active && t.sequenceParent is null && (!playingOnly || t.isPlaying)
                && (targetOrId is null || ReferenceEquals(t.target, targetOrId) || Equals(t.id, targetOrId)))
            {
                list.Add(t);
            }
        }
        return list;
    }
}
