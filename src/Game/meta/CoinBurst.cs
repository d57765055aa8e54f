using Engine;
using Engine.Tweening;

namespace Game.meta;

/// <summary>
/// A burst of coins from the centre of its object each time it is shown: every child flies out along its
/// own angle, spins, and shrinks away as it lands.
/// </summary>
public sealed class CoinBurst : MonoBehaviour
{
    public float distance = 420f;
    public float seconds = 0.9f;

    protected override void OnEnable()
    {
        int n = transform.childCount;
        for (int i = 0; i < n; i++)
        {
            var coin = transform.GetChild(i);
            float angle = (i * 2f * MathF.PI / n) + (0.35f * (i % 3));
            float reach = distance * (0.65f + (0.35f * ((i * 7) % 5) / 4f));
            DOTween.Kill(coin);
            coin.localPosition = Vector3.zero;
            coin.localScale = Vector3.one * 0.4f;
            coin.localEulerAngles = Vector3.zero;
            var end = new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, 0f);
            coin.DOLocalMove(end, seconds).SetEase(Ease.OutCubic).SetTarget(coin).SetLink(gameObject);
            coin.DOScale(1f, seconds * 0.5f).SetEase(Ease.OutBack).SetTarget(coin).SetLink(gameObject);
            coin.DOScale(0f, 0.3f).SetDelay(seconds).SetEase(Ease.InQuad).SetTarget(coin).SetLink(gameObject);
            coin.DOLocalRotate(new Vector3(0f, 0f, 360f), seconds, RotateMode.FastBeyond360).SetTarget(coin).SetLink(gameObject);
        }
    }
}
