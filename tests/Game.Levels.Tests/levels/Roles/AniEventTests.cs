/*
 * Checks the receiver that turns animation events into game messages. Each event method is called
 * by name and must send its own message at once, and a message with no listener must pass without
 * a warning. The last test plays the heroine's real take animation and counts what her outfit
 * parts send.
 */
using Engine;
using Game.levels.Roles;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.levels.Roles;

public sealed class AniEventTests : IDisposable
{
    readonly RoleFixture f = new();

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(nameof(AniEvent.GetEnti), Define.Msg.GetEnti)]
    [InlineData(nameof(AniEvent.AIStartAdditionScore), Define.Msg.AIShakeAndAddScore)]
    [InlineData(nameof(AniEvent.AIPutTheBottleOnTheGround), Define.Msg.AIPutBottleDown)]
    public void EachEventSendsItsMessageAtOnce(string method, Define.Msg msg)
    {
        var heard = new List<Define.Msg>();
        var receiver = f.Run(() => new GameObject("model").AddComponent<AniEvent>());
        f.Run(() =>
        {
            // All three messages are listened to, so a method that sends the wrong one, or more
            // than one, is caught. FlyOver must add none of them.
            foreach (var m in new[] { Define.Msg.GetEnti, Define.Msg.AIShakeAndAddScore, Define.Msg.AIPutBottleDown })
            {
                MsgHandle.Instance.Add(m, this, () => heard.Add(m));
            }
            typeof(AniEvent).GetMethod(method)!.Invoke(receiver, null);
            receiver.FlyOver();
        });
        Assert.Equal([msg], heard);
    }

    [Fact]
    public void AnEventNobodyListensToDoesNothing()
    {
        var receiver = f.Run(() => new GameObject("model").AddComponent<AniEvent>());
        f.Run(receiver.GetEnti);
        Assert.DoesNotContain(f.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TheHeroinesTakeAnimationSendsGetEntiOnceFromEveryOutfitPart()
    {
        var ani = f.Heroine();
        var count = 0;
        f.Run(() => MsgHandle.Instance.Add(Define.Msg.GetEnti, this, () => count++));
        f.Run(() => ani.SetTrigger("Get"));
        f.Host.RunFor(0.5);
        Assert.Equal(0, count);
        f.Host.RunFor(0.6);
        // Child 0 is the body, so the expected count is the number of outfit parts. The event
        // falls between 0.5 and 1.1 seconds into the wait.
        Assert.Equal(ani.transform.childCount - 1, count);
        Assert.DoesNotContain(f.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
