/*
 * Gives game code value handles on scenes, a base class for work that finishes over several
 * frames, and static methods that forward to the current world's scene registry. A handle only
 * wraps a reference to shared scene data, so copies of it see the same roots and loaded flag. A
 * load request returns an operation that the registry advances and completes at the end of a
 * frame; completing it runs its handlers and ends a wait on it.
 */
namespace Engine;

/// <summary>A loaded scene's own state.</summary>
public sealed class SceneData(string name, int buildIndex)
{
    public string Name { get; } = name;

    public int BuildIndex { get; } = buildIndex;

    internal readonly List<GameObject> roots = [];

    public bool IsLoaded { get; internal set; } = true;
}

/// <summary>A handle on a loaded scene.</summary>
public readonly struct Scene(SceneData? data) : IEquatable<Scene>
{
    internal SceneData? Data { get; } = data;

    public string name => Data?.Name ?? "";

    public int buildIndex => Data?.BuildIndex ?? -1;

    public bool isLoaded => Data?.IsLoaded ?? false;

    public bool IsValid() => Data is not null;

    public int rootCount => Data?.roots.Count ?? 0;

    public GameObject[] GetRootGameObjects() => Data is null ? [] : [.. Data.roots];

    /// <summary>
    /// Identity decides, so loading one build index twice gives unequal handles, while two empty
    /// handles are equal.
    /// </summary>
    public bool Equals(Scene other) => ReferenceEquals(Data, other.Data);

    public override bool Equals(object? obj) => obj is Scene s && Equals(s);

    public override int GetHashCode() => Data?.GetHashCode() ?? 0;

    public static bool operator ==(Scene a, Scene b) => a.Equals(b);

    public static bool operator !=(Scene a, Scene b) => !a.Equals(b);
}

public enum LoadSceneMode
{
    Single,
    Additive,
}

/// <summary>An operation that completes over frames: scene loads, asset loads, downloads.</summary>
public class AsyncOperation : CustomYieldInstruction
{
    Action<AsyncOperation>? completedHandlers;

    public float progress { get; protected internal set; }

    public bool isDone { get; protected internal set; }

    public bool allowSceneActivation { get; set; } = true;

    public int priority { get; set; }

    public override bool keepWaiting => !isDone;

    /// <summary>Raised once when done; a handler added after completion runs at once.</summary>
    public event Action<AsyncOperation> completed
    {
        add => AddCompleted(value);
        remove => completedHandlers -= value;
    }

    public void AddCompleted(Action<AsyncOperation> handler)
    {
        if (isDone)
        {
            handler(this);
            return;
        }
        completedHandlers += handler;
    }

    protected internal void Complete()
    {
        if (isDone)
        {
            return;
        }
        progress = 1f;
        isDone = true;
        // The handlers are taken out before the call, so they run once and are then released. As
        // isDone is already true, a handler added from inside another runs at once. An exception
        // ends the remaining handlers and is logged, so the caller carries on.
        var c = completedHandlers;
        completedHandlers = null;
        try
        {
            c?.Invoke(this);
        }
        catch (Exception ex)
        {
            Debug.LogException(ex);
        }
    }
}

/// <summary>Loads scenes built from code, by build index or name, in single mode.</summary>
public static class SceneManager
{
    public static event Action<Scene, LoadSceneMode>? sceneLoaded
    {
        add => World.Current.Scenes.SceneLoaded += value;
        remove => World.Current.Scenes.SceneLoaded -= value;
    }

    public static event Action<Scene>? sceneUnloaded
    {
        add => World.Current.Scenes.SceneUnloaded += value;
        remove => World.Current.Scenes.SceneUnloaded -= value;
    }

    public static int sceneCount => 1;

    public static int sceneCountInBuildSettings => World.Current.Scenes.RegisteredCount;

    public static Scene GetActiveScene() => new(World.Current.Scenes.ActiveSceneData);

    /// <summary>
    /// The false asks for a load at the end of this frame, not inside this call; code after it
    /// still runs in the old scene.
    /// </summary>
    public static void LoadScene(int buildIndex) => World.Current.Scenes.RequestLoad(buildIndex, null, false);

    public static void LoadScene(string name) => World.Current.Scenes.RequestLoad(-1, name, false);

    public static AsyncOperation LoadSceneAsync(int buildIndex) => World.Current.Scenes.RequestLoad(buildIndex, null);

    public static AsyncOperation LoadSceneAsync(string name) => World.Current.Scenes.RequestLoad(-1, name);
}
