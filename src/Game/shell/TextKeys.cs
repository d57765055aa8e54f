using Engine.UI;

namespace Game.shell;

/// <summary>Labels that fill themselves from a text key when copied, as the templates build them.</summary>
public static class TextKeys
{
    /// <summary>Empties the label and gives it its text key.</summary>
    public static Text Keyed(this Text label, string key)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.text = "";
        label.gameObject.AddComponent<LocalizatioTex>().stringID = key;
        return label;
    }

    /// <summary>Gives a kit button's caption ("Text") its text key.</summary>
    public static RectTransform Keyed(this RectTransform button, string key)
    {
        ArgumentNullException.ThrowIfNull(button);
        button.Find("Text")!.GetComponent<Text>()!.Keyed(key);
        return button;
    }
}
