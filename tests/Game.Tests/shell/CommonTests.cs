/*
 * Checks the static Common helpers: sound effects and music by key, localized text, haptic ticks,
 * the store review request and the ad queries. Each test makes its own SoundHost, acts through
 * sound.Run and compares the result with what QendoSound2D, the sound manager, the log or the
 * recorded vendor events then hold. Common keeps state between calls, such as the id last played
 * for a key and the audio folder of the language, so the order of the calls inside a test matters.
 * Text is there only after Conf.Init and a few frames.
 */
using Engine;
using Engine.Audio;
using Game.shell;
using Game.TamselBase.settings;

namespace Game.Tests.shell;

public class CommonTests
{
    [Fact]
    public void AKeyPlaysItsRowAsATrackedEffectAndIsRememberedForStopAndQuery()
    {
        using var sound = new SoundHost();
        var id = sound.Run(() => Common.PlaySoundEffect("SFX:win"));
        // The first effect of a fresh host gets id 1025.
        Assert.Equal(1025, id);
        var entry = QendoSound2D.QueryEffect(id)!;
        Assert.Equal("win", entry.Source.clip!.name);
        Assert.Equal(("win", "win", 1f, false), (entry.SoundInfo.Key, entry.SoundInfo.Name, entry.SoundInfo.Volume, entry.SoundInfo.IsLoop));
        Assert.True(Common.IsPlaySoundEffect("SFX:win"));

        sound.Run(() => Common.PauseEffect("SFX:win"));
        // A paused effect counts as not playing but is still known under its key, or the resume
        // below could not bring it back.
        Assert.False(Common.IsPlaySoundEffect("SFX:win"));
        sound.Run(() => Common.ResumeEffect("SFX:win"));
        Assert.True(Common.IsPlaySoundEffect("SFX:win"));
        sound.Run(() => Common.StopSoundEffect("SFX:win"));
        // Asked by id this time, so the effect itself must have stopped and not just the link from
        // its key.
        Assert.False(Common.IsPlaySoundEffect(id));
    }

    [Fact]
    public void WithTheSoundSwitchOffNothingPlaysAndNothingIsLogged()
    {
        using var sound = new SoundHost();
        sound.Run(() => Voice.SetVoice(false));
        // Counted after the switch is turned off, so anything the switch itself logs is left out
        // of the comparison.
        var logged = sound.Host.Log.Entries.Count;
        Assert.Equal(-1, sound.Run(() => Common.PlaySoundEffect("SFX:win")));
        // An unknown key normally logs a warning; here it must not, so the switch has to be
        // checked before the key is looked up.
        Assert.Equal(-1, sound.Run(() => Common.PlaySoundEffect("no such key")));
        Assert.Equal(logged, sound.Host.Log.Entries.Count);
        Assert.Empty(QendoSound2D.EffectIds);
    }

    [Fact]
    public void AnUnknownKeyIsLoggedWithTheKey()
    {
        using var sound = new SoundHost();
        Assert.Equal(-1, sound.Run(() => Common.PlaySoundEffect("SFX:nothing")));
        Assert.True(sound.Host.Log.Contains("not found SoundEffect key:SFX:nothing", LogLevel.Warning));
        Assert.Empty(QendoSound2D.EffectIds);
    }

    [Fact]
    public void TheRowsDelayHoldsTheClipBack()
    {
        using var sound = new SoundHost();
        // Scripting the random draw fixes which clip the row gives, here the one ending in _1.
        Rng.Script(0);
        var id = sound.Run(() => Common.PlaySoundEffect("SFX:001_girl_yeah"));
        var source = QendoSound2D.QueryEffect(id)!.Source;
        Assert.Equal("001_girl_yeah_1", source.clip!.name);
        sound.Host.RunFor(0.4);
        // At 0.4 s the clip has neither advanced nor become audible, and at 0.6 s it has done
        // both, so the row's delay must end between the two.
        Assert.Equal((0f, 0f), (source.time, source.volume));
        sound.Host.RunFor(0.2);
        Assert.True(source.time > 0f);
        Assert.Equal(1f, source.volume);
    }

