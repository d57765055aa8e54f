/*
 * Gives the world tests their common ground: a component that logs its lifecycle hooks and a base
 * class that owns a headless host. Hooks append to one static list, and a test calls Take to read
 * and empty it between steps. The base constructor clears that list before it creates the host, so
 * a test starts without lines from an earlier one.
 */
namespace Engine.Tests.Core;

/// <summary>A component that writes every hook it receives to a shared log.</summary>
public sealed class HookLog : MonoBehaviour
{
    public static readonly List<string> Lines = [];

    public string Label = "";

    /// <summary>
    /// On an active object Awake and OnEnable run inside AddComponent, before a caller can set
    /// Label, so those lines carry the object's name.
    /// </summary>
    string Id => Label.Length > 0 ? Label : name;

    protected override void Awake() => Lines.Add($"{Id}.Awake");

    protected override void OnEnable() => Lines.Add($"{Id}.OnEnable");

    protected override void Start() => Lines.Add($"{Id}.Start");

    protected override void Update() => Lines.Add($"{Id}.Update");

    protected override void OnDisable() => Lines.Add($"{Id}.OnDisable");

    protected override void OnDestroy() => Lines.Add($"{Id}.OnDestroy");

    public static List<string> Take()
    {
        // Copied before clearing, so the returned list keeps its lines while the shared one starts
        // over.
        var copy = Lines.ToList();
        Lines.Clear();
        return copy;
    }
}

/// <summary>A fresh headless world per test.</summary>
public abstract class WorldTest : IDisposable
{
    protected WorldTest()
    {
        HookLog.Lines.Clear();
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static GameObject Make(string name, Transform? parent = null, bool log = true)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.transform.SetParent(parent, false);
        }
        // Added after naming and parenting, so the first hooks already run with the final name and
        // parent.
        if (log)
        {
            go.AddComponent<HookLog>();
        }
        return go;
    }
}
