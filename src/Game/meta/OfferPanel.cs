using Engine;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.services.ads;
using Game.shell;

namespace Game.meta;

/// <summary>
/// A panel that offers something for free or for a video: the children "Sure" (video), "FreeGet" and
/// "noThanks", the free or the video button shown by the offer, and no-thanks 3 s after a video offer. One leaving
/// action per opening: taking it for free, for a video (<see cref="RewardedOffer"/>), or declining.
/// </summary>
public abstract class OfferPanel : BaseView
{
    public const float NoThanksDelay = 3f;

    public Transform? sureBtn;
    public Transform? freeGet;
    public Transform? noThanks;

    /// <summary>A leaving action or a video request is under way.</summary>
    public bool isClick;

    Coroutine? noThanksRoutine;

    protected override void Awake()
    {
        sureBtn = transform.Find("Sure");
        freeGet = transform.Find("FreeGet");
        noThanks = transform.Find("noThanks");
        Bind(sureBtn, OnSure);
        Bind(freeGet, OnFreeGet);
        Bind(noThanks, OnNoThanks);
    }

    static void Bind(Transform? target, Action click)
    {
        if (target is not null)
        {
            EventHandle.Add<EventHandle.Click>(target, _ => click());
        }
    }

    /// <summary>Shows the free button alone, or the video button with no-thanks following after 3 s.</summary>
    protected void ShowButtons(bool free)
    {
        freeGet?.gameObject.SetActive(free);
        sureBtn?.gameObject.SetActive(!free);
        noThanks?.gameObject.SetActive(false);
        if (noThanksRoutine is not null)
        {
            StopCoroutine(noThanksRoutine);
            noThanksRoutine = null;
        }
        if (!free)
        {
            noThanksRoutine = StaticUtils.DelayToDo(this, NoThanksDelay, () => noThanks?.gameObject.SetActive(true));
        }
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        isClick = false;
        if (Offer(args) is not { } free)
        {
            Close();
            return;
        }
        ShowButtons(free);
    }

    /// <summary>Reads and shows what this opening offers: whether it comes free, or null (logged) when there is
    /// nothing to offer and the panel closes.</summary>
    protected abstract bool? Offer(object[] args);

    /// <summary>Where the video of this offer is placed.</summary>
    protected abstract AdsManager.ERewardVideoType VideoPlacement { get; }

    /// <summary>Takes the offer, once per opening.</summary>
    public abstract void EquipAndClose();

    /// <summary>Leaves without the offer.</summary>
    protected abstract void Decline();

    public void OnSure() => RewardedOffer.Show(VideoPlacement, () => isClick, b => isClick = b, EquipAndClose);

    public void OnFreeGet()
    {
        if (isClick)
        {
            return;
        }
        EquipAndClose();
    }

    public void OnNoThanks()
    {
        if (isClick)
        {
            return;
        }
        isClick = true;
        Decline();
    }
}
