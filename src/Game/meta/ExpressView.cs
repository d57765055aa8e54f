using Engine;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.services.ads;
using Game.shell;
using Game.tables;

namespace Game.meta;

/// <summary>A parcel panel without scratching: free for furniture of type 0 or 1, else for a video. No screen opens it.</summary>
public sealed class ExpressView : OfferPanel
{
    public Image? icon;
    public FurnitureCfg? lat;

    protected override void Awake()
    {
        base.Awake();
        icon = transform.Find("che_new/Furniture/Furniture/icon")?.GetComponent<Image>();
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        isClick = false;
        lat = args is { Length: > 0 } ? args[0] as FurnitureCfg : null;
        if (lat is null)
        {
            Debug.LogWarning("ExpressView: opened without furniture; closing");
            Close();
            return;
        }
        bool free = lat.type is 0 or 1;
        ShowButtons(free);
        if (icon is not null && Uti.GetSprite("furniture/" + lat.icon) is { } sprite)
        {
            icon.sprite = sprite;
        }
    }

    public override void OnSure()
    {
        RewardedOffer.Show(AdsManager.ERewardVideoType.Express_Get, () => isClick, b => isClick = b, EquipAndClose);
    }

    public override void OnFreeGet()
    {
        if (isClick)
        {
            return;
        }
        isClick = true;
        EquipAndClose();
    }

    public void EquipAndClose()
    {
        if (lat is null || !gameObject.activeSelf)
        {
            return;
        }
        isClick = true;
        FurnitureData.Single().Get(lat.key);
        UserData.Single.intimacy += 0.25f;
        UiHandle.OpenWindow<FurnitureNulockView>(-1, lat.key);
        Close();
    }

    public override void OnNoThanks()
    {
        if (isClick)
        {
            return;
        }
        isClick = true;
        API.LoadSceneAnysc(API.Scene.HomeScene, () =>
        {
            Close();
            ExpresView.OpenFurniture("");
        });
    }
}
