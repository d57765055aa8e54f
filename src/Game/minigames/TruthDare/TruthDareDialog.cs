using Game.levels;

namespace Game.minigames.TruthDare;

/// <summary>Shows a line at the top or bottom of the screen and goes on when it hides again.</summary>
public sealed class TruthDareDialog : LevelTask
{
    public string textKey = "";
    public bool dialogTop = true;
    public float hideDelay = 3f;

    protected override string info => DialogLabel(textKey, dialogTop);

    /// <summary>"Top: " or "Bottom: ", then the key cut to 30 characters.</summary>
    public static string DialogLabel(string key, bool top)
    {
        var place = top ? "Top: " : "Bottom: ";
        return string.IsNullOrEmpty(key) ? place : place + $"<i>' {(key.Length > 30 ? key[..30] : key)} '</i>";
    }

    protected override void OnPlay()
    {
        if (TruthDareView.Instance is not { } view || !view)
        {
            EndAction(null);
            return;
        }
        view.ShowDialog(textKey, dialogTop, hideDelay, Done);
    }
}
