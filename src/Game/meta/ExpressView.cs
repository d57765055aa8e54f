/*
 * Hands over one piece of furniture, free or for a video, by filling in the hooks of OfferPanel.
 * Offer reads the row into lat, and EquipAndClose later records its key as offered, adds intimacy
 * and opens the unlocked panel. Decline goes home without the piece.
 */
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

    protected override AdsManager.ERewardVideoType VideoPlacement => AdsManager.ERewardVideoType.Express_Get;

    protected override bool? Offer(object[] args)
    {
        lat = args is { Length: > 0 } ? args[0] as FurnitureCfg : null;
        if (lat is null)
        {
            Debug.LogWarning("ExpressView: opened without furniture; closing");
            return null;
        }
        if (icon is not null && Uti.GetSprite("furniture/" + lat.icon) is { } sprite)
        {
            icon.sprite = sprite;
        }
        // True means free, false means a video is asked for; the null returned above means there
        // is nothing to offer.
        return lat.type is 0 or 1;
    }

    public override void EquipAndClose()
    {
        // A call without a row, or while the panel is hidden, gives neither furniture nor
        // intimacy.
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

    protected override void Decline() =>
        API.LoadSceneAnysc(API.Scene.HomeScene, () =>
        {
            Close();
            // The empty key opens the furniture screen with no item to place.
            ExpresView.OpenFurniture("");
        });
}
