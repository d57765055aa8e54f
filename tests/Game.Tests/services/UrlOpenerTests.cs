/*
 * Checks which addresses may be opened and how they reach the system. Application.OpenURL and
 * VendorServices.UrlOpener are driven on an unbooted host, where a simulated opener logs "open" or
 * "refused" events. SystemUrlOpener is examined only through the start info it builds and the file
 * it finds, so these tests launch no browser. The last test plants stub openers on disk and
 * searches a hand-made path for them.
 */
using Engine;

namespace Game.Tests.services;

public sealed class UrlOpenerTests
{
    /// <summary>
    /// Each entry must be turned down: other schemes, plain paths, an option-like text, an address
    /// with no host, and web addresses holding a space, a line break or a semicolon.
    /// </summary>
    public static TheoryData<string> Refused => new()
    {
        "",
        "file:///etc/passwd",
        "/etc/passwd",
        "javascript:alert(1)",
        "ftp://files.example.test/a",
        "mailto:someone@example.test",
        "--help",
        "http://",
        "https://example.test/a b",
        "https://example.test/\n--flag",
        "https://example.test/;rm -rf ~",
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AnythingButAWebAddressIsRefusedAndLogged(string url)
    {
        using var host = new HeadlessHost(boot: false);
        host.Run(() => Application.OpenURL(url));

        Assert.Equal(["refused"], VendorServices.Events.Of(SimulatedUrlOpener.Service).Select(e => e.Name));
        Assert.True(host.Log.Contains("refused to open", LogLevel.Warning));
        // The system opener is asked separately, since the host used the simulated one; null means
        // there is no process to start.
        Assert.Null(SystemUrlOpener.StartInfo(url));
    }

    [Theory]
    [InlineData("https://vardo.example.test/privacy")]
    [InlineData("http://example.test/a?b=c&d=$(e)")]
    [InlineData("HTTPS://Example.test/Terms")]
    public void AWebAddressIsPassedAsOneArgumentWithoutAShell(string url)
    {
        using var host = new HeadlessHost(boot: false);
        Assert.True(VendorServices.UrlOpener.Open(url));
        Assert.Equal(["open"], VendorServices.Events.Of(SimulatedUrlOpener.Service).Select(e => e.Name));

        var start = SystemUrlOpener.StartInfo(url)!;
        Assert.False(start.UseShellExecute);
        // One list entry equal to the whole address shows that characters such as & and $( reach
        // the opener unsplit and unchanged.
        Assert.Equal([url], start.ArgumentList);
        Assert.Equal("", start.Arguments);
        Assert.Equal(SystemUrlOpener.Opener, start.FileName);
    }

    [Fact]
    public void OpenUrlUsesTheInstalledOpener()
    {
        using var host = new HeadlessHost(boot: false);
        var opener = new RecordingOpener();
        // The opener is looked up in the host's systems, so setting one here replaces the
        // simulated opener for this host.
        host.World.Systems.Set<IUrlOpener>(opener);
        host.Run(() => Application.OpenURL("https://example.test/"));
        Assert.Equal(["https://example.test/"], opener.Urls);
    }

    [Fact]
    public void TheOpenerIsFoundOnlyInTheAbsoluteFoldersOfThePath()
    {
        // Unix file modes cannot be set on Windows, so there the test ends early and counts as
        // passed.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var root = Directory.CreateTempSubdirectory("opener-").FullName;
        try
        {
            static string Plant(string folder)
            {
                Directory.CreateDirectory(folder);
                var stub = Path.Combine(folder, SystemUrlOpener.OpenerName);
                File.WriteAllText(stub, "#!/bin/sh\nexit 0\n");
                File.SetUnixFileMode(stub, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                return stub;
            }
            // One in the working folder (what a bare name would find first), one not executable, one real.
            Plant(Path.Combine(Environment.CurrentDirectory));
            var plain = Path.Combine(root, "plain");
            File.SetUnixFileMode(Plant(plain), UnixFileMode.UserRead);
            var real = Plant(Path.Combine(root, "bin"));
            // The empty entry, "." and the relative "bin" come first and must be passed over;
            // "plain" is absolute but its stub cannot be executed, so the search has to reach the
            // last folder.
            var path = string.Join(Path.PathSeparator, "", ".", "bin", plain, Path.Combine(root, "bin"));

            Assert.Equal(real, SystemUrlOpener.FindOpener(path));
            Assert.Null(SystemUrlOpener.FindOpener(string.Join(Path.PathSeparator, "", ".", plain)));
        }
        finally
        {
            // The working folder lies outside root, so its stub needs its own delete, or it would
            // stay behind after the test.
            File.Delete(Path.Combine(Environment.CurrentDirectory, SystemUrlOpener.OpenerName));
            Directory.Delete(root, true);
        }
    }

    sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Urls { get; } = [];

        public bool Open(string url)
        {
            Urls.Add(url);
            return true;
        }
    }
}
