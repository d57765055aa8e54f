using Game.levels;

namespace Game.minigames.TruthDare;

/// <summary>Shows a line at the top or bottom of the screen and goes on when it hides again.</summary>
public sealed class TruthDareDialog : LineTask
{
    protected override LineScreen? Screen => TruthDareView.Instance;
}
