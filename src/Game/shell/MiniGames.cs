namespace Game.shell;

/// <summary>
/// One mini-game: the level rows' type number that plays it, its name (the map's and the level class's),
/// the size of its map bundle, whether a day of it can end on the lose screen, and its in-level screen.
/// </summary>
public sealed record MiniGame(int Type, string Name, long BundleBytes, bool CanLose, string Screen)
{
    /// <summary>The address of its map template.</summary>
    public string Map => "Map/" + Name;

    /// <summary>The address of its in-level screen's template.</summary>
    public string ScreenTemplate => "UI/Prefab/" + Screen;
}

/// <summary>
/// Every mini-game, in type order: the one list that the map names, the download catalogue and the level
/// loader read. A new mini-game is one entry here.
/// </summary>
public static class MiniGames
{
    const long KB = 1024;
    const long MB = 1024 * KB;

    public static readonly IReadOnlyList<MiniGame> All =
    [
        new(1, "Guess", 3 * MB + 310 * KB, false, "MainView"),
        new(2, "Place", 3 * MB + 120 * KB, false, "PlaceMainView"),
        new(3, "Trade", 4 * MB + 40 * KB, true, "TradeView"),
        new(4, "Bubbles", 2 * MB + 200 * KB, false, "BubblesView"),
        new(5, "Grimace", 3 * MB + 700 * KB, false, "GrimaceMainView"),
        new(6, "SecretlyKiss", 4 * MB + 510 * KB, true, "SecretlyKissView"),
        new(7, "GuessTheAction", 5 * MB + 820 * KB, true, "GuessTheActionView"),
        new(8, "TruthDare", 4 * MB + 260 * KB, false, "TruthDareView"),
        new(9, "Shake", 2 * MB + 900 * KB, true, "ShakeMainView"),
        new(10, "CuttSugar", 3 * MB + 450 * KB, true, "CuttSugarView"),
        new(11, "Slap", 3 * MB + 60 * KB, false, "SlapView"),
        new(12, "GuessJuice", 4 * MB + 880 * KB, false, "GuessJuiceView"),
    ];

    /// <summary>The mini-game of that name (ordinal), or null.</summary>
    public static MiniGame? Named(string name)
    {
        foreach (var game in All)
        {
            if (string.Equals(game.Name, name, StringComparison.Ordinal))
            {
                return game;
            }
        }
        return null;
    }
}
