namespace Engine.Tests.Tweening;

/// <summary>A fresh headless world per test; frames are 1/60 s, so frame n is time n/60.</summary>
public abstract class TweenTest : IDisposable
{
    protected TweenTest() => Host = new HeadlessHost();

    protected HeadlessHost Host { get; }

    protected static List<string> Events { get; } = [];

    public void Dispose()
    {
        Events.Clear();
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Transform MakeTransform(string name = "T") => new GameObject(name).transform;

    protected void AssertNoErrors() =>
        Assert.DoesNotContain(Host.Log.Entries, e => e.Level is LogLevel.Error or LogLevel.Exception);
}
