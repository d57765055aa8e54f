/*
 * Checks that saved data comes back unchanged through JSON, the binary format and zip archives,
 * and that bad input is turned away. The JSON and binary tests write a Save and read it back,
 * while Other stands for a reader that asks for the wrong type. The zip tests use ZipHelper in
 * both directions, or let Archive build files with entry names picked by the test. A HeadlessHost
 * collects the log, since several rules are about what is logged and what stays quiet.
 */
using System.IO.Compression;
using Engine;
using Game.TamselBase.files;

namespace Game.Tests.TamselBase.files;

public class SerializerTests
{
    /// <summary>
    /// Mixes public fields with a property, so a serializer that handles just one of the two kinds
    /// fails the round trip.
    /// </summary>
    public sealed class Save
    {
        public int level;
        public List<string> items = [];
        public string? Name { get; set; }
    }

    /// <summary>
    /// Shares the field level with Save, so matching by field name would succeed; only a check of
    /// the type itself can turn it down.
    /// </summary>
    public sealed class Other
    {
        public int level;
    }

    [Fact]
    public void JsonRoundTripsThroughAFileWithoutByteOrderMark()
    {
        using var host = new HeadlessHost();
        using var temp = new TempFolder();
        var file = temp["deep/save.json"];
        Assert.True(SimpleJsonWriter.WriteToFile(new Save { level = 3, items = ["a"], Name = "n" }, file));
        // A UTF-8 byte order mark would put 0xEF in front of the brace.
        Assert.Equal((byte)'{', File.ReadAllBytes(file)[0]);
        var back = SimpleJsonReader.ReadFromFile<Save>(file)!;
        Assert.Equal((3, "a", "n"), (back.level, back.items.Single(), back.Name));
    }

