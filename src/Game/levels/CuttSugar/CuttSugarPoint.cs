using Engine;

namespace Game.levels.CuttSugar;

/// <summary>One node of a candy's path, with the pieces the needle frees when it gets there.</summary>
public class CuttSugarPoint : MonoBehaviour
{
    /// <summary>A piece that breaks away from the shape at this node.</summary>
    public Transform? cutdownPice;

    /// <summary>A piece of the finished shape, collected at this node.</summary>
    public Transform? finishRightPice;

    /// <summary>Marks the node's name with "CutPice_" while it carries a breaking piece.</summary>
    public void CutDownPice() => name = Mark(name, "CutPice_", cutdownPice);

    /// <summary>Marks the node's name with "RightPice_" while it carries a piece of the shape.</summary>
    public void RightPice() => name = Mark(name, "RightPice_", finishRightPice);

    static string Mark(string name, string mark, Transform? piece)
    {
        bool has = name.Contains(mark, StringComparison.Ordinal);
        if (piece && !has)
        {
            return mark + name;
        }
        return !piece && has ? name.Replace(mark, "", StringComparison.Ordinal) : name;
    }
}
