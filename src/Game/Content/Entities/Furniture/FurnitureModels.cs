/*
 * Connects the furniture table to the content registry: Register walks the rows once and stores a
 * factory under each address, so painting and model building wait until a factory is called. Floor
 * and wall rows lead to textures from RoomSurfaces, all other groups to Build, which hands a new
 * root object to the builder for its group. Icons are registered separately from the same row.
 */
using System.Globalization;
using Engine;
using Game.tables;
using Room = Game.meta.Furniture;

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
            // The factories run after this loop step, so they capture these per-row locals;
            // variables shared between rows would give every factory the last row's values.
            var (group, level, res) = (row.group, row.level, row.res);
            switch ((Room.Group)group)
            {
                case Room.Group.Ground:
                    registry.Register(Room.GroundAddress(res), () => RoomSurfaces.Floor(level, res));
                    break;
                case Room.Group.Wall:
                    registry.Register(Room.WallAddress(res), () => RoomSurfaces.Wall(level, res));
                    break;
                // Unknown groups land here too: their address is registered, and the warning
                // appears only when Build runs.
                default:
                    registry.Register(Room.ModelAddress(res), () => Build(group, level, res));
                    break;
            }
            // An empty icon name skips just the picture; the item's model or finish is already
            // registered above.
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
        // The look's level is clamped, but builders also receive the raw level.
        var look = FurnitureLook.Of(level);
        var t = root.transform;
        switch ((Room.Group)group)
        {
            case Room.Group.Table: FurnitureBuilds.Desk(t, look, level); break;
            case Room.Group.Trade: FurnitureBuilds.Plants(t, look, level); break;
            case Room.Group.Sofa: FurnitureBuilds.Sofa(t, look, level); break;
            case Room.Group.DiningTable: FurnitureBuilds.DiningTable(t, look, level); break;
            case Room.Group.Window: WindowWall.Build(t, look, level); break;
            case Room.Group.RelaxZone: FurnitureBuilds.RelaxCorner(t, look, level); break;
            case Room.Group.Blanket: FurnitureBuilds.Bed(t, look, level); break;
            case Room.Group.PhotoWall: FurnitureBuilds.PhotoWall(t, look, level); break;
            case Room.Group.Book: FurnitureBuilds.Bookshelf(t, look, level); break;
            case Room.Group.Mirror: FurnitureBuilds.Mirror(t, look, level); break;
            case Room.Group.Door: FurnitureBuilds.Door(t, look, level); break;
            default:
                Debug.LogWarning("FurnitureModels: no model for group " + group.ToString(CultureInfo.InvariantCulture));
                break;
        }
        return root;
    }
}
