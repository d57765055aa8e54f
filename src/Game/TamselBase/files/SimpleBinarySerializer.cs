/*
 * Stores one object as a tagged byte block and restores it only when the caller names the same
 * type. SerializeToBytes builds the block, and WriteToFileByte hands it to SimpleFiles to put on
 * disk. ReadFromFileByte loads a file and leaves the checks to FromBytes. Writer and reader must
 * agree on the field order, the JSON options and TypeName.
 */
using System.Text;
using System.Text.Json;
using Engine;

namespace Game.TamselBase.files;

/// <summary>
/// Objects to bytes and back in a type-bound format: a header, the writer's type name and its JSON. Reading asks
/// for the type it wants, so the bytes never choose what gets built.
/// </summary>
public class SimpleBinarySerializer
{
    static readonly byte[] Magic = Encoding.ASCII.GetBytes("SDOBJ1");

    /// <summary>
    /// The runtime type is stored, not the caller's declared one, so an object must be read back as
    /// its exact class, not a base. Null content throws inside the try and so ends as a logged
    /// false.
    /// </summary>
    public static bool SerializeToBytes(object content, out byte[]? bytes)
    {
        bytes = null;
        try
        {
            ArgumentNullException.ThrowIfNull(content);
            var type = content.GetType();
            using var buffer = new MemoryStream();
            using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
            {
                writer.Write(Magic);
                writer.Write(TypeName(type));
                // The JSON goes last without a length, so the reader takes all that remains. With
                // a 3-letter type name it starts at offset 10: 6 header bytes, 1 length byte, 3
                // letters.
                writer.Write(JsonSerializer.SerializeToUtf8Bytes(content, type, SimpleJson.Options));
            }
            bytes = buffer.ToArray();
            return true;
        }
        catch (Exception ex) when (SimpleJson.IsFailure(ex))
        {
            Debug.LogError(ex.Message);
            return false;
        }
    }

    public static bool WriteToFileByte(object json, string fileName)
    {
        // Serializing first means a failure here leaves an existing file untouched.
        if (!SerializeToBytes(json, out var bytes))
        {
            return false;
        }
        return SimpleFiles.Write(fileName, () => File.WriteAllBytes(fileName, bytes!));
    }

    /// <summary>The object when the bytes hold an <typeparamref name="M"/>; none for another type, and none (logged when asked) for damaged bytes.</summary>
    public static M? FromBytes<M>(byte[]? bytes, bool logError)
    {
        if (bytes == null)
        {
            return default;
        }
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
            // ReadBytes returns a shorter array at the end of the data, so truncated input fails
            // this comparison too.
            if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic))
            {
                throw new FormatException("Not a serialized object");
            }
            var typeName = reader.ReadString();
            if (typeName != TypeName(typeof(M)))
            {
                // A type mismatch is not logged, even with logError set.
                return default;
            }
            var json = reader.ReadBytes((int)(reader.BaseStream.Length - reader.BaseStream.Position));
            return JsonSerializer.Deserialize<M>(json, SimpleJson.Options);
        }
        catch (Exception ex) when (SimpleJson.IsFailure(ex) || ex is FormatException or EndOfStreamException or IOException)
        {
            if (logError)
            {
                Debug.LogError(ex.ToString());
            }
            return default;
        }
    }

    public static M? ReadFromFileByte<M>(string fileName, bool logError)
    {
        if (string.IsNullOrEmpty(fileName) || !File.Exists(fileName))
        {
            return default;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(fileName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Logged whatever logError says; the flag only covers decoding.
            Debug.LogError(ex.Message + "\n" + ex.StackTrace);
            return default;
        }
        return FromBytes<M>(bytes, logError);
    }

    static string TypeName(Type type) => type.FullName ?? type.Name;
}
