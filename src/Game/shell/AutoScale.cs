using Engine;
using Engine.Tweening;

namespace Game.shell;

/// <summary>Makes its object pulse for ever: to a uniform 1.12 over 0.78 s and back, linearly.</summary>
public sealed class AutoScale : MonoBehaviour
{
    public const float Peak = 1.12f;
    public const float Half = 0.78f;

    protected override void Start() =>
        transform.DOScale(Peak, Half).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetLink(gameObject);
}
