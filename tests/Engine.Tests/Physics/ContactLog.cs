/*
 * Attached to objects under test, it turns their physics callbacks into text lines that a test can
 * compare as one sequence.
 */
namespace Engine.Tests.Physics;

/// <summary>Records collision and trigger callbacks as "Object.Kind:Other".</summary>
internal sealed class ContactLog : MonoBehaviour, ICollisionHandler, ITriggerHandler
{
    /// <summary>
    /// Static, so the lines of different objects land in one list in the order of the calls. It
    /// also outlives a test, and has to be cleared before the next one.
    /// </summary>
    public static readonly List<string> Lines = [];

    public void OnCollisionEnter(Collision collision) => Lines.Add($"{name}.CollisionEnter:{collision.gameObject.name}");

    public void OnCollisionStay(Collision collision) => Lines.Add($"{name}.CollisionStay:{collision.gameObject.name}");

    public void OnCollisionExit(Collision collision) => Lines.Add($"{name}.CollisionExit:{collision.gameObject.name}");

    public void OnTriggerEnter(Collider other) => Lines.Add($"{name}.TriggerEnter:{other.name}");

    public void OnTriggerStay(Collider other) => Lines.Add($"{name}.TriggerStay:{other.name}");

    public void OnTriggerExit(Collider other) => Lines.Add($"{name}.TriggerExit:{other.name}");

    public static int Count(string line) => Lines.Count(l => l == line);

    /// <summary>The lines with runs of the same line collapsed to one, to read the sequence of changes.</summary>
    public static List<string> Runs()
    {
        var runs = new List<string>();
        foreach (var l in Lines)
        {
            // Only neighbouring repeats merge: A, A, B, A becomes A, B, A. Two objects that report
            // in turn therefore stay uncollapsed.
            if (runs.Count == 0 || runs[^1] != l)
            {
                runs.Add(l);
            }
        }
        return runs;
    }
}
