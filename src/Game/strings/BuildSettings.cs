namespace Game.strings;

/// <summary>Product facts that differ between builds and appear in display texts.</summary>
public static class BuildSettings
{
    /// <summary>The game's title: the title caption, and its two words on the two big title labels.</summary>
    public const string ProductTitle = "Sweet Days";

    /// <summary>The address players write to from the settings screen.</summary>
    public const string SupportAddress = "support@sweetdays.example";
}
