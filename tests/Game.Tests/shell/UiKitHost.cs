using Engine;
using Game.Boot;
using Game.shell;

namespace Game.Tests.shell;

/// <summary>
/// A headless game as start-up leaves it for the first screen: the app-lifetime object in place and the
/// run-time texts loaded.
/// </summary>
public sealed class UiKitHost : IDisposable
{
    public UiKitHost(int width = 1080, int height = 1920, SystemLanguage language = SystemLanguage.English)
    {
        Host = new HeadlessHost(new GameSetup(), boot: false, language: language, screenWidth: width, screenHeight: height);
        Persistence = new GameObject("Persistence").AddComponent<Persistence>();
        Host.Run(() =>
        {
            ApplicationScene.UseSystemLanguage();
            Conf.Init(false, null);
        });
        Host.RunUntil(() => Conf.isInitOk, 10, "the run-time texts");
    }

    public HeadlessHost Host { get; }

    public Persistence Persistence { get; }

    /// <summary>The haptic ticks given so far.</summary>
    public static int Haptics => VendorServices.Events.Of(SimulatedHapticsSdk.Service).Count;

    public void Dispose() => Host.Dispose();
}

/// <summary>A test class on a fresh <see cref="UiKitHost"/> per test.</summary>
public abstract class UiKitTest : IDisposable
{
    protected UiKitTest(int width = 1080, int height = 1920) => Kit = new UiKitHost(width, height);

    protected UiKitHost Kit { get; }

    protected HeadlessHost Host => Kit.Host;

    public void Dispose()
    {
        Kit.Dispose();
        GC.SuppressFinalize(this);
    }
}
