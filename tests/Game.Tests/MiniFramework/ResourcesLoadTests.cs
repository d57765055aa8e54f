/*
 * Runs ResourcesLoad against a fake transport and a real folder under the host's data path. Init
 * fetches files.txt, whose lines pair a resource path with an MD5 digest. A request opens the
 * stored copy when its digest matches; otherwise it downloads the bundle, checks it against the
 * list, stores it and opens it. Requests are served one at a time, so the tests answer an open
 * request and then run frames to let the loader take the answer in. Callbacks write to the shared
 * log, which makes their order visible.
 */
using System.Text;
using Engine;
using Game.MiniFramework.Resources;
using Game.TamselBase.files;

namespace Game.Tests.MiniFramework;

public sealed class ResourcesLoadTests : IDisposable
{
    const string Base = "https://cdn.example.test/game";

    /// <summary>
    /// Two versions of one bundle with the same asset name, so the text of the loaded asset tells
    /// which version was opened.
    /// </summary>
    static readonly byte[] HeroV1 = AssetBundleFormat.Build(("hero", "hero v1"));
    static readonly byte[] HeroV2 = AssetBundleFormat.Build(("hero", "hero v2"));
    static readonly byte[] Shield = AssetBundleFormat.Build(("shield", "shield"));

    readonly HeadlessHost host = new();
    readonly FakeHttpTransport transport = new();
    readonly List<string> log = [];

    /// <summary>
    /// The transport has to be in place before Init, which sends the first request straight away.
    /// </summary>
    public ResourcesLoadTests() => host.World.Systems.Set<IHttpTransport>(transport);

    public void Dispose()
    {
        // The offline test changes this setting, so it is put back here even when that test fails.
        Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        host.Dispose();
    }

    static string Md5(byte[] bytes) => CryptUtils.Md5(bytes).ToLowerInvariant();

    static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    string LocalFile(string name) => Path.Combine(host.World.DataPath, "resources", name);

