/*
 * Maps signals to reactions through two parallel lists, where one index names both halves of a
 * pair. OnNotify looks up the emitter's signal and invokes the reaction found, so additions and
 * removals must touch both lists.
 */
using Engine.UI.Events;

namespace Engine.Timeline;

/// <summary>Runs a reaction for each signal it knows when a sequence sends the signal to its object.</summary>
public sealed class SignalReceiver : MonoBehaviour, INotificationReceiver
{
    List<SignalAsset?> signals = [];
    List<UnityEvent> reactions = [];

    public void OnNotify(Playable origin, INotification notification, object? context)
    {
        // Other notification types, emitters without an asset, and signals arriving while this
        // component is inactive or disabled are dropped, not queued.
        if (notification is not SignalEmitter { asset: { } asset } || !isActiveAndEnabled)
        {
            return;
        }
        GetReaction(asset)?.Invoke();
    }

    /// <summary>Adds a reaction for a signal it does not know yet.</summary>
    public void AddReaction(SignalAsset asset, UnityEvent reaction)
    {
        ArgumentNullException.ThrowIfNull(asset);
        ArgumentNullException.ThrowIfNull(reaction);
        if (signals.Contains(asset))
        {
            throw new ArgumentException($"The signal {asset.name} already has a reaction.", nameof(asset));
        }
        signals.Add(asset);
        reactions.Add(reaction);
    }

    /// <summary>Adds an empty reaction slot; returns its index.</summary>
    public int AddEmptyReaction(UnityEvent reaction)
    {
        signals.Add(null);
        reactions.Add(reaction);
        return signals.Count - 1;
    }

    public void Remove(SignalAsset asset)
    {
        var i = signals.IndexOf(asset);
        if (i >= 0)
        {
            RemoveAtIndex(i);
        }
    }

    /// <summary>
    /// Skips empty slots, so it can yield fewer items than Count. It reads the list lazily, so
    /// changing signals during the loop throws.
    /// </summary>
    public IEnumerable<SignalAsset> GetRegisteredSignals() => signals.OfType<SignalAsset>();

    public UnityEvent? GetReaction(SignalAsset key)
    {
        // The first match wins, and an unknown signal gives null, which OnNotify passes over.
        var i = signals.IndexOf(key);
        return i >= 0 ? reactions[i] : null;
    }

    public int Count() => signals.Count;

    public void ChangeSignalAtIndex(int idx, SignalAsset newKey) => signals[idx] = newKey;

    public void RemoveAtIndex(int idx)
    {
        signals.RemoveAt(idx);
        reactions.RemoveAt(idx);
    }

    public void ChangeReactionAtIndex(int idx, UnityEvent reaction) => reactions[idx] = reaction;

    public UnityEvent GetReactionAtIndex(int idx) => reactions[idx];

    public SignalAsset? GetSignalAssetAtIndex(int idx) => signals[idx];
}
