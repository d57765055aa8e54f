/*
 * Checks how a PlayableDirector starts, advances, ends and reports a timeline. Each test builds an
 * asset and a director, mostly through the helpers of the base class, then steps the headless host
 * and compares the director's time, state and events. The first frame after Play shows the
 * sequence at time 0, so n + 1 frames give n/60 s of play. The private Throwing types at the end
 * form a track, clip and behaviour chain that fails while it is processed.
 */
using Engine.Timeline;

namespace Engine.Tests.Timeline;

public sealed class DirectorTests : TimelineTest
{
    /// <summary>
    /// The sequence lasts 1 s and is played for 2.5 s. None stops once and puts the time back to 0,
    /// Hold keeps playing with the time clamped at 1, and Loop wraps 2.5 to 0.5 without a stopped
    /// event.
    /// </summary>
    [Theory]
    [InlineData(DirectorWrapMode.None, 1, PlayState.Paused, 0.0)]
    [InlineData(DirectorWrapMode.Hold, 0, PlayState.Playing, 1.0)]
    [InlineData(DirectorWrapMode.Loop, 0, PlayState.Playing, 0.5)]
    public void AtTheEndTheWrapModeStopsHoldsOrLoops(DirectorWrapMode wrap, int stops, PlayState state, double time)
    {
        var director = Director(Lasting(1), wrap);
        var stopped = 0;
        director.stopped += d => stopped++;

        director.Play();
        Host.RunFrames(1 + 150); // 2.5 s of play

        Assert.Equal(stops, stopped);
        Assert.Equal(state, director.state);
        Assert.Equal(time, director.time, 6);
    }

    [Fact]
    public void TheLastFrameIsShownBeforeTheSequenceStops()
    {
        var asset = Lasting(1);
        var track = asset.CreateTrack<LogTrack>();
        // The clip covers 0.5 to 1 s, so it ends together with the sequence and its last local
        // time is 0.5.
        track.Add("a", 0.5, 0.5);
        var director = Director(asset);
        director.stopped += _ => track.Log.Add("stopped");

        director.Play();
        Host.RunFor(2);

        // The order matters here: the end frame is processed at full weight, clip before mixer,
        // and only then do pause, stop and the event follow. Earlier frames are left out by taking
        // the last five entries.
        Assert.Equal(["a process 1 at 0.5", "mix a=1 on nothing", "a pause", "a stop", "stopped"], track.Log.TakeLast(5));
    }

    [Fact]
    public void StopSendsTheStoppedEventOnlyWhenASequenceRuns()
    {
        var director = Director(Lasting(5));
        var stopped = 0;
        director.stopped += _ => stopped++;

        // Nothing runs yet, so this Stop must stay silent, as must the second of the two below;
        // only the one that ends a live graph counts.
        director.Stop();
        director.Play();
        Host.RunFrames(10);
        director.Stop();
        director.Stop();

        Assert.Equal(1, stopped);
        Assert.False(director.playableGraph.IsValid());
        Assert.Equal(0, director.time);
    }

    [Fact]
    public void TheStoppedHandlerCanPlayTheNextSequence()
    {
        var first = Lasting(0.5, "1001_1");
        var second = Lasting(0.5, "1001_2");
        var director = Director(first);
        var finished = new List<string>();
        // The director still holds the finished asset when the handler runs, which is how the
        // handler tells the two apart. The check on the first asset keeps the second from being
        // started again when it ends. Both last 0.5 s, so 2 s leaves room for the two of them.
        director.stopped += d =>
        {
            finished.Add(d.playableAsset!.name);
            if (d.playableAsset == first)
            {
                d.Play(second);
            }
        };

        director.Play();
        Host.RunFor(2);

        Assert.Equal(["1001_1", "1001_2"], finished);
    }

    [Fact]
    public void ChangingTheAssetEndsTheRunningSequenceWithoutAStoppedEvent()
    {
        var director = Director(Lasting(5));
        var stopped = 0;
        director.stopped += _ => stopped++;
        director.Play();
        Host.RunFrames(5);

        // Playing another asset drops the running graph without the event. One frame later the
        // time is 0, as that frame is the new sequence's first.
        director.Play(Lasting(5));
        Host.RunFrames(1);

        Assert.Equal(0, stopped);
        Assert.Equal(0, director.time);
        Assert.Equal(PlayState.Playing, director.state);
    }

    [Fact]
    public void ABindingSetAfterPlayTakesEffectOnTheNextFrame()
    {
        var asset = Lasting(2);
        var track = asset.CreateTrack<ActivationTrack>();
        // With the clip starting at 1 s, the track wants its target inactive until then. The door
        // stays active for ten frames because nothing is bound, and goes off in the first frame
        // after the binding is set, with no new call to Play.
        track.CreateDefaultClip().start = 1;
        var target = new GameObject("Door");
        var director = Director(asset);

        director.Play();
        Host.RunFrames(10);
        Assert.True(target.activeSelf);
        director.SetGenericBinding(track, target);
        Host.RunFrames(1);

        Assert.False(target.activeSelf);
        Assert.Same(target, director.GetGenericBinding(track));
    }

