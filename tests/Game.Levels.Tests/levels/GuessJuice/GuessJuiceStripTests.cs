/*
 * Checks the card strip of the juice level: which keys it draws, how previews are shared, when a
 * tap counts, how a locked card is unlocked and how the last turn ends. The tests drive the view
 * through the host's taps and game time, then read the view's and level's state directly.
 * fingerIndex serves as the count of accepted taps, and isClickHanding tells whether one is still
 * being handled.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.levels.GuessJuice;
using Game.minigames;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.levels.GuessJuice;

public sealed class GuessJuiceStripTests : IDisposable
{
    readonly GuessJuiceHost game = new();

    public void Dispose() => game.Dispose();

    static GuessJuiceView View => GuessJuiceHost.View!;

    [Fact]
    public void ThePlaceholdersDrawDistinctKeysAndEveryCardShowsItsOwnSharedPreview()
    {
        var ids = View.hasOwnItemIds;
        Assert.Equal(8, ids.Count);
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.DoesNotContain("0", ids);
        Assert.DoesNotContain("1", ids);

        game.Host.RunFor(0.2f);
        var rig = View.itemRtt!;
        // Cards may share a key, so the rig is compared with the distinct keys: two cards with one
        // key must use one slot and one texture.
        var keys = View.itemArr.Select(e => e.key).Distinct().ToList();
        Assert.Equal(keys.Count, rig.itemDic.Count);
        Assert.Equal(keys.Count, rig.con!.childCount);
        for (int i = 0; i < View.content!.childCount; i++)
        {
            var card = View.content.GetChild(i);
            var key = View.itemArr[int.Parse(card.name, CultureInfo.InvariantCulture)].key;
            Assert.Same(rig.itemDic[key].rd, card.Find("icon")!.GetComponent<RawImage>()!.texture);
            // No table key is written on a card.
            Assert.DoesNotContain(card.GetComponentsInChildren<Text>(true), t => t.text.Contains(key, StringComparison.Ordinal));
        }

        // Asked twice at once, a new key still gets one slot and one texture.
        RenderTexture? first = null, second = null;
        game.Host.Run(() =>
        {
            // On the frame that finishes the preview, not on a pool thread the assertions would race.
            _ = rig.ShowItem("pepper").ContinueWith(t => first = t.Result, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Current);
            _ = rig.ShowItem("pepper").ContinueWith(t => second = t.Result, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Current);
        });
        game.Host.RunFor(0.2f);
        Assert.NotNull(first);
        Assert.Same(first, second);
        // Pepper may already be among the drawn keys. With six distinct keys the rig ends with
        // seven slots if pepper is new, and with six if it was there.
        Assert.Equal(keys.Count + (keys.Contains("pepper") ? 0 : 1), rig.con.childCount);
    }

    [Fact]
    public void TapsDuringTheShrinkAndSlideAreIgnoredAndACardPastTheEdgeCannotBeTapped()
    {
        var content = View.content!;
        game.Host.Tap(content.GetChild(0).gameObject);
        game.Host.RunFor(0.5f);
        game.Host.Tap(content.GetChild(1).gameObject);
        // The ignored taps come 0.5 and 0.85 seconds after the first one. By 1.35 seconds the
        // handling is over and taps count again.
        game.Host.RunFor(0.35f);
        game.Host.Tap(content.GetChild(2).gameObject);
        Assert.Equal(1, View.fingerIndex);

        // The last card stands past the panel's right edge, clipped by the strip's mask.
        game.Host.RunFor(0.5f);
        Assert.False(View.isClickHanding);
        game.Host.Tap(content.GetChild(content.childCount - 1).gameObject);
        Assert.Equal(1, View.fingerIndex);
        // This card was tapped too early before. It must still be on offer now, so an ignored tap
        // may not use a card up.
        game.Host.Tap(content.GetChild(2).gameObject);
        Assert.Equal(2, View.fingerIndex);
    }

    [Fact]
    public void ALockedCardTakenByVideoIsUnlockedForGoodAndStillTheBoysPreferenceThatTurn()
    {
        var locked = JuiceData.Single().locks[0];
        // The first entry is overwritten with a locked key, so the test does not hang on the
        // random draw. The first card finds it through its name, the index into itemArr.
        game.Host.Run(() => View.itemArr[0] = new JuiceData.RandomJuice(locked, true));
        game.Host.Tap(View.content!.GetChild(0).gameObject);
        game.Host.RunFor(1.2f);
        Assert.Equal(1, View.fingerIndex);
        Assert.Contains(locked, JuiceData.Single().unlocks);
        Assert.Contains(locked, PlayerPrefs.GetString(JuiceData.StoreKey, ""), StringComparison.Ordinal);
        // The entry keeps its lock flag for this turn although the key is already stored as
        // unlocked. TapCard skips flagged entries, so the next pick is another card.
        Assert.True(View.itemArr[0].isLock);

        game.TapCard();
        game.Host.RunUntil(() => game.Level.cup!.juiceCnt == 1, 600, "the boy takes one");
        Assert.Equal(locked, game.Level.rightData!.key);
        Assert.True(game.Level.ChooseRight());
    }

    [Fact]
    public void TheLastTurnBlendsOnceAndASkipAfterTheDrinkOpensOneResultAndAdvancesOnce()
    {
        int before = UserData.Single.currLevel;
        for (int turn = 0; turn < 2; turn++)
        {
            game.Host.RunUntil(() => View.selectRectTransform!.gameObject.activeSelf, 600, "the strip is offered");
            game.TapCard();
            game.TapCard();
            // This waits for the progress count and not for juiceCnt, because the checks after the
            // loop need the last turn to be fully counted.
            game.Host.RunUntil(() => View.pro!.proCnt == turn + 1, 900, "the turn is counted");
        }
        Assert.True(game.Level.cup!.isStirred);
        Assert.False(View.selectRectTransform!.gameObject.activeSelf);
        // A stray count after the last turn blends nothing more.
        game.Host.Run(() => MsgHandle.Instance.Dispatcher(Define.Msg.JUICE_PRO_ADD));
        Assert.False(View.selectRectTransform.gameObject.activeSelf);

        game.Host.RunUntil(() => game.Level.isGet, 900, "he takes the glass");
        game.Host.Tap(UiHandle.GetWindow<SkipView>()!.node.Skip!.gameObject);
        game.Host.RunUntil(() => GuessJuiceHost.Won, 120, "the skip's win screen");
        // Eight more seconds give the level's own ending time to turn up after the skip. A second
        // ending would show as another 50 or 51 line, or as a level advanced twice.
        game.Host.RunFor(8);
        Assert.Equal(1, game.Talks.Count(t => t is "50" or "51"));
        Assert.Equal(LevelHost.NextInOrder(before), UserData.Single.currLevel);
    }

}
