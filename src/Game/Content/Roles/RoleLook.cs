using Engine;
using Game.Content.Map;

namespace Game.Content.Roles;

/// <summary>How one of the other characters is dressed: colours, and a few telling details.</summary>
public sealed record RoleLook(Color shirt, Color trousers, Color hair, Color shoes, bool moustache = false, bool glasses = false)
{
    /// <summary>The boy of the levels and the dates.</summary>
    public static RoleLook Boy { get; } = new(MapColors.RoleBoyShirt, MapColors.RoleBoyTrousers, MapColors.RoleBoyHair, MapColors.RoleBoyShoes);

    /// <summary>The heroine's strict father.</summary>
    public static RoleLook Father { get; } = new(MapColors.RoleFatherShirt, MapColors.RoleFatherTrousers, MapColors.RoleFatherHair, MapColors.RoleFatherShoes, moustache: true, glasses: true);

    /// <summary>A cheerful trader or opponent.</summary>
    public static RoleLook Trader { get; } = new(MapColors.RoleTraderShirt, MapColors.RoleTraderTrousers, MapColors.RoleTraderHair, MapColors.RoleTraderShoes, glasses: true);
}
