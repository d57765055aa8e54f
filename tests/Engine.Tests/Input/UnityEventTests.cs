/*
 * Checks how events treat their listeners: the order of calls, a listener that throws, one added
 * during a call, and what a cloned component receives.
 */
using Engine.UI.Events;

namespace Engine.Tests.Input;

public sealed class UnityEventTests : InputTest
{
    sealed class Holder : MonoBehaviour
    {
        public UnityEvent<int> changed = new();
    }

    [Fact]
    public void ListenersRunInOrderAndAThrowingOneDoesNotStopTheRest()
    {
        var seen = new List<string>();
        var e = new UnityEvent<int>();
        e.AddListener(v => seen.Add($"a{v}"));
        e.AddListener(_ => throw new InvalidOperationException("listener failed"));
        // Kept in a variable because RemoveListener needs the same delegate that was added.
        UnityAction<int> c = v => seen.Add($"c{v}");
        e.AddListener(c);
        e.Invoke(1);
        e.RemoveListener(c);
        e.Invoke(2);

        Assert.Equal(["a1", "c1", "a2"], seen);
        Assert.True(Host.Log.Contains("listener failed", LogLevel.Exception));
    }

    [Fact]
    public void AListenerAddedDuringACallRunsFromTheNextCall()
    {
        var count = 0;
        var e = new UnityEvent();
        // Every call adds one more inner listener, but that one waits for the following call. The
        // second call therefore runs just the one added by the first, and the count is 1.
        e.AddListener(() => e.AddListener(() => count++));
        e.Invoke();
        Assert.Equal(0, count);
        e.Invoke();
        Assert.Equal(1, count);
    }

    /// <summary>
    /// The copy's call adds 1 + 10 and the original's adds 1, which makes 12. A shared list would
    /// give 22, and a copy without the original's listener 11.
    /// </summary>
    [Fact]
    public void InstantiateCopiesListenersIntoAListOfItsOwn()
    {
        var calls = 0;
        var original = new GameObject("o").AddComponent<Holder>();
        original.changed.AddListener(_ => calls++);

        var copy = EngineObject.Instantiate(original);
        copy.changed.AddListener(_ => calls += 10);
        copy.changed.Invoke(0);
        original.changed.Invoke(0);

        Assert.Equal(12, calls);
        Assert.Equal(1, original.changed.listenerCount);
    }
}
