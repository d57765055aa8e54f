using Engine;
using Game.tables;
using static Game.Content.Map.MapKit;

namespace Game.Content.Entities.Juice;

/// <summary>The juice ingredients: small rounded shapes in each ingredient's own juice colour.</summary>
public static class Juices
{
    [Content("Entities/Juice/aoliao")]
    public static GameObject Aoliao() => Make("aoliao", Shape.Disc);

    [Content("Entities/Juice/banana")]
    public static GameObject Banana() => Make("banana", Shape.Long);

    [Content("Entities/Juice/bitebi")]
    public static GameObject Bitebi() => Make("bitebi", Shape.Block);

    [Content("Entities/Juice/chong")]
    public static GameObject Chong() => Make("chong", Shape.Long);

    [Content("Entities/Juice/fish")]
    public static GameObject Fish() => Make("fish", Shape.Long);

    [Content("Entities/Juice/hotDog")]
    public static GameObject HotDog() => Make("hotDog", Shape.Long);

    [Content("Entities/Juice/ice")]
    public static GameObject Ice() => Make("ice", Shape.Block);

    [Content("Entities/Juice/jiangbing")]
    public static GameObject Jiangbing() => Make("jiangbing", Shape.Disc);

    [Content("Entities/Juice/liulian")]
    public static GameObject Liulian() => Make("liulian", Shape.Ball);

    [Content("Entities/Juice/money")]
    public static GameObject Money() => Make("money", Shape.Block);

    [Content("Entities/Juice/qiaokeli")]
    public static GameObject Qiaokeli() => Make("qiaokeli", Shape.Block);

    [Content("Entities/Juice/rou")]
    public static GameObject Rou() => Make("rou", Shape.Block);

    [Content("Entities/Juice/suan")]
    public static GameObject Suan() => Make("suan", Shape.Ball);

    [Content("Entities/Juice/tusi")]
    public static GameObject Tusi() => Make("tusi", Shape.Block);

    [Content("Entities/Juice/xiangzhao")]
    public static GameObject Xiangzhao() => Make("xiangzhao", Shape.Ball);

    [Content("Entities/Juice/xigua")]
    public static GameObject Xigua() => Make("xigua", Shape.Ball);

    [Content("Entities/Juice/yangcong")]
    public static GameObject Yangcong() => Make("yangcong", Shape.Ball);

    [Content("Entities/Juice/pepper")]
    public static GameObject Pepper() => Make("pepper", Shape.Long);

    enum Shape
    {
        Ball,
        Long,
        Block,
        Disc,
    }

    static GameObject Make(string key, Shape shape)
    {
        var root = new GameObject(key);
        var color = ColorOf(key);
        var t = root.transform;
        switch (shape)
        {
            case Shape.Ball:
                Ball("body", t, Vector3.zero, new Vector3(0.16f, 0.15f, 0.16f), color, 0.45f);
                Can("stem", t, new Vector3(0f, 0.085f, 0f), new Vector3(0.015f, 0.02f, 0.015f), new Color(0.45f, 0.62f, 0.35f, 1f));
                break;
            case Shape.Long:
                Can("body", t, Vector3.zero, new Vector3(0.06f, 0.1f, 0.06f), color, 0.4f, new Vector3(0f, 0f, 90f));
                Ball("tipA", t, new Vector3(0.1f, 0f, 0f), new Vector3(0.06f, 0.06f, 0.06f), color, 0.4f);
                Ball("tipB", t, new Vector3(-0.1f, 0f, 0f), new Vector3(0.06f, 0.06f, 0.06f), color, 0.4f);
                break;
            case Shape.Block:
                Box("body", t, Vector3.zero, new Vector3(0.14f, 0.1f, 0.1f), color, 0.3f);
                break;
            default:
                Can("body", t, Vector3.zero, new Vector3(0.14f, 0.02f, 0.14f), color, 0.3f);
                break;
        }
        return root;
    }

    static Color ColorOf(string key)
    {
        var c = JuceItemCfg.Tem(key) is { } row ? Game.shell.Uti.GetVector(row.juColor) : new Vector3(200f, 200f, 200f);
        return new Color(c.x / 255f, c.y / 255f, c.z / 255f, 1f);
    }
}
