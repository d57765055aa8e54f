using Engine;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.services.ads;
using Game.shell;
using Game.tables;

namespace Game.meta;

/// <summary>A parcel panel without scratching: free for furniture of type 0 or 1, else for a video. No screen opens it.</summary>
public sealed class ExpressView : BaseView
{
    public const float NoThanksDelay = 3f;

    public Transform? sureBtn;
    public Transform? freeGet;
    public Transform? noThanks;
    public Image? icon;
    public FurnitureCfg? lat;
    public bool isClick;

    Coroutine? noThanksRoutine;

    protected override void Awake()
    {
        sureBtn = transform.Find("Sure");
        freeGet = transform.Find("FreeGet");
        noThanks = transform.Find("noThanks");
        icon = transform.Find("che_new/Furniture/Furniture/icon")?.GetComponent<Image>();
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
        lat = args is { Length: > 0 } ? args[0] as FurnitureCfg : null;
        if (lat is null)
        {
            Debug.LogWarning("ExpressView: opened without furniture; closing");
            Close();
            return;
        }
        bool free = lat.type is 0 or 1;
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
        if (icon is not null && Uti.GetSprite("furniture/" + lat.icon) is { } sprite)
        {
            icon.sprite = sprite;
        }
    }

    public void OnSure()
    {
        if (isClick)
        {
            return;
        }
        AdsManager.ShowRewardedVideo(AdsManager.ERewardVideoType.Express_Get, () => isClick = true, earned =>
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

    public void OnNoThanks()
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
