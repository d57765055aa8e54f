/*
 * Holds the navigation settings of a selectable as a value that compares by content. Selectable
 * reads the mode when it is pressed and skips selecting itself if the mode is None.
 */
namespace Engine.UI;

/// <summary>
/// Keyboard navigation settings. Navigation between selectables is not run; the mode still decides
/// whether a press selects the object (None does not).
/// </summary>
[Serializable]
public struct Navigation : IEquatable<Navigation>
{
    [Flags]
    public enum Mode
    {
        /// <summary>
        /// Horizontal and Vertical are separate bits and Automatic is both together (1 + 2 = 3),
        /// while Explicit has its own bit.
        /// </summary>
        None = 0,
        Horizontal = 1,
        Vertical = 2,
        Automatic = 3,
        Explicit = 4,
    }

    public Mode mode { get; set; }

    public bool wrapAround { get; set; }

    public Selectable? selectOnUp { get; set; }

    public Selectable? selectOnDown { get; set; }

    public Selectable? selectOnLeft { get; set; }

    public Selectable? selectOnRight { get; set; }

    /// <summary>
    /// Needed because a plain default value has mode None, which would stop a press from selecting.
    /// </summary>
    public static Navigation defaultNavigation => new() { mode = Mode.Automatic };

    public readonly bool Equals(Navigation other) =>
        mode == other.mode && wrapAround == other.wrapAround && selectOnUp == other.selectOnUp
        && selectOnDown == other.selectOnDown && selectOnLeft == other.selectOnLeft && selectOnRight == other.selectOnRight;

    public override readonly bool Equals(object? obj) => obj is Navigation n && Equals(n);

    /// <summary>
    /// Combines the same members that Equals compares, so equal values hash alike.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(mode, wrapAround, selectOnUp, selectOnDown, selectOnLeft, selectOnRight);

    public static bool operator ==(Navigation a, Navigation b) => a.Equals(b);

    public static bool operator !=(Navigation a, Navigation b) => !a.Equals(b);
}
