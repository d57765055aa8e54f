using System.Text.RegularExpressions;

namespace Game.Tests;

public sealed partial class ArchitectureTests
{
    /// <summary>
    /// Where a literal colour may stand: the named colours of the interface (the engine's palette), of the maps and of
    /// the scenes, the data tables, the colour types' own constants and the render components' defaults.
    /// </summary>
    static readonly string[] ColourHomes =
    [
        "src/Engine/UI/Palette.cs",
        "src/Game/Content/Map/MapColors.cs",
        "src/Game/Content/Scenes/SceneColors.cs",
        "src/Game/tables/",
        // The furniture rows: a look per style.
        "src/Game/Content/Entities/Furniture/FurnitureLook.cs",
        "src/Engine/Core/Math/",
        "src/Engine/Rendering/Camera.cs",
        "src/Engine/Rendering/RenderSettings.cs",
    ];

    [Fact]
    public void LiteralColoursLiveOnlyWithTheNamedColoursAndTheDataTables()
    {
        var offenders =
            from file in Sources("src/Engine", "src/Game")
            let path = Relative(file)
            where !ColourHomes.Any(h => h.EndsWith('/') ? path.StartsWith(h, StringComparison.Ordinal) : path == h)
            from line in File.ReadLines(file).Select((text, i) => (text, number: i + 1))
            where LiteralColour().IsMatch(line.text)
            select $"{path}:{line.number}: {line.text.Trim()}";
        Assert.Empty(offenders);
    }

    /// <summary>A colour built from numbers (by type, or into a colour field or property) or written as a hex string.</summary>
    [GeneratedRegex(@"new Color(?:32)?\(\s*-?[\d.]+f?(?:\s*,\s*-?[\d.]+f?){2,3}\s*\)|(?:\bColor(?:32)?(?:\[\])?\s+\w+[^=()]*|^\s*\})\s*=\s*new\(\s*-?[\d.]+f?(?:\s*,\s*-?[\d.]+f?){2,3}\s*\)|""#[0-9A-Fa-f]{6}(?:[0-9A-Fa-f]{2})?""")]
    private static partial Regex LiteralColour();
}
