using Engine;
using Engine.Audio;
using Game.Boot;
using Game.shell;
using Game.TamselBase.settings;

namespace Game.Tests.shell;

/// <summary>A headless game world with the sound manager on an application object, as start-up leaves it.</summary>
sealed class SoundHost : IDisposable
{
    public SoundHost(SystemLanguage language = SystemLanguage.English, Action? beforeManager = null, bool manager = true,
        string? dataFolder = null)
    {
        Host = new HeadlessHost(new GameSetup(), boot: false, dataFolder: dataFolder);
        Host.Run(() =>
        {
            SettingReader.ScriptableObject!.Language = language;
            beforeManager?.Invoke();
            if (manager)
            {
                Manager = new GameObject("Application").AddComponent<QendoSound2D>();
            }
        });
    }

    public HeadlessHost Host { get; }

    public QendoSound2D Manager { get; private set; } = null!;

    public ContentRegistry Content => Host.World.Systems.Get<ContentRegistry>();

    /// <summary>A fixed clip of <paramref name="seconds"/> of a quiet tone.</summary>
    public static AudioClip Clip(string name, float seconds)
    {
        var data = new float[(int)(seconds * AudioMixer.SampleRate)];
        for (var i = 0; i < data.Length; i++)
        {
            data[i] = 0.1f * MathF.Sin(i * 0.05f);
        }
        return AudioClip.Create(name, data, 1, AudioMixer.SampleRate);
    }

    /// <summary>Puts a clip among the resources at a path.</summary>
    public AudioClip Register(string path, float seconds)
    {
        var clip = Clip(Path.GetFileName(path), seconds);
        Content.Register(path, () => clip);
        return clip;
    }

    public T Run<T>(Func<T> action)
    {
        T result = default!;
        Host.Run(() => result = action());
        return result;
    }

    public void Run(Action action) => Host.Run(action);

    /// <summary>The clip name each effect id in the table plays.</summary>
    public static Dictionary<int, string?> Table() =>
        QendoSound2D.EffectIds.ToDictionary(id => id, id => QendoSound2D.QueryEffect(id)!.Source.clip?.name);

    public void Dispose() => Host.Dispose();
}
