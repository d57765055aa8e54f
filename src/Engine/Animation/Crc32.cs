/*
 * Hashes a name with a table-driven CRC, one lookup per UTF-8 byte; null hashes like empty text.
 */
using System.Text;

namespace Engine;

/// <summary>CRC-32 (IEEE) of a text's UTF-8 bytes, as the animator hashes names.</summary>
internal static class Crc32
{
    static readonly uint[] table = MakeTable();

    public static int Of(string text)
    {
        text ??= "";
        var size = Encoding.UTF8.GetMaxByteCount(text.Length);
        Span<byte> bytes = size <= 512 ? stackalloc byte[size] : new byte[size];
        // The size above is an upper bound, so the buffer is cut to the bytes really written.
        bytes = bytes[..Encoding.UTF8.GetBytes(text, bytes)];
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc = table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        // Keeps the bit pattern, so results above int.MaxValue come out negative instead of
        // overflowing.
        return unchecked((int)~crc);
    }

    static uint[] MakeTable()
    {
        var t = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            var c = i;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            t[i] = c;
        }
        return t;
    }
}
