/*
 * Exercises FileHelper against real temporary folders and a headless engine host. Tests that touch
 * files or the log create a HeadlessHost first, then a TempFolder, and both are disposed when the
 * test ends. Web reads stay off the network: an AnsweringHttp is set as the host's transport and
 * settles each request, or leaves it open, inside Get. Failures are mostly judged by two things
 * together, the empty, null or false result and what host.Log did or did not record.
 */
using System.Text;
using Engine;
using Game.TamselBase.files;
using Game.TamselBase.settings;

namespace Game.Tests.TamselBase.files;

public class FileHelperTests
{
    /// <summary>Answers every GET at once with the given status and body, or leaves it open.</summary>
    sealed class AnsweringHttp(Action<HttpDownload> answer) : IHttpTransport
    {
        /// <summary>
        /// Filled before the answer runs, in the order of asking, so a count that stays the same
        /// proves that a read did not go through the transport.
        /// </summary>
        public List<string> Urls { get; } = [];

        /// <summary>
        /// The answer runs before the request is returned, so the caller may receive one that is
        /// already complete. The timeout is ignored here, so an open request ends only when the
        /// caller gives it up.
        /// </summary>
        public HttpDownload Get(string url, TimeSpan timeout)
        {
            Urls.Add(url);
            var request = new HttpDownload(url);
            answer(request);
            return request;
        }
    }

    /// <summary>
    /// Needs a live host, since the transport is stored in its world. A second call in one test
    /// replaces the first, which changes the answer for later reads only.
    /// </summary>
    static void UseHttp(HeadlessHost host, Action<HttpDownload> answer) =>
        host.World.Systems.Set<IHttpTransport>(new AnsweringHttp(answer));

    [Fact]
    public void ShippedFilesAreReadInsideTheirFolderOnly()
    {
        using var host = new HeadlessHost();
        using var shipped = new TempFolder();
        // Set before the first read, because the relative names below are resolved against this
        // folder.
        ShippedFiles.Folder = shipped.Path;
        shipped.Write("conf/a.json", "{\"k\":1}");
        Assert.Equal("{\"k\":1}", FileHelper.ReadStreamingAssetsFileAllText("conf/a.json"));

        // A missing file is no exception: the caller gets an empty string, and the full path goes
        // to the log as an error.
        Assert.Equal("", FileHelper.ReadStreamingAssetsFileAllText("missing.txt"));
        Assert.True(host.Log.Contains("File not exist at: " + shipped["missing.txt"], LogLevel.Error));

        using var outside = new TempFolder();
        outside.Write("secret.txt", "secret");
        // Both temporary folders share one parent, so one step up and down again reaches the
        // other. The next path is absolute, which Path.Combine would take alone. The file exists
        // in both cases, so the empty text comes from the refusal and not from a missing file.
        Assert.Equal("", FileHelper.ReadStreamingAssetsFileAllText("../" + Path.GetFileName(outside.Path) + "/secret.txt"));
        Assert.Equal("", FileHelper.ReadStreamingAssetsFileAllText(outside["secret.txt"]));
        Assert.Equal(2, host.Log.Count("Refused a path outside its folder: "));
    }

    [Fact]
    public void AUrlReadThatFailedReportsTheFailureInsteadOfTheErrorPage()
    {
        using var host = new HeadlessHost();
        // The 404 carries a body on purpose: only then can the test tell an error page handed on
        // as content from the empty result.
        UseHttp(host, r => r.Complete(404, Encoding.UTF8.GetBytes("<html>Not Found</html>")));
        Assert.Equal("", FileHelper.ReadFileAllText("http://127.0.0.1/conf.json"));
        Assert.True(host.Log.Contains("Request failed: HTTP/1.1 404", LogLevel.Error));

        // The second address starts with jar:, not http:, yet its text can only have come from the
        // transport, so such addresses count as URLs too.
        UseHttp(host, r => r.Complete(200, Encoding.UTF8.GetBytes("content")));
        Assert.Equal("content", FileHelper.ReadFileAllText("jar:file://app.apk!/conf.json"));
    }

