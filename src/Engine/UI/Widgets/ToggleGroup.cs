/*
 * Keeps a list of registered toggles and enforces how many may be on. A toggle that comes on calls
 * NotifyToggleOn, which switches the rest off through their own setters; those setters in turn
 * consult AnyTogglesOn and allowSwitchOff here. EnsureValidState repairs the whole list when the
 * group starts or is enabled.
 */
namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on (exactly one unless allowSwitchOff).</summary>
public class ToggleGroup : UIBehaviour
{
    [NonSerialized]
    readonly List<Toggle> toggles = [];

    /// <summary>Whether every toggle of the group may be off at once.</summary>
    public bool allowSwitchOff { get; set; }

    /// <summary>
    /// Toggles register from their own OnEnable, which may run after the group's, so the state is
    /// checked again here.
    /// </summary>
    protected override void Start() => EnsureValidState();

    protected override void OnEnable() => EnsureValidState();

    void ValidateToggleIsInGroup(Toggle toggle)
    {
        if (toggle is null || !toggles.Contains(toggle))
        {
            throw new ArgumentException($"Toggle {toggle?.name} is not part of ToggleGroup {name}");
        }
    }

    /// <summary>Turns every other toggle off after this one came on.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        ValidateToggleIsInGroup(toggle);
        // Iterates over a copy because listeners may register or unregister toggles, and changing
        // a list during its own enumeration throws.
        foreach (var t in toggles.ToArray())
        {
            if (t == toggle)
            {
                continue;
            }
            if (sendCallback)
            {
                t.isOn = false;
            }
            else
            {
                t.SetIsOnWithoutNotify(false);
            }
        }
    }

    /// <summary>
    /// Does not switch another toggle on, so removing the one that was on can leave none on until
    /// EnsureValidState runs.
    /// </summary>
    public void UnregisterToggle(Toggle toggle) => toggles.Remove(toggle);

    public void RegisterToggle(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
        {
            toggles.Add(toggle);
        }
    }

    /// <summary>Without allowSwitchOff, turns the first toggle on when none is; keeps only the first of several on.</summary>
    public void EnsureValidState()
    {
        if (!allowSwitchOff && !AnyTogglesOn() && toggles.Count != 0)
        {
            toggles[0].isOn = true;
            NotifyToggleOn(toggles[0]);
        }
        var active = ActiveToggles().ToList();
        if (active.Count > 1)
        {
            // First means earliest in the list. With A, B and C on, A stays on, so B and C can go
            // off without Toggle.Set restoring them.
            var first = GetFirstActiveToggle();
            foreach (var t in active)
            {
                if (t != first)
                {
                    t.isOn = false;
                }
            }
        }
    }

    public bool AnyTogglesOn() => toggles.Exists(static t => t.isOn);

    /// <summary>
    /// Active here means switched on, not enabled in the scene. The result is a snapshot, so
    /// callers may change toggles while walking it.
    /// </summary>
    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(static t => t.isOn).ToArray();

    public Toggle? GetFirstActiveToggle() => toggles.Find(static t => t.isOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        var old = allowSwitchOff;
        // Without this, the last toggle to go off would be turned straight back on by Toggle.Set.
        // The finally block restores the setting even when a listener throws.
        allowSwitchOff = true;
        try
        {
            foreach (var t in toggles.ToArray())
            {
                if (sendCallback)
                {
                    t.isOn = false;
                }
                else
                {
                    t.SetIsOnWithoutNotify(false);
                }
            }
        }
        finally
        {
            allowSwitchOff = old;
        }
    }
}
