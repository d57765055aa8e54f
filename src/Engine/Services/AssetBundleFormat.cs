using System.Text;

namespace Engine;

/// <summary>Writes and reads the bundle file: magic, version, entry count, then name and text of each entry.</summary>
public static class AssetBundleFormat
{
    /// <summary>The bytes of a bundle holding the named texts.</summary>
    public static byte[] Build(IEnumerable<KeyValuePair<string, string>> assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var list = assets.ToList();
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(AssetBundle.Magic);
            writer.Write(AssetBundle.Version);
            writer.Write(list.Count);
            foreach (var (name, text) in list)
            {
                writer.Write(name);
                writer.Write(text);
            }
        }
        return stream.ToArray();
    }

    public static byte[] Build(params (string Name, string Text)[] assets) =>
        Build(assets.Select(a => KeyValuePair.Create(a.Name, a.Text)));

    /// <summary>The entries, or null when the stream does not hold a whole bundle of this version.</summary>
    public static Dictionary<string, string>? Read(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        try
        {
            using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
            var magic = reader.ReadBytes(AssetBundle.Magic.Length);
            if (!magic.AsSpan().SequenceEqual(AssetBundle.Magic) || reader.ReadInt32() != AssetBundle.Version)
            {
                return null;
            }
            var count = reader.ReadInt32();
            if (count < 0)
            {
                return null;
            }
            var texts = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            for (int i = 0; i < count; i++)
            {
                var name = reader.ReadString();
                texts[name] = reader.ReadString();
            }
            return stream.Position == stream.Length ? texts : null;
        }
        catch (Exception ex) when (ex is EndOfStreamException or FormatException or IOException)
        {
            return null;
        }
    }
}
