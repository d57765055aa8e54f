/*
 * Checks that BeginAni plays the animator state given by its name each time its object is switched
 * on, and does nothing when there is no Animator. Template builds an object with an Idle and a Pop
 * state, and Playing reads the current state back.
 */
using Engine;
using Game.shell;

namespace Game.Tests.shell;

public class BeginAniTests
{
    /// <summary>
    /// Idle comes first, so finding Pop right after instantiation shows that BeginAni chose the
    /// state.
    /// </summary>
    static GameObject Template(HeadlessHost host, string state) => host.World.Lifecycle.BuildTemplate(() =>
    {
        var t = new GameObject("fx");
        t.AddComponent<BeginAni>().name = state;
        t.AddComponent<Animator>().runtimeAnimatorController = RuntimeAnimatorController.Build("fx")
            .State("Idle", new AnimationClip("idle", 1f, WrapMode.Loop))
            .State("Pop", new AnimationClip("pop", 1f, WrapMode.Once))
            .Done();
        return t;
    });

    static bool Playing(GameObject go, string state) =>
        go.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(state);

    [Fact]
    public void PlaysItsStateFromTheStartEachTimeItIsSwitchedOn()
    {
        using var host = new HeadlessHost();
        var go = EngineObject.Instantiate(Template(host, "Pop"));
        Assert.True(Playing(go, "Pop"));
        host.RunFrames(30);
        var animator = go.GetComponent<Animator>()!;
        // 30 frames are half a second, half of the one-second clip.
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);

        go.SetActive(false);
        go.SetActive(true);
        Assert.True(Playing(go, "Pop"));
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
    }

    [Fact]
    public void WithoutAnAnimatorItDoesNothing()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("plain");
        // The object is switched off while the component is added, so the name is already set when
        // it is first enabled.
        go.SetActive(false);
        go.AddComponent<BeginAni>().name = "Pop";
        go.SetActive(true);
        host.RunFrames(1);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level is LogLevel.Error or LogLevel.Exception);
    }
}
