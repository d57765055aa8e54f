/*
 * Checks the sound manager, its clip table and two helpers of ZorvaUtils on a host that has not
 * booted. Engine work goes through host.Run, and results are captured in locals and asserted
 * afterwards. The sound switch and the clip table are reached through static instances, so a test
 * that changes the switch sets it before each call that depends on it.
 */
using Engine;
using Engine.UI;
using Game.Boot;
using Game.services.signin;

namespace Game.Tests.services;

public sealed class ZorvaAudioManagerTests : IDisposable
{
    readonly HeadlessHost host = new(new GameSetup(), boot: false);

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheManagerLivesOnItsOwnObjectWithTheClickFromItsTable()
    {
        ZorvaAudioManager manager = null!;
        AudioSource? loop = null;
        host.Run(() =>
        {
            manager = ZorvaAudioManager.Instance;
            loop = manager.PlaySoundLoop(ZorvaAudioClipType.Click);
        });

        Assert.Equal("ZorvaSingleton:" + typeof(ZorvaAudioManager).FullName, manager.gameObject.name);
        Assert.NotNull(loop);
        Assert.True(loop!.loop);
        Assert.Equal("button", loop.clip!.name);
        // While the loop plays there are two sources on the object; stopping it must leave one,
        // counted a frame later so that the removal has taken effect.
        Assert.Equal(2, manager.GetComponents<AudioSource>().Length);

        host.Run(() => manager.StopSoundLoop(loop));
        host.RunFrames(1);
        Assert.Single(manager.GetComponents<AudioSource>());
    }

    [Fact]
    public void WithSoundOffNoLoopStartsAndAMissingPackGivesNone()
    {
        AudioSource? off = null, missing = null;
        host.Run(() =>
        {
            ZorvaConstConfig.Instance!.IsSoundOn = false;
            // Click has a clip, so a null here can come only from the switch; the None call below
            // runs with sound on, so its null comes from the missing clip.
            off = ZorvaAudioManager.Instance.PlaySoundLoop(ZorvaAudioClipType.Click);
            ZorvaConstConfig.Instance.IsSoundOn = true;
            missing = ZorvaAudioManager.Instance.PlaySoundLoop(ZorvaAudioClipType.None);
            ZorvaAudioManager.Instance.PlaySound(ZorvaAudioClipType.None);
        });

        Assert.Null(off);
        Assert.Null(missing);
        Assert.Equal("button", ZorvaAudioConfig.Instance!.GetClip(ZorvaAudioClipType.Click)!.name);
        Assert.Null(ZorvaAudioConfig.Instance.GetClip(ZorvaAudioClipType.None));
    }

    [Fact]
    public void ABoundButtonRunsItsActionOnEveryClick()
    {
        var clicks = 0;
        Button button = null!;
        host.Run(() =>
        {
            button = new GameObject("btn", typeof(RectTransform)).AddComponent<Button>();
            ZorvaUtils.BindBtn(button, () => clicks++, ZorvaAudioClipType.Click);
            // The click event is raised directly, with no pointer involved, and twice, to show
            // that the binding outlives its first use.
            button.onClick.Invoke();
            button.onClick.Invoke();
        });
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AMissingGreyShaderIsLoggedAndImagesKeepTheirMaterial()
    {
        Material? before = null, after = null, gray = null;
        host.Run(() =>
        {
            var image = new GameObject("img", typeof(RectTransform)).AddComponent<Image>();
            before = image.material;
            // The grey shader cannot be found here, so the call must log that and leave the
            // image's material as it was.
            ZorvaUtils.SetImageGray(image, true);
            after = image.material;
            gray = ZorvaUtils.GetGrayMat();
        });
        Assert.True(host.Log.Contains("UI-Gray shader null"));
        // Sameness is by reference: even an equal copy of the material would fail.
        Assert.Same(before, after);
        Assert.Null(gray);
    }
}