    /// <summary>
    /// Plants a file as if an earlier run had downloaded it; whether it counts as current depends
    /// on the digest given to Start.
    /// </summary>
    void StoreLocal(string name, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(LocalFile(name))!);
        File.WriteAllBytes(LocalFile(name), bytes);
    }

    /// <summary>Starts the loader and answers its digest list.</summary>
    void Start(string filesTxt)
    {
        // Init has to come first because Answer needs an open request, and the frame afterwards
        // lets the loader read the list. Offline, Init sends no request, so that test does not use
        // this helper.
        ResourcesLoad.Init(Base);
        transport.Answer("/files.txt", Text(filesTxt));
        host.RunFrames(1);
    }

    /// <summary>
    /// Success, progress and failure go to the same list under the name as it was asked for.
    /// Progress is written in the invariant culture so that one half reads "0.5" on any machine.
    /// </summary>
    void Request(string name, bool progress = false) => ResourcesLoad.LoadResAsync<TextAsset>(
        name,
        asset => log.Add($"{name}: {asset?.text ?? "null"}"),
        false,
        progress ? p => log.Add($"{name} progress {p.ToString(System.Globalization.CultureInfo.InvariantCulture)}") : null,
        error => log.Add($"{name} failed: {error}"));

    [Fact]
    public void ACurrentLocalCopyOpensWithoutARequestAndReportsProgressOnce()
    {
        StoreLocal("hero", HeroV1);
        Start($"/resources/hero|{Md5(HeroV1)}\n");

        Request("Hero", progress: true);

        // For a stored copy the asset arrives before the progress report of 1, the reverse of the
        // order after a download. Both happen within the call, with no frame run.
        Assert.Equal(["Hero: hero v1", "Hero progress 1"], log);
        Assert.Equal([Base + "/files.txt"], transport.Urls);
        Assert.Equal(TimeSpan.FromSeconds(10), transport.Timeouts[0]);
    }

    [Fact]
    public void ASecondRequestWaitsForTheFirstToHandOverItsAsset()
    {
        Start($"/resources/hero|{Md5(HeroV1)}\n/resources/shield|{Md5(Shield)}\n");

        Request("hero", progress: true);
        Request("shield");
        host.RunFrames(2);
        // The shield request is held back while hero is open. The double slash comes from joining
        // the base address and a slash to a list path that already starts with one.
        Assert.Equal([Base + "/files.txt", Base + "//resources/hero"], transport.Urls);

        transport.Open("/hero").ReportProgress(0.5f);
        host.RunFrames(1);
        transport.Answer("/hero", HeroV1);
        host.RunFrames(1);
        Assert.Equal(Base + "//resources/shield", transport.Requests[^1].url);
        transport.Answer("/shield", Shield);
        host.RunFrames(1);

        // The three zeros come from the request and the two frames run before any progress is set.
        // Shield was requested without a progress callback, so it adds only its asset.
        Assert.Equal(["hero progress 0", "hero progress 0", "hero progress 0", "hero progress 0.5", "hero progress 1", "hero: hero v1", "shield: shield"], log);
        Assert.Equal(HeroV1, File.ReadAllBytes(LocalFile("hero")));
        Assert.Contains("loadResources........................ 写入本地！", host.Log.Entries.Select(e => e.Message));
    }

    /// <summary>
    /// Names are lowered for the address and the stored file. The second request finds the first
    /// one's copy, so the count stays at two: the list and one download.
    /// </summary>
    [Fact]
    public void NamesDifferingOnlyInCaseShareOneStoredCopy()
    {
        Start($"/resources/hero|{Md5(HeroV1)}\n");
        TextAsset? first = null;
        TextAsset? second = null;

        ResourcesLoad.LoadResAsync<TextAsset>("Hero", a => first = a, true, null, null);
        host.RunFrames(1);
        transport.Answer("/resources/hero", HeroV1);
        host.RunFrames(1);
        ResourcesLoad.LoadResAsync<TextAsset>("HERO", a => second = a, true, null, null);

        Assert.Equal(2, transport.Requests.Count);
        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(["hero"], Directory.GetFiles(Path.GetDirectoryName(LocalFile("hero"))!).Select(Path.GetFileName));
    }

    /// <summary>
    /// The failure is a digest that does not match, a transport error, or good bytes with no digest
    /// in the list. In each case the requests queued behind hero fail with it, in order, and the
    /// stored file stays untouched.
    /// </summary>
    [Theory]
    [InlineData("mismatch")]
    [InlineData("error")]
    [InlineData("unlisted")]
    public void AFailedDownloadFailsItselfAndEverythingWaitingAndKeepsTheOldCopy(string how)
    {
        StoreLocal("hero", HeroV1);
        // Listing the digest of version 2 makes the stored version 1 out of date, which forces a
        // download.
        var heroDigest = how == "unlisted" ? "" : $"/resources/hero|{Md5(HeroV2)}\n";
        Start(heroDigest + $"/resources/shield|{Md5(Shield)}\n/resources/cape|{Md5(Shield)}\n");

        Request("hero");
        Request("shield");
        Request("cape");
        host.RunFrames(1);
        var hero = transport.Open("/hero");
        if (how == "error")
        {
            hero.Fail("Cannot resolve destination host");
        }
        else
        {
            hero.Complete(200, how == "mismatch" ? Text("tampered") : HeroV2);
        }
        host.RunFrames(2);

        Assert.Equal(3, log.Count);
        Assert.All(log, l => Assert.Contains(" failed: ", l, StringComparison.Ordinal));
        Assert.Equal(["hero", "shield", "cape"], log.Select(l => l.Split(' ')[0]));
        Assert.Equal(HeroV1, File.ReadAllBytes(LocalFile("hero")));
        Assert.Equal(2, transport.Requests.Count); // nothing else was fetched
        Assert.True(host.Log.Contains("=============load error=============="));

        // The loader is not left busy: the next request goes out at once.
        Request("shield");
        Assert.Equal(3, transport.Requests.Count);
    }

    [Fact]
    public void AnErrorStatusIsAFailureWithItsText()
    {
        Start($"/resources/hero|{Md5(HeroV1)}\n");

        Request("hero");
        transport.Open("/hero").Complete(404, Text("not here"));
        host.RunFrames(2);

        // The message carries the status and not a digest complaint, although the body would not
        // match the digest either.
        Assert.Equal(["hero failed: HTTP/1.1 404"], log);
        Assert.False(File.Exists(LocalFile("hero")));
    }

    [Fact]
    public void ANewerDownloadReplacesTheOpenedBundleAndItsAssets()
    {
        StoreLocal("hero", HeroV1);
        Start($"/resources/hero|{Md5(HeroV2)}\n");
        EngineObject? old = null;
        // Without the check the download is not kept: the stored copy is what opens.
        ResourcesLoad.Ins!.LoadResAsy("hero", a => old = a, false, null, null);
        transport.Answer("/hero", HeroV2);
        host.RunFrames(2);
        Assert.Equal("hero v1", (old as TextAsset)?.text);

        Request("hero");
        transport.Answer("/hero", HeroV2);
        host.RunFrames(2);

        Assert.Equal(["hero: hero v2"], log);
        // Opening the new bundle destroys assets loaded from the old one, so a caller that still
        // holds such an asset is left with a dead object.
        Assert.True(old!.IsDestroyed);
        Assert.Equal(HeroV2, File.ReadAllBytes(LocalFile("hero")));
    }

    [Fact]
    public void TheDigestListDropsCarriageReturnsAndSkipsLinesWithoutABar()
    {
        StoreLocal("hero", HeroV1);
        StoreLocal("shield", Shield);
        Start($"/resources/hero|{Md5(HeroV1)}\r\nno bar here\r\n\r\n/resources/shield|{Md5(Shield)}\r\n");

        Request("hero");
        Request("shield");

        Assert.Equal(["hero: hero v1", "shield: shield"], log);
        // The list is the sole request. A carriage return left on a digest would break the match
        // and cause a download.
        Assert.Single(transport.Requests);
        Assert.True(host.Log.Contains("no bar here", LogLevel.Warning));
    }

    [Fact]
    public void RequestsMadeWhileTheListDownloadsStartWhenItArrives()
    {
        ResourcesLoad.Init(Base);
        Request("hero");
        host.RunFrames(1);
        Assert.Single(transport.Requests);

        // The list has no line break at its end, so its last line has to count without one.
        transport.Answer("/files.txt", Text($"/resources/hero|{Md5(HeroV1)}"));
        host.RunFrames(1);
        transport.Answer("/hero", HeroV1);
        host.RunFrames(1);

        Assert.Equal(["hero: hero v1"], log);
    }

    [Fact]
    public void OfflineTheLoaderFetchesNoListAndAnUnlistedDownloadIsRefused()
    {
        Application.internetReachability = NetworkReachability.NotReachable;
        ResourcesLoad.Init(Base);
        Assert.True(host.Log.Contains("<color=red>未连接网络</color>"));
        Assert.Empty(transport.Requests);

        // The bundle is still requested while offline, but with no list there is no digest to
        // check it against, so it is refused and not stored.
        Request("hero");
        transport.Answer("/hero", HeroV1);
        host.RunFrames(2);

        Assert.Equal([$"hero failed: no digest for /resources/hero in files.txt"], log);
        Assert.False(File.Exists(LocalFile("hero")));
    }

    [Fact]
    public void WithoutALoaderNothingHappensAndAnAssetOfAnotherKindArrivesAsNull()
    {
        // Before Init the static call returns without calling either callback.
        ResourcesLoad.LoadResAsync<TextAsset>("hero", _ => log.Add("called"), true, null, e => log.Add(e));
        Assert.Empty(log);
        Assert.Empty(transport.Requests);

        StoreLocal("hero", HeroV1);
        Start($"/resources/hero|{Md5(HeroV1)}\n");
        // Counting the calls proves the callback ran; otherwise the null check inside it could be
        // skipped unnoticed.
        var calls = 0;
        ResourcesLoad.LoadResAsync<GameObject>("hero", go => { calls++; Assert.Null(go); }, true, null, null);
        Assert.Equal(1, calls);
    }
}
