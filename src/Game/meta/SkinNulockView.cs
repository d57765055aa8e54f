using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.MiniFramework.Ui;
using Game.shell;
using Game.tables;

namespace Game.meta;

/// <summary>The short celebration of a new outfit: the heroine in it behind turning rays, gone after 2 s.</summary>
public sealed class SkinNulockView : BaseView
{
    public const float ShowSeconds = 2f;

    Coroutine? closing;

    protected override void Awake()
    {
        SkinRTT.Create(transform.Find("RawImage")?.GetComponent<RawImage>(), 0);
        if (transform.Find("shine") is { } shine)
        {
            shine.DOLocalRotate(new Vector3(0f, 0f, 360f), 3f, RotateMode.FastBeyond360)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetLink(gameObject);
        }
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        int id = args is { Length: > 0 } && args[0] is int k ? k : 0;
        if (SkinCfg.Tem(id) is null)
        {
            Debug.LogWarning("SkinNulockView: no outfit " + id);
        }
        // The rig may have been pointed at another screen's image since this one was made.
        SkinRTT.Create(transform.Find("RawImage")?.GetComponent<RawImage>(), 0);
        if (closing is not null)
        {
            StopCoroutine(closing);
        }
        closing = StaticUtils.DelayToDo(this, ShowSeconds, () =>
        {
            Close();
            // An offer earned meanwhile comes after the celebration.
            SkinOffer.ShowPending();
        });
        SkinRTT.ShowOrHide(true);
    }

    public override void Close()
    {
        base.Close();
        SkinRTT.ShowOrHide(false);
    }
}
