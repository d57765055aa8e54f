/*
 * Tests how a director drives custom tracks, clips and behaviours. LogTrack records the calls its
 * mixer and clips receive, so tests compare the log with the expected order and weights.
 * FreezeClip builds a FreezeBehaviour that stops its director's time by setting the root
 * playable's speed to zero. Tests that need exact times use the manual director from Manual; the
 * others let host frames advance it.
 */
using Engine.Timeline;

namespace Engine.Tests.Timeline;

public sealed class CustomTrackTests : TimelineTest
{
    /// <summary>
    /// Returns the track along with its director because the tests still add clips to it; they must
    /// do so before Play.
    /// </summary>
    static (PlayableDirector Director, LogTrack Track) Manual(double length)
    {
        var asset = Lasting(length);
        var track = asset.CreateTrack<LogTrack>("log");
        var director = Director(asset);
        director.timeUpdateMode = DirectorUpdateMode.Manual;
        return (director, track);
    }

    [Fact]
    public void AClipHearsPlayThenItsFramesWithTheEaseInWeightThenPause()
    {
        var (director, track) = Manual(2);
        var clip = track.Add("a", 0.5, 0.5);
        clip.easeInDuration = 0.25;
        clip.clipIn = 1;
        clip.timeScale = 2;
        director.SetGenericBinding(track, new GameObject("Cam"));

        director.Play();
        // The clip runs from 0.5 to 1, and its local time is clipIn + (t - start) * timeScale. At
        // 0.625 that is 1 + 0.125 * 2 = 1.25, and the ease-in weight is 0.125 / 0.25 = 0.5. At
        // 0.25 only the mixer runs, and 1.0 is already outside the clip, so it is paused.
        foreach (var t in new[] { 0.25, 0.5, 0.625, 0.75, 1.0 })
        {
            director.time = t;
        }
        director.Stop();

        Assert.Equal(
            [
                "mixer of 1 for Cam", "a start",
                "mix a=0 on Cam",
                "a play", "a process 0 at 1", "mix a=0 on Cam",
                "a process 0.5 at 1.25", "mix a=0.5 on Cam",
                "a process 1 at 1.5", "mix a=1 on Cam",
                "a pause", "mix a=0 on Cam",
                "a stop",
            ],
            track.Log);
    }

    [Theory]
    [InlineData(1.0, "mix a=1 b=0")]
    [InlineData(1.625, "mix a=0.75 b=0.25")]
    [InlineData(1.75, "mix a=0.5 b=0.5")]
    [InlineData(2.5, "mix a=0 b=1")]
    public void OverlappingClipsCrossFade(double time, string expected)
    {
        var (director, track) = Manual(4);
        track.Add("a", 0, 2);
        // b starts half a second before a ends at 2, so the fade runs from 1.5 to 2. At 1.625 a
        // quarter of it has passed, giving b 0.25 and a 0.75.
        track.Add("b", 1.5, 2);
        director.Play();
        director.time = time;
        Assert.Equal(expected + " on nothing", track.Log.Last());
    }

    [Fact]
    public void PauseHoldsTheTimeAndResumeEntersTheClipAgain()
    {
        var asset = Lasting(2);
        var track = asset.CreateTrack<LogTrack>();
        track.Add("a", 0, 2);
        var director = Director(asset);
        var events = new List<string>();
        director.played += _ => events.Add("played");
        director.paused += _ => events.Add("paused");

        director.Play();
        Host.RunFrames(3);
        director.Pause();
        var held = director.time;
        Host.RunFrames(5);
        Assert.Equal(held, director.time);
        Assert.Equal(PlayState.Paused, director.state);
        director.Resume();
        Host.RunFrames(1);

        // Resume does not raise played again, although the clip does get a second play call, as
        // the log shows next.
        Assert.Equal(["played", "paused"], events);
        Assert.Equal(["a play", "a pause", "a play"], track.Log.Where(l => l.EndsWith("play", StringComparison.Ordinal) || l.EndsWith("pause", StringComparison.Ordinal)));
        Assert.Equal(held + HeadlessHost.FrameSeconds, director.time, 9);
    }

    [Fact]
    public void AClipCanFreezeTheSequenceThroughTheRootSpeedUntilItIsSetBack()
    {
        var asset = Lasting(1);
        var track = asset.CreateTrack<PlainTrack>();
        var freeze = track.CreateClip(new FreezeClip { playerReference = ExposedReference<PlayableDirector>.Named("player") });
        freeze.start = 0.5;
        freeze.duration = 0.1;
        var director = Director(asset);
        // The clip knows its player only by name; the director's table maps that name to the
        // director itself, so the clip freezes the sequence it belongs to.
        director.SetReferenceValue("player", director);
        var stops = 0;
        director.stopped += _ => stops++;

        director.Play();
        Host.RunFor(3);
        // The freeze takes effect on the first frame inside the clip, so time may pass 0.5 by at
        // most one frame. Three seconds exceed the one-second sequence, yet it has not stopped.
        Assert.InRange(director.time, 0.5, 0.5 + HeadlessHost.FrameSeconds);
        Assert.Equal(PlayState.Playing, director.state);
        Assert.Equal(0, stops);

        director.playableGraph.GetRootPlayable(0).SetSpeed(1);
        // About half a second of the sequence remains, so one second is enough to reach its end.
        Host.RunFor(1);
        Assert.Equal(1, stops);
        Assert.False(director.playableGraph.IsValid());
        director.playableGraph.GetRootPlayable(0).SetSpeed(1); // after the end: harmless
    }

    [Fact]
    public void AFreezeClipWhoseReferenceDoesNotResolvePlaysOn()
    {
        var asset = Lasting(1);
        var track = asset.CreateTrack<PlainTrack>();
        // No value is registered for "player" here, so the reference resolves to null and the
        // behaviour does nothing.
        track.CreateClip(new FreezeClip { playerReference = ExposedReference<PlayableDirector>.Named("player") }).duration = 0.2;
        var director = Director(asset);
        var stops = 0;
        director.stopped += _ => stops++;

        director.Play();
        Host.RunFor(1.5);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void ATrackOnlyTakesTheClipKindsItNames()
    {
        var track = new TimelineAsset().CreateTrack<LogTrack>();
        Assert.Throws<InvalidOperationException>(() => track.CreateClip<ActivationPlayableAsset>());
        Assert.IsType<LogClip>(track.CreateDefaultClip().asset);
    }

    /// <summary>
    /// Names no clip kinds, and accepts a FreezeClip.
    /// </summary>
    sealed class PlainTrack : TrackAsset
    {
    }

    sealed class FreezeClip : PlayableAsset
    {
        public ExposedReference<PlayableDirector> playerReference;

        public override Playable CreatePlayable(PlayableGraph graph, GameObject owner)
        {
            var p = ScriptPlayable<FreezeBehaviour>.Create(graph);
            // The name is resolved once, while the playable is created, so the reference has to be
            // registered on the director before that.
            p.GetBehaviour().scenePlayer = playerReference.Resolve(graph.GetResolver());
            return p;
        }
    }

    sealed class FreezeBehaviour : PlayableBehaviour
    {
        public PlayableDirector? scenePlayer;

        /// <summary>
        /// Runs when playback enters the clip. Speed zero holds the time but leaves the director in
        /// the Playing state, unlike Pause, and nothing here restores the speed.
        /// </summary>
        public override void OnBehaviourPlay(Playable playable, FrameData info) =>
            scenePlayer?.playableGraph.GetRootPlayable(0).SetSpeed(0);
    }
}
