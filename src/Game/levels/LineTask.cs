namespace Game.levels;

/// <summary>A tree step that shows a spoken line on the level's <see cref="LineScreen"/> and goes on when it hides.</summary>
public abstract class LineTask : LevelTask
{
    public string textKey = "";
    public bool dialogTop = true;
    public float hideDelay = 3f;

    protected override string info => DialogLabel(textKey, dialogTop);

    /// <summary>The open screen of the level, if any.</summary>
    protected abstract LineScreen? Screen { get; }

    /// <summary>"Top: " or "Bottom: ", then the key cut to 30 characters.</summary>
    public static string DialogLabel(string key, bool top)
    {
        var place = top ? "Top: " : "Bottom: ";
        return string.IsNullOrEmpty(key) ? place : place + $"<i>' {(key.Length > 30 ? key[..30] : key)} '</i>";
    }

    protected override void OnPlay()
    {
        if (Screen is not { } view || !view)
        {
            EndAction(null);
            return;
        }
        view.ShowDialog(textKey, dialogTop, hideDelay, Done);
    }
}