    [Fact]
    public void MissingOrEmptyInputGivesNothingAndLeavesTheVariable()
    {
        using var host = new HeadlessHost();
        using var temp = new TempFolder();
        var kept = new Save { level = 9 };
        Assert.False(SimpleJsonReader.ReadFromFile(ref kept, temp["none.json"]));
        Assert.False(SimpleJsonReader.ReadFromString(ref kept, ""));
        Assert.Null(SimpleJsonReader.ReadFromFile<Save>(temp["none.json"]));
        Assert.Null(SimpleBinarySerializer.ReadFromFileByte<Save>(temp["none.bin"], true));
        // Absent or empty input is an ordinary case and is not logged, even where the binary
        // reader is called with true.
        Assert.Empty(host.Log.Entries);

        // Broken text, in contrast, is logged as an error, and the variable passed by reference
        // still keeps its old value of 9.
        Assert.False(SimpleJsonReader.ReadFromString(ref kept, "{ broken"));
        Assert.Equal(9, kept!.level);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void BinaryBytesAreReadOnlyAsTheTypeThatWroteThem()
    {
        using var host = new HeadlessHost();
        using var temp = new TempFolder();
        Assert.True(SimpleBinarySerializer.WriteToFileByte(new Save { level = 5, items = ["x", "y"] }, temp["s.bin"]));
        var back = SimpleBinarySerializer.ReadFromFileByte<Save>(temp["s.bin"], true)!;
        Assert.Equal((5, 2), (back.level, back.items.Count));

        Assert.True(SimpleBinarySerializer.SerializeToBytes(new Save { level = 1 }, out var bytes));
        // The wrong type gives null without a log entry, although the flag is true.
        Assert.Null(SimpleBinarySerializer.FromBytes<Other>(bytes, true));
        Assert.Empty(host.Log.Entries);

        // With the last three bytes cut off, both reads give null, and the flag decides only
        // whether the error is logged. The log is empty before the last read, so the single entry
        // comes from it.
        var damaged = bytes!.Take(bytes!.Length - 3).ToArray();
        Assert.Null(SimpleBinarySerializer.FromBytes<Save>(damaged, false));
        Assert.Empty(host.Log.Entries);
        Assert.Null(SimpleBinarySerializer.FromBytes<Save>(damaged, true));
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void AZippedFolderUnzipsToTheSameFilesWithForwardSlashNames()
    {
        // Entry times come from the host's clock, so it is fixed. Zip stores seconds in steps of
        // two; an even second comes back exactly, while 3 would return as 2.
        using var host = new HeadlessHost(wallClock: new FixedWallClock(new DateTime(2024, 3, 5, 9, 7, 2, DateTimeKind.Local)));
        using var temp = new TempFolder();
        temp.Write("src/a.txt", "alpha");
        temp.Write("src/sub/b.txt", "beta");
        Directory.CreateDirectory(temp["src/empty"]);
        var zip = temp["out.zip"];

        ZipHelper.CreateZip(temp["src"], zip);

        using (var archive = ZipFile.OpenRead(zip))
        {
            // The empty folder gets no entry, so it would not come back after unzipping.
            Assert.Equal(["a.txt", "sub/b.txt"], archive.Entries.Select(e => e.FullName).Order());
            Assert.All(archive.Entries, e => Assert.Equal(new DateTime(2024, 3, 5, 9, 7, 2), e.LastWriteTime.DateTime));
        }
        ZipHelper.UnzipFile(zip, temp["dest"] + "/");
        Assert.Equal(("alpha", "beta"), (File.ReadAllText(temp["dest/a.txt"]), File.ReadAllText(temp["dest/sub/b.txt"])));
    }

    [Fact]
    public void AListZippedWithoutTrailingSeparatorGivesRootedNames()
    {
        using var host = new HeadlessHost();
        using var temp = new TempFolder();
        var a = temp.Write("p/a.txt");
        // The base folder has no trailing separator, so the slash after p stays in the entry name
        // and gives "/a.txt".
        ZipHelper.CreateZip([a], temp["p"], temp["list.zip"]);
        using var archive = ZipFile.OpenRead(temp["list.zip"]);
        Assert.Equal("/a.txt", archive.Entries.Single().FullName);
    }

    /// <summary>
    /// Each file entry holds its own name as text, so a test can see which entry landed where; a
    /// name ending in a slash gets no content. The archive is disposed on return, which writes its
    /// directory, so the caller gets the path of a finished file.
    /// </summary>
    static string Archive(TempFolder temp, params string[] names)
    {
        var zip = temp["crafted.zip"];
        using var archive = new ZipArchive(new FileStream(zip, FileMode.Create), ZipArchiveMode.Create);
        foreach (var name in names)
        {
            var entry = archive.CreateEntry(name);
            if (!name.EndsWith('/'))
            {
                using var writer = new StreamWriter(entry.Open());
                writer.Write(name);
            }
        }
        return zip;
    }

    [Fact]
    public void FolderEntriesBecomeFolders()
    {
        using var host = new HeadlessHost();
        using var temp = new TempFolder();
        // The entry "x/" comes first: if it were written as a file, x/y.txt could not be created
        // after it.
        ZipHelper.UnzipFile(Archive(temp, "x/", "x/y.txt"), temp["dest"] + "/");
        Assert.True(Directory.Exists(temp["dest/x"]));
        Assert.Equal("x/y.txt", File.ReadAllText(temp["dest/x/y.txt"]));
    }

    /// <summary>
    /// The second name starts inside the target and still ends one level above it, so the resolved
    /// path matters and not the first part. The third uses backslashes, which must count as
    /// separators on every platform.
    /// </summary>
    [Theory]
    [InlineData("../escaped.txt")]
    [InlineData("a/../../escaped.txt")]
    [InlineData("..\\escaped.txt")]
    [InlineData("/tmp/escaped.txt")]
    public void AnEntryThatWouldLandOutsideTheTargetIsRefused(string evil)
    {
        using var host = new HeadlessHost();
        using var temp = new TempFolder();
        var zip = Archive(temp, "first.txt", evil, "last.txt");
        Assert.ThrowsAny<IOException>(() => ZipHelper.UnzipFile(zip, temp["dest"] + "/"));
        // Entries are handled in order and the refusal stops the run: what came before stays on
        // disk, what follows is not written.
        Assert.True(File.Exists(temp["dest/first.txt"]));
        Assert.False(File.Exists(temp["dest/last.txt"]));
        Assert.False(File.Exists(temp["escaped.txt"]));
        Assert.False(File.Exists("/tmp/escaped.txt"));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("outside the target folder", StringComparison.Ordinal));
    }
}
