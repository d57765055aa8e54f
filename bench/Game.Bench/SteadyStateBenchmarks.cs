/*
 * Sets up work that does not run out, so each measured call meets the same load. Setup starts four
 * looping voices on a mixer and 200 endless tweens on a headless host, then runs both once outside
 * the measurement. Mix and TweenFrame each touch only their own half of that state.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Audio;
using Engine.Tweening;

namespace Game.Bench;

/// <summary>The steady state of the mixer and of running tweens: both should allocate nothing.</summary>
[MemoryDiagnoser]
public class SteadyStateBenchmarks
{
    /// <summary>
    /// Two floats per frame: 2,048 values hold the 1,024 frames mixed per call.
    /// </summary>
    readonly float[] buffer = new float[2048];
    AudioMixer mixer = null!;
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        mixer = new AudioMixer();
        for (var i = 0; i < 4; i++)
        {
            var hz = 220f * (i + 1);
            var data = new float[22_050];
            for (int k = 0; k < data.Length; k++)
            {
                data[k] = 0.1f * MathF.Sin(2f * MathF.PI * hz * k / AudioMixer.SampleRate);
            }
            var channel = mixer.CreateChannel();
            channel.clip = AudioClip.Create("sine", data, 1, AudioMixer.SampleRate);
            channel.loop = true;
            // Voices 0 and 2 pass through the filter and voices 1 and 3 do not, so the figure
            // covers both paths.
            channel.lowPassCutoff = i % 2 == 0 ? 1000f : null;
            channel.Play();
        }
        mixer.Mix(buffer);

        host = new HeadlessHost();
        for (int i = 0; i < 200; i++)
        {
            var t = new GameObject("T" + i).transform;
            // Endless loops keep the tweens alive; a finite one would end after 0.7 s and leave
            // later frames with less to do.
            t.DOMove(new Vector3(1, 2, 3), 0.7f).SetLoops(-1, LoopType.Yoyo);
        }
        host.RunFrames(30);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "mix 1,024 frames of four looping voices")]
    public void Mix() => mixer.Mix(buffer);

    [Benchmark(Description = "frame with 200 running tweens")]
    public void TweenFrame() => host.World.Step();
}