    [Fact]
    public void TheLanguageFolderWinsAndIsFixedAtTheFirstEffect()
    {
        using var sound = new SoundHost(SystemLanguage.Chinese);
        // The Chinese, French and common clips are separate objects, so Assert.Same can tell which
        // folder a sound came from.
        var chinese = sound.Register("Audio/Chinese/button", 0.05f);
        var french = sound.Register("Audio/French/button", 0.05f);
        var shared = sound.Run(() => Resources.Load<AudioClip>("Audio/button"));

        var first = sound.Run(() => Common.PlaySoundEffect("Common:button"));
        Assert.Same(chinese, QendoSound2D.QueryEffect(first)!.Source.clip);
        Assert.Equal("Audio/Chinese/", Common.LocalizationAudioPath);

        // The language changes after the first effect has already fixed the folder, so the second
        // effect must still use the Chinese clip.
        sound.Run(() => SettingReader.ScriptableObject!.Language = SystemLanguage.French);
        var second = sound.Run(() => Common.PlaySoundEffect("Common:button"));
        Assert.Same(chinese, QendoSound2D.QueryEffect(second)!.Source.clip);
        Assert.NotSame(french, QendoSound2D.QueryEffect(second)!.Source.clip);

        // A clip the language folder lacks comes from the common folder.
        var win = sound.Run(() => Common.PlaySoundEffect("SFX:win"));
        Assert.Equal("win", QendoSound2D.QueryEffect(win)!.Source.clip!.name);
        Assert.NotSame(shared, chinese);
    }

    [Fact]
    public void AClipInNeitherFolderIsReportedWithBothPaths()
    {
        using var sound = new SoundHost();
        // The common path now yields null and the English folder has no such clip, so both lookups
        // fail and the warning has to name both paths.
        sound.Content.Register("Audio/button", () => null);
        Assert.Equal(-1, sound.Run(() => Common.PlaySoundEffect("Common:button")));
        Assert.True(sound.Host.Log.Contains("未找到  Audio Clip :Audio/English/button 和 Audio/button", LogLevel.Warning));
    }

    [Fact]
    public void AOneShotPlaysOnTheBackgroundSourceAndKeepsNoId()
    {
        using var sound = new SoundHost();
        sound.Run(() => Common.PlaySoundEffectOneShot("SFX:win"));
        // The one-shot borrows the background source instead of getting a tracked effect, so there
        // is no id and it cannot be queried by its key.
        Assert.True(sound.Manager.BackgroundSource.isPlaying);
        Assert.Empty(QendoSound2D.EffectIds);
        Assert.False(Common.IsPlaySoundEffect("SFX:win"));
    }

    [Fact]
    public void BackgroundMusicStartsFromItsRowOnceAndNotWithTheMusicSwitchOff()
    {
        // The block disposes this host before the next is made, because Common and Voice are
        // static and must not see two worlds at once.
        using (var off = new SoundHost())
        {
            off.Run(() => Voice.SetMusic(false, false));
            off.Run(() => Common.PlayBackground("BGM:bg"));
            Assert.False(off.Manager.BackgroundSource.isPlaying);
        }

        using var sound = new SoundHost();
        Task<AudioClip?>? fetch = null;
        sound.Run(() => fetch = AAResourceManager.Instance.LoadAssetAsync<AudioClip>("Audio/bg"));
        // The clip is fetched beforehand so that loading time does not eat into the two seconds of
        // playing below.
        sound.Host.RunUntil(() => fetch!.IsCompleted, 30, "the background clip to be fetched");
        var bg = sound.Manager.BackgroundSource;
        sound.Run(() => Common.PlayBackground("BGM:bg"));
        sound.Host.RunFor(2);
        var time = bg.time;
        sound.Run(() => Common.PlayBackground("BGM:bg"));
        // Asking again for the music that is playing must not restart it; a restart would put the
        // time back to 0.
        Assert.Equal(time, bg.time);
        Assert.Equal(("bg", 1f, true), (bg.clip!.name, bg.volume, bg.loop));
    }

