/*
 * Groups four optional sprites into one value whose equality and hash code are both built from all
 * four.
 */
namespace Engine.UI;

/// <summary>The sprites a selectable shows per state when its transition is SpriteSwap.</summary>
[Serializable]
public struct SpriteState : IEquatable<SpriteState>
{
    public Sprite? highlightedSprite { get; set; }

    public Sprite? pressedSprite { get; set; }

    public Sprite? selectedSprite { get; set; }

    public Sprite? disabledSprite { get; set; }

    /// <summary>
    /// A sprite added to this struct must also be compared here and included in GetHashCode, or two
    /// states that differ only in it would count as equal.
    /// </summary>
    public readonly bool Equals(SpriteState other) =>
        highlightedSprite == other.highlightedSprite && pressedSprite == other.pressedSprite
        && selectedSprite == other.selectedSprite && disabledSprite == other.disabledSprite;

    public override readonly bool Equals(object? obj) => obj is SpriteState s && Equals(s);

    public override readonly int GetHashCode() => HashCode.Combine(highlightedSprite, pressedSprite, selectedSprite, disabledSprite);

    public static bool operator ==(SpriteState a, SpriteState b) => a.Equals(b);

    public static bool operator !=(SpriteState a, SpriteState b) => !a.Equals(b);
}
