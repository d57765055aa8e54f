using Engine;
using Game.minigames.Trade;

namespace Game.Content.Entities.trade;

/// <summary>
/// The root every goods template starts from: named after its goods, standing on its origin, with a box
/// collider around the model and a rigid body to be thrown with. Goods never take taps.
/// </summary>
internal static class GoodsKit
{
    /// <summary>
    /// With this mass the throw's upward impulse of 3 gives a flight that ends, from the throw point
    /// 0.45 above the table, where the impulse aims.
    /// </summary>
    public const float Mass = 0.82f;

    public static Transform Root(string name, Vector3 size)
    {
        var root = new GameObject(name);
        root.layer = 2;
        var box = root.AddComponent<BoxCollider>();
        box.size = size;
        box.center = new Vector3(0f, size.y * 0.5f, 0f);
        root.AddComponent<Rigidbody>().mass = Mass;
        root.AddComponent<TossedGoods>();
        return root.transform;
    }

    public static Color C(float r, float g, float b) => new(r, g, b, 1f);
}
