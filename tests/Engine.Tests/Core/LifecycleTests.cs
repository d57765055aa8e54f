/*
 * Pins down when objects wake, start, update and die, and what Instantiate copies. Most checks
 * build a small hierarchy, perform one step, and compare the exact hook lines taken from HookLog,
 * so both the order and the absence of hooks count. Templates come from BuildTemplate, which runs
 * no hooks; Instantiate then makes the live copy. Probe and Linker are helper components for
 * acting inside a frame and for checking remapped references.
 */
namespace Engine.Tests.Core;

public class LifecycleTests : WorldTest
{
    /// <summary>
    /// Parent P with child C. Label can be set after AddComponent here and still name every line of
    /// a copy, because the template itself does not wake.
    /// </summary>
    static GameObject Template()
    {
        return World.Current.Lifecycle.BuildTemplate(() =>
        {
            var p = new GameObject("P");
            p.AddComponent<HookLog>().Label = "P";
            var c = new GameObject("C");
            c.transform.SetParent(p.transform, false);
            c.AddComponent<HookLog>().Label = "C";
            return p;
        });
    }

    [Fact]
    public void HookOrderThroughInstantiateActivateDeactivateAndDestroy()
    {
        var template = Template();
        Assert.Empty(HookLog.Take()); // templates get no hooks

        var copy = EngineObject.Instantiate(template);
        // The parent wakes first, and Awake and OnEnable come as a pair for one object before the
        // child gets its own.
        Assert.Equal(["P.Awake", "P.OnEnable", "C.Awake", "C.OnEnable"], HookLog.Take());

        Host.RunFrames(1);
        // Both Start calls come before the first Update, so an Update can rely on the other object
        // having started.
        Assert.Equal(["P.Start", "C.Start", "P.Update", "C.Update"], HookLog.Take());

        copy.SetActive(false);
        Assert.Equal(["P.OnDisable", "C.OnDisable"], HookLog.Take());
        Host.RunFrames(1);
        Assert.Empty(HookLog.Take());

        copy.SetActive(true);
        // Only OnEnable returns on reactivation. Awake does not repeat, and the next frame's lines
        // below show no second Start.
        Assert.Equal(["P.OnEnable", "C.OnEnable"], HookLog.Take());

        EngineObject.Destroy(copy);
        Assert.Empty(HookLog.Take()); // deferred to the end of the frame
        Host.RunFrames(1);
        // The doomed objects still get this frame's Update. Teardown then runs child before
        // parent, with both OnDisable calls ahead of the first OnDestroy.
        Assert.Equal(["P.Update", "C.Update", "C.OnDisable", "P.OnDisable", "C.OnDestroy", "P.OnDestroy"], HookLog.Take());
        Assert.True(copy.IsDestroyed);
        Assert.True(copy.transform.GetChild(0).gameObject.IsDestroyed);
    }

    [Fact]
    public void InactiveObjectWakesOnFirstActivationAndStartsBeforeItsFirstUpdate()
    {
        var go = new GameObject("A");
        // Deactivated before the component is added; otherwise AddComponent would run Awake at
        // once and there would be no first activation to test.
        go.SetActive(false);
        go.AddComponent<HookLog>().Label = "A";
        Host.RunFrames(2);
        Assert.Empty(HookLog.Take());

        go.SetActive(true);
        Host.RunFrames(1);
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update"], HookLog.Take());
    }

