/*
 * Describes a controller parameter and hashes its name once, at construction. The controller
 * indexes parameters by that hash, so it rejects two whose names hash alike, even if their types
 * differ.
 */
namespace Engine;

public enum AnimatorControllerParameterType
{
    Float = 1,
    Int = 3,
    Bool = 4,
    Trigger = 9,
}

/// <summary>A named parameter of a controller with its starting value.</summary>
public sealed class AnimatorControllerParameter
{
    public AnimatorControllerParameter(string name, AnimatorControllerParameterType type)
    {
        this.name = name;
        this.type = type;
        nameHash = Animator.StringToHash(name);
    }

    public string name { get; }

    public int nameHash { get; }

    public AnimatorControllerParameterType type { get; }

    public float defaultFloat { get; init; }

    public int defaultInt { get; init; }

    public bool defaultBool { get; init; }
}
