using System.Globalization;
using Engine;
using Game.Content.Map;
using Game.tables;

namespace Game.Content.Entities.Furniture;

/// <summary>
/// Every item of the furniture table, built in code from primitives: models by "Entities/Furniture/{res}",
/// floor finishes by "Entities/Ground/{res}", wallpapers by "Entities/Wall/{res}", icons by
/// "UI/Texture/furniture/{icon}". A model stands on y = 0 with its front towards -z.
/// </summary>
public static class FurnitureModels
{
    public static void Register(ContentRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var row in FurnitureCfg.Lis())
        {
            var (group, level, res) = (row.group, row.level, row.res);
            switch (group)
            {
                case 12:
                    registry.Register("Entities/Ground/" + res, () => RoomSurfaces.Floor(level, res));
                    break;
                case 13:
                    registry.Register("Entities/Wall/" + res, () => RoomSurfaces.Wall(level, res));
                    break;
                default:
                    registry.Register("Entities/Furniture/" + res, () => Build(group, level, res));
                    break;
            }
            if (row.icon.Length > 0)
            {
                registry.Register("UI/Texture/furniture/" + row.icon, () => FurnitureIcons.Build(group, level, row.icon));
            }
        }
    }

    /// <summary>The model of one item; unknown groups get an empty root.</summary>
    public static GameObject Build(int group, int level, string res)
    {
        var root = new GameObject(res);
        var look = FurnitureLook.Of(level);
        var t = root.transform;
        switch (group)
        {
            case 1: FurnitureBuilds.Desk(t, look, level); break;
            case 2: FurnitureBuilds.Plants(t, look, level); break;
            case 3: FurnitureBuilds.Sofa(t, look, level); break;
            case 4: FurnitureBuilds.DiningTable(t, look, level); break;
            case 5: WindowWall.Build(t, look, level); break;
            case 6: FurnitureBuilds.RelaxCorner(t, look, level); break;
            case 7: FurnitureBuilds.Bed(t, look, level); break;
            case 8: FurnitureBuilds.PhotoWall(t, look, level); break;
            case 9: FurnitureBuilds.Bookshelf(t, look, level); break;
            case 10: FurnitureBuilds.Mirror(t, look, level); break;
            case 11: FurnitureBuilds.Door(t, look, level); break;
            default:
                Debug.LogWarning("FurnitureModels: no model for group " + group.ToString(CultureInfo.InvariantCulture));
                break;
        }
        return root;
    }
}
