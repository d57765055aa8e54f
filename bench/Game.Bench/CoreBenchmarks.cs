/*
 * Times three kinds of work on one shared headless host. Setup has to run first, because it
 * creates the host, the spinning objects and the template that the benchmark methods use; Cleanup
 * disposes that host. The copies are destroyed as they are made, so they do not pile up in the
 * world that the frame figure steps.
 */
using BenchmarkDotNet.Attributes;
using Engine;

namespace Game.Bench;

/// <summary>Frame cost, instantiate and a preferences write on the headless host.</summary>
[MemoryDiagnoser]
public class CoreBenchmarks
{
    HeadlessHost host = null!;
    GameObject template = null!;
    int counter;

    sealed class Spinner : MonoBehaviour
    {
        public float Angle;

        protected override void Update() => Angle += Time.deltaTime;
    }

    sealed class Payload : MonoBehaviour
    {
        public GameObject? Link;
        public int Value;
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (int i = 0; i < 1000; i++)
        {
            new GameObject("S" + i).AddComponent<Spinner>();
        }
        template = host.World.Lifecycle.BuildTemplate(() =>
        {
            var root = new GameObject("Root");
            var parent = root.transform;
            for (int i = 1; i < 50; i++)
            {
                var go = new GameObject("N" + i);
                // Every fifth node goes back under the root, the others hang from the node before:
                // N1 to N4 form one chain, N5 to N9 the next.
                go.transform.SetParent(i % 5 == 0 ? root.transform : parent, false);
                var p = go.AddComponent<Payload>();
                p.Link = root;
                p.Value = i;
                parent = go.transform;
            }
            return root;
        });
        host.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "frame of 1,000 updating objects")]
    public void Frame() => host.World.Step();

    [Benchmark(Description = "instantiate a 50-node tree")]
    public GameObject Instantiate()
    {
        var copy = EngineObject.Instantiate(template);
        // Destroying the copy inside the measured call means the figure covers both creation and
        // destruction.
        EngineObject.DestroyImmediate(copy);
        return copy;
    }

    [Benchmark(Description = "preferences write of one changed key")]
    public void PrefsWrite()
    {
        // The counter rises before each write, so the stored value differs from the last one and
        // the flush has a change to write.
        PlayerPrefs.SetInt("coins", ++counter);
        host.World.Prefs.FlushIfDirty();
    }
}