    [Fact]
    public void ABlockingUrlReadGivesUpAfterTenSecondsOfRealTime()
    {
        using var host = new HeadlessHost();
        HttpDownload? open = null;
        UseHttp(host, r =>
        {
            open = r;
            // The request is never completed; only the host's clock moves. 601 frames is one more
            // than ten seconds hold at 60 frames a second.
            host.Clock.AdvanceFrames(601);
        });
        Assert.Equal("", FileHelper.ReadFileAllText("http://127.0.0.1/slow"));
        // Giving up must also release the request. Unlike a failed status, it leaves nothing in
        // the log at error level or above.
        Assert.True(open!.isDisposed);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    /// <summary>
    /// Steps the routine to its end by hand, without an engine loop, and returns what the callback
    /// got. The marker text differs from the empty string, so a callback that was never made cannot
    /// pass for an empty read.
    /// </summary>
    static string ReadAcrossFrames(string address)
    {
        string? read = null;
        var routine = FileHelper.ReadFileAllText(address, t => read = t);
        while (routine.MoveNext())
        {
        }
        return read ?? "(no call back)";
    }

    /// <summary>A file URL reads the file it names, both ways; the routine form always calls back.</summary>
    [Fact]
    public void AFileUrlIsReadFromItsFileAndTheRoutineAlwaysCallsBack()
    {
        using var host = new HeadlessHost();
        using var temp = new TempFolder();
        // The blanks become %20 in the address, so the helper has to unescape it before it can
        // find the file.
        var address = new Uri(temp.Write("conf dir/a b.txt", "héllo")).AbsoluteUri;
        Assert.StartsWith("file:///", address, StringComparison.Ordinal);
        Assert.Equal("héllo", FileHelper.ReadFileAllText(address));
        Assert.Equal("héllo", ReadAcrossFrames(address));

        // A missing file URL, a missing plain path and a failed web request each end in a callback
        // with empty text, so waiting code is released in all three cases.
        Assert.Equal("", ReadAcrossFrames(new Uri(temp["missing.txt"]).AbsoluteUri));
        Assert.True(host.Log.Contains("File not exist at: file://", LogLevel.Error));
        Assert.Equal("", ReadAcrossFrames(temp["missing.txt"]));
        UseHttp(host, r => r.Complete(404, Encoding.UTF8.GetBytes("<html>Not Found</html>")));
        Assert.Equal("", ReadAcrossFrames("http://127.0.0.1/conf.json"));
    }

    [Fact]
    public void TheRoutineReadOfAFileWithoutCallbackEndsAfterOneFrameUnread()
    {
        using var host = new HeadlessHost();
        using var temp = new TempFolder();
        var file = temp.Write("a.txt", "hello");
        var routine = FileHelper.ReadFileAllText(file, (Action<string>?)null);
        // Without a callback the routine still yields once, with null, so a caller waiting on it
        // loses one frame and then goes on.
        Assert.True(routine.MoveNext());
        Assert.Null(routine.Current);
        Assert.False(routine.MoveNext());

        string? read = null;
        var withCallback = FileHelper.ReadFileAllText(file, t => read = t);
        while (withCallback.MoveNext())
        {
        }
        Assert.Equal("hello", read);
        Assert.Null(FileHelper.ReadTexture(file));
    }

    [Fact]
    public void CopyingATreeKeepsExistingTargetsAndMakesNoEmptyFolders()
    {
        using var host = new HeadlessHost();
        using var temp = new TempFolder();
        temp.Write("src/a.txt", "new");
        temp.Write("src/skip.meta");
        temp.Write("src/sub/b.txt");
        // Two nested folders without a file, to show that target folders are made only when there
        // is a file to put in them.
        Directory.CreateDirectory(temp["src/empty/deeper"]);
        temp.Write("dst/a.txt", "old");
        var notified = new List<string>();

        // Overwriting is off here. a.txt already exists and is kept, skip.meta matches the ignored
        // ending, and empty/deeper holds nothing, so the callback hears of dst/sub/b.txt alone, by
        // its target path.
        Assert.True(FileHelper.CopyDirectoryAllChildren(temp["src"], temp["dst"], [".meta"], null, false, notified.Add));

        Assert.Equal("old", File.ReadAllText(temp["dst/a.txt"]));
        Assert.Equal([temp["dst/sub/b.txt"]], notified);
        Assert.False(File.Exists(temp["dst/skip.meta"]));
        Assert.False(Directory.Exists(temp["dst/empty"]));
        // The ignored folder names apply to the source root as well: nothing is copied, and that
        // still counts as success.
        Assert.True(FileHelper.CopyDirectoryAllChildren(temp["src"], temp["ignored"], null, ["src"], true, null));
        Assert.False(Directory.Exists(temp["ignored"]));
    }

    [Fact]
    public void ACopyThatFailsSaysSo()
    {
        using var host = new HeadlessHost();
        using var temp = new TempFolder();
        temp.Write("src/a.txt");
        temp.Write("src/sub/b.txt");
        // A file where the copy wants a folder.
        temp.Write("dst/sub", "in the way");
        // A failure is not rolled back: the call gives false, yet a.txt stays in the target.
        Assert.False(FileHelper.CopyDirectoryAllChildren(temp["src"], temp["dst"], null, null, true, null));
        Assert.True(File.Exists(temp["dst/a.txt"]));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void WalksDoNotFollowLinksOutOfTheirTree()
    {
        using var host = new HeadlessHost();
        using var temp = new TempFolder();
        using var outside = new TempFolder();
        // 4096 bytes make 4 KiB, so a walk through the link would show up as 4. The single byte in
        // a.txt counts as 0.
        outside.WriteBytes("big.bin", 4096);
        temp.Write("src/a.txt");
        Directory.CreateSymbolicLink(temp["src/link"], outside.Path);

        Assert.Equal(0, FileHelper.GetAllFileSize(temp["src"]));
        Assert.True(FileHelper.CopyDirectoryAllChildren(temp["src"], temp["dst"], null, null, true, null));
        Assert.True(FileHelper.CopyDirectoryToFlatFolder(temp["src"], temp["flat"], null));
        Assert.False(Directory.Exists(temp["dst/link"]));
        Assert.Equal(["a.txt"], Directory.GetFiles(temp["flat"]).Select(Path.GetFileName));

        // The link itself goes, and so does a.txt, but neither the folder src nor the file behind
        // the link is deleted.
        FileHelper.DeleteAllChild(temp["src"], 0);
        Assert.Empty(Directory.GetFileSystemEntries(temp["src"]));
        Assert.True(File.Exists(outside["big.bin"]));
    }

    [Fact]
    public void FlatteningEmptiesTheTargetAndJoinsFoldersWithUnderscores()
    {
        using var host = new HeadlessHost();
        using var temp = new TempFolder();
        temp.Write("src/a/b.txt");
        temp.Write("src/c.txt");
        temp.Write("flat/old.txt");
        Assert.True(FileHelper.CopyDirectoryToFlatFolder(temp["src"], temp["flat"], null));
        // a/b.txt turns into a_b.txt, while a file at the root keeps its name. Sorted first,
        // because GetFiles promises no order.
        Assert.Equal(["a_b.txt", "c.txt"], Directory.GetFiles(temp["flat"]).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void SizesCountWholeKibibytesPerFile()
    {
        using var host = new HeadlessHost();
        using var temp = new TempFolder();
        temp.WriteBytes("t/a", 1023);
        temp.WriteBytes("t/b", 1024);
        temp.WriteBytes("t/sub/c", 2047);
        // Each file is rounded down before adding: 1023 gives 0, 1024 gives 1, 2047 gives 1,
        // together 2. Adding the bytes first would give 4094, which is 3 whole KiB.
        Assert.Equal(2, FileHelper.GetAllFileSize(temp["t"]));
        // A single file is measured in bytes, a tree in KiB. Missing paths give 0 in both, as does
        // the checksum below, so 0 does not tell an empty file from a missing one.
        Assert.Equal((2047L, 0L, 0), (FileHelper.GetFileSize(temp["t/sub/c"]), FileHelper.GetFileSize(temp["none"]), FileHelper.GetAllFileSize(temp["none"])));
        Assert.Equal(0u, FileHelper.GetFileCrc(temp["none"]));
    }

    [Fact]
    public void DeleteFilesJoinsWithThePlatformSeparatorAndStaysInItsFolder()
    {
        using var host = new HeadlessHost();
        using var temp = new TempFolder();
        temp.Write("dir/a.txt");
        temp.Write("keep.txt");
        Assert.True(FileHelper.DeleteFiles(temp["dir"], "a.txt"));
        Assert.False(File.Exists(temp["dir/a.txt"]));
        // The file is already gone, so the result is false; the last check shows that this is not
        // logged.
        Assert.False(FileHelper.DeleteFiles(temp["dir"], "a.txt"));
        Assert.False(FileHelper.DeleteFiles(temp["dir"], "../keep.txt"));
        Assert.False(FileHelper.DeleteFiles(temp["dir"], temp["keep.txt"]));
        Assert.True(File.Exists(temp["keep.txt"]));
        // The result is not looked at here, so the surviving file is what shows the refusal.
        FileHelper.DeleteFile(temp["dir"] + "/", "../keep.txt");
        Assert.True(File.Exists(temp["keep.txt"]));
        Assert.DoesNotContain(host.Log.Entries, e => e.Message.Contains("a.txt", StringComparison.Ordinal));
    }

    [Fact]
    public void AWebSourceIsFetchedAsItIsAndAPlainOneReadFromDisk()
    {
        using var host = new HeadlessHost();
        using var temp = new TempFolder();
        // Held in a variable instead of going through UseHttp, because the test reads its Urls
        // afterwards.
        var http = new AnsweringHttp(r => r.Complete(200, [1, 2, 3]));
        host.World.Systems.Set<IHttpTransport>(http);
        // The folder out does not exist yet; the copy has to make it.
        FileHelper.SyncCopyStreamingAssetsToFile("http://127.0.0.1/data.bin", temp["out/web.bin"]);
        Assert.Equal(["http://127.0.0.1/data.bin"], http.Urls);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(temp["out/web.bin"]));

        var local = temp.Write("local.txt", "here");
        var routine = FileHelper.CopyStreamingAssetsToFile(local, temp["out/local.txt"]);
        while (routine.MoveNext())
        {
        }
        Assert.Equal("here", File.ReadAllText(temp["out/local.txt"]));
        // Still the one address from before, so the local copy did not use the transport.
        Assert.Single(http.Urls);

        FileHelper.SyncCopyStreamingAssetsToFile(temp["none.txt"], temp["out/none.txt"]);
        Assert.True(host.Log.Contains("Not exist: file://" + temp["none.txt"], LogLevel.Error));
    }

    [Fact]
    public void WritingNothingLeavesAnEmptyFile()
    {
        using var host = new HeadlessHost();
        using var temp = new TempFolder();
        var existing = temp.Write("a.txt", "old");
        // A length of 0 empties an existing file, and null data gives an empty file even with a
        // length of 5, its folder being made on the way.
        FileHelper.WriteBytesToFile(existing, [1, 2], 0);
        FileHelper.WriteBytesToFile(temp["new/b.bin"], null, 5);
        Assert.Equal((0L, 0L), (new FileInfo(existing).Length, new FileInfo(temp["new/b.bin"]).Length));
        FileHelper.WriteTextToFile(existing, "é");
        // Two bytes and no more: the text is written as UTF-8 without a byte order mark.
        Assert.Equal([0xC3, 0xA9], File.ReadAllBytes(existing));
        // Unlike WriteBytesToFile, this one does not make the missing folder and lets the
        // exception through.
        Assert.Throws<DirectoryNotFoundException>(() => FileHelper.CreateAssetbundleFile(temp["nofolder/x.ab"], [1], 1));
    }

    /// <summary>
    /// Backslashes become forward slashes in any case. If the root is not in the path, the whole
    /// path comes back; if the path ends at the root, nothing is left.
    /// </summary>
    [Theory]
    [InlineData("Assets", @"C:\p\Assets\x\y.txt", "x/y.txt")]
    [InlineData("Other", @"C:\p\Assets\x.txt", "C:/p/Assets/x.txt")]
    [InlineData("Assets", "/p/Assets", "")]
    public void RelativePathsAfterTheLastRoot(string root, string path, string expected) =>
        Assert.Equal(expected, FileHelper.AbsoluteToRelativePath(root, path));

    /// <summary>
    /// The digits are a minimum width: 1234 keeps all four although two were asked for. The minus
    /// sign is not counted, so -5 with three digits gives -005.
    /// </summary>
    [Theory]
    [InlineData("shot_", 7, ".png", 3, "shot_007.png")]
    [InlineData("a", 1234, "", 2, "a1234")]
    [InlineData("n", -5, ".txt", 3, "n-005.txt")]
    public void NumberedFileNames(string path, int no, string suffix, int digits, string expected) =>
        Assert.Equal(expected, FileHelper.CreateFileName(path, no, suffix, digits));

    [Fact]
    public void SmallPathHelpers()
    {
        // A dot in a folder name counts too, so everything from there on is dropped, the file name
        // included.
        Assert.Equal("docs", FileHelper.GetPathWithoutExtension("docs.old/readme"));
        Assert.Equal("readme", FileHelper.GetPathWithoutExtension("readme"));
        Assert.True(FileHelper.IsIgnoreFile("a/b.c/file.meta", [".meta"]));
        // Only the end of the whole path is compared with the ignored ending, so a folder called
        // b.meta does not make its files ignored.
        Assert.False(FileHelper.IsIgnoreFile("a/b.meta/file", [".meta"]));
        Assert.True(FileHelper.IsIgnoreFolder("a/.git/", [".git"]));

        using var host = new HeadlessHost();
        var saves = FileHelper.GetWritableFolderPath("saves");
        // Asking for the path also creates the folder, under the host's data folder, which is why
        // a host is needed from here on.
        Assert.Equal(host.DataFolder + "/saves", saves);
        Assert.True(Directory.Exists(saves));
        // A name that climbs out gives an empty string instead of a path, and callers have to
        // check for it.
        Assert.Equal("", FileHelper.GetCachesFolderPath("../escape"));
        Assert.EndsWith("/", FileHelper.GetTemporaryFolderPath(), StringComparison.Ordinal);
    }
}
