using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio;
using Raylib_cs;


namespace Engine.Raylib;

/// <summary>
/// Streams the world's mixer to the sound device: Raylib's audio thread calls back for each buffer and the
/// mixer fills it. With no device the world keeps advancing the mixer on its own clock.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IDisposable
{
    // The callback is a plain function pointer, so the mixer it feeds lives in a static.
    static volatile AudioMixer? streaming;

    AudioStream stream;
    bool open;

    public bool IsOpen => open;

    public void Open(World world)
    {
        AlsaQuiet.Install();
        RL.SetTraceLogLevel(TraceLogLevel.None); // a missing device is reported once, below
        RL.InitAudioDevice();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!RL.IsAudioDeviceReady())
        {
            Debug.Log("Audio: no output device, running silently.");
            return;
        }

        var audio = AudioSystem.Of(world);
        streaming = audio.Mixer;
        RL.SetAudioStreamBufferSizeDefault(1024);
        stream = RL.LoadAudioStream(AudioMixer.SampleRate, 32, AudioMixer.OutputChannels);
        RL.SetAudioStreamCallback(stream, &Fill);
        RL.PlayAudioStream(stream);
        audio.Mode = AudioDriveMode.Device;
        open = true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * AudioMixer.OutputChannels);
        try
        {
            if (streaming is { } mixer)
            {
                mixer.Mix(output);
                return;
            }
        }
        catch (Exception)
        {
            // An exception must not cross into native code: play silence for this buffer.
        }

        output.Clear();
    }

    public void Dispose()
    {
        if (open)
        {
            RL.StopAudioStream(stream);
            streaming = null;
            RL.UnloadAudioStream(stream);
            open = false;
        }

        if (RL.IsAudioDeviceReady())
        {
            RL.CloseAudioDevice();
        }
    }
}
