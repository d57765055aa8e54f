/*
 * Gives Shadow.ModifyMesh four offsets, one for each sign combination of effectDistance, so copies
 * land on all four diagonals whatever signs were set.
 */
namespace Engine.UI;

/// <summary>Four shadow copies around the graphic.</summary>
public class Outline : Shadow
{
    internal override int CopyCount => 4;

    internal override Vector2 CopyOffset(int i)
    {
        var d = effectDistance;
        return i switch
        {
            0 => new Vector2(d.x, d.y),
            1 => new Vector2(d.x, -d.y),
            2 => new Vector2(-d.x, d.y),
            _ => new Vector2(-d.x, -d.y),
        };
    }
}
