using Game.tables;

namespace Game.levels;

/// <summary>
/// Where the end screen sends the player on: a date, the parcel, the bonus, an outfit offer or the furniture
/// screen. The home's screens fill it in at the game's set-up.
/// </summary>
public interface IEndRoutes
{
    /// <summary>The configured level whose row names the date the home plays next; 0 when none.</summary>
    int PendingDate { get; set; }

    /// <summary>Removes the date that has just ended.</summary>
    void EndDate();

    /// <summary>Whether the parcel scene can show a parcel.</summary>
    bool CanDeliver { get; }

    /// <summary>Loads the parcel scene that delivers <paramref name="furniture"/>.</summary>
    void Deliver(FurnitureCfg furniture);

    /// <summary>Opens the bonus panel.</summary>
    void OpenBonus();

    /// <summary>Keeps an earned outfit for its offer, so that nothing that closes the end screen first loses it.</summary>
    void EarnSkin(int skin);

    /// <summary>Shows the next outfit offer kept, unless one is on screen.</summary>
    void OfferSkins();

    /// <summary>Opens the furniture screen; false when it does not open.</summary>
    bool OpenFurniture();
}
