/*
 * Plays level 1010 through TradeHost, with a new game for each test. A typical test waits until
 * her first move is over, sets the prices inside Host.Run to force a situation, then taps goods or
 * a table button and checks the logged messages, the windows and the state of both traders. For
 * each trader, selfPrice is what they gave and otherPrice is what the other side's goods are worth
 * to them; her gain is the second minus the first. Boy and Girl are looked up through the current
 * level on each use, so they follow a reload.
 */
using Engine;
using Game.levels;
using Game.meta;
using Game.minigames;
using Game.minigames.Trade;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.Tests.levels;
using static Game.minigames.Trade.TradeRole;
using TradeLevel = Game.minigames.Trade.Trade;

namespace Game.Tests.minigames.Trade;

/// <summary>Day 10 played through the screen and the table as a player would.</summary>
public sealed class TradeLevelTests : IDisposable
{
    readonly TradeHost game = new();

    public void Dispose() => game.Dispose();

    static TradeRole Boy => TradeHost.Boy;

    static TradeRole Girl => TradeHost.Girl;

    [Fact]
    public void TheOpeningGreetsLooksDownOnTheTableAndSheThrowsFirst()
    {
        // Taken as soon as the level is open; the times below are measured from here.
        var start = Time.time;
        Assert.Equal(1001, Girl.tradeAiTemplate!.key);
        Assert.Equal(4, Boy.goodsList!.Count);
        Assert.Equal(4, Girl.goodsList!.Count);
        // The panel that holds the goods list stays hidden until the ShowUi message.
        Assert.False(TradeHost.View!.llg!.transform.parent!.parent!.gameObject.activeSelf);
        Assert.NotNull(LevelHost.Window<SkipView>());
        game.WaitForPlayer("her first move");

        // Refresh messages are left out because their number and place don't matter here; the
        // others must come in exactly this order. In the price line he has given 0 so far and she
        // has given her first goods.
        Assert.Equal(["talk 18", "ShowUi true", $"price 0/{Girl.selfPrice}", "Show_Guid true"],
            game.Plain.Where(e => !e.StartsWith("refresh", StringComparison.Ordinal)).ToList());
        Assert.InRange(game.TimeOf("talk 18") - start, 0f, 0.25f);
        // 1.5 s, then a second of camera, then her throw half a second later.
        Assert.InRange(game.TimeOf("ShowUi true") - start, 2.4f, 2.7f);
        Assert.Equal(Operate.place, Girl.lastOperate);
        Assert.True((Camera.main!.transform.position - TradeLevel.TableCamera.p).magnitude < 0.01f);
        Assert.True(TradeHost.View.shouzhi!.gameObject.activeSelf);
        Assert.True(TradeHost.View.llg.transform.parent.parent.gameObject.activeSelf);
        // Her goods came down on the table and stay there.
        var thrown = Girl.throwThing!;
        Assert.InRange(thrown.position.y, Game.Content.Map.Trade.TableTop - 0.05f, Game.Content.Map.Trade.TableTop + 0.5f);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void APlayersThrowPaysLandsOnceRefillsTheCellAndSheAnswers()
    {
        game.WaitForPlayer();
        int handOvers = 0;
        var pass = Boy.handOverCall!;
        // Wraps the hand-over callback to count its calls. It has to pass each call on, or the
        // turn would not go over to her.
        Boy.handOverCall = m =>
        {
            handOvers++;
            pass(m);
        };
        // Held before the tap, because the slot is refilled as soon as the goods are thrown.
        var goods = Boy.goodsList![0];
        int herValueBefore = Girl.otherPrice;
        game.TapGoods(goods.key);
        // A second tap on the next goods while his move runs does nothing.
        game.TapGoods(Boy.goodsList[1].key);
        game.Host.RunFor(0.1);
        // The price counts from the throw and not from the landing, so a tenth of a second is
        // enough.
        Assert.Equal(goods.price, Boy.selfPrice);
        Assert.InRange(Girl.otherPrice - herValueBefore, 1, goods.price + 130);
        // Compares the object as well as the key, so newly dealt goods with the same key would not
        // fail the test.
        Assert.DoesNotContain(Boy.goodsList, g => g.key == goods.key && ReferenceEquals(g, goods));
        // One price message with his new total shows that the second tap added nothing.
        Assert.Equal(1, game.Plain.Count(e => e.StartsWith("price " + goods.price.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/", StringComparison.Ordinal)));
        Assert.False(TradeHost.View!.shouzhi!.gameObject.activeSelf);

        game.RunUntil(() => handOvers == 1, 300, "the goods land");
        var landed = Boy.throwThing!;
        Assert.InRange(landed.position.y, Game.Content.Map.Trade.TableTop - 0.05f, Game.Content.Map.Trade.TableTop + 0.5f);
        // Goods can go on touching the table after they land; four more seconds show that the turn
        // is still handed over once.
        game.Host.RunFor(4);
        Assert.Equal(1, handOvers);
        // The cell shows the goods dealt in its place, at full size again.
        Assert.Equal(Boy.goodsList.Select(g => g.key.ToString(System.Globalization.CultureInfo.InvariantCulture)).Order(),
            Enumerable.Range(0, TradeHost.View.llg!.transform.childCount).Select(i => TradeHost.View.llg.transform.GetChild(i))
                .Where(c => c.gameObject.activeSelf).Select(c => c.name).Order());
        Assert.True(Girl.lastOperate != Operate.none && game.Plain.Count(e => e == "Show_Guid true") == 1);
        float value = TradeView.MeterValue(Boy.selfPrice - Boy.otherPrice);
        Assert.Equal(value, TradeHost.View.proSlider!.value, 4);
    }

    /// <summary>
    /// Tries three ways in while she acts: a goods cell, a table button and a direct call to
    /// ThrowGoods. None may change his price, his move, his hand or the size of the cell.
    /// </summary>
    [Fact]
    public void NothingMovesForThePlayerWhileSheActs()
    {
        game.RunUntil(() => Girl.isHanding, 600, "her first move");
        var before = Boy.goodsList!.ToList();
        var cell = TradeHost.Cell(before[0].key);
        game.TapGoods(before[0].key);
        game.Press("Agree");
        game.Host.Run(() => game.Level.ThrowGoods(before[1].key));
        game.Host.RunFor(0.3);
        Assert.Equal(0, Boy.selfPrice);
        Assert.Equal(Operate.none, Boy.operate);
        Assert.Equal(before, Boy.goodsList);
        Assert.Equal(Vector3.one, cell.localScale);
        game.WaitForPlayer();
        // Her first move was a throw, whatever was tapped meanwhile.
        Assert.Equal(Operate.place, Girl.lastOperate);
    }

    [Fact]
    public void GoodsThatTouchNothingCountAsLandedAfterAWhile()
    {
        game.WaitForPlayer();
        game.Host.Run(() =>
        {
            // Raised by 50 and without gravity, the goods can't reach the table, so only the
            // timeout can end the throw.
            Boy.throwPoint!.position += Vector3.up * 50f;
            Physics.gravity = Vector3.zero;
        });
        game.TapGoods(Boy.goodsList![0].key);
        var tapped = Time.time;
        game.RunUntil(() => Boy.lastOperate == Operate.place, 600, "the throw to count");
        Assert.InRange(Time.time - tapped, TradeRole.LandingTimeout - 0.1f, TradeRole.LandingTimeout + 0.2f);
        Assert.Contains(game.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("touched nothing", StringComparison.Ordinal));
    }

    /// <summary>
    /// The fail screen waits about 0.7 s for the press to finish, though the level is already
    /// marked as finished when it opens.
    /// </summary>
    [Fact]
    public void HisRejectionEndsInTheFailScreenWhenThePressIsDone()
    {
        game.WaitForPlayer();
        game.Press("Reject");
        var pressed = Time.time;
        game.RunUntil(() => LevelHost.Window<GameoverView>() is { } v && v.gameObject.activeSelf, 120, "the fail screen");
        Assert.InRange(Time.time - pressed, 0.68f, 0.76f);
        Assert.True(MapBase.ins!.isFinished);
        // The level's screen stays behind the fail screen.
        Assert.True(TradeHost.View!.gameObject.activeSelf);
        Assert.Equal(-1f, Boy.hand!.GetChild(0).localScale.x);
    }

    [Fact]
    public void ASkipVideoStartedWhileHisRejectionIsPendingEndsInTheWinScreenOnly()
    {
        game.WaitForPlayer();
        game.Press("Reject");
        // 0.2 s is well short of the 0.68 s that a rejection needs, so its fail screen is still
        // pending when the skip starts.
        game.Host.RunFor(0.2);
        game.SkipAndExpectOneResult(asInTheWindow: true);
    }

    [Fact]
    public void HerThirdRequestInARowIsARejection()
    {
        game.WaitForPlayer();
        game.Host.Run(() =>
        {
            // With two requests in a row already counted, the next is the third. A gain of -100 is
            // below -50, the add line of row 1001, so she would ask again and has to reject
            // instead.
            Girl.addContinuousCnt = 2;
            Girl.otherPrice = Girl.selfPrice - 100;
        });
        game.Press("Add");
        game.RunUntil(() => LevelHost.Window<GameoverView>() is { } v && v.gameObject.activeSelf, 240, "the fail screen");
        Assert.Equal(Operate.reject, Girl.operate);
        Assert.Contains("talk 21", game.Plain);
    }

    [Fact]
    public void AButtonPressedWhileTheBoyHandsOverDoesNothing()
    {
        game.WaitForPlayer();
        game.Press("Add");
        game.Host.RunFor(0.1);
        game.Press("Reject");
        game.Host.RunFor(0.1);
        Assert.Equal(Operate.add, Boy.operate);
        // Longer than the 0.76 s at most in which a rejection brings up the fail screen, so no
        // window means the press was ignored.
        game.Host.RunFor(2);
        Assert.Null(LevelHost.Window<GameoverView>());
    }

    /// <summary>Her row 1001 takes his agreement right after her first throw only when she gave 20.</summary>
    [Theory]
    [InlineData(20, Operate.agree)]
    [InlineData(25, Operate.add)]
    public void HerAnswerToAnEarlyAgreementDependsOnWhatSheGave(int herPrice, Operate expected)
    {
        game.WaitForPlayer();
        game.Host.Run(() =>
        {
            // He has given nothing, so her gain is minus her price. At 20 the gain is -20, which
            // just reaches her passive line, and she agrees; at 25 it is -25, below the line, and
            // she asks for more.
            Girl.selfPrice = herPrice;
            Girl.otherPrice = 0;
        });
        game.Press("Agree");
        game.RunUntil(() => Girl.isHanding, 120, "her answer");
        Assert.Equal(expected, Girl.operate);
    }

    [Theory]
    [InlineData(50, 80, true)]
    [InlineData(80, 50, false)]
    [InlineData(60, 60, false)]
    public void TwoAgreementsEndTheDealAndThePricesDecide(int gave, int got, bool won)
    {
        game.WaitForPlayer();
        game.Host.Run(() =>
        {
            // His own two prices decide the verdict: giving 50 for 80 wins, while 80 for 50 or an
            // even 60 for 60 loses. Her prices are set apart from his, with a gain of 100, so that
            // she agrees in every row.
            Boy.selfPrice = gave;
            Boy.otherPrice = got;
            Girl.selfPrice = got;
            Girl.otherPrice = got + 100;
        });
        game.Press("Agree");
        game.RunUntil(() => TradeRole.isGameover, 300, "both agree");
        Assert.Contains("ShowUi false", game.Plain);
        // Talk 12 goes with his win and talk 11 with his loss or a tie.
        game.RunUntil(() => game.Plain.Contains(won ? "talk 12" : "talk 11"), 120, "the verdict");
        Assert.True((Camera.main!.transform.position - TradeRole.EndCamera.p).magnitude < 0.01f);
        var verdict = Time.time;
        game.RunUntil(() => LevelHost.Window<EndView>() is { } e && e.gameObject.activeSelf || LevelHost.Window<GameoverView>() is { } g && g.gameObject.activeSelf,
            240, "the result");
        // The result window follows about two seconds after the verdict, and by then the trade
        // screen is closed, unlike after a rejection.
        Assert.InRange(Time.time - verdict, 1.95f, 2.1f);
        Assert.Equal(won, LevelHost.Window<EndView>() is { } end && end.gameObject.activeSelf);
        Assert.False(TradeHost.View!.gameObject.activeSelf);
        game.Host.RunFor(0.5);
        Assert.True(TradeHost.Plays(Boy, won ? "Success" : "Lose"));
        // She wins only when he gave more; on a tie both lose.
        Assert.True(TradeHost.Plays(Girl, gave > got ? "Success" : "Lose"));
    }

    [Fact]
    public void HerRowAndBothHandsAreReadyWhenTheLevelStartsInTheFrameItWasMade()
    {
        int? row = null;
        int? hand = null;
        int? cells = null;
        // Starts the level inside the load callback, before it has had a frame of its own, and
        // reads the row and the hands at once. Anything not ready yet is read as null.
        game.Host.Run(() => API.LoadLevel(1010, () =>
        {
            MapBase.ins!.OnStart();
            row = TradeHost.Girl.tradeAiTemplate?.key;
            hand = TradeHost.Boy.goodsList?.Count;
            cells = (int?)TradeHost.View?.llg?.totalCount;
        }));
        // Either value ends the wait, so if just one is missing the asserts below name it instead
        // of a timeout.
        game.RunUntil(() => row is not null || hand is not null, 300, "the level to load and start");
        Assert.Equal(1001, row);
        Assert.Equal(4, hand);
        Assert.Equal(4, cells);
        game.Host.RunFrames(2);
        // Its first frame keeps the hand it was dealt.
        Assert.Equal(4, TradeHost.Girl.goodsList!.Count);
        Assert.DoesNotContain(game.Errors, e => e.Contains("[Trade]", StringComparison.Ordinal));
    }

    [Fact]
    public void ASkipDuringTheVerdictOpensOneResultOnly()
    {
        game.WaitForPlayer();
        game.Host.Run(() =>
        {
            // He gave 90 for 10, so the verdict is a loss, talk 11, while her gain of 100 makes
            // her agree.
            Boy.selfPrice = 90;
            Boy.otherPrice = 10;
            Girl.otherPrice = Girl.selfPrice + 100;
        });
        int results = 0;
        // Has to listen before Agree is pressed. The skip comes one second after the losing
        // verdict, about halfway to the result it would open.
        game.Watch((bus, owner) => bus.Add<string, Vector3>(Define.Msg.TALK_By_TalkTemplete, owner, (id, _) =>
        {
            if (id == "11")
            {
                StaticUtils.DelayToDo(game.Level, 1f, () => LevelHost.Window<SkipView>()!.OnSkip(null!));
            }
        }));
        game.Press("Agree");
        game.RunUntil(() => LevelHost.Window<EndView>() is { } e && e.gameObject.activeSelf, 600, "the skip's win screen");
        game.Host.Run(() => results = UiHandle.Views.Count(v => v is EndView or GameoverView && v.gameObject.activeSelf));
        // Runs past the two seconds of the verdict, so a fail screen that was still pending would
        // have opened by now.
        game.Host.RunFor(3);
        Assert.Null(LevelHost.Window<GameoverView>());
        Assert.Equal(1, results);
        // The verdict's pending ending ended with the level: it never comes to ask.
        Assert.DoesNotContain(game.Host.Log.Entries, e => e.Message.Contains("(trade: verdict)", StringComparison.Ordinal));
    }
}