    /// <summary>
    /// With the time scale at 0, only the unscaled clock moves: 30 frames after the first give 0.5
    /// s. Manual is not advanced by the host's frames at all. The state stays Playing in the three
    /// cases, so a standing time does not mean a paused director.
    /// </summary>
    [Theory]
    [InlineData(DirectorUpdateMode.GameTime, 0.0)]
    [InlineData(DirectorUpdateMode.UnscaledGameTime, 0.5)]
    [InlineData(DirectorUpdateMode.Manual, 0.0)]
    public void TheUpdateModeDecidesWhetherAFrozenGameMovesTheSequence(DirectorUpdateMode mode, double time)
    {
        var director = Director(Lasting(5));
        director.timeUpdateMode = mode;
        Time.timeScale = 0f;

        director.Play();
        Host.RunFrames(1 + 30);

        Assert.Equal(time, director.time, 6);
        Assert.Equal(PlayState.Playing, director.state);
    }

    [Fact]
    public void PlayOnAwakeStartsTheSequenceWhenTheDirectorStarts()
    {
        // Built by hand because the Director helper turns playOnAwake off. The asset and the
        // handler are set after AddComponent and still take effect, since the start waits for the
        // first frame.
        var go = new GameObject("Plot");
        var director = go.AddComponent<PlayableDirector>();
        director.playableAsset = Lasting(1);
        var played = 0;
        director.played += _ => played++;

        Host.RunFrames(1);
        director.Play(); // already playing: nothing new

        Assert.Equal(1, played);
        Assert.Equal(PlayState.Playing, director.state);
    }

    [Fact]
    public void AnInactiveDirectorDoesNotMove()
    {
        var director = Director(Lasting(5));
        director.Play();
        Host.RunFrames(7);
        // Seven frames put the time at 6/60 = 0.1 s. The 30 frames spent inactive add nothing, and
        // after reactivation six frames add exactly 0.1 s, so resuming costs no extra first frame.
        var t = director.time;

        director.gameObject.SetActive(false);
        Host.RunFrames(30);
        Assert.Equal(t, director.time);
        director.gameObject.SetActive(true);
        Host.RunFrames(6);

        Assert.Equal(t + 0.1, director.time, 9);
    }

    [Fact]
    public void AClipFailingDoesNotStopTheSequence()
    {
        var asset = Lasting(1);
        // The clip spans the whole sequence, so it throws while the sequence is being played. The
        // exception has to land in the host's log while the director still reaches its end and
        // reports it once.
        asset.CreateTrack<ThrowingTrack>().CreateClip<ThrowingClip>().duration = 1;
        var director = Director(asset);
        var stopped = 0;
        director.stopped += _ => stopped++;

        director.Play();
        Host.RunFor(1.5);

        Assert.Equal(1, stopped);
        Assert.True(Host.Log.Contains("clip failed", LogLevel.Exception));
    }

    [Fact]
    public void ACopyOfATemplatePlaysOnItsOwnCopiesOfTheBoundObjects()
    {
        var asset = Lasting(2);
        var track = asset.CreateTrack<ActivationTrack>();
        track.CreateDefaultClip().start = 1;
        // The binding made here points at the template's own door. Instantiate has to redirect it
        // to the copy's door, otherwise the copied director would switch the template's object.
        var template = World.Current.Lifecycle.BuildTemplate(() =>
        {
            var root = new GameObject("Plot");
            var door = new GameObject("Door");
            door.transform.SetParent(root.transform, false);
            var d = root.AddComponent<PlayableDirector>();
            d.playableAsset = asset;
            d.SetGenericBinding(track, door);
            return root;
        });

        var copy = EngineObject.Instantiate(template);
        // No Play call is needed, as playOnAwake keeps its default. Ten frames end well before the
        // clip's start at 1 s, so the copy's door must be off while the template's stays on.
        Host.RunFrames(10);

        Assert.False(copy.transform.Find("Door")!.gameObject.activeSelf);
        Assert.True(template.transform.Find("Door")!.gameObject.activeSelf);
        Assert.Equal(PlayState.Playing, copy.GetComponent<PlayableDirector>()!.state);
    }

    sealed class ThrowingTrack : TrackAsset
    {
    }

    sealed class ThrowingClip : PlayableAsset
    {
        public override Playable CreatePlayable(PlayableGraph graph, GameObject owner) => ScriptPlayable<ThrowingBehaviour>.Create(graph);
    }

    /// <summary>
    /// Throws from ProcessFrame, not while the graph is built, so the graph exists and runs when
    /// the failure comes.
    /// </summary>
    sealed class ThrowingBehaviour : PlayableBehaviour
    {
        public override void ProcessFrame(Playable playable, FrameData info, object? playerData) =>
            throw new InvalidOperationException("clip failed");
    }
}
