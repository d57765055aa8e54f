using System.Globalization;
using Engine;
using Engine.EventSystems;
using Engine.Tweening;
using Engine.UI;

namespace Game.TamselBase.engine;

/// <summary>Hierarchy paths, number lists, directories, the shrinking press, date stamps and UI visibility.</summary>
public static partial class Extensions
{
    const string CommonButtonTweenId = "common_button_rotate";

    public static string GetHierarchyPath(this GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        return GetHierarchyPath(gameObject.transform)[1..];
    }

    /// <summary>The names from the root down, each after a "/".</summary>
    public static string GetHierarchyPath(this Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var names = new List<string>();
        for (var t = transform; t != null; t = t.parent)
        {
            names.Add(t.name);
        }
        names.Reverse();
        return "/" + string.Join("/", names);
    }

    /// <summary>The transform at a path that starts with a root of the active scene; a leading "/" finds nothing.</summary>
    public static Transform? FindByHierarchyPath(this string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }
        var parts = path.Split('/');
        var current = SceneManager.GetActiveScene().GetRootGameObjects().FirstOrDefault(r => r.name == parts[0])?.transform;
        for (int p = 1; p < parts.Length && current != null; p++)
        {
            Transform? next = null;
            for (int i = 0; i < current.childCount; i++)
            {
                if (current.GetChild(i).name == parts[p])
                {
                    next = current.GetChild(i);
                    break;
                }
            }
            current = next;
        }
        return current;
    }

    public static float[] ToFloatArray(this string str, char delimiter) =>
        str.Split(delimiter).Select(piece => float.Parse(piece, CultureInfo.InvariantCulture)).ToArray();

    public static float[] ToFloatArray(this string str, string delimiter) => ToFloatArray(str, delimiter[0]);

    public static int[] ToIntArray(this string str, char delimiter) =>
        str.Split(delimiter).Select(piece =>
        {
            Debug.Log("===>" + piece + "    with " + delimiter);
            return int.Parse(piece, CultureInfo.InvariantCulture);
        }).ToArray();

    public static int[] ToIntArray(this string str, string delimiter) => ToIntArray(str, delimiter[0]);

    /// <summary>Deletes a tree, read-only files included. A linked subfolder is removed as a link; what it points to stays.</summary>
    public static void DeleteDirectory(string path)
    {
        foreach (var file in Directory.GetFiles(path))
        {
            File.SetAttributes(file, FileAttributes.Normal);
            File.Delete(file);
        }
        foreach (var folder in new DirectoryInfo(path).GetDirectories())
        {
            if (folder.LinkTarget != null)
            {
                folder.Delete();
            }
            else
            {
                DeleteDirectory(folder.FullName);
            }
        }
        Directory.Delete(path, false);
    }

    /// <summary>Moves every file to the same relative place under target, replacing files there, then deletes source.</summary>
    public static void MoveDirectory(string source, string target)
    {
        var sourcePath = source.TrimEnd('\\', ' ');
        var targetPath = target.TrimEnd('\\', ' ');
        var files = Directory.EnumerateFiles(sourcePath, "*", Game.TamselBase.files.ContainedPath.NoLinksDeep);
        foreach (var group in files.GroupBy(f => Path.GetDirectoryName(f)!))
        {
            var relative = Path.GetRelativePath(sourcePath, group.Key);
            var targetFolder = (relative == "." ? targetPath : Path.Combine(targetPath, relative)).Replace('\\', '/');
            Directory.CreateDirectory(targetFolder);
            foreach (var file in group)
            {
                var destination = Path.Combine(targetFolder, Path.GetFileName(file));
                if (File.Exists(destination))
                {
                    File.Delete(destination);
                }
                File.Move(file, destination);
            }
        }
        Directory.Delete(source, true);
    }

    /// <summary>
    /// A press shrinks the object (when doScale), the release grows it back after 0.1 s, and the click arrives
    /// when that grow ends, unless another press of any such object is tweening by then.
    /// </summary>
    public static void OnUpClick(this GameObject go, Action<GameObject, PointerEventData> onClick, bool doScale)
    {
        ArgumentNullException.ThrowIfNull(go);
        EventTriggerListener.Get(go).SetCommonClick(
            (_, _) =>
            {
                if (doScale)
                {
                    go.transform.DOScale(new Vector3(0.8f, 0.8f, 0.8f), 0.1f).SetEase(Ease.InBack).SetId(CommonButtonTweenId);
                }
            },
            (released, eventData) =>
            {
                Tween? grow = null;
                grow = go.transform.DOScale(Vector3.one, 0.1f).SetEase(Ease.OutBack).SetDelay(0.1f).SetId(CommonButtonTweenId)
                    .OnComplete(() =>
                    {
                        if (DOTween.TweensById(CommonButtonTweenId, true).All(t => t == grow))
                        {
                            onClick(released, eventData);
                        }
                    });
            });
    }

    public static string GetTamselDateString(this DateTime time) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1:00}{2:00}{3:00}{4:00}{5:00}",
            time.Year, time.Month, time.Day, time.Hour, time.Minute, time.Second);

    /// <summary>Not clamped: rectangles that do not overlap give a negative width or height.</summary>
    public static Rect IntersectionWith(this Rect rect, Rect other)
    {
        var x = MathF.Max(rect.xMin, other.xMin);
        var y = MathF.Max(rect.yMin, other.yMin);
        return new Rect(x, y, MathF.Min(rect.xMax, other.xMax) - x, MathF.Min(rect.yMax, other.yMax) - y);
    }

    public static int CountCornersVisibleFrom(this RectTransform rectTransform, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        ArgumentNullException.ThrowIfNull(camera);
        var corners = new Vector3[4];
        rectTransform.GetWorldCorners(corners);
        return corners.Select(camera.WorldToScreenPoint)
            .Count(p => p.x >= 0 && p.x < Screen.width && p.y >= 0 && p.y < Screen.height);
    }

    public static bool IsFullyVisibleFrom(this RectTransform rectTransform, Camera camera) => CountCornersVisibleFrom(rectTransform, camera) == 4;

    public static bool IsVisibleFrom(this RectTransform rectTransform, Camera camera) => CountCornersVisibleFrom(rectTransform, camera) > 0;

    /// <summary>2, 4, 8 ...; 1 is not counted.</summary>
    public static bool IsPowerOfTwo(int value) => value > 1 && (value & (value - 1)) == 0;

    /// <summary>4, 16, 64 ...: a single bit at an even position; 1 is not counted, as for powers of two.</summary>
    public static bool IsPowerOfFour(int value) => value > 1 && (value & (value - 1)) == 0 && (value & 0x55555555) != 0;
}
