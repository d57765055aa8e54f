/*
 * Gives the animation tests their shared base: a headless host that lives as long as one test, and
 * helpers that build clips and animators and name the current state. xUnit creates the test class
 * anew for each test and disposes it afterwards, so the host is there before a test body makes its
 * first object.
 */
namespace Engine.Tests.Animation;

/// <summary>A fresh headless world per test; frames are 1/60 s.</summary>
public abstract class AnimationTest : IDisposable
{
    protected AnimationTest() => Host = new HeadlessHost();

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>x goes from 0 to 10 over the clip.</summary>
    protected static AnimationClip Slide(string name, float length, WrapMode wrap, string path = "") =>
        new AnimationClip(name, length, wrap).LocalPosition(path, t => new Vector3(t * 10f, 0f, 0f));

    protected static Animator Animate(RuntimeAnimatorController controller, string name = "Rig")
    {
        var go = new GameObject(name);
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    /// <summary>
    /// Looks at layer 0 and returns the first name that matches. "?" means the current state is not
    /// among the names given, so a failed comparison shows it.
    /// </summary>
    protected static string StateOf(Animator a, params string[] names) =>
        names.FirstOrDefault(n => a.GetCurrentAnimatorStateInfo(0).IsName(n)) ?? "?";

    /// <summary>Records the animation events it receives.</summary>
    public sealed class EventLog : MonoBehaviour
    {
        /// <summary>
        /// Entries stay in the order the events arrive; OnStep also records the frame number.
        /// </summary>
        public List<string> Calls { get; } = [];

        public void OnStep(string foot) => Calls.Add($"step {foot} {Time.frameCount}");

        public void OnBegin(int n) => Calls.Add($"begin {n}");

        public void OnHit() => Calls.Add("hit");
    }
}
