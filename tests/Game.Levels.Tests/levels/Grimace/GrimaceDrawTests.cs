/*
 * Checks the face-drawing level by moving a pointer over a running headless game, then reading the
 * level's state, the ink texture, the screen's controls and the noted messages. The constructor
 * gives each test its own GrimaceHost and runs it until the drawing controls show, so a test can
 * press at once. Tests move time on through the host's run and pointer calls and measure the
 * ending from the moment of the confirm tap. The ending is reached by the confirm button, by a
 * full bar, or cut short by a skip.
 */
using Engine;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.levels.Grimace;
using Game.shell;
using GrimaceLevel = Game.levels.Grimace.Grimace;

namespace Game.Tests.levels.Grimace;

public sealed class GrimaceDrawTests : IDisposable
{
    readonly GrimaceHost play = new();

    public GrimaceDrawTests() => play.WaitForControls();

    public void Dispose() => play.Dispose();

    /// <summary>
    /// Counts pixels where blue exceeds red by more than 40 and red is under 120. Red 100 with blue
    /// 150 counts, since 150 &gt; 140; red 130 with blue 200 does not. The caller compares with a
    /// count taken before the stroke, so matching pixels already on the canvas do no harm.
    /// </summary>
    static int Inked(Texture2D t) => t.GetPixels32().Count(p => p.b > p.r + 40 && p.r < 120);

    [Fact]
    public void DraggingOnHerFaceInksTheCanvasFillsTheBarAndShowsConfirm()
    {
        var level = play.Level;
        var view = GrimaceHost.View!;
        var canvas = level.inkCanvas!.texture;
        int before = Inked(canvas);
        var face = play.Face;
        play.Host.Press(face);
        Assert.True(level.isFristClick);
        Assert.True(view.node.sureBtn!.gameObject.activeSelf);
        Assert.False(view.node.guideAnimator);
        Assert.Equal(1, PlayerPrefs.GetInt(GrimaceMainView.GuidePref, 0));
        for (int i = 1; i <= 30; i++)
        {
            // Sine and cosine with different steps keep the path within 60 pixels sideways and 40
            // up or down of the face's centre.
            play.Host.MoveTo(face + new Vector2(MathF.Sin(i * 0.4f) * 60f, MathF.Cos(i * 0.3f) * 40f));
        }
        Assert.True(Inked(canvas) > before + 50, "ink on her face");
        Assert.InRange(level.procress, 0.05f, 0.2f);
        Assert.Equal(level.procress, view.node.sliderImage!.fillAmount, 4);
        Assert.Equal(2.23f, level.pen!.localPosition.y, 3);
    }

    [Fact]
    public void AQuickStrokeLeavesAThinUnbrokenLineFromPointToPoint()
    {
        var level = play.Level;
        var canvas = level.inkCanvas!.texture;
        var face = play.Face;
        // Two far-apart pointer points, one frame apart, as a quick finger gives them.
        play.Host.Press(face + new Vector2(-70f, 0f));
        play.Host.MoveTo(face + new Vector2(70f, 0f));
        play.Host.Release(face + new Vector2(70f, 0f));

        var pixels = canvas.GetPixels32();
        bool Ink(int x, int y) => pixels[(y * canvas.width) + x] is var p && p.b > p.r + 40 && p.r < 120;
        var columns = Enumerable.Range(0, canvas.width).Where(x => Enumerable.Range(0, canvas.height).Any(y => Ink(x, y))).ToList();
        Assert.True(columns.Count > canvas.width / 5, "a line across her face: " + columns.Count);
        // The columns are in rising order without repeats, so the count equals the span only when
        // none is missing: 10, 11, 13 would give 3 against 4.
        Assert.Equal(columns.Count, columns[^1] - columns[0] + 1);
        // Felt-pen thin: no column carries more than a twentieth of the canvas.
        int thickest = columns.Max(x => Enumerable.Range(0, canvas.height).Count(y => Ink(x, y)));
        Assert.InRange(thickest, 2, canvas.height / 20);
    }

    [Fact]
    public void HoldingStillCreepsAndLiftingDrainsToZeroThenStops()
    {
        var level = play.Level;
        play.Host.Press(play.Face);
        play.Host.RunFrames(9);
        Assert.Equal(0.0001f, level.procress, 6);

        // A known start makes the drain measurable: above zero after 0.7 s and at or below it
        // after 0.8 s means that 0.3 goes at roughly 0.4 a second.
        level.procress = 0.3f;
        var drained = new List<float>();
        play.Host.Run(() => MsgHandle.Instance.Add<float>(Define.Msg.Update_Pro, this, drained.Add));
        play.Host.Release(play.Face);
        play.Host.RunFor(0.7);
        Assert.True(level.procress > 0f);
        play.Host.RunFor(0.1);
        Assert.True(level.procress <= 0f);
        int sent = drained.Count;
        play.Host.RunFor(0.5);
        Assert.Equal(sent, drained.Count);
        Assert.False(level.isGameover);
    }

