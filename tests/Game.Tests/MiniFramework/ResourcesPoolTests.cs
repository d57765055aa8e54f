/*
 * Exercises ResourcesPool, which keeps recovered objects under their game object name and hands
 * them out again oldest first. When none is waiting under a name, Get makes a fresh copy from the
 * registered template. The pool is a scene object reached through ResourcesPool.Ins, so it is
 * destroyed with its scene and made anew at the next access.
 */
using Engine;
using Game.MiniFramework.Resources;

namespace Game.Tests.MiniFramework;

public sealed class ResourcesPoolTests : IDisposable
{
    readonly HeadlessHost host = new();

    public ResourcesPoolTests()
    {
        host.World.Systems.Get<ContentRegistry>().Register("Effect/coin", () => new GameObject("coin"));
        // Gives LoadNow(0) a scene to load.
        host.World.Scenes.Register("Level", _ => { });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ObjectsComeBackFirstInFirstOutThenFreshCopiesAreMade()
    {
        var pool = ResourcesPool.Ins;
        var first = new GameObject("Effect/coin");
        var second = new GameObject("Effect/coin");
        first.transform.position = new Vector3(4, 5, 6);
        pool.Recovery(first.transform);
        pool.Recovery(second.transform);
        Assert.Equal(new Vector3(4, 5, 6), first.transform.position);

        var a = pool.Get("Effect/coin");
        var b = pool.Get("Effect/coin");
        var c = pool.Get("Effect/coin");

        Assert.Same(first.transform, a);
        Assert.Same(second.transform, b);
        // A reused object comes back inactive and still under the pool, so the caller has to
        // activate and re-parent it. A fresh copy is active and has no parent.
        Assert.False(a!.gameObject.activeSelf);
        Assert.Same(pool.transform, a.parent);
        Assert.NotSame(first.transform, c);
        // The template is named "coin", but the copy takes the requested name, so recovering it
        // files it under the same key.
        Assert.Equal("Effect/coin", c!.gameObject.name);
        Assert.Null(c.parent);
        Assert.True(c.gameObject.activeInHierarchy);
    }

    [Fact]
    public void AnObjectFiledUnderAnotherNameIsNeverHandedOutForTheTemplatesName()
    {
        var pool = ResourcesPool.Ins;
        var clone = new GameObject("Effect/coin(Clone)");
        pool.Recovery(clone.transform);

        Assert.NotSame(clone.transform, pool.Get("Effect/coin"));
        Assert.Same(clone.transform, pool.Get("Effect/coin(Clone)"));
    }

    [Fact]
    public void ThePoolGoesWithItsSceneAndANewOneIsMadeAfter()
    {
        var pool = ResourcesPool.Ins;
        Assert.Equal("ResourcesPool", pool.gameObject.name);
        Assert.Null(pool.transform.parent);
        host.Run(() => host.World.Scenes.LoadNow(0));

        // The reference is not null; the engine's conversion gives false because the object was
        // destroyed.
        Assert.False(pool);
        Assert.NotSame(pool, ResourcesPool.Ins);
    }
}
