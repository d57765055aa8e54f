using Engine;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.services.ads;
using Game.shell;
using Game.tables;

namespace Game.meta;

/// <summary>
/// The outfit offer: the heroine wearing it on the preview rig, taken for free or for a video; declining
/// draws another outfit to fill the bar next.
/// </summary>
public sealed class SkinShowView : BaseView
{
    public const float NoThanksDelay = 3f;

    public Transform? sureBtn;
    public Transform? freeGet;
    public Transform? noThanks;
    public RawImage? rawImg;
    public SkinCfg? st;
    public bool isClick;

    Coroutine? noThanksRoutine;

    protected override void Awake()
    {
        sureBtn = transform.Find("Sure");
        freeGet = transform.Find("FreeGet");
        noThanks = transform.Find("noThanks");
        rawImg = transform.Find("RawImage")?.GetComponent<RawImage>();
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

    public override void Init(object[] args)
    {
        base.Init(args);
        isClick = false;
        int id = args is { Length: > 0 } && args[0] is int k ? k : 0;
        st = SkinCfg.Tem(id);
        if (st is null)
        {
            Debug.LogWarning("SkinShowView: no outfit " + id + "; the offer closes");
            SkinOffer.Answered();
            Close();
            return;
        }
        bool free = st.type is 0 or 1 or 6;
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
        SkinRTT.Create(rawImg, st.key);
    }

    public void OnSure()
    {
        if (isClick || st is null)
        {
            return;
        }
        AdsManager.ShowRewardedVideo(AdsManager.ERewardVideoType.SkinShowView_Vedio, () => isClick = true, earned =>
        {
            isClick = false;
            if (earned)
            {
                EquipAndClose();
            }
        });
    }

    public void OnFreeGet()
    {
        if (isClick)
        {
            return;
        }
        EquipAndClose();
    }

    /// <summary>Takes the offer: owned, worn, celebrated, +0.5 intimacy. Runs once per opening.</summary>
    public void EquipAndClose()
    {
        if (st is null || !gameObject.activeSelf)
        {
            return;
        }
        isClick = true;
        int key = st.key;
        SkinOffer.Answered();
        Close();
        if (SkinRTT.ins is { } rig && rig)
        {
            rig.Equip(key);
        }
        else
        {
            UserData.Single.UnLock(key);
            UserData.Single.usedSkin = key;
            MsgHandle.Instance.Dispatcher(Define.Msg.CHANGE_SKIN, key);
        }
        UiHandle.OpenWindow<SkinNulockView>(-1, key);
        UserData.Single.intimacy += 0.5f;
    }

    public void OnNoThanks()
    {
        if (isClick)
        {
            return;
        }
        isClick = true;
        AdsManager.ShowInterstitial(AdsManager.EInterstitialType.SkinView_NoThanks, null, null);
        SkinOffer.Answered();
        Close();
        UserData.Single.ResetSkinId();
        SkinRTT.ShowOrHide(false);
    }
}
