/*
 * Plays timelines made of the built-in activation, animation, audio and signal tracks and checks
 * their effect on bound scene objects. Each test builds an asset, adds tracks and clips, binds the
 * targets to a director and then plays. Bindings are set before Play. Time moves either by running
 * host frames or by assigning director.time, after which the effect is checked without running a
 * frame.
 */
using Engine.Audio;
using Engine.Timeline;
using Engine.UI.Events;

namespace Engine.Tests.Timeline;

public sealed class BuiltInTrackTests : TimelineTest
{
    /// <summary>
    /// The times at which the signal test places its markers, paired by position with its names:
    /// early 0.5, late 0.8, start 1.0.
    /// </summary>
    static readonly double[] ExpectedTimes = [0.5, 0.8, 1.0];

    /// <summary>
    /// The clips cover 1 to 2 and 2.5 to 3. A clip includes its start but not its end, so 1.0 shows
    /// the object and 2.0 hides it; 3.0 is the exception because the sequence ends there.
    /// </summary>
    [Theory]
    [InlineData(0.5, false)]
    [InlineData(0.999, false)]
    [InlineData(1.0, true)]
    [InlineData(1.999, true)]
    [InlineData(2.0, false)]
    [InlineData(3.0, true)] // a clip reaching the end of the sequence still shows on its last frame
    public void AnActivationTrackShowsItsObjectInsideItsClips(double time, bool active)
    {
        var asset = new TimelineAsset();
        var track = asset.CreateTrack<ActivationTrack>();
        var first = track.CreateDefaultClip();
        first.start = 1;
        first.duration = 1;
        var last = track.CreateDefaultClip();
        last.start = 2.5;
        last.duration = 0.5;
        var target = new GameObject("Prop");
        var director = Director(asset);
        director.SetGenericBinding(track, target);

        director.Play();
        director.time = time;

        Assert.Equal(active, target.activeSelf);
    }

    [Theory]
    [InlineData(ActivationTrack.PostPlaybackState.LeaveAsIs, true)]
    [InlineData(ActivationTrack.PostPlaybackState.Inactive, false)]
    [InlineData(ActivationTrack.PostPlaybackState.Revert, false)]
    public void AnActivationTrackLeavesItsObjectByItsPostPlaybackState(ActivationTrack.PostPlaybackState post, bool active)
    {
        var asset = new TimelineAsset();
        var track = asset.CreateTrack<ActivationTrack>();
        track.postPlaybackState = post;
        track.CreateDefaultClip().duration = 0.5;
        var target = new GameObject("Prop");
        // Starting inactive tells the states apart: LeaveAsIs keeps the object shown by the clip,
        // while Revert returns it to hidden.
        target.SetActive(false);
        var director = Director(asset);
        director.SetGenericBinding(track, target);

        director.Play();
        Host.RunFor(1);

        // An invalid graph confirms that playback has ended, which is when the post-playback state
        // applies.
        Assert.False(director.playableGraph.IsValid());
        Assert.Equal(active, target.activeSelf);
    }

    [Fact]
    public void AnAnimationTrackPosesItsBoundObjectAtTheClipsLocalTime()
    {
        var asset = new TimelineAsset();
        var track = asset.CreateTrack<AnimationTrack>();
        // The function receives the fraction of the clip, not seconds: at 1.5 s the clip is 0.5 s
        // into its 2 s, so t is 0.25 and x is 2.5.
        var slide = new AnimationClip("slide", 2f).LocalPosition("", t => new Vector3(t * 10f, 0f, 0f));
        track.CreateClip(slide).start = 1;
        var rig = new GameObject("Rig");
        var director = Director(asset);
        director.SetGenericBinding(track, rig.AddComponent<Animator>());

        director.Play();
        Host.RunFrames(1 + 90); // the first frame shows time 0, then 90 frames of 1/60 s

        Assert.Equal(1.5, director.time, 9);
        Assert.Equal(2.5f, rig.transform.localPosition.x, 4); // a quarter of the way through the clip
    }

