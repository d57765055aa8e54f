using System.Collections;
using Engine;
using Engine.EventSystems;
using Engine.UI;

namespace Game.TamselBase.engine;

/// <summary>
/// A floating button: dragged freely, and on start and at the end of every drag it sticks to the nearest edge of
/// its parent on its side of the centre. Positions are anchored positions relative to the parent's centre.
/// </summary>
public class FloatingGraphic : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IInitializePotentialDragHandler
{
    public Action<RectTransform>? OnAdhereLeft;
    public Action<RectTransform>? OnAdhereRight;
    public Action<RectTransform>? OnAdhereUp;
    public Action<RectTransform>? OnAdhereDown;
    public Action<PointerEventData>? OnPotentialDrag;

    /// <summary>Shifts of the snap lines: x left, y top, z right, w bottom, in the parent's units.</summary>
    public Vector4 offset;

    RectTransform? _rectTransform;
    Canvas? _canvas;

    public RectTransform rectTransform => _rectTransform != null && _rectTransform ? _rectTransform : _rectTransform = (RectTransform)transform;

    protected override void Start()
    {
        _canvas = transform.root.GetComponent<Canvas>();
        AdhereEdge();
    }

    public void AdhereEdge()
    {
        if (rectTransform.parent is not RectTransform parent)
        {
            return;
        }
        var size = parent.rect.size;
        var position = rectTransform.anchoredPosition;
        float leftX = offset.x - size.x / 2;
        float rightX = size.x / 2 + offset.z;
        float topY = size.y / 2 + offset.y;
        float bottomY = offset.w - size.y / 2;

        var toLeft = position.x <= 0;
        var sideDistance = toLeft ? MathF.Abs(leftX - position.x) : MathF.Abs(rightX - position.x);
        var toBottom = position.y <= 0;
        var endDistance = toBottom ? MathF.Abs(bottomY - position.y) : MathF.Abs(topY - position.y);

        if (sideDistance <= endDistance)
        {
            StartCoroutine(Move(new Vector2(toLeft ? leftX : rightX, position.y), toLeft ? OnAdhereLeft : OnAdhereRight));
        }
        else
        {
            StartCoroutine(Move(new Vector2(position.x, toBottom ? bottomY : topY), toBottom ? OnAdhereDown : OnAdhereUp));
        }
    }

    /// <summary>Jumps to the target one frame later, then reports the edge.</summary>
    public IEnumerator Move(Vector2 target, Action<RectTransform>? callback)
    {
        yield return null;
        rectTransform.anchoredPosition = target;
        callback?.Invoke(rectTransform);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        var delta = eventData.delta;
        if (delta.sqrMagnitude < 1e-10f)
        {
            return;
        }
        var scale = _canvas != null ? _canvas.scaleFactor : 1f;
        rectTransform.anchoredPosition += delta / scale;
    }

    public void OnEndDrag(PointerEventData eventData) => AdhereEdge();

    public void OnInitializePotentialDrag(PointerEventData eventData) => OnPotentialDrag?.Invoke(eventData);
}
