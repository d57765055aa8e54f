using System.Globalization;
using Engine;

namespace Game.levels.CuttSugar;

/// <summary>
/// A candy's path ("MovePath" of a candy template): the nodes the needle runs through in order, the needle
/// with its animator and smoke, and the tools that order the nodes and smooth a rough path.
/// </summary>
public class CuttSugarModel : MonoBehaviour
{
    public List<Transform> m_Nodes = [];
    public Transform? tranYaQian;
    public Color m_Color = Color.green;
    public int m_CurvePrecision = 3;

    [NonSerialized] public List<CuttSugarPoint> allNodePoint = [];
    [NonSerialized] public Animator? yaQianAni;
    [NonSerialized] public GameObject? moveEffectGo;
    [NonSerialized] public string yaQianAniStr = "Idle";

    protected override void Awake()
    {
        if (!tranYaQian)
        {
            return;
        }
        yaQianAni = tranYaQian!.GetComponent<Animator>();
        moveEffectGo = tranYaQian.Find("VKT530_Candy10_smoke")?.gameObject;
        moveEffectGo?.SetActive(false);
    }

    /// <summary>Puts the candy at rest: the needle on the first node, idle.</summary>
    public void ResetData()
    {
        transform.localPosition = Vector3.zero;
        allNodePoint = m_Nodes.Select(n => n.GetComponent<CuttSugarPoint>()!).ToList();
        if (tranYaQian && m_Nodes.Count > 0)
        {
            tranYaQian!.localPosition = m_Nodes[0].localPosition;
        }
        PlayYaQianAni("Idle");
    }

    /// <summary>Switches the needle's animation; the same name twice in a row fires once.</summary>
    public void PlayYaQianAni(string name)
    {
        if (name == yaQianAniStr)
        {
            return;
        }
        if (!string.IsNullOrEmpty(yaQianAniStr))
        {
            yaQianAni?.ResetTrigger(yaQianAniStr);
        }
        yaQianAniStr = name;
        yaQianAni?.SetTrigger(name);
    }

    public void ShowOrHideMoveEffect(bool show) => moveEffectGo?.SetActive(show);

    /// <summary>Orders the node list by the number in each child's name.</summary>
    public void InitPath()
    {
        var names = new List<string>();
        for (int i = 0; i < transform.childCount; i++)
        {
            names.Add(transform.GetChild(i).name);
        }
        var sorted = names.OrderBy(NumberIn).ToList();
        m_Nodes = [];
        for (int i = 0; i < sorted.Count; i++)
        {
            var child = transform.Find(sorted[i])!;
            child.SetSiblingIndex(i);
            m_Nodes.Add(child);
        }
    }

    public List<Vector3> GetPath() => m_Nodes.Select(n => n.position).ToList();

    /// <summary>Replaces the nodes by a smooth path through them; the next <see cref="InitPath"/> lists the new ones.</summary>
    public void CreatCurve()
    {
        var points = GetCurved(GetPath(), m_CurvePrecision);
        foreach (var node in m_Nodes)
        {
            DestroyImmediate(node.gameObject);
        }
        foreach (var p in points)
        {
            var go = new GameObject("node", typeof(CuttSugarPoint));
            go.transform.SetParent(transform, false);
            go.transform.position = p;
        }
        RenameAllNode(transform);
    }

    /// <summary>Samples the Catmull-Rom curve through the points, <paramref name="precision"/> samples per control point.</summary>
    public static List<Vector3> GetCurved(IReadOnlyList<Vector3> points, int precision)
    {
        int n = points.Count;
        var control = new List<Vector3>(n + 2) { points[1] };
        control.AddRange(points);
        control.Add(points[n - 1]);
        int steps = precision * (n + 2);
        var result = new List<Vector3>(steps + 1);
        for (int i = 0; i <= steps; i++)
        {
            result.Add(GetPoint(control, i / (float)steps));
        }
        return result;
    }

    /// <summary>The point at <paramref name="t"/> (0..1) of the uniform Catmull-Rom spline of the control points.</summary>
    public static Vector3 GetPoint(IReadOnlyList<Vector3> c, float t)
    {
        int sections = c.Count - 3;
        float s = t * sections;
        int k = Math.Min((int)MathF.Floor(s), c.Count - 4);
        float u = s - k;
        var a = c[k];
        var b = c[k + 1];
        var d = c[k + 3];
        var cc = c[k + 2];
        return 0.5f * ((2f * b) + ((cc - a) * u) + (((2f * a) - (5f * b) + (4f * cc) - d) * u * u) + (((3f * b) - a - (3f * cc) + d) * u * u * u));
    }

    public static void RenameAllNode(Transform t)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            t.GetChild(i).name = "ndoe_" + i.ToString(CultureInfo.InvariantCulture);
        }
    }

    public static void AssignIcon(GameObject go) => _ = go;

    static int NumberIn(string name)
    {
        int start = -1;
        for (int i = 0; i < name.Length; i++)
        {
            if (char.IsAsciiDigit(name[i]))
            {
                start = i;
                break;
            }
        }
        if (start < 0)
        {
            throw new InvalidOperationException("path node without a number: " + name);
        }
        int end = start;
        while (end < name.Length && char.IsAsciiDigit(name[end]))
        {
            end++;
        }
        return int.Parse(name.AsSpan(start, end - start), NumberStyles.None, CultureInfo.InvariantCulture);
    }
}
