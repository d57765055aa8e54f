using System.Globalization;
using Engine;
using Engine.UI;
using Game.levels;
using Game.levels.Roles;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Watches a scripted player's frames for the framing of faces: each time the camera comes to rest at a new
/// pose (a camera point, a cut-scene's hold, a level's first view), every character's head in view must lie
/// inside the screen's safe area, be no bigger than a close-up allows and stay clear of the open bars and
/// banners; a speech bubble on screen must lie inside the safe area, cover no face and sit by a head.
/// </summary>
sealed class FramingWatch : IHostDriver
{
    /// <summary>The safe area's margin, as a fraction of the screen's width.</summary>
    const float Margin = 0.02f;

    /// <summary>The widest a face may be on screen, as a fraction of the screen's width.</summary>
    const float MaxFace = 0.5f;

    /// <summary>The farthest a bubble's nearest edge may be from a head, as a fraction of the screen's height.</summary>
    const float BubbleReach = 0.12f;

    /// <summary>The thinnest a bar is, as a fraction of the screen's width: smaller images are icons and sparkles.</summary>
    const float MinBar = 0.09f;

    /// <summary>Frames the camera must hold still before its pose counts as a camera point.</summary>
    const int RestFrames = 2;

    HeadlessHost? host;
    (Vector3 position, Quaternion rotation, float view) last, checkedPose;
    int still;
    string? bubbleChecked;
    string barsChecked = "";
    bool barsShown;
    readonly HashSet<string> answersChecked = new(StringComparer.Ordinal);

    /// <summary>The in-level screens' answer bubbles on screen.</summary>
    static IEnumerable<RectTransform> Answers() =>
        UiHandle.Views.Where(v => v && v.gameObject.activeInHierarchy && v is not TalkView)
            .SelectMany(v => v.GetComponentsInChildren<RectTransform>())
            .Where(a => a.name == "Answer" && a.GetComponent<Image>() is not null);

    /// <summary>One line per fault seen, each once.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>Every face seen at a camera point, for the test's output.</summary>
    public List<string> Notes { get; } = [];

    /// <summary>Camera points checked, per level name.</summary>
    public Dictionary<string, int> Points { get; } = new(StringComparer.Ordinal);

    /// <summary>Called with a description of each camera point checked, and again when bars first open at it (for screenshots).</summary>
    public Action<string>? OnPoint { get; set; }

    readonly HashSet<string> seen = new(StringComparer.Ordinal);

    public void Drive(HeadlessHost host)
    {
        this.host = host;
        var inner = host.FrameRunner;
        host.FrameRunner = () =>
        {
            if (inner is null)
            {
                host.World.Step();
            }
            else
            {
                inner();
            }
            host.Run(Watch);
        };
    }

    void Watch()
    {
        if (MapBase.ins is not { } level || !level || level.isFinished || Camera.main is not { } cam || !cam || MaskView.IsRunning)
        {
            still = 0;
            return;
        }
        var pose = (cam.transform.position, cam.transform.rotation, cam.fieldOfView);
        still = pose == last ? still + 1 : 0;
        last = pose;
        if (still < RestFrames)
        {
            return;
        }
        string where = level.GetType().Name + " " + level.cfgLevel.ToString(CultureInfo.InvariantCulture);
        var bars = Bars();
        // A bar that opens or closes while the camera holds is checked as a new view too.
        string barNames = string.Join(",", bars.Select(b => b.name));
        if (pose != checkedPose || barNames != barsChecked)
        {
            bool moved = pose != checkedPose;
            checkedPose = pose;
            barsChecked = barNames;
            if (moved)
            {
                Points[level.GetType().Name] = Points.GetValueOrDefault(level.GetType().Name) + 1;
            }
            string point = string.Create(CultureInfo.InvariantCulture,
                $"{where} camera at ({pose.position.x:0.##}, {pose.position.y:0.##}, {pose.position.z:0.##}) turned {cam.transform.eulerAngles} view {pose.fieldOfView:0.#} frame {host!.Frame}");
            CheckFaces(cam, point, bars);
            // Once as the camera arrives, once more when the level's bars first open at this point.
            if (moved || !barsShown && bars.Count > 0)
            {
                barsShown = bars.Count > 0;
                OnPoint?.Invoke(point);
            }
        }
        if (TalkView.Ins is { IsShowing: true } talk && talk.con!.localPosition.x < 999f && talk.talkTex!.text is { } line
            && line + talk.con.localPosition.ToString() is var shown && shown != bubbleChecked)
        {
            bubbleChecked = shown;
            CheckBubble(cam, (RectTransform)talk.con, where + " bubble \"" + line + "\"");
        }
        // A level screen's own answer bubble, checked as the speech bubble is.
        foreach (var answer in Answers())
        {
            if (answersChecked.Add(where + answer.localPosition + answer.GetComponentInChildren<Text>()?.text))
            {
                CheckBubble(cam, answer, where + " answer \"" + answer.GetComponentInChildren<Text>()?.text + "\"");
            }
        }
    }