    [Fact]
    public void DisabledBehaviourKeepsRoutinesAndGetsNoUpdate()
    {
        var go = Make("B");
        var log = go.GetComponent<HookLog>()!;
        int ticks = 0;
        log.StartCoroutine(Count());
        Host.RunFrames(1);
        HookLog.Take();
        log.enabled = false;
        Assert.Equal(["B.OnDisable"], HookLog.Take());
        Host.RunFrames(3);
        Assert.Empty(HookLog.Take());
        // One tick inside StartCoroutine, one in the first frame and three in the frames after
        // disabling make 5.
        Assert.Equal(5, ticks); // the routine goes on while only the component is off

        System.Collections.IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void DestroyedObjectIsStillAChildUntilTheEndOfItsFrame()
    {
        var parent = Make("Parent", log: false);
        var child = Make("Child", parent.transform, log: false);
        bool seenDuringFrame = false;
        var probe = parent.AddComponent<Probe>();
        // Runs inside Update to look at the child right after Destroy: it is still attached,
        // active and not yet marked destroyed. The result is kept in a local and asserted after
        // the frame.
        probe.OnUpdate = () =>
        {
            EngineObject.Destroy(child);
            seenDuringFrame = parent.transform.childCount == 1 && !child.IsDestroyed && child.activeSelf;
        };
        Host.RunFrames(1);
        Assert.True(seenDuringFrame);
        Assert.Equal(0, parent.transform.childCount);
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void DestroyImmediateRunsHooksAtOnce()
    {
        var go = Make("D");
        HookLog.Take();
        EngineObject.DestroyImmediate(go);
        Assert.Equal(["D.OnDisable", "D.OnDestroy"], HookLog.Take());
        // Uses the object's conversion to bool, which is false once it is destroyed even though
        // the reference is not null.
        Assert.False(go);
    }

    [Fact]
    public void FindsByPathNameTagAndType()
    {
        var root = Make("Root", log: false);
        var a = Make("@slider", root.transform, log: false);
        var b = Make("my child", a.transform, log: false);
        b.tag = "Player";
        b.AddComponent<Probe>();
        var hidden = Make("hidden", root.transform, log: false);
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);

        Assert.Same(b.transform, root.transform.Find("@slider/my child"));
        // A path segment must match a whole name, so "my" does not find "my child".
        Assert.Null(root.transform.Find("@slider/my"));
        Assert.Same(b, GameObject.Find("Root/@slider/my child"));
        Assert.Same(b, GameObject.Find("my child"));
        // The global search skips inactive objects, even though this one exists under Root.
        Assert.Null(GameObject.Find("hidden"));
        Assert.Same(b, GameObject.FindWithTag("Player"));
        Assert.Single(root.GetComponentsInChildren<Probe>());
        // Passing true adds the Probe on the inactive object, so the count rises from 1 to 2.
        Assert.Equal(2, root.GetComponentsInChildren<Probe>(true).Length);
        Assert.Same(b.GetComponent<Probe>(), EngineObject.FindObjectOfType<Probe>());
    }

    [Fact]
    public void InstantiateRemapsReferencesInsideTheCopyAndSharesOutsideOnes()
    {
        var outside = new GameObject("Outside");
        var template = World.Current.Lifecycle.BuildTemplate(() =>
        {
            var root = new GameObject("Root");
            var child = new GameObject("Child");
            child.transform.SetParent(root.transform, false);
            child.transform.localPosition = new Vector3(1, 2, 3);
            // Covers each way of holding a reference: a direct field, a transform, a list entry
            // and a nested data object. Child lies inside the template and must be remapped;
            // outside does not and must stay shared.
            var link = root.AddComponent<Linker>();
            link.Target = child;
            link.TargetTransform = child.transform;
            link.List = [child, outside];
            link.Outside = outside;
            link.Data = new LinkData { Node = child, Values = [1, 2] };
            return root;
        });

        // A type's first copies go through reflection and later ones through a compiled copier: every copy alike.
        for (var i = 0; i < 8; i++)
        {
            var copy = EngineObject.Instantiate(template);
            var l = copy.GetComponent<Linker>()!;
            var copiedChild = copy.transform.GetChild(0).gameObject;
            Assert.NotSame(template.transform.GetChild(0).gameObject, copiedChild);
            Assert.Same(copiedChild, l.Target);
            Assert.Same(copiedChild.transform, l.TargetTransform);
            Assert.Same(copiedChild, l.List[0]);
            Assert.Same(outside, l.List[1]);
            Assert.Same(outside, l.Outside);
            Assert.Same(copiedChild, l.Data!.Node);
            // The list and the data object must be new instances too, or editing one copy would
            // change the template and its other copies.
            Assert.NotSame(template.GetComponent<Linker>()!.List, l.List);
            Assert.NotSame(template.GetComponent<Linker>()!.Data, l.Data);
            Assert.Equal("Root(Clone)", copy.name);
            Assert.Equal(new Vector3(1, 2, 3), copiedChild.transform.localPosition);
            // True only if references were remapped before Awake ran. An unmapped Target would
            // have the template's root as its parent, not this copy.
            Assert.True(l.AwakeSawTarget);
        }
    }

    [Fact]
    public void InactiveTemplateGivesInactiveCopyAndParentKeepsLocalPose()
    {
        var parent = new GameObject("Parent");
        parent.transform.position = new Vector3(10, 0, 0);
        var template = World.Current.Lifecycle.BuildTemplate(() =>
        {
            var t = new GameObject("T");
            t.AddComponent<HookLog>().Label = "T";
            t.transform.localPosition = new Vector3(1, 0, 0);
            t.SetActive(false);
            return t;
        });
        var copy = EngineObject.Instantiate(template, parent.transform);
        Assert.False(copy.activeSelf);
        Assert.Empty(HookLog.Take());
        // The parent at x = 10 plus the local x = 1 gives 11. Keeping the world position instead
        // would have left the copy at 1.
        Assert.Equal(new Vector3(11, 0, 0), copy.transform.position);
    }

    [Fact]
    public void AwakeOnAddComponentWhenActive()
    {
        var go = new GameObject("X");
        go.AddComponent<HookLog>().Label = "X";
        // No frame is run: both hooks fire within AddComponent itself.
        Assert.Equal(["X.Awake", "X.OnEnable"], HookLog.Take());
    }

    public sealed class Probe : MonoBehaviour
    {
        /// <summary>
        /// May stay null, in which case Update does nothing; this lets Probe also serve as a plain
        /// marker type in the search test.
        /// </summary>
        public Action? OnUpdate;

        protected override void Update() => OnUpdate?.Invoke();
    }

    [Serializable]
    public sealed class LinkData
    {
        public GameObject? Node;
        public List<int> Values = [];
    }

    public sealed class Linker : MonoBehaviour
    {
        public GameObject? Target;
        public Transform? TargetTransform;
        public List<GameObject> List = [];
        public GameObject? Outside;
        public LinkData? Data;
        public bool AwakeSawTarget;

        /// <summary>
        /// Records the state at wake time, because a check made after Instantiate returns could not
        /// tell whether the remap came before or after Awake.
        /// </summary>
        protected override void Awake() => AwakeSawTarget = Target is not null && Target.transform.parent == transform;
    }
}
