/*
 * Builds the mark from a capsule bar, a ball for the dot and a flattened ball as a glow behind
 * them, all under one node that EmojiPop scales as a whole.
 */
using Engine;
using static Game.Content.Map.MapKit;
using Game.Content.Map;

namespace Game.Content.Particles.Prefabs;

/// <summary>The warning over the father's head before he looks: a bright exclamation mark that pops up.</summary>
public static class KissFind
{
    [Content("Particles/Prefabs/VKT530_Kiss6_Find")]
    public static GameObject Build()
    {
        var root = new GameObject("VKT530_Kiss6_Find");
        var mark = Node("mark", root.transform, Vector3.zero);
        var gold = MapColors.KissFindGold;
        Part(PrimitiveType.Capsule, "bar", mark, new Vector3(0f, 0.1f, 0f), new Vector3(0.07f, 0.09f, 0.07f), gold, 0.6f);
        Ball("dot", mark, new Vector3(0f, -0.05f, 0f), Vector3.one * 0.075f, gold, 0.6f);
        Ball("glow", mark, new Vector3(0f, 0.04f, 0.04f), new Vector3(0.24f, 0.3f, 0.02f), MapColors.KissFindGlow, 0.1f);
        // EmojiPop sits on the inner node, so its scaling and rising leave the root's placement
        // alone. The rise is a quarter of its default 0.08.
        mark.gameObject.AddComponent<EmojiPop>().riseSpeed = 0.02f;
        return root;
    }
}