    [Theory]
    [InlineData(12f, 3)]
    [InlineData(4f, 1)]
    [InlineData(0f, 1)]
    public void ARayPerFivePixelsOfTravel(float pixels, int rays)
    {
        var level = play.Level;
        var face = play.Face;
        play.Host.Press(face);
        // Read after the press, so rays cast by the press itself stay out of the difference. A
        // started five-pixel step counts in full: 12 pixels give 3 rays, and a move of 0 still
        // gives 1.
        int before = level.raysCast;
        play.Host.MoveTo(face + new Vector2(pixels, 0f));
        Assert.Equal(rays, level.raysCast - before);
    }

    [Fact]
    public void MissingHerFaceDrawsNothingAndStartsNoClock()
    {
        var level = play.Level;
        play.Host.Press(new Vector2(40f, 40f));
        play.Host.MoveTo(new Vector2(140f, 60f));
        play.Host.RunFrames(5);
        Assert.False(level.isFristClick);
        Assert.Equal(0f, level.playTime);
        Assert.Equal(0f, level.procress);
        Assert.False(GrimaceHost.View!.node.sureBtn!.gameObject.activeSelf);
    }

    [Fact]
    public void ConfirmWakesHerConfusedThenTheWinScreen()
    {
        var level = play.Level;
        var face = play.Face;
        play.Host.Drag(face, face + new Vector2(50f, 0f), 5);
        var view = GrimaceHost.View!;
        Assert.True(view.node.sureBtn!.gameObject.activeSelf);
        play.Host.Tap(view.node.sureBtn.gameObject);
        float pressed = Time.time;
        Assert.True(level.isGameover);
        Assert.False(level.pen!.gameObject.activeSelf);
        Assert.False(view.node.click!.gameObject.activeSelf);
        Assert.False(level.sleepEff);
        level.DrawOver(false);
        play.Host.RunFor(1.4);
        Assert.InRange(play.TimeOf("talk 10062") - pressed, 1.1f, 1.3f);
        Assert.True(view.node.answerText!.transform.parent!.gameObject.activeSelf);
        Assert.DoesNotContain(play.Events, e => e.EndsWith("talk 10063", StringComparison.Ordinal));
        play.Host.RunUntil(() => UiHandle.GetWindow<EndView>() is { } w && w.gameObject.activeSelf, 600, "the win screen");
        Assert.InRange(Time.time - pressed, 5.1f, 5.35f);
    }

    [Fact]
    public void AFullBarWakesHerAngryThenTheWinScreen()
    {
        var level = play.Level;
        var face = play.Face;
        play.Host.Press(face);
        int i = 0;
        // The cap of 400 moves ends the loop if the bar never fills, so the test fails at the
        // assert instead of hanging.
        while (!level.isGameover && i < 400)
        {
            i++;
            play.Host.MoveTo(face + new Vector2(MathF.Sin(i * 0.5f) * 50f, 0f));
        }
        Assert.True(level.isGameover);
        Assert.True(level.procress >= 1f);
        // The rate steps give this figure: 3 s at 0.2 fill 0.6, and the remaining 0.4 at 0.4 takes
        // 1 s, about 4 s in all.
        Assert.InRange(level.playTime, 3.8f, 4.2f);
        play.Host.RunFor(2.2);
        Assert.Contains(play.Events, e => e.EndsWith("talk 10063", StringComparison.Ordinal));
        Assert.Contains(level.ani_girl!.head!.GetComponentsInChildren<Transform>(true), t => t.name.StartsWith("VKT530_Unhappy2", StringComparison.Ordinal));
        play.Host.RunUntil(() => UiHandle.GetWindow<EndView>() is { } w && w.gameObject.activeSelf, 600, "the win screen");
    }

    /// <summary>
    /// Each limit belongs to the slower side: exactly 3 s still gives 0.2, and 3.01 gives 0.4. The
    /// rate doubles past 3, 6 and 10 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f)]
    [InlineData(3f, 0.2f)]
    [InlineData(3.01f, 0.4f)]
    [InlineData(6f, 0.4f)]
    [InlineData(6.01f, 0.8f)]
    [InlineData(10f, 0.8f)]
    [InlineData(10.01f, 1.6f)]
    public void FillRateSteps(float playTime, float rate) => Assert.Equal(rate, GrimaceLevel.Rate(playTime));

    [Fact]
    public void ASkipJustBeforeSheWakesFullyOpensOneResultAndAdvancesOnce()
    {
        var face = play.Face;
        play.Host.Drag(face, face + new Vector2(50f, 0f), 5);
        play.Host.Tap(GrimaceHost.View!.node.sureBtn!.gameObject);
        Assert.True(play.Level.isGameover);
        // The win screen opens a little over 5 s after the confirm, so at 4.8 s the ending is
        // still pending when the skip comes.
        play.Host.RunFor(4.8);
        play.SkipAndExpectOneResult();
    }
}
