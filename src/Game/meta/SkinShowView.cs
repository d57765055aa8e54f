using Engine;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.services.ads;
using Game.shell;
using Game.tables;

namespace Game.meta;

/// <summary>
/// The outfit offer: the heroine wearing it on the preview rig, taken for free or for a video; declining
/// draws another outfit to fill the bar next.
/// </summary>
public sealed class SkinShowView : OfferPanel
{
    public RawImage? rawImg;
    public SkinCfg? st;

    protected override void Awake()
    {
        base.Awake();
        rawImg = transform.Find("RawImage")?.GetComponent<RawImage>();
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
            SkinOffer.Answered(id);
            Close();
            return;
        }
        bool free = st.type is 0 or 1 or 6;
        ShowButtons(free);
        SkinRTT.Create(rawImg, st.key);
    }

    public override void OnSure()
    {
        if (st is null)
        {
            return;
        }
        RewardedOffer.Show(AdsManager.ERewardVideoType.SkinShowView_Vedio, () => isClick, b => isClick = b, EquipAndClose);
    }

    public override void OnFreeGet()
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
        SkinOffer.Answered(key);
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

    public override void OnNoThanks()
    {
        if (isClick)
        {
            return;
        }
        isClick = true;
        int declined = st?.key ?? 0;
        AdsManager.ShowInterstitial(AdsManager.EInterstitialType.SkinView_NoThanks, null, null);
        SkinOffer.Answered(declined);
        Close();
        UserData.Single.ResetSkinId(declined);
        SkinRTT.ShowOrHide(false);
        // An offer earned meanwhile comes next.
        SkinOffer.ShowPending();
    }
}
