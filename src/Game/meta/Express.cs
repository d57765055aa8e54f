using Engine;
using Game.tables;

namespace Game.meta;

/// <summary>The parcel scene's side of the hand-over from the win screen: the furniture to deliver.</summary>
public sealed class Express : MonoBehaviour
{
    /// <summary>The furniture row the next parcel scene delivers.</summary>
    public static FurnitureCfg? furniture;

    /// <summary>Whether the parcel scene can show a parcel; it has no screens yet.</summary>
    public static bool isPlayable;

    static Express() => World.RegisterStaticReset(static () =>
    {
        furniture = null;
        isPlayable = false;
    });
}
