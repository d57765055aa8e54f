using Engine;

namespace Game.shell;

/// <summary>
/// Fills the text mesh on its object from a text key when it is created; in every language but English and
/// Chinese such labels show the English text.
/// </summary>
public sealed class LocalizatioTexMesh : MonoBehaviour
{
    public string stringID = "";

    protected override void Awake()
    {
        if (!string.IsNullOrEmpty(stringID) && GetComponent<TextMesh>() is { } label)
        {
            SetTex(label, Common.GetString(stringID, true));
        }
    }

    public static void SetTex(TextMesh label, string text)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.text = text;
    }
}
