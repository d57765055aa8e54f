namespace Game.minigames.SecretlyKiss;

/// <summary>The kissing level.</summary>
public partial class SecretlyKiss
{
    /// <summary>The tutorial hand's steps.</summary>
    public enum Guid
    {
        click = 0,
        move = 1,
        up = 2,
    }
}