    /// <summary>A head's face as a screen circle; null when it is hidden or behind the camera.</summary>
    static (Vector2 centre, float radius)? Face(Camera cam, Transform head) => HeadMark.FaceOnScreen(cam, head.Find("skull"));

    static IEnumerable<Transform> Heads() =>
        EngineObject.FindObjectsOfType<Transform>().Where(t => t && t.gameObject.activeInHierarchy && t.name is "Bip001 Head" or "Bip001_Head");

    /// <summary>The character a head belongs to: the first object above its skeleton that is not a model's part.</summary>
    static string Owner(Transform head)
    {
        var t = head;
        while (t.parent is { } p && (t.name.StartsWith("Bip001", StringComparison.Ordinal) || t.name.StartsWith("Role", StringComparison.Ordinal) && p.parent is not null))
        {
            t = p;
        }
        return t.name;
    }

    void CheckFaces(Camera cam, string point, List<(string name, Rect rect)> bars)
    {
        float w = Screen.width, h = Screen.height, m = Margin * w;
        var seenFaces = new List<(string who, Vector2 c, float r, float depth)>();
        foreach (var head in Heads())
        {
            if (Face(cam, head) is not var (c, r))
            {
                continue;
            }
            float depth = cam.WorldToScreenPoint(head.Find("skull")!.position).z;
            // A face wholly outside the view is out of the shot, not cut by it.
            if (c.x + r < 0f || c.x - r > w || c.y + r < 0f || c.y - r > h)
            {
                continue;
            }
            string who = Owner(head);
            Notes.Add(string.Create(CultureInfo.InvariantCulture, $"{point}: {who} at {c.x:0}, {c.y:0}, radius {r:0}, in the world at {head.Find("skull")!.position}"));
            if (c.x - r < m || c.x + r > w - m || c.y - r < m || c.y + r > h - m)
            {
                Fault($"{point}: {who}'s face is cut by the screen's edge (centre {c.x:0}, {c.y:0}, radius {r:0})");
            }
            if (2f * r > MaxFace * w)
            {
                Fault($"{point}: {who}'s face fills {2f * r / w:P0} of the screen's width");
            }
            foreach (var (name, rect) in bars)
            {
                if (Overlaps(rect, c, r * 0.85f))
                {
                    Fault($"{point}: {who}'s face is under {name} ({rect.xMin:0}..{rect.xMax:0}, {rect.yMin:0}..{rect.yMax:0})");
                }
            }
            seenFaces.Add((who, c, r, depth));
        }
        // A face half hidden behind a nearer head is not in the shot either.
        foreach (var far in seenFaces)
        {
            foreach (var near in seenFaces.Where(n => n.depth < far.depth && n.who != far.who))
            {
                if ((near.c - far.c).magnitude < near.r + (0.3f * far.r))
                {
                    Fault($"{point}: {far.who}'s face is behind {near.who}'s head");
                }
            }
        }
    }

