using Engine;

namespace Game.TamselBase.engine;

/// <summary>Marks a field that names a sorting layer; no behaviour.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SortingLayerAttribute : Attribute
{
}

/// <summary>Shows a renderer's sorting layer in the editor; no behaviour.</summary>
public class SortingLayerExposed : MonoBehaviour
{
}

public class TweenCurveUtils
{
}
