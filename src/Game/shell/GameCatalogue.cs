using Engine;

namespace Game.shell;

/// <summary>
/// What of the game downloads after install: each mini-game's map in a bundle of its own, and the
/// heroine, her room and the first foods and sounds fetched at start-up. Everything else ships inside.
/// </summary>
public static class GameCatalogue
{
    const long KB = 1024;
    const long MB = 1024 * KB;

    public static void Configure(AssetCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        foreach (var game in MiniGames.All)
        {
            catalogue.AddBundle("map_" + game.Name.ToLowerInvariant(), game.BundleBytes, game.Map);
        }
        catalogue.AddBundle("role01_skin", 2 * MB + 640 * KB,
            "Skin/face/Role01_01", "Skin/hair/Role01_hair", "Skin/shoes/Role01_shoes", "Skin/short/Role01_short",
            "Skin/Tshirt/Role01_Tshirt");
        catalogue.AddBundle("room_walls", 1 * MB + 530 * KB, "Entities/Wall/13_wall_1");
        catalogue.AddBundle("eat_foods", 1 * MB + 90 * KB, "Entities/Eat/pepper", "Entities/Eat/doughnuts");
        catalogue.AddBundle("audio_common", 610 * KB, "Audio/platet");
    }
}
