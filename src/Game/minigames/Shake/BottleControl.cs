using System.Collections;
using Engine;
using Engine.Tweening;
using Game.levels;

namespace Game.minigames.Shake;

/// <summary>
/// The drink: it swells through blend shape 0, reddens, shakes in place, moves between hands and bursts
/// (the cap flies off, the spray comes out, the swelling goes down and the colour comes back).
/// </summary>
public sealed class BottleControl : MonoBehaviour
{
    public const float bottleJoggleTimer = 0.6f;
    public const float bottleColorReturnSpeed = 4f;

    [NonSerialized] public SkinnedMeshRenderer? bottleRenderer;
    [NonSerialized] public Transform? bottleCap;
    [NonSerialized] public Transform? firePoint;
    [NonSerialized] public Color bottleColorInit = Color.white;
    [NonSerialized] public Tween? tweenerJoggle;

    protected override void Awake()
    {
        bottleRenderer = transform.childCount > 0 ? transform.GetChild(0).GetComponent<SkinnedMeshRenderer>() : null;
        bottleCap = transform.childCount > 1 ? transform.GetChild(1) : null;
        firePoint = transform.Find("FirePoint");
        if (bottleRenderer?.material is { } m)
        {
            bottleColorInit = m.color;
        }
    }

    public void FunctionOfGetFat(float weight) => bottleRenderer?.SetBlendShapeWeight(0, weight);

    /// <summary>1 is the bottle's own colour, 0 fully red: green and blue are scaled, red and alpha kept.</summary>
    public void BottleChangeColor(float factor)
    {
        if (bottleRenderer?.material is { } m)
        {
            m.color = new Color(bottleColorInit.r, bottleColorInit.g * factor, bottleColorInit.b * factor, bottleColorInit.a);
        }
    }

    public void BottleColorReturnNormal()
    {
        if (bottleRenderer?.material is { } m)
        {
            DOTween.To(() => m.color, c => m.color = c, bottleColorInit, 1f).SetEase(Ease.Linear).SetTarget(m).SetLink(gameObject);
        }
    }

    /// <summary>Shakes the bottle in place, endlessly back and forth, as hard as the stage asks.</summary>
    public void BottleJoggleByStrength(float strength)
    {
        tweenerJoggle?.Kill();
        transform.localEulerAngles = Vector3.zero;
        tweenerJoggle = transform.DOShakeRotation(bottleJoggleTimer, strength, 10, 90f, true, ShakeRandomnessMode.Full)
            .SetLoops(-1, LoopType.Yoyo)
            .SetLink(gameObject)
            .OnComplete(() => transform.localEulerAngles = Vector3.zero);
    }

    public void StopJoggle()
    {
        Debug.Log("停止抖动的方法");
        if (MapBase.ins is { } level && level)
        {
            transform.SetParent(level.transform, true);
        }
        transform.rotation = Quaternion.identity;
        tweenerJoggle?.Kill(complete: true);
        tweenerJoggle = null;
    }

    public void HoldTheBottle(Transform? hand)
    {
        if (!hand)
        {
            return;
        }
        transform.SetParent(hand, false);
        transform.localPosition = Vector3.zero;
        transform.localRotation = Quaternion.identity;
    }

    /// <summary>The burst: the cap flies, the spray starts at the neck, the bottle goes down and its colour comes back.</summary>
    public void Bush(GameObject? effect)
    {
        if (bottleCap)
        {
            var cap = bottleCap!;
            cap.DOMove(cap.localPosition + (cap.up * 50f), 1.5f).SetLink(cap.gameObject);
        }
        if (effect is not null && firePoint)
        {
            Instantiate(effect, firePoint).transform.localPosition = Vector3.zero;
        }
        StartCoroutine(Deflate());
        BottleColorReturnNormal();
    }

    IEnumerator Deflate()
    {
        float weight = bottleRenderer?.GetBlendShapeWeight(0) ?? 0f;
        while (weight > 0f)
        {
            weight -= bottleColorReturnSpeed;
            FunctionOfGetFat(weight);
            Debug.Log("是否进了协程");
            yield return null;
        }
    }
}
