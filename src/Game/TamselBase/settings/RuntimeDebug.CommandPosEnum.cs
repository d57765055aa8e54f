using Engine;

namespace Game.TamselBase.settings;

public partial class RuntimeDebug : MonoBehaviour
{
    /// <summary>The screen regions of a tap sequence: corners and edge midpoints.</summary>
    public enum CommandPosEnum
    {
        LeftTop = 0,
        Top = 1,
        RightTop = 2,
        Right = 3,
        RightBottom = 4,
        Bottom = 5,
        LeftBottom = 6,
        Left = 7,
    }
}
