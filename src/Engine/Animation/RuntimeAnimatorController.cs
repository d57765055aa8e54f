namespace Engine;

/// <summary>
/// An animator state machine asset: layers of states with transitions, and parameters. Build one
/// with <see cref="Build"/>; animators sharing a controller each keep their own state.
/// </summary>
public class RuntimeAnimatorController : EngineObject
{
    readonly Dictionary<int, int> parameterIndex = [];

    public RuntimeAnimatorController(string name, IEnumerable<AnimatorControllerLayer> layers, IEnumerable<AnimatorControllerParameter> parameters)
    {
        this.name = name;
        this.layers = [.. layers];
        this.parameters = [.. parameters];
        if (this.layers.Length == 0)
        {
            throw new ArgumentException("A controller needs a layer", nameof(layers));
        }
        for (var i = 0; i < this.parameters.Length; i++)
        {
            if (!parameterIndex.TryAdd(this.parameters[i].nameHash, i))
            {
                throw new ArgumentException($"Parameter \"{this.parameters[i].name}\" is declared twice", nameof(parameters));
            }
        }
        animationClips = [.. this.layers.SelectMany(l => l.states).Select(s => s.motion).OfType<AnimationClip>().Distinct()];
    }

    public static AnimatorControllerBuilder Build(string name) => new(name);

    public AnimatorControllerLayer[] layers { get; }

    public AnimatorControllerParameter[] parameters { get; }

    /// <summary>Every clip the states use, once each.</summary>
    public AnimationClip[] animationClips { get; }

    internal int ParameterIndex(int hash) => parameterIndex.TryGetValue(hash, out var i) ? i : -1;
}
