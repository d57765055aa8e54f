/*
 * Checks the meter that shows a value between -1 and 1 as a slider position, a face animation and
 * two side glows. Writing pro redraws everything at once, while AddPro spreads a change over ten
 * timer ticks and then calls back. The constructor makes one slider from the prefab for each test,
 * and a meter is bound to it with EvilPro.Create. The timers belong to TimerHandle, not to the
 * slider, so they go on after the slider is destroyed.
 */
using Engine;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.shell;
using Type = Game.shell.MyWidget.EvilPro.Type;

namespace Game.Tests.shell;

public sealed class MyWidgetEvilProTests : UiKitTest
{
    readonly List<string> log = [];
    readonly GameObject slider;

    public MyWidgetEvilProTests()
    {
        slider = EngineObject.Instantiate(Resources.Load<GameObject>("UI/Prefab/EvilPro")!, UiHandle.UiRoot);
    }

    /// <summary>
    /// Create hides the slider, so it is switched on again here before a test writes values to it.
    /// </summary>
    MyWidget.EvilPro Meter(Type t = Type.DEVIL_ANGEL)
    {
        var meter = MyWidget.EvilPro.Create(slider.transform, t);
        slider.SetActive(true);
        return meter;
    }

    static bool Shown(Transform? t) => t!.gameObject.activeSelf;

    [Fact]
    public void CreateBindsTheHandleAndHidesTheSlider()
    {
        var meter = MyWidget.EvilPro.Create(slider.transform, Type.SMAIL_ANGRY);

        Assert.False(slider.activeSelf);
        Assert.Same(slider.transform.Find("HandleArea/Handle/Image"), meter.evilIcon);
        Assert.NotNull(meter.rightEff);
        Assert.NotNull(meter.leftEff);
        Assert.Same(meter.evilIcon!.Find("emoji")!.GetComponent<Animator>(), meter.ani);
        Assert.Equal("zhengchang", meter.AniName);
        Assert.Equal(Type.SMAIL_ANGRY, meter.t);
    }

    /// <summary>
    /// The rows sit on both sides of each limit: the face changes at 0.5 and 1 and at their
    /// negatives, the limit itself belonging to the stronger face, and a glow shows from 0.9
    /// outwards. The value 1.2 is drawn as 1 on the slider.
    /// </summary>
    [Theory]
    [InlineData(1.2f, "tianshi2", "kaixin2", true, false)]
    [InlineData(1f, "tianshi2", "kaixin2", true, false)]
    [InlineData(0.9f, "tianshi1", "kaixin1", true, false)]
    [InlineData(0.89f, "tianshi1", "kaixin1", false, false)]
    [InlineData(0.5f, "tianshi1", "kaixin1", false, false)]
    [InlineData(0.49f, "zhengchang", "zhengchang", false, false)]
    [InlineData(-0.49f, "zhengchang", "zhengchang", false, false)]
    [InlineData(-0.5f, "emo1", "shangxin1", false, false)]
    [InlineData(-0.9f, "emo1", "shangxin1", false, true)]
    [InlineData(-1f, "emo2", "shangxin2", false, true)]
    public void WritingTheValueChoosesTheFaceAndTheGlows(float v, string angel, string smile, bool right, bool left)
    {
        // Both types are bound in turn to the same slider, so the second pass also shows that a
        // new meter redraws what the earlier one left.
        foreach (var (t, expected) in new[] { (Type.DEVIL_ANGEL, angel), (Type.SMAIL_ANGRY, smile) })
        {
            var meter = Meter(t);
            meter.pro = v;

            Assert.Equal(expected, meter.AniName);
            Assert.Equal((right, left), (Shown(meter.rightEff), Shown(meter.leftEff)));
            Assert.Equal(Mathf.Clamp(v, -1f, 1f), slider.GetComponent<Slider>()!.value);
            Assert.Equal("kit_emoji_" + expected, meter.emoji!.sprite!.name);
        }
    }

