using Engine;
using Game.Content.Roles;
using Game.levels.Roles;
using Game.tables;
using Game.Content.Map;

namespace Game.Content.Skin;

/// <summary>
/// The heroine's outfit parts, "Skin/{kind}/{part}" for every part a skin row names. Each part is a model
/// of its own: an animator, a copy of her bones (so her clips move it in step with her body) and the
/// clothes on those bones. Colours and cuts come from the part's name, so every outfit looks its own.
/// </summary>
public static class SkinParts
{
    /// <summary>Every part name the skin table uses, in table order.</summary>
    public static IEnumerable<string> Names => SkinCfg.Dic().Values
        .SelectMany(r => r.res.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        .Distinct(StringComparer.Ordinal);

    public static void Register(ContentRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var name in Names)
        {
            var part = name;
            registry.Register(RoleAni.PartKey(part), () => Build(part));
        }
    }

    /// <summary>The part's model; the kind is the second "_" piece of its name.</summary>
    public static GameObject Build(string partName)
    {
        ArgumentNullException.ThrowIfNull(partName);
        var sk = RoleSkeleton.Girl;
        var kit = new RoleKit();
        var root = new GameObject(partName);
        sk.Build(root.transform);
        var kind = partName.Split('_') is { Length: > 1 } pieces ? pieces[1] : "";
        var colour = Palette.Pick(MapColors.Outfits, partName);
        var trim = Palette.Pick(MapColors.Outfits, partName, 7);
        var cut = Palette.Index(partName, 3, 5);
        switch (kind)
        {
            case "hair":
                SkinCuts.Hair(kit, root.transform, sk, Palette.Pick(MapColors.Hair, partName), cut);
                break;
            case "shoes":
                SkinCuts.Shoes(kit, root.transform, sk, colour, trim, cut);
                break;
            case "skirt":
                SkinCuts.Skirt(kit, root.transform, sk, colour, trim, cut);
                break;
            case "short":
                SkinCuts.Shorts(kit, root.transform, sk, colour, cut);
                break;
            case "Tshirt":
                SkinCuts.Top(kit, root.transform, sk, colour, trim, cut);
                break;
            case "lianti":
                SkinCuts.Dress(kit, root.transform, sk, colour, trim, cut);
                break;
            case "maozi":
                SkinCuts.Hat(kit, root.transform, sk, colour, trim);
                break;
        }
        root.AddComponent<Animator>();
        return root;
    }
}