    [Theory]
    [InlineData(1.0, 0f)]
    [InlineData(1.25, 5f)]
    [InlineData(1.5, 10f)]
    public void AnimationClipsCrossFadeByTheirWeights(double time, float x)
    {
        var asset = new TimelineAsset();
        var track = asset.CreateTrack<AnimationTrack>();
        track.CreateClip(new AnimationClip("left", 1.5f).LocalPosition("", _ => Vector3.zero));
        // The left clip runs from 0 to 1.5 and this one from 1, so they overlap for half a second.
        // At 1.25 both weigh one half and x is 0.5 * 10 = 5.
        track.CreateClip(new AnimationClip("right", 1f).LocalPosition("", _ => new Vector3(10f, 0f, 0f))).start = 1;
        var rig = new GameObject("Rig");
        var director = Director(asset);
        // In manual mode frames do not advance the director, so the assigned time is the one
        // evaluated.
        director.timeUpdateMode = DirectorUpdateMode.Manual;
        director.SetGenericBinding(track, rig);

        director.Play();
        director.time = time;

        Assert.Equal(x, rig.transform.localPosition.x, 4);
    }

    [Fact]
    public void AnAudioTrackStartsItsSoundWhenItsClipBeginsAndStopsItAtTheEnd()
    {
        // One second of silent mono sound, as long as its clip on the track.
        var sound = AudioClip.Create("chirp", new float[AudioMixer.SampleRate], 1, AudioMixer.SampleRate);
        var asset = Lasting(3);
        var track = asset.CreateTrack<AudioTrack>();
        var clip = track.CreateClip(sound);
        clip.start = 0.5;
        clip.duration = 1;
        var speaker = new GameObject("Speaker");
        // Kept inactive while the source is added, so that it cannot start by itself before
        // playOnAwake is turned off.
        speaker.SetActive(false);
        var source = speaker.AddComponent<AudioSource>();
        source.playOnAwake = false;
        speaker.SetActive(true);
        var director = Director(asset);
        director.SetGenericBinding(track, source);

        director.Play();
        // The checks fall at 0.4, 0.6 and 1.6 s, around a clip that runs from 0.5 to 1.5. The
        // sequence is longer than that, so the clip's end is what stops the sound.
        Host.RunFor(0.4);
        Assert.False(source.isPlaying);
        Host.RunFor(0.2);
        Assert.True(source.isPlaying);
        Assert.Same(sound, source.clip);
        Host.RunFor(1);
        Assert.False(source.isPlaying);
    }

    [Theory]
    [InlineData(DirectorWrapMode.Hold, false, 1)]
    [InlineData(DirectorWrapMode.Loop, false, 3)]
    [InlineData(DirectorWrapMode.Loop, true, 1)]
    public void ASignalReachesTheReceiverOncePerPass(DirectorWrapMode wrap, bool emitOnce, int expected)
    {
        var ping = new SignalAsset("ping");
        var asset = Lasting(1);
        var track = asset.CreateTrack<SignalTrack>();
        var emitter = track.CreateMarker<SignalEmitter>(0.5);
        emitter.asset = ping;
        emitter.emitOnce = emitOnce;
        var listener = new GameObject("Listener");
        var receiver = listener.AddComponent<SignalReceiver>();
        var heard = 0;
        var reaction = new UnityEvent();
        reaction.AddListener(() => heard++);
        receiver.AddReaction(ping, reaction);
        var director = Director(asset, wrap);
        director.SetGenericBinding(track, receiver);

        director.Play();
        // In 2.9 s a looping one-second sequence passes the marker at 0.5, 1.5 and 2.5, hence
        // three signals. Hold passes it once, and emitOnce limits the loop to one.
        Host.RunFor(2.9);

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void SignalsAtTheStartAndRetroactiveOnesBeforeItAreSentOnTheFirstFrame()
    {
        var asset = Lasting(3);
        var track = asset.CreateTrack<SignalTrack>();
        var names = new[] { "early", "late", "start" };
        var heard = new List<string>();
        var receiver = new GameObject("Listener").AddComponent<SignalReceiver>();
        foreach (var (n, t) in names.Zip(ExpectedTimes))
        {
            var signal = new SignalAsset(n);
            var e = track.CreateMarker<SignalEmitter>(t);
            e.asset = signal;
            // Only this marker may fire although playback starts after it; late also lies before
            // the start but is skipped.
            e.retroactive = n == "early";
            var reaction = new UnityEvent();
            reaction.AddListener(() => heard.Add(n));
            receiver.AddReaction(signal, reaction);
        }
        var director = Director(asset);
        director.initialTime = 1;
        // Binds the object that carries the receiver, where the test above binds the receiver
        // component itself.
        director.SetGenericBinding(track, receiver.gameObject);

        director.Play();
        Host.RunFrames(1);

        Assert.Equal(["early", "start"], heard);
    }
}
