/*
 * Covers loading templates by name and playing timed effects through ResourceManager. PlayEffect
 * copies a template and, for a positive duration, leaves a Widget.Effect on the copy that counts
 * down in game time and then destroys the object or hands it to ResourcesPool. The tests advance
 * the host frame by frame, at 60 frames to the second, and look at whether the copy still exists.
 * Assert.True on an object relies on the engine's conversion, which gives false once it is
 * destroyed.
 */
using Engine;
using Game.MiniFramework.Resources;

namespace Game.Tests.MiniFramework;

public sealed class ResourceManagerTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds the source object for PlayEffect; effectDuration adds an Effect of its own, to see
    /// how an existing one is treated.
    /// </summary>
    GameObject Template(bool active = true, float? effectDuration = null)
    {
        return host.World.Lifecycle.BuildTemplate(() =>
        {
            var go = new GameObject("fx");
            go.transform.localPosition = new Vector3(1, 2, 3);
            if (effectDuration is { } d)
            {
                go.AddComponent<Widget.Effect>().duration = d;
            }
            go.SetActive(active);
            return go;
        });
    }

    [Fact]
    public void AMissingTemplateIsLoggedOnceWithItsFullPath()
    {
        Assert.Null(ResourceManager.LoadResources<GameObject>("NoSuchView"));
        Assert.Equal(1, host.Log.Count("can't find the asset [UI/Prefab/NoSuchView]"));
        Assert.Single(host.Log.Entries);
        Assert.Equal(LogLevel.Info, host.Log.Entries[0].Level);
    }

    [Fact]
    public void ATemplateIsLoadedFromThePrefabFolder()
    {
        host.World.Systems.Get<ContentRegistry>().Register("UI/Prefab/Thing", () => new GameObject("Thing"));
        Assert.Equal("Thing", ResourceManager.LoadResources<GameObject>("Thing")?.name);
    }

    /// <summary>
    /// Zero and negative durations add no Effect, so after two seconds of frames the copy is still
    /// there, and an inactive template gives an inactive copy.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-1f, true)]
    [InlineData(0f, false)]
    public void WithoutADurationTheCopyIsLeftAsItIs(float duration, bool active)
    {
        var copy = ResourceManager.PlayEffect(Template(active), duration, null);
        host.RunFrames(120);
        Assert.True(copy);
        Assert.Null(copy.GetComponent<Widget.Effect>());
        Assert.Equal(active, copy.activeSelf);
        Assert.Equal(new Vector3(1, 2, 3), copy.transform.position);
    }

    /// <summary>
    /// A positive duration activates the copy even if the template is inactive. A template that
    /// already has an Effect set to 5 seconds still ends after 0.5, with one Effect on the copy.
    /// </summary>
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, null)]
    [InlineData(true, 5f)]
    [InlineData(false, 5f)]
    public void AHalfSecondEffectIsGoneAfterHalfASecondOfGameTime(bool active, float? templateDuration)
    {
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(10, 0, 0);
        var copy = ResourceManager.PlayEffect(Template(active, templateDuration), 0.5f, parent.transform);

        Assert.True(copy.activeSelf);
        Assert.Single(copy.GetComponents<Widget.Effect>());
        Assert.Equal(new Vector3(1, 2, 3), copy.transform.localPosition);

        // Half a second is 30 frames; checking at 29 and 31 leaves a frame of room for rounding on
        // either side.
        host.RunFrames(29);
        Assert.True(copy);
        host.RunFrames(2);
        Assert.False(copy);
    }

    [Fact]
    public void AnEffectNeverEndsWhileTheTimeScaleIsZero()
    {
        var copy = ResourceManager.PlayEffect(Template(), 0.5f, null);
        Time.timeScale = 0f;
        host.RunFrames(300);
        Assert.True(copy);

        Time.timeScale = 1f;
        host.RunFrames(31);
        Assert.False(copy);
    }

    /// <summary>
    /// 15 of the 30 frames pass before the object is disabled, and the 60 frames spent disabled do
    /// not count. About 15 remain, so it lives through 14 more and is gone by 17.
    /// </summary>
    [Fact]
    public void TheCountdownRestartsFromWhatIsLeftWhenTheObjectIsEnabledAgain()
    {
        var copy = ResourceManager.PlayEffect(Template(), 0.5f, null);
        host.RunFrames(15);
        copy.SetActive(false);
        host.RunFrames(60);
        copy.SetActive(true);
        host.RunFrames(14);
        Assert.True(copy);
        host.RunFrames(3);
        Assert.False(copy);
    }

    [Fact]
    public void TheEffectWithRecoveryIsPooledInsteadOfDestroyed()
    {
        var copy = ResourceManager.PlayEffect(Template(), 0.1f, null);
        // The pool files objects under their name, so the name set here is the key for Get below.
        copy.name = "spark";
        copy.GetComponent<Widget.Effect>()!.isRecovery = true;
        host.RunFrames(10);

        Assert.True(copy);
        Assert.False(copy.activeSelf);
        Assert.Same(ResourcesPool.Ins.transform, copy.transform.parent);
        Assert.Same(copy.transform, ResourcesPool.Ins.Get("spark"));
    }
}
