/*
 * Drives a RuntimeDebug switch through a headless host: taps near screen anchors must follow a
 * given sequence before the switch flips and calls its listeners. Make creates the command inside
 * the host, TapAll sends taps at the points that At gives, and heard collects the callbacks'
 * reports in call order. xunit makes a new instance per test case, so host and heard are not
 * shared between cases.
 */
using Engine;
using Game.TamselBase.settings;
using static Game.TamselBase.settings.RuntimeDebug;

namespace Game.Tests.TamselBase;

public sealed class RuntimeDebugTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> heard = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The points lie 5 units inside the edges of a 1080 by 1920 area whose y rises upwards, well
    /// within the tap radius of their anchors. Left is the default arm.
    /// </summary>
    static Vector2 At(CommandPosEnum region) => region switch
    {
        CommandPosEnum.LeftTop => new(5f, 1915f),
        CommandPosEnum.Top => new(540f, 1915f),
        CommandPosEnum.RightTop => new(1075f, 1915f),
        CommandPosEnum.Right => new(1075f, 960f),
        CommandPosEnum.RightBottom => new(1075f, 5f),
        CommandPosEnum.Bottom => new(540f, 5f),
        CommandPosEnum.LeftBottom => new(5f, 5f),
        _ => new(5f, 960f),
    };

    RuntimeDebug Make(params CommandPosEnum[] sequence)
    {
        RuntimeDebug debug = null!;
        host.Run(() => debug = CreateRuntimeCommand("debug", sequence, on => heard.Add("first " + on)));
        host.RunFrames(1);
        return debug;
    }

    void TapAll(params CommandPosEnum[] taps)
    {
        foreach (var t in taps)
        {
            host.Tap(At(t));
        }
        // A flip comes one frame after the last tap, so without this frame the last report would
        // be missing from heard.
        host.RunFrames(1);
    }

    const CommandPosEnum A = CommandPosEnum.Left, B = CommandPosEnum.Right, C = CommandPosEnum.Top;

    /// <summary>
    /// A row holds the sequence, the taps, the reports and the number of "failed: " lines. In the
    /// third row the third A comes where B is due; it is logged as failed but counts as a new first
    /// step, so the fourth A and the B complete the sequence. A wrong tap that cannot start the
    /// sequence, such as C in the fourth row, sets the index back to 0 without such a line.
    /// </summary>
    public static TheoryData<CommandPosEnum[], CommandPosEnum[], string[], int> Sequences => new()
    {
        { [A], [A], ["first True"], 0 },
        { [A], [A, A, A], ["first True", "first False", "first True"], 0 },
        { [A, A, B], [A, A, A, A, B], ["first True"], 1 },
        { [A, B], [A, C], [], 0 },
        { [A, B], [A, C, A, B], ["first True"], 0 },
        { [A, B, C], [A, B, A, B, C], ["first True"], 1 },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void TheSwitchFlipsEachTimeTheWholeSequenceIsTapped(CommandPosEnum[] sequence, CommandPosEnum[] taps, string[] expected, int failedLines)
    {
        var debug = Make(sequence);
        TapAll(taps);

        Assert.Equal(expected, heard);
        Assert.Equal(0, debug.currentInx);
        Assert.Equal(failedLines, host.Log.Entries.Count(e => e.Message.StartsWith("failed: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheFlipComesInTheFrameAfterTheLastTapAndIsLoggedAsAWarning()
    {
        var debug = Make(A);
        // A bare press lets the test count the frames itself: the first takes the tap and moves
        // currentInx to 1, the second flips the switch.
        host.Run(() => PrimaryPointer(At(A)));
        host.RunFrames(1);
        Assert.Equal(1, debug.currentInx);
        Assert.Empty(heard);

        host.RunFrames(1);
        Assert.Equal(["first True"], heard);
        Assert.True(host.Log.Contains("Succeed: debugenabled True", LogLevel.Warning));
        Assert.True(host.Log.Contains("Passed: debug     Left    <----0"));
    }

    void PrimaryPointer(Vector2 at) => Engine.EventSystems.PointerInputModule.Of(host.World).Pointer.Press(at);

    [Theory]
    [InlineData(216f, true)]
    [InlineData(217f, false)]
    public void ATapCountsUpToTheRadiusFromTheAnchor(float distance, bool hits)
    {
        var debug = Make(CommandPosEnum.LeftBottom);
        Assert.Equal(216, debug.areaInPixel);
        // The anchor is the corner at (0, 0), so x alone is the distance: 216 still hits and 217
        // does not.
        host.Tap(new Vector2(distance, 0f));
        host.RunFrames(1);

        Assert.Equal(hits, debug.IsSomethingEnabled);
        // A region cast from 8 must hit nothing, even at the corner where LeftBottom would.
        Assert.False(debug.Hits(new Vector2(0f, 0f), (CommandPosEnum)8));
    }

    [Fact]
    public void AFurtherListenerIsAddedAfterTheFirstAndTheObjectOutlivesSceneLoads()
    {
        var debug = Make(B);
        debug.SetOnEnableStateChangedCallback(on => heard.Add("second " + on));
        // The sequence is one step long, so the two taps are two flips, and each flip calls both
        // listeners before the next.
        TapAll(B, B);

        Assert.Equal(["first True", "second True", "first False", "second False"], heard);
        Assert.Equal("debug", debug.gameObject.name);
        Assert.Equal("DontDestroyOnLoad", debug.gameObject.scene.name);
    }

    [Fact]
    public void AnEmptySequenceWatchesNothing()
    {
        var debug = Make();
        TapAll(A, B);
        Assert.Empty(heard);
        Assert.Equal(0, debug.currentInx);
    }
}
