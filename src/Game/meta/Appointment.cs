using Engine;

namespace Game.meta;

/// <summary>The date scene's controller, as far as the win screen reaches it.</summary>
public sealed class Appointment : MonoBehaviour
{
    /// <summary>Removes the finished date's scene object; dates are not built yet, so there is none.</summary>
    public static void Clear() => Debug.Log("Appointment: no date scene to clear");
}
