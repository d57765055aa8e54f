using Engine;
using Engine.UI;
using Game.levels;
using Game.minigames;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.Tests.levels;
using Game.Tests.shell;

namespace Game.Tests.Content;

/// <summary>
/// The visible controls (buttons, bars, labels with text) of every built screen, and of each in-level screen
/// with the skip button over it, never overlap: on a small and a full-size portrait window and on a narrow one.
/// </summary>
public class TemplateLayoutTests
{
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 1080, 1920 }, { 1080, 2400 } };

    /// <summary>The screens shown inside a level; the skip button sits over each.</summary>
    static readonly string[] levelScreens =
        ["UI/Prefab/MainView", "UI/Prefab/PlaceMainView", "UI/Prefab/CuttSugarView", "UI/Prefab/GrimaceMainView", "UI/Prefab/GuessJuiceView"];

    /// <summary>The developer panel, which players cannot reach, and the home screen, being redone on the home branch.</summary>
    static readonly HashSet<string> notChecked = ["UI/Prefab/LevelView", "UI/Prefab/HomeView"];

    [Theory]
    [MemberData(nameof(Windows))]
    public void NoTwoVisibleControlsOfAScreenOverlap(int width, int height)
    {
        using var kit = new UiKitHost(width, height);
        var overlaps = new List<string>();
        var registry = kit.Host.World.Systems.Get<ContentRegistry>();
        var paths = registry.Paths.Where(p => p.StartsWith("UI/Prefab/", StringComparison.Ordinal) && p != UiHandle.UiRootPath && !notChecked.Contains(p))
            .Order(StringComparer.Ordinal).ToList();
        foreach (var path in paths)
        {
            kit.Host.Run(() => { });
            if (kit.Host.World.Systems.Get<ContentRegistry>().Get(path) is GameObject)
            {
                overlaps.AddRange(Overlaps(kit, [path]));
            }
        }
        foreach (var screen in levelScreens)
        {
            overlaps.AddRange(Overlaps(kit, [screen, "UI/Prefab/SkipView"]).Where(o => o.Contains(" | SkipView", StringComparison.Ordinal)));
        }
        Assert.True(overlaps.Count == 0, $"At {width}x{height}:\n" + string.Join("\n", overlaps));
    }

    public static TheoryData<int, string> Results => new()
    {
        { 1001, "EndView" }, { 1002, "EndView" }, { 1003, "EndView" }, { 1004, "EndView" }, { 1005, "EndView" },
        { 1001, "GameoverView" }, { 1002, "GameoverView" }, { 1003, "GameoverView" }, { 1004, "GameoverView" }, { 1005, "GameoverView" },
    };

    /// <summary>A running level's screens, with the win or fail screen opened over them: nothing of the level sits under the result.</summary>
    [Theory]
    [MemberData(nameof(Results))]
    public void AResultScreenOverALevelHasNothingOfTheLevelUnderItsControls(int level, string result)
    {
        using var game = new LevelHost(level, () => MapBase.ins is not null && UiHandle.GetWindow<SkipView>() is not null, "the level and its skip button");
        game.Host.RunFor(2);
        game.Host.Run(() =>
        {
            if (result == "EndView")
            {
                UiHandle.OpenWindow<Game.meta.EndView>(-1);
            }
            else
            {
                UiHandle.OpenWindow<Game.meta.GameoverView>(-1);
            }
        });
        game.Host.RunFrames(2);
        var overlaps = new List<string>();
        game.Host.Run(() =>
        {
            var canvas = UiHandle.UiRoot;
            var screens = Enumerable.Range(0, canvas.childCount).Select(canvas.GetChild).Where(c => c.gameObject.activeInHierarchy).ToList();
            var controls = screens.SelectMany(s => Controls(s.gameObject).Select(rt => (Name: Name(rt, s), Rect: RectIn(canvas, rt)))).ToList();
            var mine = controls.Where(c => c.Name.StartsWith(result + "/", StringComparison.Ordinal)).ToList();
            overlaps.AddRange(from a in mine
                              from b in controls
                              where !b.Name.StartsWith(result + "/", StringComparison.Ordinal) && Intersect(a.Rect, b.Rect)
                              select a.Name + " | " + b.Name);
        });
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }

    /// <summary>The screens copied together under the UI root and laid out; each overlapping pair of controls.</summary>
    static List<string> Overlaps(UiKitHost kit, string[] paths)
    {
        var copies = new List<GameObject>();
        kit.Host.Run(() =>
        {
            foreach (var path in paths)
            {
                copies.Add(Common.InstantiateDump(path, UiHandle.UiRoot.gameObject)!);
            }
        });
        kit.Host.RunFrames(1);
        var found = new List<string>();
        kit.Host.Run(() =>
        {
            var canvas = UiHandle.UiRoot;
            var controls = copies.SelectMany(c => Controls(c).Select(rt => (Name: Name(rt, c.transform), Rect: RectIn(canvas, rt)))).ToList();
            for (int i = 0; i < controls.Count; i++)
            {
                for (int j = i + 1; j < controls.Count; j++)
                {
                    var (a, b) = (controls[i], controls[j]);
                    if (Related(a.Name, b.Name) || !Intersect(a.Rect, b.Rect))
                    {
                        continue;
                    }
                    found.Add(a.Name + " | " + b.Name);
                }
            }
            foreach (var copy in copies)
            {
                EngineObject.DestroyImmediate(copy);
            }
        });
        return found;
    }

    /// <summary>The active controls: buttons, toggles and bars, and labels that show a text.</summary>
    static IEnumerable<RectTransform> Controls(GameObject copy) =>
        copy.GetComponentsInChildren<RectTransform>(false).Where(rt =>
            (rt.GetComponent<Selectable>() is { enabled: true }
                || (rt.GetComponent<Text>() is { enabled: true } label && !string.IsNullOrWhiteSpace(label.text)))
            && rt.rect.width > 0f && rt.rect.height > 0f && Shown(rt));

    /// <summary>Not faded out by a canvas group on the way up.</summary>
    static bool Shown(Transform t)
    {
        for (var at = t; at is not null; at = at.parent)
        {
            if (at.GetComponent<CanvasGroup>() is { alpha: <= 0f })
            {
                return false;
            }
        }
        return true;
    }

    static string Name(Transform t, Transform root) => t == root ? root.name.Replace("(Clone)", "", StringComparison.Ordinal) : Name(t.parent!, root) + "/" + t.name;

    /// <summary>One inside the other: a button and its caption, a bar and its label.</summary>
    static bool Related(string a, string b) => a.StartsWith(b + "/", StringComparison.Ordinal) || b.StartsWith(a + "/", StringComparison.Ordinal);

    static Rect RectIn(Transform canvas, RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        var local = corners.Select(canvas.InverseTransformPoint).ToArray();
        float xMin = local.Min(p => p.x), yMin = local.Min(p => p.y);
        return new Rect(xMin, yMin, local.Max(p => p.x) - xMin, local.Max(p => p.y) - yMin);
    }

    /// <summary>Overlapping by more than a hair (2 design pixels) both ways.</summary>
    static bool Intersect(Rect a, Rect b) =>
        Math.Min(a.xMax, b.xMax) - Math.Max(a.xMin, b.xMin) > 2f && Math.Min(a.yMax, b.yMax) - Math.Max(a.yMin, b.yMin) > 2f;
}
