using System.Text;

namespace Engine;

/// <summary>A text file among the content: its text and the same text as UTF-8 bytes.</summary>
public sealed class TextAsset : EngineObject
{
    public TextAsset(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        this.text = text;
    }

    public string text { get; }

    public byte[] bytes => Encoding.UTF8.GetBytes(text);

    public override string ToString() => text;
}
