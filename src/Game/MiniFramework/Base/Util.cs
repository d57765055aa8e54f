using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Game.MiniFramework.Base;

/// <summary>Scene and geometry helpers.</summary>
public static class Util
{
    /// <summary>The persistent data folder.</summary>
    public static string DataPath => Application.persistentDataPath;

    /// <summary>Destroys every child of the node (at the end of the frame, as destruction always is).</summary>
    public static void RemoveAllChildren(Transform trs)
    {
        for (int i = trs.childCount - 1; i >= 0; i--)
        {
            EngineObject.Destroy(trs.GetChild(i).gameObject);
        }
    }

    /// <summary>Sets the layer of the node's object and of all its descendants.</summary>
    public static void SetLayer(Transform trs, int layer)
    {
        trs.gameObject.layer = layer;
        for (int i = 0; i < trs.childCount; i++)
        {
            SetLayer(trs.GetChild(i), layer);
        }
    }

    /// <summary>
    /// Where the line through <paramref name="point"/> along <paramref name="direct"/> meets the plane.
    /// A line parallel to the plane, or without a direction, gives <paramref name="point"/> itself.
    /// </summary>
    public static Vector3 GetIntersectWithLineAndPlane(Vector3 point, Vector3 direct, Vector3 planeNormal, Vector3 planePoint)
    {
        var d = direct.magnitude > 0.00001f ? direct / direct.magnitude : Vector3.zero;
        var along = Vector3.Dot(d, planeNormal);
        if (along == 0f)
        {
            return point;
        }
        var t = Vector3.Dot(planePoint - point, planeNormal) / along;
        return point + t * d;
    }

    /// <summary>The target angles with one turn taken off or added on each axis more than half a turn from the source.</summary>
    public static Vector3 GetLatelyVector(Vector3 source, Vector3 target) => new(
        Nearer(source.x, target.x),
        Nearer(source.y, target.y),
        Nearer(source.z, target.z));

    static float Nearer(float source, float target)
    {
        var diff = target - source;
        if (diff > 180f)
        {
            return target - 360f;
        }
        return diff < -180f ? target + 360f : target;
    }

    /// <summary>The MD5 digest of a file as 32 lowercase hex digits.</summary>
    public static string md5file(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
#pragma warning disable CA5351 // a file checksum matched against the server's list, not security
            var hash = MD5.HashData(stream);
#pragma warning restore CA5351
            var sb = new StringBuilder(32);
            foreach (var b in hash)
            {
                sb.Append(b.ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
            }
            return sb.ToString();
        }
        catch (Exception ex)
        {
            throw new IOException("md5file fail, error:" + ex.Message, ex);
        }
    }
}
