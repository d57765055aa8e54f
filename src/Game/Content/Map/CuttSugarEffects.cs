using Engine;
using Game.Content.Entities;
using static Game.Content.Map.MapKit;

namespace Game.Content.Map;

/// <summary>The candy level's win effect: a few small hearts floating up in an arc above the heroine.</summary>
public static class CuttSugarEffects
{
    [Content("Particles/Prefabs/VKT530_Happy")]
    public static GameObject Happy()
    {
        var root = new GameObject("VKT530_Happy");
        // Spread to either side of the point so none sits over her face or her line.
        (float X, float Y, float Size, Color Color, float Delay)[] hearts =
        [
            (-0.75f, -0.05f, 0.16f, Palette.Pink, 0f), (-0.45f, 0.15f, 0.12f, Palette.PinkDeep, 0.3f),
            (0.45f, 0.12f, 0.13f, Palette.Pink, 0.15f), (0.78f, -0.08f, 0.15f, Palette.PinkDeep, 0.45f),
            (0f, 0.3f, 0.1f, Palette.Blush, 0.6f),
        ];
        foreach (var (x, y, size, color, delay) in hearts)
        {
            var heart = Node("heart", root.transform, new Vector3(x, y, 0f));
            heart.localScale = Vector3.one * size;
            // Two lobes over a turned square point.
            Ball("lobe", heart, new Vector3(-0.3f, 0.15f, 0f), new Vector3(0.7f, 0.7f, 0.5f), color);
            Ball("lobe", heart, new Vector3(0.3f, 0.15f, 0f), new Vector3(0.7f, 0.7f, 0.5f), color);
            Box("tip", heart, new Vector3(0f, -0.2f, 0f), new Vector3(0.62f, 0.62f, 0.45f), color, 0.35f, new Vector3(0f, 0f, 45f));
            var rise = heart.gameObject.AddComponent<RiseAndShrink>();
            rise.delay = delay;
        }
        return root;
    }
}
