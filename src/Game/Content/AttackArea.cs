using Engine;
using Game.Content.Map;

namespace Game.Content;

/// <summary>
/// The father's vision cone, loaded by <c>Circle.Create</c>: a see-through warm sector that starts shut
/// (radius and angle 0), so it casts no ray before his first look.
/// </summary>
public static class AttackArea
{
    [Content("AttackArea")]
    public static GameObject Build()
    {
        var root = new GameObject("AttackArea");
        root.AddComponent<MeshFilter>();
        var material = new Material(Shader.Find("Unlit")!) { name = "Cone", color = MapColors.AttackCone, renderQueue = 3000 };
        root.AddComponent<MeshRenderer>().sharedMaterial = material;
        var circle = root.AddComponent<global::Game.minigames.SecretlyKiss.Circle>();
        circle.radius = 0f;
        circle.innerRadius = 0.35f;
        circle.angleDegree = 0f;
        circle.segments = 20;
        return root;
    }
}
