/*
 * Collects parameters, layers, states and transitions through chained calls and turns them into a
 * controller in Done. States are added to their layer at once, while transitions are only
 * recorded, with the layer that was current and the names of their states. Done looks those names
 * up, checks the conditions against the parameters and attaches the transitions, so a transition
 * may be declared before its states or parameters. Mistakes in transitions therefore surface as
 * exceptions from Done and not from the line that declared them.
 */
namespace Engine;

/// <summary>
/// Builds a controller in a few readable lines:
/// <code>
/// RuntimeAnimatorController.Build("Girl")
///     .Bool("walk").Trigger("jump")
///     .State("Idle", idle).State("Walk", walk).State("Jump", jump)
///     .Transition("Idle", "Walk", t => t.If("walk"))
///     .Transition("Jump", "Idle", t => t.ExitTime(1f))
///     .AnyState("Jump", t => t.If("jump").Duration(0.1f))
///     .Done();
/// </code>
/// States go to the latest layer ("Base Layer" unless <see cref="Layer"/> named one); the first state
/// of a layer is its default. Transitions default to no exit time and an instant switch.
/// </summary>
public sealed class AnimatorControllerBuilder(string name)
{
    readonly List<AnimatorControllerParameter> parameters = [];
    readonly List<AnimatorControllerLayer> layers = [];
    /// <summary>
    /// A null From marks an any-state transition.
    /// </summary>
    readonly List<(AnimatorControllerLayer Layer, string? From, string To, TransitionBuilder Setup)> transitions = [];

    /// <summary>
    /// Reading this adds the base layer if there is none yet. If Layer is called first, no "Base
    /// Layer" is made and the named layer takes index 0, which the animator always plays at full
    /// weight.
    /// </summary>
    AnimatorControllerLayer CurrentLayer
    {
        get
        {
            if (layers.Count == 0)
            {
                layers.Add(new AnimatorControllerLayer("Base Layer"));
            }
            return layers[^1];
        }
    }

    public AnimatorControllerBuilder Trigger(string parameter) =>
        Parameter(new AnimatorControllerParameter(parameter, AnimatorControllerParameterType.Trigger));

    public AnimatorControllerBuilder Bool(string parameter, bool defaultValue = false) =>
        Parameter(new AnimatorControllerParameter(parameter, AnimatorControllerParameterType.Bool) { defaultBool = defaultValue });

    public AnimatorControllerBuilder Int(string parameter, int defaultValue = 0) =>
        Parameter(new AnimatorControllerParameter(parameter, AnimatorControllerParameterType.Int) { defaultInt = defaultValue });

    public AnimatorControllerBuilder Float(string parameter, float defaultValue = 0f) =>
        Parameter(new AnimatorControllerParameter(parameter, AnimatorControllerParameterType.Float) { defaultFloat = defaultValue });

    /// <summary>Starts a new layer; the states and transitions that follow belong to it.</summary>
    public AnimatorControllerBuilder Layer(string layerName, float weight = 1f)
    {
        layers.Add(new AnimatorControllerLayer(layerName, weight));
        return this;
    }

    public AnimatorControllerBuilder State(string stateName, AnimationClip? clip = null, float speed = 1f, string tag = "", string? speedParameter = null)
    {
        CurrentLayer.AddState(new AnimatorState(stateName, clip) { speed = speed, tag = tag ?? "", speedParameter = speedParameter });
        return this;
    }

    /// <summary>
    /// The state is looked up at once, so it must already have been added to the current layer,
    /// unlike the states of a transition.
    /// </summary>
    public AnimatorControllerBuilder DefaultState(string stateName)
    {
        var layer = CurrentLayer;
        layer.defaultState = layer.FindState(stateName) ?? throw new ArgumentException($"No state \"{stateName}\" in layer \"{layer.name}\"", nameof(stateName));
        return this;
    }

    public AnimatorControllerBuilder Transition(string from, string to, Action<TransitionBuilder>? setup = null) => AddTransition(from, to, setup);

    /// <summary>A transition that may leave whatever state plays (checked before the state's own transitions).</summary>
    public AnimatorControllerBuilder AnyState(string to, Action<TransitionBuilder>? setup = null) => AddTransition(null, to, setup);

    /// <summary>
    /// Call this last: it attaches the recorded transitions to the layers and states already
    /// collected, in the order they were declared.
    /// </summary>
    public RuntimeAnimatorController Done()
    {
        // Keyed by name, the form in which conditions refer to parameters. Two parameters with the
        // same name make ToDictionary throw an ArgumentException.
        var byHash = parameters.ToDictionary(p => p.name);
        foreach (var (layer, from, to, setup) in transitions)
        {
            var dest = layer.FindState(to) ?? throw new InvalidOperationException($"No state \"{to}\" in layer \"{layer.name}\"");
            foreach (var c in setup.Conditions)
            {
                if (!byHash.TryGetValue(c.parameter, out var p))
                {
                    throw new InvalidOperationException($"Transition to \"{to}\" tests unknown parameter \"{c.parameter}\"");
                }
                var boolish = p.type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger;
                // The pattern test binds tighter than the inequality, so this asks whether the
                // parameter's kind and the mode's kind differ. Greater on a bool compares true
                // with false and throws, as does If on an int; If on a trigger is accepted.
                if (boolish != c.mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot)
                {
                    throw new InvalidOperationException($"Transition to \"{to}\" tests {p.type} \"{p.name}\" with {c.mode}");
                }
            }
            // The animator would never take such a transition, so it is refused here.
            if (setup.Conditions.Count == 0 && !setup.HasExitTime)
            {
                throw new InvalidOperationException($"Transition to \"{to}\" needs a condition or an exit time");
            }
            var transition = setup.Make(dest);
            if (from is null)
            {
                layer.AddAnyStateTransition(transition);
            }
            else
            {
                var source = layer.FindState(from) ?? throw new InvalidOperationException($"No state \"{from}\" in layer \"{layer.name}\"");
                source.AddTransition(transition);
            }
        }
        // With nothing declared, reading CurrentLayer creates the base layer, so a controller has
        // at least one layer.
        return new RuntimeAnimatorController(name, layers.Count == 0 ? [CurrentLayer] : layers, parameters);
    }

    AnimatorControllerBuilder Parameter(AnimatorControllerParameter p)
    {
        parameters.Add(p);
        return this;
    }

    /// <summary>
    /// The setup callback runs right away and its result is checked later in Done. The current
    /// layer is captured now, so a later Layer call doesn't move the transition.
    /// </summary>
    AnimatorControllerBuilder AddTransition(string? from, string to, Action<TransitionBuilder>? setup)
    {
        var t = new TransitionBuilder();
        setup?.Invoke(t);
        transitions.Add((CurrentLayer, from, to, t));
        return this;
    }
}
