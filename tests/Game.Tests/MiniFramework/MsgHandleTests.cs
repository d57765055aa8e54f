/*
 * Checks the message bus: listeners are added under an enum id together with an owner, and
 * Dispatcher calls those of one id in the order they were added, passing its arguments along.
 * Removal goes by id and owner, not by delegate. The tests reach the bus through
 * MsgHandle.Instance and mostly record calls in a shared log, including what happens when
 * listeners are added, removed or throw while a dispatch is running.
 */
using Engine;
using Game.MiniFramework.Handle;
using Game.minigames.SecretlyKiss;
using Game.minigames.Trade;
using Game.shell;

namespace Game.Tests.MiniFramework;

public sealed class MsgHandleTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> log = [];
    /// <summary>
    /// Plain objects serve as owners, which shows that an owner need not be an engine object; two
    /// of them tell removals apart.
    /// </summary>
    readonly object ownerA = new();
    readonly object ownerB = new();

    static MsgHandle Bus => MsgHandle.Instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheSameListenerAddedTwiceRunsTwiceAndOneRemoveTakesOne()
    {
        GllobalDelegate call = () => log.Add("a");
        Bus.Add(Define.Msg.FINISH_ITEM, ownerA, call);
        Bus.Add(Define.Msg.FINISH_ITEM, ownerA, call);
        Bus.Dispatcher(Define.Msg.FINISH_ITEM);
        Assert.Equal(["a", "a"], log);

        // One call takes one registration, even though both share the same owner and delegate.
        Bus.Remove(Define.Msg.FINISH_ITEM, ownerA);
        log.Clear();
        Bus.Dispatcher(Define.Msg.FINISH_ITEM);
        Assert.Equal(["a"], log);
    }

    [Fact]
    public void AListenerOfADestroyedOwnerIsSkippedAndDropped()
    {
        GameObject? stale = null;
        host.Run(() =>
        {
            stale = new GameObject("staleLevel");
            // The handler throws, so running it by mistake would fail the dispatch itself.
            Bus.Add(Define.Msg.GetEnti, stale, () => throw new InvalidOperationException("stale handler ran"));
            Bus.Add(Define.Msg.GetEnti, ownerA, () => log.Add("live"));
            EngineObject.Destroy(stale);
        });
        // The frame completes the destruction, so the dispatch below meets an owner that is
        // already gone.
        host.RunFrames(1);

        host.Run(() => Bus.Dispatcher(Define.Msg.GetEnti));
        Assert.Equal(["live"], log);
        // The count is taken after the dispatch: the stale entry has left the list, not merely
        // been passed over.
        Assert.Single(Bus.ListenerDictionary[Define.Msg.GetEnti]);
    }

    [Fact]
    public void RemoveTakesTheNewestListenerOfThatOwnerOnly()
    {
        Bus.Add<bool>(Define.Msg.SHOW_TIP, ownerA, v => log.Add("A1"));
        Bus.Add<bool>(Define.Msg.SHOW_TIP, ownerB, v => log.Add("B"));
        Bus.Add<bool>(Define.Msg.SHOW_TIP, ownerA, v => log.Add("A2"));

        // A2 goes because it is the later of ownerA's two; A1 keeps its place ahead of B.
        Bus.Remove(Define.Msg.SHOW_TIP, ownerA);
        Bus.Dispatcher(Define.Msg.SHOW_TIP, true);
        Assert.Equal(["A1", "B"], log);

        // Other ids, unknown ids and owners without listeners are left alone.
        Bus.Remove(Define.Msg.SHOW_TIP, new object());
        Bus.Remove(Define.Msg.GetSugar, ownerA);
        log.Clear();
        Bus.Dispatcher(Define.Msg.SHOW_TIP, false);
        Assert.Equal(["A1", "B"], log);
    }

    [Fact]
    public void AListenerRemovingItselfMakesTheNextOneMissOnlyThatDispatch()
    {
        var self = new object();
        Bus.Add(Define.Msg.GetEnti, ownerA, () => log.Add("first"));
        Bus.Add(Define.Msg.GetEnti, self, () =>
        {
            log.Add("self");
            Bus.Remove(Define.Msg.GetEnti, self);
        });
        Bus.Add(Define.Msg.GetEnti, ownerB, () => log.Add("next"));

        // The outcome is that of an index running over a list that shrinks: "self" at 1 removes
        // itself, "next" slides from 2 to 1, and the pass goes on at 2. Listeners that remove
        // themselves therefore cost their successor one message.
        Bus.Dispatcher(Define.Msg.GetEnti);
        Assert.Equal(["first", "self"], log);

        log.Clear();
        Bus.Dispatcher(Define.Msg.GetEnti);
        Assert.Equal(["first", "next"], log);
    }

    [Fact]
    public void AListenerAddedDuringADispatchRunsInIt()
    {
        Bus.Add(Define.Msg.Hide_Guid, ownerA, () =>
        {
            log.Add("old");
            // Only the first run adds the second listener; without the guard, each later dispatch
            // would add one more.
            if (log.Count == 1)
            {
                Bus.Add(Define.Msg.Hide_Guid, ownerB, () => log.Add("new"));
            }
        });
        Bus.Dispatcher(Define.Msg.Hide_Guid);
        Assert.Equal(["old", "new"], log);
    }

    [Fact]
    public void AThrowingListenerStopsTheDispatchAndReachesTheSender()
    {
        Bus.Add<string>(Define.Msg.Show_Talk_Tex, ownerA, _ => log.Add("before"));
        Bus.Add<string>(Define.Msg.Show_Talk_Tex, ownerA, _ => throw new InvalidOperationException("boom"));
        Bus.Add<string>(Define.Msg.Show_Talk_Tex, ownerB, _ => log.Add("after"));

        // The last line of Sender would be logged if the bus swallowed the exception, so its
        // absence shows that the exception reached the caller.
        void Sender()
        {
            Bus.Dispatcher(Define.Msg.Show_Talk_Tex, "k");
            log.Add("sender went on");
        }

        var ex = Assert.Throws<InvalidOperationException>(Sender);
        Assert.Equal("boom", ex.Message);
        Assert.Equal(["before"], log);
        // Throwing does not unregister a listener; all three are still there for the next
        // dispatch.
        Assert.Equal(3, Bus.ListenerDictionary[Define.Msg.Show_Talk_Tex].Count);
    }

    [Fact]
    public void WholeNumbersReachFloatParametersAndMismatchesFail()
    {
        var seen = new List<float>();
        Bus.Add<float>(Define.Msg.Update_CutPro, ownerA, seen.Add);
        Bus.Add<string, Vector3, float>(Define.Msg.TALK_By_TalkTemplete_WithTime, ownerA, (k, p, t) => seen.Add(t));

        // The literal 0 is an int, as is the 3 below, and must be converted to the listener's
        // float, also as the last of several arguments.
        Bus.Dispatcher(Define.Msg.Update_CutPro, 0);
        Bus.Dispatcher(Define.Msg.Update_CutPro, 0.25f);
        Bus.Dispatcher(Define.Msg.TALK_By_TalkTemplete_WithTime, "talk", Vector3.zero, 3);
        Assert.Equal([0f, 0.25f, 3f], seen);

        Bus.Add<bool>(Define.Msg.SHOW_TIP, ownerA, _ => { });
        // An argument of the wrong type and a missing argument both end in ArgumentException.
        Assert.Throws<ArgumentException>(() => Bus.Dispatcher(Define.Msg.SHOW_TIP, "not a bool"));
        Assert.Throws<ArgumentException>(() => Bus.Dispatcher(Define.Msg.SHOW_TIP));
    }

    enum OtherIds
    {
        /// <summary>
        /// By number alone this could not be told from a Define.Msg id of value 3, so the empty log
        /// below shows that the enum type counts too.
        /// </summary>
        Same = 3,
    }

    [Fact]
    public void IdsMatchByEnumerationAsWellAsValue()
    {
        Bus.Add(Define.Msg.REFRESH_GOLD, ownerA, () => log.Add("gold"));
        Bus.Dispatcher(OtherIds.Same);
        Bus.Dispatcher(Define.Msg.FINISH_ITEM);
        Assert.Empty(log);
        Bus.Dispatcher(Define.Msg.REFRESH_GOLD);
        Assert.Equal(["gold"], log);
    }

    [Fact]
    public void ReferencePayloadsAndReentrantDispatchesArriveInOrder()
    {
        var role = new TradeRole { selfPrice = 12, otherPrice = 30 };
        Bus.Add<TradeRole>(Define.Msg.Trade_Price, ownerA, r =>
        {
            log.Add($"price {r.selfPrice}/{r.otherPrice}");
            // The inner dispatch runs to its end before this listener continues, so "hand" is
            // logged between the two outer entries.
            Bus.Dispatcher(Define.Msg.SHOW_HAND_GUID, SecretlyKiss.Guid.move, true);
            log.Add("outer done");
        });
        Bus.Add<SecretlyKiss.Guid, bool>(Define.Msg.SHOW_HAND_GUID, ownerB, (g, show) => log.Add($"hand {g} {show}"));

        Bus.Dispatcher(Define.Msg.Trade_Price, role);
        Assert.Equal(["price 12/30", "hand move True", "outer done"], log);
    }

    [Fact]
    public void TheMessageIdsHaveTheirFixedValues()
    {
        Assert.Equal(0, (int)Define.Msg.GAME_START_QX_TAG);
        Assert.Equal(2, (int)Define.Msg.Refresh_Intimacy);
        Assert.Equal(22, (int)Define.Msg.Trade_Price);
        Assert.Equal(45, (int)Define.Msg.JUICE_PRO_ADD);
        // Numbering from 0 to 45 without a gap would give 46 ids; 1 is unused, which leaves 45. An
        // id inserted in the middle without a value of its own would shift the ones after it and
        // fail here.
        Assert.Equal(45, Enum.GetValues<Define.Msg>().Length);
        Assert.False(Enum.IsDefined(typeof(Define.Msg), 1));
    }
}
