using Engine;
using Engine.UI;

namespace Game.shell;

/// <summary>Fills the label on its object from a text key when it is created; an empty key keeps the template's text.</summary>
public sealed class LocalizatioTex : MonoBehaviour
{
    public string stringID = "";

    /// <summary>Not read; kept for the templates that set it.</summary>
    public Font? defaultFont;

    protected override void Awake() => Refresh();

    /// <summary>Fills the label again: for a screen opened before the text table was loaded.</summary>
    public void Refresh()
    {
        if (!string.IsNullOrEmpty(stringID) && GetComponent<Text>() is { } label)
        {
            SetTex(label, Common.GetString(stringID, false));
        }
    }

    public static void SetTex(Text label, string text)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.text = text;
    }
}
