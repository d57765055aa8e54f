using Engine;

namespace Game.shell;

public static partial class Uti
{
    /// <summary>The interface sprite "UI/Texture/{name}", or null when there is none.</summary>
    public static Sprite? GetSprite(string name) => Resources.Load<Sprite>(string.Format(System.Globalization.CultureInfo.InvariantCulture, "UI/Texture/{0}", name));
}
