/*
 * Checks how long the two singleton bases keep their instance, using small private subclasses that
 * count their initialisations. The plain kind is exercised through Instance and Release alone. The
 * component kind also needs frames to pass, because the tests look at its objects only after a
 * frame has followed each destruction.
 */
using Engine;
using Game.Boot;
using Game.TamselBase.runtime;

namespace Game.Tests.TamselBase.runtime;

public class SingletonTests
{
    sealed class Counted : Singleton<Counted>
    {
        /// <summary>
        /// Static, so it outlives an instance and a test; the test sets it to zero before its first
        /// use of Instance.
        /// </summary>
        public static int Made;
        public int Inits;

        public Counted() => Made++;

        public override void Init() => Inits++;

        public override void Dispose()
        {
        }
    }

    sealed class Keeper : MonoSingleton<Keeper>
    {
        public int Inits;

        protected override void Init() => Inits++;
    }

    [Fact]
    public void APlainSingletonIsMadeOnceUntilReleased()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        Counted.Made = 0;
        var first = Counted.Instance;
        Assert.Same(first, Counted.Instance);
        Assert.Equal((1, 1), (Counted.Made, first.Inits));
        Counted.Release();
        var second = Counted.Instance;
        Assert.NotSame(first, second);
        // Made counts across instances and reaches 2, while Inits belongs to the new object and is
        // 1 again.
        Assert.Equal((2, 1), (Counted.Made, second.Inits));
    }

    [Fact]
    public void AComponentSingletonLivesUnderOneBootAndIsNotRemadeAfterDestruction()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        host.Run(() =>
        {
            var keeper = Keeper.Instance!;
            Assert.Equal(1, keeper.Inits);
            Assert.Equal("Boot", keeper.transform.parent!.name);
            Assert.Equal("Keeper", keeper.name);
            Assert.Same(keeper, Keeper.Instance);
            // A second Keeper made by hand must be discarded with a warning, leaving the first one
            // in place.
            new GameObject("extra").AddComponent<Keeper>();
        });
        Assert.True(host.Log.Contains("Destroy unused instances of Keeper", LogLevel.Warning));
        // One frame lets the destruction of the extra component finish before the survivors are
        // counted.
        host.RunFrames(1);
        host.Run(() =>
        {
            Assert.Single(EngineObject.FindObjectsOfType<Keeper>(true));
            Assert.Single(EngineObject.FindObjectsOfType<Transform>(true), t => t.name == "Boot");
            Keeper.Instance!.DestroySelf();
        });
        host.RunFrames(1);
        host.Run(() => Assert.Null(Keeper.Instance));
    }
}