    [Fact]
    public void AnUnknownTextKeyGivesTheEmptyText()
    {
        using var sound = new SoundHost(manager: false);
        // No table is loaded yet, so even a key that exists gives the empty text rather than null
        // or an exception.
        Assert.Equal("", Common.GetString("1014", false));
        sound.Run(() => Conf.Init(false, null));
        sound.Host.RunFrames(2);
        Assert.Equal("", Common.GetString("no such text", false));
        Assert.Equal("No Internet Connection!", Common.GetString("1014", false));
    }

    [Theory]
    [InlineData(SystemLanguage.French, false, "Pas de connexion Internet !")]
    [InlineData(SystemLanguage.French, true, "No Internet Connection!")]
    [InlineData(SystemLanguage.Chinese, true, "无法连接网络！")]
    [InlineData(SystemLanguage.English, true, "No Internet Connection!")]
    public void TextMeshLabelsReadEnglishOutsideEnglishAndChinese(SystemLanguage language, bool isTextMesh, string expected)
    {
        using var sound = new SoundHost(language, manager: false);
        sound.Run(() => Conf.Init(false, null));
        sound.Host.RunFrames(2);
        // The flag matters for French only among these rows: false gives the French text, true the
        // English one, while Chinese keeps its own text even with the flag set.
        Assert.Equal(expected, Common.GetString("1014", isTextMesh));
    }

    [Fact]
    public void TheHapticTickIsTheLightestPresetAndOnlyWithVibrationOn()
    {
        using var sound = new SoundHost(manager: false);
        sound.Run(() =>
        {
            Common.PlayUIImpactFeedback(1);
            Common.PlayUIImpactFeedback(3);
            Voice.SetVibrator(false);
            // The third call comes after vibration is switched off, so three calls leave two
            // events. The arguments 1 and 3 give the same "Selection", so the number does not
            // change the pattern.
            Common.PlayUIImpactFeedback(2);
        });
        var ticks = VendorServices.Events.Of(SimulatedHapticsSdk.Service);
        Assert.Equal(["Selection", "Selection"], ticks.Select(e => (string)e["pattern"]!));
    }

    [Fact]
    public void TheStoreReviewIsRequestedOncePerInstallation()
    {
        // A random name keeps runs apart, while both hosts below share the folder, so what the
        // first one saves is found by the second as after a restart.
        var folder = Path.Combine(Path.GetTempPath(), "sweet-days-rate-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new SoundHost(manager: false, dataFolder: folder))
            {
                Assert.True(first.Run(Common.ShowFirstTimeRate));
                Assert.False(first.Run(Common.ShowFirstTimeRate));
                // Nothing is left waiting to be written, so the answer is already saved and would
                // outlast a sudden end of the program.
                Assert.False(first.Host.World.Prefs.Dirty);
                first.Host.RunFrames(3);
                Assert.Equal(1, first.Host.Log.Entries.Count(e => e.Message == "[IN APP REVIEW] Requested"));
                Assert.Single(VendorServices.Events.Of(SimulatedStoreReviewSdk.Service), e => e.Name == "launchReviewFlow");
            }

            using var again = new SoundHost(manager: false, dataFolder: folder);
            Assert.False(again.Run(Common.ShowFirstTimeRate));
            again.Host.RunFrames(3);
            Assert.False(again.Host.Log.Contains("[IN APP REVIEW] Requested"));
        }
        finally
        {
            // Both hosts are disposed by the time this runs, since their using scopes end inside
            // the try, so neither still works in the folder when it is deleted.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void TheBuildIsNoDomesticAdPackageAndAsksTheAdSdkWhetherItStarted()
    {
        using var sound = new SoundHost(manager: false);
        Assert.False(Common.IsDomesticAdPackage());
        var network = (SimulatedAdNetwork)AdNetworks.Current;
        Assert.True(Common.IsAdsSdkInitialized());
        // The same network answers differently once its start takes 5 s, so the helper has to ask
        // each time and not keep the first answer.
        network.InitializeSeconds = 5;
        Assert.False(Common.IsAdsSdkInitialized());
    }
}
