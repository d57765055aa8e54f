/*
 * Checks how a TickList behaves when a member changes the list or throws during a pass. Members
 * write their name to a shared log before calling OnTick, so the log shows the tick order and
 * includes a member that then throws.
 */
namespace Engine.Tests.Core;

public class TickListTests : WorldTest
{
    sealed class Member(string name, List<string> log)
    {
        public Action? OnTick { get; set; }

        public void Tick()
        {
            log.Add(name);
            OnTick?.Invoke();
        }
    }

    [Fact]
    public void APassSkipsWhatIsRemovedDuringItAndLeavesWhatJoinsDuringItToTheNext()
    {
        var log = new List<string>();
        var list = new TickList<Member>();
        var a = new Member("a", log);
        var b = new Member("b", log);
        var c = new Member("c", log);
        var late = new Member("late", log);
        list.Add(a);
        list.Add(b);
        list.Add(c);
        // Adding a member twice keeps one entry: a ticks once per pass, and Count below is 3 for
        // a, c and late.
        list.Add(a);
        a.OnTick = () =>
        {
            list.Remove(b);
            list.Add(late);
        };
        list.Run(0, static (m, _) => m.Tick());
        Assert.Equal(["a", "c"], log);
        Assert.Equal(3, list.Count);

        log.Clear();
        a.OnTick = null;
        // b rejoins at the end, behind late, and does not get its old place back.
        list.Add(b);
        list.Run(0, static (m, _) => m.Tick());
        Assert.Equal(["a", "c", "late", "b"], log);
    }

    [Fact]
    public void AMemberThatThrowsIsLoggedAndHandedToTheFailureWhileTheRestRun()
    {
        var log = new List<string>();
        var list = new TickList<Member>();
        var bad = new Member("bad", log) { OnTick = static () => throw new InvalidOperationException("broken member") };
        list.Add(bad);
        list.Add(new Member("good", log));
        var failed = new List<Member>();
        list.Run(0, static (m, _) => m.Tick(), failed.Add);
        Assert.Equal(["bad", "good"], log);
        // The failure callback receives the throwing member itself, and good still ticks after it.
        Assert.Equal([bad], failed);
        Assert.Contains(Host.Log.Entries, e => e.Level >= LogLevel.Error && e.Message.Contains("broken member", StringComparison.Ordinal));
    }
}