    void CheckBubble(Camera cam, RectTransform bubble, string what)
    {
        var ui = bubble.GetComponentInParent<Canvas>()?.worldCamera;
        var rect = RectTransformUtility.ScreenRect(bubble, ui);
        float w = Screen.width, h = Screen.height, m = Margin * w;
        if (rect.xMin < m || rect.xMax > w - m || rect.yMin < m || rect.yMax > h - m)
        {
            Fault($"{what} leaves the screen ({rect.xMin:0}..{rect.xMax:0}, {rect.yMin:0}..{rect.yMax:0})");
        }
        float nearest = float.MaxValue;
        foreach (var head in Heads())
        {
            if (Face(cam, head) is not var (c, r) || c.x < 0f || c.x > w || c.y < 0f || c.y > h)
            {
                continue;
            }
            if (Overlaps(rect, c, r * 0.85f))
            {
                Fault($"{what} covers {Owner(head)}'s face");
            }
            float dx = MathF.Max(0f, MathF.Max(rect.xMin - c.x, c.x - rect.xMax));
            float dy = MathF.Max(0f, MathF.Max(rect.yMin - c.y, c.y - rect.yMax));
            nearest = MathF.Min(nearest, MathF.Sqrt((dx * dx) + (dy * dy)) - r);
        }
        if (nearest != float.MaxValue && nearest > BubbleReach * h)
        {
            Fault($"{what} is {nearest / h:P0} of the screen's height from the nearest head");
        }
    }

    static bool Overlaps(Rect rect, Vector2 c, float r)
    {
        float dx = MathF.Max(0f, MathF.Max(rect.xMin - c.x, c.x - rect.xMax));
        float dy = MathF.Max(0f, MathF.Max(rect.yMin - c.y, c.y - rect.yMax));
        return (dx * dx) + (dy * dy) < r * r;
    }

    /// <summary>
    /// The bars and banners on screen: opaque images of the open screens, other than the speech bubbles, soft
    /// glows, pulsing sparkles, small icons and anything as large as most of the screen (backdrops, dimmers, tap areas).
    /// </summary>
    static List<(string name, Rect rect)> Bars()
    {
        float area = Screen.width * (float)Screen.height;
        var bars = new List<(string, Rect)>();
        var answers = Answers().ToHashSet();
        foreach (var view in UiHandle.Views.Where(v => v && v.gameObject.activeInHierarchy && v is not TalkView))
        {
            var ui = view.GetComponentInParent<Canvas>()?.worldCamera;
            foreach (var image in view.GetComponentsInChildren<Image>())
            {
                if (answers.Contains(image.rectTransform) || image.transform.parent is RectTransform p && answers.Contains(p)
                    || !image.enabled || image.color.a < 0.5f || !Visible(image.transform))
                {
                    continue;
                }
                var rect = RectTransformUtility.ScreenRect(image.rectTransform, ui);
                if (rect.width * rect.height > 0.5f * area || MathF.Min(rect.width, rect.height) < MinBar * Screen.width 
                    || image.sprite == KitSprites.Get(KitSprites.Glow) || image.GetComponent<AutoScale>() is not null)
                {
                    continue;
                }
                bars.Add((view.GetType().Name + "/" + image.name, rect));
            }
        }
        return bars;
    }

    /// <summary>Shown: no canvas group above fades it out.</summary>
    static bool Visible(Transform t)
    {
        for (var p = t; p is not null; p = p.parent)
        {
            if (p.GetComponent<CanvasGroup>() is { } group && group.alpha < 0.5f)
            {
                return false;
            }
        }
        return true;
    }

    void Fault(string line)
    {
        // Told once per level, face and kind of fault, whatever the numbers.
        string key = new(line.Where(ch => !char.IsAsciiDigit(ch) && ch != '.' && ch != '-').ToArray());
        if (seen.Add(key))
        {
            Faults.Add(line);
        }
    }
}