    [Fact]
    public void AddProMovesTheValueInTenTicksFourHundredthsApartThenCallsBack()
    {
        var meter = Meter();
        var ticks = new List<(int Frame, float Pro, string Face)>();
        // A repeat count of 0 means no end, and an interval shorter than a frame ticks once in
        // each frame, so this timer samples the meter frame by frame.
        TimerHandle.Ins.Add(0.001f, 0, null, _ => ticks.Add((Host.Frame, meter.pro, meter.AniName)));

        meter.AddPro(0.6f, () => log.Add($"done at {meter.pro:0.00}"));
        Host.RunFrames(40);

        // The first sample is kept only as a base for comparison and then skipped, which leaves
        // just the samples where the value moved.
        var changes = ticks.Where((t, i) => i == 0 || t.Pro != ticks[i - 1].Pro).Skip(1).ToList();
        Assert.Equal(10, changes.Count);
        Assert.Equal(0.6f, meter.pro, 5);
        Assert.Equal(["done at 0.60"], log);
        // Each tick adds 0.06. Eight ticks give 0.48, still under the 0.5 limit; the ninth gives
        // 0.54 and brings the first change of face.
        Assert.All(changes.Take(8), c => Assert.Equal("zhengchang", c.Face));
        Assert.Equal(0.54f, changes[8].Pro, 5);
        Assert.Equal(["tianshi1", "tianshi1"], changes.Skip(8).Select(c => c.Face));
        // One tick per 0.04 s on the 1/60 s clock: 2.4 frames apart on average, never two in a frame.
        Assert.InRange(changes[^1].Frame - changes[0].Frame, 21, 22);
    }

    /// <summary>
    /// Ten steps of -0.05 from -0.8 would end at -1.3. The field must be brought back to -1 by the
    /// end, while the face and glow stay as the last tick drew them.
    /// </summary>
    [Fact]
    public void AFallBelowMinusOneSetsTheFieldToMinusOneButKeepsTheDrawingOfTheLastTick()
    {
        var meter = Meter();
        meter.pro = -0.8f;

        meter.AddPro(-0.5f, () => log.Add("done"));
        Host.RunFrames(40);

        Assert.Equal(["done"], log);
        Assert.Equal(-1f, meter.pro);
        Assert.Equal("emo2", meter.AniName);
        Assert.True(Shown(meter.leftEff));
    }

    /// <summary>
    /// What counts is the value before the write: 0.95 to 1.05 still gives a haptic, but 1 to 1.2
    /// does not. An equal or lower value gives none.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 1)]
    [InlineData(0.95f, 1.05f, 1)]
    [InlineData(1f, 1.2f, 0)]
    [InlineData(0.5f, 0.2f, 0)]
    [InlineData(0.5f, 0.5f, 0)]
    public void ARiseBelowOneGivesALightHaptic(float from, float to, int haptics)
    {
        var meter = Meter();
        meter.pro = from;
        // Read after the starting value is written, because that write can be a rise too and would
        // be counted.
        var before = UiKitHost.Haptics;

        meter.pro = to;

        Assert.Equal(haptics, UiKitHost.Haptics - before);
    }

    /// <summary>
    /// Only 5 frames, 0.083 s, of the 0.4 s run pass before the slider goes. The remaining ticks
    /// still bring the field to 0.5, but give no haptic, no callback and no warning, and the timer
    /// leaves the list.
    /// </summary>
    [Fact]
    public void ATimerWhoseScreenWasDestroyedTicksHarmlessly()
    {
        var meter = Meter();
        meter.AddPro(0.5f, () => log.Add("callback"));
        Host.RunFrames(5);
        EngineObject.Destroy(slider);
        Host.RunFrames(1);
        var haptics = UiKitHost.Haptics;

        Host.RunFrames(40);

        Assert.Equal(0.5f, meter.pro, 5);
        Assert.Empty(log);
        Assert.Equal(haptics, UiKitHost.Haptics);
        Assert.DoesNotContain(Host.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Equal(0, TimerHandle.Ins.Count);
    }
}
