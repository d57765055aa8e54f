using System.Collections;
using Engine;
using Game.MiniFramework.Handle;

namespace Game.shell;

/// <summary>
/// The component that lives from the first scene to the end of the run: it hosts the routines that
/// must outlive a scene change, ticks the framework timers, counts the time spent on the home,
/// wardrobe and furniture screens and gives the click haptic. The first scene carries it.
/// </summary>
public sealed class Persistence : MonoBehaviour
{
    public static Persistence? Ins;

    /// <summary>1 home, 2 wardrobe, 3 furniture, 4 inside a level; 0 before any screen set it.</summary>
    public static int viewType;

    public static float homeTime;
    public static float skinTime;
    public static float furnitureTime;

    static Persistence() => World.RegisterStaticReset(static () =>
    {
        Ins = null;
        viewType = 0;
        homeTime = 0f;
        skinTime = 0f;
        furnitureTime = 0f;
    });

    protected override void Awake()
    {
        Ins = this;
        DontDestroyOnLoad(gameObject);
        TimerHandle.Init();
        EventBase.globalCall += () => Common.PlayUIImpactFeedback(2);
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        switch (viewType)
        {
            case 1:
                homeTime += dt;
                break;
            case 2:
                skinTime += dt;
                break;
            case 3:
                furnitureTime += dt;
                break;
        }
        TimerHandle.Ins.UpdateTimes(dt);
    }

    /// <summary>Loads the scene unless it is the active one, then calls back (at once when it is).</summary>
    public static void LoadScene(API.Scene scene, Action? action)
    {
        if ((int)scene == SceneManager.GetActiveScene().buildIndex)
        {
            action?.Invoke();
            return;
        }
        Host()?.StartCoroutine(LoadRoutine((int)scene, action));
    }

    /// <summary>Calls back once <paramref name="time"/> seconds of game time have passed.</summary>
    public static void DelayInvoke(float time, Action? call) => Host()?.StartCoroutine(DelayRoutine(time, call));

    static Persistence? Host()
    {
        if (Ins)
        {
            return Ins;
        }
        Debug.LogError("Persistence is missing: the first scene carries it");
        return null;
    }

    static IEnumerator LoadRoutine(int buildIndex, Action? action)
    {
        yield return SceneManager.LoadSceneAsync(buildIndex);
        action?.Invoke();
    }

    static IEnumerator DelayRoutine(float time, Action? call)
    {
        yield return new WaitForSeconds(time);
        call?.Invoke();
    }
}
