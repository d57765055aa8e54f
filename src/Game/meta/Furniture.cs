namespace Game.meta;

/// <summary>A furniture slot of the heroine's room.</summary>
public partial class Furniture
{
    /// <summary>The room's slots; each value is a furniture row's group number.</summary>
    public enum Group
    {
        None = 0,
        Table = 1,
        Trade = 2,
        Sofa = 3,
        DiningTable = 4,
        Window = 5,
        RelaxZone = 6,
        Blanket = 7,
        PhotoWall = 8,
        Book = 9,
        Mirror = 10,
        Door = 11,
        Ground = 12,
        Wall = 13,
    }
}
