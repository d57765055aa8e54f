/*
 * Keeps one layer's states in the order they were added. AddState gives each state its path hash
 * as it joins, so the lookup by hash can match either the short name or the "Layer.State" path.
 */
namespace Engine;

/// <summary>A layer of a controller: its states, the state it starts in and its any-state transitions.</summary>
public sealed class AnimatorControllerLayer
{
    readonly List<AnimatorState> stateList = [];
    readonly List<AnimatorStateTransition> anyList = [];

    public AnimatorControllerLayer(string name, float defaultWeight = 1f)
    {
        this.name = name;
        this.defaultWeight = defaultWeight;
    }

    public string name { get; }

    public float defaultWeight { get; }

    public IReadOnlyList<AnimatorState> states => stateList;

    public AnimatorState? defaultState { get; set; }

    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => anyList;

    public AnimatorState AddState(AnimatorState state)
    {
        if (FindState(state.name) is not null)
        {
            throw new ArgumentException($"Layer \"{name}\" already has a state \"{state.name}\"", nameof(state));
        }
        // A state holds one path hash, so adding the same object to a second layer replaces the
        // first layer's. State "Run" in layer "Base" hashes "Base.Run".
        state.fullPathHash = Animator.StringToHash(name + "." + state.name);
        stateList.Add(state);
        // The first state added becomes the default unless one was already assigned.
        defaultState ??= state;
        return state;
    }

    public void AddAnyStateTransition(AnimatorStateTransition transition) => anyList.Add(transition);

    public AnimatorState? FindState(string stateName) => stateList.Find(s => s.name == stateName);

    /// <summary>The state whose short or full-path hash this is.</summary>
    public AnimatorState? FindState(int hash) => stateList.Find(s => s.nameHash == hash || s.fullPathHash == hash);
}
