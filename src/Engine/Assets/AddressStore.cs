/*
 * Loads content by address, at once or through a handle that completes on a later scheduler tick.
 * LoadAssetAsync returns its handle straight away and schedules a countdown; the last tick asks
 * the content registry for the asset and passes it to Finish, which sets the outcome, runs the
 * Completed handlers and then completes the task. A missing asset shows as a null Result with
 * status Failed.
 */
namespace Engine;

public enum AsyncOperationStatus
{
    None,
    Succeeded,
    Failed,
}

/// <summary>The handle of an address-store load; completes a frame or more after the request.</summary>
public sealed class AssetHandle<T> : AsyncOperation where T : class
{
    Action<AssetHandle<T>>? completedHandlers;

    public T? Result { get; private set; }

    public AsyncOperationStatus Status { get; private set; }

    public string Key { get; }

    internal AssetHandle(string key) => Key = key;

    public bool IsDone => isDone;

    public float PercentComplete => progress;

    public event Action<AssetHandle<T>> Completed
    {
        add
        {
            // The stored list is run by Finish, so a handler that comes after completion is called
            // here at once and not kept.
            if (isDone)
            {
                value(this);
                return;
            }
            completedHandlers += value;
        }
        remove => completedHandlers -= value;
    }

    /// <summary>Await support: resumes on the main thread once loaded.</summary>
    public System.Runtime.CompilerServices.TaskAwaiter<T?> GetAwaiter() => Task.GetAwaiter();

    TaskCompletionSource<T?>? tcs;

    public Task<T?> Task
    {
        get
        {
            if (tcs is null)
            {
                // Built on first request; on a finished handle it takes Result straight away, and
                // a failed load yields null.
                tcs = new TaskCompletionSource<T?>();
                if (isDone)
                {
                    tcs.TrySetResult(Result);
                }
            }
            return tcs.Task;
        }
    }

    internal void Finish(T? result)
    {
        Result = result;
        Status = result is null ? AsyncOperationStatus.Failed : AsyncOperationStatus.Succeeded;
        Complete();
        // Detached before the call, so the list runs only once; if a handler throws, those after
        // it are skipped but the task still completes.
        var h = completedHandlers;
        completedHandlers = null;
        try
        {
            h?.Invoke(this);
        }
        catch (Exception ex)
        {
            Debug.LogException(ex);
        }
        tcs?.TrySetResult(result);
    }
}

/// <summary>
/// The asset store by address: the same content factories, loaded asynchronously. Download sizes
/// and dependency downloads come from a catalogue that the game may install.
/// </summary>
public sealed class AddressStore
{
    static ContentRegistry Registry => World.Current.Systems.Get<ContentRegistry>();

    /// <summary>Frames a load takes before it completes (at least one).</summary>
    public int LoadFrames { get; set; } = 1;

    public bool Exists(string key) => Registry.Has(key);

    public AssetHandle<T> LoadAssetAsync<T>(string key) where T : class
    {
        var handle = new AssetHandle<T>(key);
        // Read once per request; zero or a negative value counts as 1.
        var frames = Math.Max(1, LoadFrames);
        var world = World.Current;
        int remaining = frames;
        void Tick()
        {
            // With 3 frames the counter goes 2, 1, 0: two ticks reschedule and the third loads.
            if (--remaining > 0)
            {
                world.Scheduler.Delay(0, Tick, true, null);
                return;
            }
            var asset = Registry.Get(key);
            T? result = asset as T;
            if (asset is null)
            {
                Debug.LogError($"InvalidKeyException: No Location found for Key={key}");
            }
            else if (result is null && asset is GameObject go && typeof(Component).IsAssignableFrom(typeof(T)))
            {
                // A component can be asked for by its game object's address; a null here makes the
                // load Failed.
                result = go.GetComponent<T>();
            }
            handle.Finish(result);
        }
        world.Scheduler.Delay(0, Tick, true, null);
        return handle;
    }

    public GameObject? InstantiateNow(string key, Transform? parent = null)
    {
        // An asset that is not a GameObject becomes null too and logs the same error as an unknown
        // key.
        var template = Registry.Get(key) as GameObject;
        if (template is null)
        {
            Debug.LogError($"InvalidKeyException: No Location found for Key={key}");
            return null;
        }
        return EngineObject.Instantiate(template, parent);
    }
}
