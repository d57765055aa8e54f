using Game.levels;

namespace Game.minigames.Slap;

/// <summary>A spoken line at the top or the bottom; the tree goes on when it hides.</summary>
public sealed class SlapDialog : LevelTask
{
    public string textKey = "";
    public bool dialogTop = true;
    public float hideDelay = 3f;

    protected override string info =>
        (dialogTop ? "Top: " : "Bottom: ") + (string.IsNullOrEmpty(textKey) ? "" : $"<i>' {(textKey.Length > 30 ? textKey[..30] : textKey)} '</i>");

    protected override void OnPlay()
    {
        if (SlapView.Instance is not { } view || !view)
        {
            EndAction(null);
            return;
        }
        view.ShowDialog(textKey, dialogTop, hideDelay, Done);
    }
}
