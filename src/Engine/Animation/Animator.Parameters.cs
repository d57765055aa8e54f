/*
 * Stores and checks the parameter values that drive an animator's transitions. The public setters
 * and getters turn a name into its hash and meet in private overloads, which go through Index to
 * find the slot and check its type. The values array runs parallel to the controller's parameters
 * and is filled with their defaults when the playback state is built. While layers advance, Holds
 * tests one transition condition against these values, and ConsumeTriggers clears the triggers of
 * the transition that was taken.
 */
namespace Engine;

/// <summary>The animator's parameters: each animator keeps its own values of its controller's parameters.</summary>
public sealed partial class Animator
{
    /// <summary>
    /// Slot i belongs to controller.parameters[i]. It is empty until Ready builds the layers, so
    /// reach it only after Ready has returned true.
    /// </summary>
    [NonSerialized]
    ParameterValue[] values = [];

    /// <summary>
    /// The parameter's type decides which field counts; triggers share Bool with bools.
    /// </summary>
    struct ParameterValue
    {
        public float Float;
        public int Int;
        public bool Bool;
    }

    public int parameterCount => controller?.parameters.Length ?? 0;

    /// <summary>
    /// Builds a new array on each read, so replacing its elements leaves the controller's own array
    /// alone.
    /// </summary>
    public AnimatorControllerParameter[] parameters => controller is null ? [] : [.. controller.parameters];

    /// <summary>
    /// Needs a controller and an index from 0 to parameterCount - 1; otherwise it throws.
    /// </summary>
    public AnimatorControllerParameter GetParameter(int index) => controller!.parameters[index];

    public void SetTrigger(string name) => SetBoolish(StringToHash(name), name, true, true);

    public void SetTrigger(int id) => SetBoolish(id, null, true, true);

    public void ResetTrigger(string name) => SetBoolish(StringToHash(name), name, false, true);

    public void ResetTrigger(int id) => SetBoolish(id, null, false, true);

    public void SetBool(string name, bool value) => SetBoolish(StringToHash(name), name, value, false);

    public void SetBool(int id, bool value) => SetBoolish(id, null, value, false);

    public bool GetBool(string name) => GetBool(StringToHash(name), name);

    public bool GetBool(int id) => GetBool(id, null);

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), name, value);

    public void SetInteger(int id, int value) => SetInteger(id, null, value);

    public int GetInteger(string name) => GetInteger(StringToHash(name), name);

    public int GetInteger(int id) => GetInteger(id, null);

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), name, value);

    public void SetFloat(int id, float value) => SetFloat(id, null, value);

    public float GetFloat(string name) => GetFloat(StringToHash(name), name);

    public float GetFloat(int id) => GetFloat(id, null);

    /// <summary>
    /// An unknown parameter fails the condition in every mode, even IfNot and NotEqual.
    /// </summary>
    bool Holds(AnimatorCondition c)
    {
        var i = controller!.ParameterIndex(c.ParameterHash);
        if (i < 0)
        {
            return false;
        }
        var v = values[i];
        // Ints are compared as floats, which is exact up to 16,777,216 in size. Equals and
        // NotEqual use no tolerance.
        var number = controller.parameters[i].type == AnimatorControllerParameterType.Int ? v.Int : v.Float;
        return c.mode switch
        {
            AnimatorConditionMode.If => v.Bool,
            AnimatorConditionMode.IfNot => !v.Bool,
            AnimatorConditionMode.Greater => number > c.threshold,
            AnimatorConditionMode.Less => number < c.threshold,
            AnimatorConditionMode.Equals => number == c.threshold,
            AnimatorConditionMode.NotEqual => number != c.threshold,
            _ => false,
        };
    }

    /// <summary>A transition that fires uses up the triggers it tested.</summary>
    void ConsumeTriggers(AnimatorStateTransition t)
    {
        foreach (var c in t.conditions)
        {
            var i = controller!.ParameterIndex(c.ParameterHash);
            // Only triggers are cleared; a bool tested by the same transition keeps its value.
            if (i >= 0 && controller.parameters[i].type == AnimatorControllerParameterType.Trigger)
            {
                values[i].Bool = false;
            }
        }
    }

    void ResetValues()
    {
        var ps = controller!.parameters;
        values = new ParameterValue[ps.Length];
        for (var i = 0; i < ps.Length; i++)
        {
            values[i] = new ParameterValue { Float = ps[i].defaultFloat, Int = ps[i].defaultInt, Bool = ps[i].defaultBool };
        }
    }

    /// <summary>
    /// Returns the slot for a parameter whose type is a or b, or -1 after a warning for an unknown
    /// name or wrong type. Calling Ready first means a value set before the first update lands in
    /// the built array and is still there when that update runs. Callers with a single allowed type
    /// pass it twice.
    /// </summary>
    int Index(int id, string? name, AnimatorControllerParameterType a, AnimatorControllerParameterType b)
    {
        if (!Ready())
        {
            return -1;
        }
        var i = controller!.ParameterIndex(id);
        if (i < 0)
        {
            WarnOnce($"Parameter '{name ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture)}' does not exist.");
            return -1;
        }
        var type = controller.parameters[i].type;
        if (type != a && type != b)
        {
            WarnOnce($"Parameter '{controller.parameters[i].name}' is a {type}.");
            return -1;
        }
        return i;
    }

    /// <summary>
    /// Trigger calls accept only trigger parameters, while SetBool also accepts a trigger. SetBool
    /// on a trigger with true therefore arms it just as SetTrigger does.
    /// </summary>
    void SetBoolish(int id, string? name, bool value, bool trigger)
    {
        var i = trigger
            ? Index(id, name, AnimatorControllerParameterType.Trigger, AnimatorControllerParameterType.Trigger)
            : Index(id, name, AnimatorControllerParameterType.Bool, AnimatorControllerParameterType.Trigger);
        if (i >= 0)
        {
            values[i].Bool = value;
        }
    }

    bool GetBool(int id, string? name)
    {
        var i = Index(id, name, AnimatorControllerParameterType.Bool, AnimatorControllerParameterType.Trigger);
        return i >= 0 && values[i].Bool;
    }

    void SetInteger(int id, string? name, int value)
    {
        var i = Index(id, name, AnimatorControllerParameterType.Int, AnimatorControllerParameterType.Int);
        if (i >= 0)
        {
            values[i].Int = value;
        }
    }

    /// <summary>
    /// A missing or wrongly typed parameter reads as 0, the same value a real one may hold.
    /// </summary>
    int GetInteger(int id, string? name)
    {
        var i = Index(id, name, AnimatorControllerParameterType.Int, AnimatorControllerParameterType.Int);
        return i >= 0 ? values[i].Int : 0;
    }

    void SetFloat(int id, string? name, float value)
    {
        var i = Index(id, name, AnimatorControllerParameterType.Float, AnimatorControllerParameterType.Float);
        if (i >= 0)
        {
            values[i].Float = value;
        }
    }

    float GetFloat(int id, string? name)
    {
        var i = Index(id, name, AnimatorControllerParameterType.Float, AnimatorControllerParameterType.Float);
        return i >= 0 ? values[i].Float : 0f;
    }
}
