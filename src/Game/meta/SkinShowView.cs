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

    protected override AdsManager.ERewardVideoType VideoPlacement => AdsManager.ERewardVideoType.SkinShowView_Vedio;

    protected override bool? Offer(object[] args)
    {
        int id = args is { Length: > 0 } && args[0] is int k ? k : 0;
        st = SkinCfg.Tem(id);
        if (st is null)
        {
            Debug.LogWarning("SkinShowView: no outfit " + id + "; the offer closes");
            SkinOffer.Answered(id);
            return null;
        }
        SkinRTT.Create(rawImg, st.key);
        return st.type is 0 or 1 or 6;
    }

    /// <summary>Takes the offer: owned, worn, celebrated, +0.5 intimacy. Runs once per opening.</summary>
    public override void EquipAndClose()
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

    protected override void Decline()
    {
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
