/*
 * Checks the MD5 and CRC-32 helpers of CryptUtils against known digests, and that their text,
 * byte, file and Base64 forms agree on the same input.
 */
using System.Text;
using Game.TamselBase.files;

namespace Game.Tests.TamselBase;

public sealed class CryptUtilsTests
{
    [Theory]
    [InlineData("", "D41D8CD98F00B204E9800998ECF8427E")]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72")]
    [InlineData("The quick brown fox jumps over the lazy dog", "9E107D9D372BB6826BD81D3542A419D6")]
    public void Md5IsThirtyTwoUpperCaseHexDigits(string text, string expected)
    {
        // Text given without an encoding must hash as its UTF-8 bytes do.
        Assert.Equal(expected, CryptUtils.Md5(text));
        Assert.Equal(expected, CryptUtils.Md5(Encoding.UTF8.GetBytes(text)));
    }

    [Fact]
    public void TheSameTextInTwoEncodingsHasTwoDigests() =>
        Assert.NotEqual(CryptUtils.Md5("你好", Encoding.UTF8), CryptUtils.Md5("你好", Encoding.Unicode));

    /// <summary>
    /// The checksum is returned as a signed int, so one with its top bit set comes out negative:
    /// 0xCBF43926 is -873187034.
    /// </summary>
    [Theory]
    [InlineData(new byte[0], 0)]
    [InlineData(new byte[] { 0x31, 0x32, 0x33, 0x34, 0x35, 0x36, 0x37, 0x38, 0x39 }, unchecked((int)0xCBF43926))]
    [InlineData(new byte[] { 0x00 }, -771559539)]
    public void Crc32IsZlibsAsASignedInt(byte[] bytes, int expected) => Assert.Equal(expected, CryptUtils.CRC32(bytes));

    [Fact]
    public void FileAndBase64FormsReadTheWholeFile()
    {
        var path = Path.GetTempFileName();
        try
        {
            // WriteAllText writes UTF-8 without a byte order mark, so the file holds just the nine
            // digits and its checksums equal those of the string.
            File.WriteAllText(path, "123456789");
            Assert.Equal("Jjn0yw==", CryptUtils.CRC32Base64FromFile(path));
            Assert.Equal(CryptUtils.CRC32("123456789"), CryptUtils.CRC32FromFile(path));
            Assert.Equal(CryptUtils.Md5("123456789"), CryptUtils.Md5FromFile(path));
            Assert.Equal("Jjn0yw==", CryptUtils.CRC32Base64("123456789", Encoding.ASCII));
        }
        finally
        {
            File.Delete(path);
        }
        // The file is gone by now, and a missing file must throw, not give the digest of empty
        // input.
        Assert.Throws<FileNotFoundException>(() => CryptUtils.Md5FromFile(path));
    }
}
