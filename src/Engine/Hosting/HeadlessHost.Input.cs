using Engine.EventSystems;
using Engine.UI;

namespace Engine;

// Pointer and keyboard verbs: they queue the same records a window would and run frames.
// Screen points are window pixels with the origin at the bottom left.
public sealed partial class HeadlessHost
{
    PointerInputModule Input
    {
        get
        {
            var m = PointerInputModule.Of(World);
            m.RefreshHoverWhenIdle = false; // a test's pointer acts like a finger: hover changes only when it moves
            return m;
        }
    }

    /// <summary>Press, a frame, release, a frame.</summary>
    public void Tap(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release(screenPoint);
    }

    /// <summary>Presses at the point and runs a frame.</summary>
    public void Press(Vector2 screenPoint)
    {
        Input.Pointer.Press(screenPoint);
        RunFrames(1);
    }

    /// <summary>Releases at the point and runs a frame.</summary>
    public void Release(Vector2 screenPoint)
    {
        Input.Pointer.Release(screenPoint);
        RunFrames(1);
    }

    /// <summary>Moves the pointer (held or not) to the point and runs a frame.</summary>
    public void MoveTo(Vector2 screenPoint)
    {
        Input.Pointer.Move(screenPoint);
        RunFrames(1);
    }

    /// <summary>Press at from, then move in even steps over the given frames to to, then release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        frames = Math.Max(1, frames);
        Press(from);
        for (int i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)frames));
        }
        Release(to);
    }

    /// <summary>Turns the wheel by delta at the point and runs a frame.</summary>
    public void Scroll(Vector2 screenPoint, Vector2 delta)
    {
        Input.Pointer.Scroll(screenPoint, delta);
        RunFrames(1);
    }

    /// <summary>Types the text into the selected object (a newline is enter) and runs a frame.</summary>
    public void TypeText(string text)
    {
        Input.Keyboard.Type(text);
        RunFrames(1);
    }

    public void PressBackspace()
    {
        Input.Keyboard.Backspace();
        RunFrames(1);
    }

    public void PressEnter()
    {
        Input.Keyboard.Enter();
        RunFrames(1);
    }

    /// <summary>Taps the centre of a UI object's rect as it shows on screen.</summary>
    public void Tap(GameObject target) => Tap(ScreenPointOf(target));

    public void Press(GameObject target) => Press(ScreenPointOf(target));

    public void Release(GameObject target) => Release(ScreenPointOf(target));

    public void MoveTo(GameObject target) => MoveTo(ScreenPointOf(target));

    /// <summary>Drags from the object's screen point by a screen-pixel offset.</summary>
    public void Drag(GameObject target, Vector2 screenDelta, int frames = 10)
    {
        var from = ScreenPointOf(target);
        Drag(from, from + screenDelta, frames);
    }

    /// <summary>Drags from one object's screen point to another's.</summary>
    public void Drag(GameObject from, GameObject to, int frames = 10) => Drag(ScreenPointOf(from), ScreenPointOf(to), frames);

    /// <summary>
    /// Where an object shows on screen: for a rect transform the centre of its rect through its
    /// canvas (layout brought up to date first). Fails for an object that is not active.
    /// </summary>
    public Vector2 ScreenPointOf(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyed || !target.activeInHierarchy)
        {
            throw new InvalidOperationException($"\"{target.name}\" is {(target.IsDestroyed ? "destroyed" : "not active")} and cannot be pointed at.");
        }
        if (target.transform is not RectTransform rt)
        {
            // A 3D object: the centre of its collider or renderer bounds through the main camera.
            var cam = Camera.main ?? throw new InvalidOperationException($"No main camera to point at \"{target.name}\" through.");
            var collider = target.GetComponent<Collider>();
            var renderer = target.GetComponent<Renderer>();
            var centre = collider is not null ? collider.bounds.center
                : renderer is not null ? renderer.bounds.center : target.transform.position;
            var sp = cam.WorldToScreenPoint(centre);
            return new Vector2(sp.x, sp.y);
        }
        var point = Vector2.zero;
        Run(() =>
        {
            Canvas.ForceUpdateCanvases();
            var corners = new Vector3[4];
            rt.GetWorldCorners(corners);
            var centre = (corners[0] + corners[2]) * 0.5f;
            point = RectTransformUtility.WorldToScreenPoint(Canvas.FindFor(rt)?.eventCamera, centre);
        });
        return point;
    }

    /// <summary>The front-most object any raycaster hits at the point, or null.</summary>
    public GameObject? ObjectAt(Vector2 screenPoint)
    {
        GameObject? found = null;
        Run(() =>
        {
            var hits = new List<RaycastResult>();
            var data = new PointerEventData(EventSystem.current) { position = screenPoint };
            Input.RaycastAll(data, hits);
            found = hits.Count > 0 ? hits[0].gameObject : null;
        });
        return found;
    }
}
