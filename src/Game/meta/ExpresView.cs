using Engine;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.services.ads;
using Game.shell;
using Game.tables;

namespace Game.meta;

/// <summary>
/// The parcel screen over the parcel scene: a full-screen scratch area, the claim-by-video button that
/// appears once something was scratched, the no-thanks button 3 s later, and the finger guide.
/// </summary>
public sealed class ExpresView : BaseView
{
    public const float NoThanksDelay = 3f;

    public ExpresViewNode node = null!;
    public FurnitureCfg? lat;
    public bool isClick;

    Coroutine? noThanksRoutine;

    protected override void Awake()
    {
        node = new ExpresViewNode(transform);
        if (node.Sure is not null)
        {
            EventHandle.Add<EventHandle.Click>(node.Sure, _ => OnSure());
        }
        if (node.noThanks is not null)
        {
            EventHandle.Add<EventHandle.Click>(node.noThanks, _ => OnNoThanks());
        }
        if (node.clickArea is not null)
        {
            EventHandle.Add<EventHandle.PointerDown>(node.clickArea, (_, _) => oNDown());
            EventHandle.Add<EventHandle.PointerUp>(node.clickArea, (_, _) => OnUP());
        }
        MsgHandle.Instance.Add(Define.Msg.SHOW_EXPRESS_BTN, this, OnShowBtn);
        MsgHandle.Instance.Add<bool>(Define.Msg.SHOW_EXPRESS_GUID, this, OnShowGuid);
    }

    protected override void OnDestroy()
    {
        MsgHandle.Instance.Remove(Define.Msg.SHOW_EXPRESS_BTN, this);
        MsgHandle.Instance.Remove(Define.Msg.SHOW_EXPRESS_GUID, this);
        base.OnDestroy();
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        isClick = false;
        node.Sure?.gameObject.SetActive(false);
        node.noThanks?.gameObject.SetActive(false);
        lat = args is { Length: > 0 } ? args[0] as FurnitureCfg : null;
    }

    public void oNDown() => Express.ins?.OnDown();

    public void OnUP() => Express.ins?.OnUp();

    public void OnShowBtn()
    {
        node.Sure?.gameObject.SetActive(true);
        if (noThanksRoutine is not null)
        {
            StopCoroutine(noThanksRoutine);
        }
        noThanksRoutine = StaticUtils.DelayToDo(this, NoThanksDelay, () => node.noThanks?.gameObject.SetActive(true));
    }

    public void OnShowGuid(bool on)
    {
        if (!gameObject.activeSelf || node.fingerAnimator is null)
        {
            return;
        }
        node.fingerAnimator.gameObject.SetActive(on);
        if (on)
        {
            node.fingerAnimator.Play("shouzhi_sign", 0, 0f);
        }
    }

    public void OnSure()
    {
        RewardedOffer.Show(AdsManager.ERewardVideoType.Express_Get, () => isClick, b => isClick = b, EquipAndClose, staysBusyWhenEarned: true);
    }

    /// <summary>The furniture is the player's: offered, +0.25 intimacy, then home to place it. Runs once.</summary>
    public void EquipAndClose()
    {
        if (lat is null)
        {
            Debug.LogWarning("ExpresView: no furniture to hand over; going home");
            GoHome("");
            return;
        }
        isClick = true;
        var key = lat.key;
        FurnitureData.Single().Get(key);
        UserData.Single.intimacy += 0.25f;
        GoHome(key);
    }

    public void OnNoThanks()
    {
        if (isClick)
        {
            return;
        }
        isClick = true;
        AdsManager.ShowInterstitial(AdsManager.EInterstitialType.Express_NoThanks, null, null);
        GoHome("");
    }

    void GoHome(string furnitureKey) => API.LoadSceneAnysc(API.Scene.HomeScene, () =>
    {
        Close();
        OpenFurniture(furnitureKey);
    });

    /// <summary>The furniture screen placing a key (or after a level for ""); the home menu when it cannot open.</summary>
    internal static void OpenFurniture(string furnitureKey)
    {
        // The furniture is already in the player's record, so nothing is lost when the screen is missing.
        if (UiHandle.OpenWindow<FurnitureView>(-1, furnitureKey) is null)
        {
            API.LoadHomeUi();
        }
    }
}
