using Game.levels;

namespace Game.minigames.Slap;

/// <summary>A spoken line at the top or the bottom; the tree goes on when it hides.</summary>
public sealed class SlapDialog : LineTask
{
    protected override LineScreen? Screen => SlapView.Instance;
}
