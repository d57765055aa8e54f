using Engine;
using static Engine.Palette;
using static Game.Content.Map.MapColors;
using static Game.Content.Map.MapKit;

namespace Game.Content.Map;

/// <summary>The table of the two eat-or-not maps (Guess and Place) and the board that rises from it.</summary>
internal static class EatTable
{
    public const float Top = 0.76f;

    /// <summary>How far below the table the board waits.</summary>
    const float Lowered = -0.55f;

    /// <summary>The clothed table on four legs, with the skirt along its front when <paramref name="skirt"/>.</summary>
    public static Transform Build(Transform root, bool skirt)
    {
        var table = Node("table", root, Vector3.zero);
        Box("top", table, new Vector3(0f, Top - 0.05f, 0.25f), new Vector3(2.3f, 0.08f, 1.4f), Wood, 0.35f);
        Box("cloth", table, new Vector3(0f, Top - 0.005f, 0.25f), new Vector3(2.36f, 0.012f, 1.46f), Cloth, 0.1f);
        Box("runner", table, new Vector3(0f, Top, 0.25f), new Vector3(0.7f, 0.01f, 1.5f), Runner, 0.15f);
        if (skirt)
        {
            Box("skirt", table, new Vector3(0f, Top - 0.12f, -0.46f), new Vector3(2.36f, 0.16f, 0.02f), Cloth, 0.1f);
        }
        foreach (var (x, z) in new[] { (-1.05f, -0.35f), (1.05f, -0.35f), (-1.05f, 0.85f), (1.05f, 0.85f) })
        {
            Can("leg", table, new Vector3(x, (Top - 0.09f) * 0.5f, z), new Vector3(0.09f, (Top - 0.09f) * 0.5f, 0.09f), WoodDark, 0.3f);
        }
        return table;
    }

    /// <summary>
    /// The board on its stand at <paramref name="x"/>: it waits below the table ("down"), rises ("shang") and sinks
    /// ("xia"). Returns the board, for the caller's faces in front of its panel.
    /// </summary>
    public static Transform Board(Transform table, float x, Vector3 panelSize)
    {
        var stand = Node("Ting01_bg01", table, new Vector3(x, Top, 0.45f));
        Can("base", stand, new Vector3(0f, 0.02f, 0f), new Vector3(0.36f, 0.02f, 0.2f), WoodDark, 0.4f);
        var board = Node("Ting01_bg02", stand, new Vector3(0f, Lowered, 0f));
        Box("panel", board, new Vector3(0f, 0.26f, 0.02f), panelSize, Butter, 0.3f);
        var animator = board.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = RuntimeAnimatorController.Build("Ting01")
            .State("down", Rise("down", Lowered, Lowered))
            .State("shang", Rise("shang", Lowered, 0f))
            .State("xia", Rise("xia", 0f, Lowered))
            .Done();
        return board;
    }

    static AnimationClip Rise(string name, float from, float to) =>
        new AnimationClip(name, 0.5f, WrapMode.ClampForever)
            .LocalPosition("", t => new Vector3(0f, from + ((to - from) * (1f - MathF.Pow(1f - t, 3f))), 0f));
}
