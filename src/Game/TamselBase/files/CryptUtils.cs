/*
 * Computes checksums for comparing content; every overload reduces its input to a byte array and
 * ends in Md5(byte[]) or CRC32(byte[]). Texts are encoded first, so the same text can give
 * different digests under different encodings. Files are read whole into memory. The CRC runs
 * through a 256-entry table built once, and the Base64 forms repack its int result.
 */
using System.Security.Cryptography;
using System.Text;

namespace Game.TamselBase.files;

/// <summary>Digests: MD5 as 32 upper-case hex digits and the zlib CRC-32 as a signed int, of bytes, texts or files.</summary>
public static class CryptUtils
{
    static readonly uint[] crcTable = BuildCrcTable();

    /// <summary>Not changed by anything here.</summary>
    public static readonly string lastMd5Value = "";

    public static string Md5(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return Convert.ToHexString(MD5.HashData(bytes));
    }

    public static string Md5(string text, Encoding encoding)
    {
        ArgumentNullException.ThrowIfNull(encoding);
        return Md5(encoding.GetBytes(text));
    }

    /// <summary>The text in the platform's default encoding.</summary>
    public static string Md5(string text) => Md5(text, Encoding.Default);

    public static string Md5FromFile(string path) => Md5(File.ReadAllBytes(path));

    public static int CRC32(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        // Agrees with the general path, where inverting the untouched start value also gives 0.
        if (bytes.Length == 0)
        {
            return 0;
        }
        uint value = 0xFFFFFFFF;
        foreach (var b in bytes)
        {
            // The low byte of the running value, mixed with the input byte, picks the entry that
            // stands for eight single-bit steps.
            value = crcTable[(value ^ b) & 0xFF] ^ (value >> 8);
        }
        // Results with the top bit set come out negative: the ASCII text "123456789" gives
        // 0xCBF43926, returned as -873187034.
        return unchecked((int)~value);
    }

    public static int CRC32(string text, Encoding encoding)
    {
        ArgumentNullException.ThrowIfNull(encoding);
        return CRC32(encoding.GetBytes(text));
    }

    public static int CRC32(string text) => CRC32(text, Encoding.Default);

    public static int CRC32FromFile(string path) => CRC32(File.ReadAllBytes(path));

    /// <summary>The CRC-32's four bytes, least significant first, in Base64.</summary>
    public static string CRC32Base64(byte[] bytes) => ToBase64(CRC32(bytes));

    public static string CRC32Base64(string text) => ToBase64(CRC32(text));

    public static string CRC32Base64(string text, Encoding encoding) => ToBase64(CRC32(text, encoding));

    public static string CRC32Base64FromFile(string path) => ToBase64(CRC32FromFile(path));

    static string ToBase64(int crc)
    {
        uint u = unchecked((uint)crc);
        // Shifts fix the byte order on any processor. 0xCBF43926 becomes 26 39 F4 CB, then
        // "Jjn0yw==".
        return Convert.ToBase64String([(byte)u, (byte)(u >> 8), (byte)(u >> 16), (byte)(u >> 24)]);
    }

    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                // Bits leave at the low end, so the polynomial is in reflected form. Entry 128
                // shifts down to 1 in seven steps, and the eighth makes it 0xEDB88320.
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
