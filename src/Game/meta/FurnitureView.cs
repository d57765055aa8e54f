using System.Globalization;
using Engine;
using Engine.EventSystems;
using Engine.UI;
using Game.MiniFramework.Extends;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.services.ads;
using Game.shell;
using Game.tables;

namespace Game.meta;

/// <summary>
/// The decorating screen over the room: the offered furniture in a grid, each bought with coins or taken by a
/// video and placed at once with its change in the room. Opened with a text argument it follows a level
/// (its begin button plays the next one, and a furniture id in the argument is placed as it opens); without
/// arguments it comes from the home menu and its begin button starts the level from the room.
/// </summary>
public sealed class FurnitureView : BaseView
{
    /// <summary>The seconds after opening with an item before its change plays.</summary>
    public const float ParcelChangeDelay = 0.4f;

    public LoopLayoutGrid? llg;
    public Transform? clickBtn;
    public List<string> getData = [];
    public UserData user = null!;
    public Text? beginTex;
    public Text? levelTex;
    public bool isResultJump;
    public bool isClick;

    protected override void Awake()
    {
        user = UserData.Single;
        llg = transform.Find("Scroll/Viewport/Content")?.GetComponent<LoopLayoutGrid>();
        clickBtn = transform.Find("Click");
        beginTex = transform.Find("Begin/Text")?.GetComponent<Text>();
        levelTex = transform.Find("Begin/Day")?.GetComponent<Text>();
        if (llg is not null)
        {
            llg.onCreateCellCall = OnCreateCell;
            llg.onRefreshCellCall = OnRefresh;
            float ratio = Define.narrowFitRatio;
            if (ratio > 0f && ratio < 1f)
            {
                llg.cellSize *= ratio;
                llg.spacing *= ratio;
                if (llg.template is { } template)
                {
                    template.sizeDelta *= ratio;
                }
            }
        }
        Bind("Begin", OnBegin);
        Bind("BackBtn", OnBack);
        if (clickBtn is not null)
        {
            EventHandle.Add<EventHandle.Drag>(clickBtn, (_, e) => OnDrog(e));
        }
    }

    void Bind(string child, Action click)
    {
        if (transform.Find(child) is { } target)
        {
            EventHandle.Add<EventHandle.Click>(target, _ => click());
        }
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        isResultJump = false;
        isClick = false;
        Persistence.viewType = 3;
        UiHandle.OpenWindow<GoldView>(-1);
        UiHandle.OpenWindow<FavorView>(-1);
        if (levelTex is not null)
        {
            int day = UserDataManager.getArrayIndex(UserDataManager.Instance.level, user.currLevel) + 1;
            levelTex.text = string.Format(CultureInfo.InvariantCulture, Common.GetString("10106", false), day);
        }
        Home.Ins?.ResetToPull();
        RefreshView();
        if (args.Length > 0)
        {
            isResultJump = true;
            if (CameraController.Instanse?.mycamera is { } camera)
            {
                camera.orthographic = true;
            }

            PlaceParcel(args[0] as string ?? "");
        }
        if (beginTex is not null)
        {
            beginTex.text = Common.GetString(isResultJump ? "10112" : "10111", false);
        }
    }

    /// <summary>Places a won item before the first frame; its change follows a moment later.</summary>
    void PlaceParcel(string id)
    {
        if (id.Length == 0 || FurnitureCfg.Tem(id) is null)
        {
            return;
        }

        var data = FurnitureData.Single();
        if (data.useData.Contains(id))
        {
            // Placed already (the screen opened again with the same parcel): nothing to place twice.
            return;
        }
        // A parcel may bring an item that was not on offer; offering it first lets it be placed.
        data.Get(id);
        data.Use(id);
        World.Current.Scheduler.Delay(ParcelChangeDelay, () =>
        {
            RefreshView();
            Home.Ins?.ChangeFurniture(id);
        }, false, this);
    }

    /// <summary>Re-reads the offers and rebuilds the grid.</summary>
    public void RefreshView()
    {
        getData = FurnitureData.Single().getData;
        if (llg is null)
        {
            return;
        }

        llg.totalCount = (uint)getData.Count;
        llg.Reset();
    }

    public void OnCreateCell(int index, Transform cell, int slot)
    {
        _ = (index, slot);
        EventHandle.Add<EventHandle.Click>(cell, go => OnClick(go.name));
    }

    public void OnRefresh(int index, Transform cell, int slot)
    {
        _ = slot;
        if (index < 0 || index >= getData.Count || FurnitureCfg.Tem(getData[index]) is not { } row)
        {
            return;
        }

        cell.name = row.key;
        if (cell.Find("Price")?.GetComponent<Text>() is { } price)
        {
            price.text = row.price.ToString(CultureInfo.InvariantCulture);
        }

        if (cell.Find("Icon")?.GetComponent<Image>() is { } icon)
        {
            icon.sprite = Uti.GetSprite("furniture/" + row.icon);
        }

        bool shortOfCoins = user.gold < row.price;
        cell.Find("not")?.gameObject.SetActive(row.type == 3 && shortOfCoins);
        cell.Find("vedio")?.gameObject.SetActive(row.type != 3 && (shortOfCoins || row.limit >= user.maxUnlockLevel));
    }

    /// <summary>A cell tap: bought with coins when they reach, a video for the rest, a toast for a coin-only item.</summary>
    public void OnClick(string id)
    {
        if (isClick || FurnitureCfg.Tem(id) is not { } row || !FurnitureData.Single().getData.Contains(id))
        {
            return;
        }

        if (row.type == 3 && user.gold < row.price)
        {
            MessageBox.Create(Common.GetString("1011", false));
            return;
        }
        if (user.gold >= row.price && row.limit < user.maxUnlockLevel)
        {
            user.gold -= row.price;
            Equip(id);
            return;
        }
        RewardedOffer.Show(AdsManager.ERewardVideoType.Furniture_Vedio_Equip, () => isClick, b => isClick = b, () =>
        {
            if (FurnitureData.Single().getData.Contains(id))
            {
                Equip(id);
            }
        });
    }

    /// <summary>Places an offered item: stored, intimacy up, the room's change, the grid rebuilt.</summary>
    public void Equip(string id)
    {
        FurnitureData.Single().Use(id);
        user.intimacy += 0.25f;
        Home.Ins?.ChangeFurniture(id);
        RefreshView();
        if (VardoAnalyticsHelper.Instance is { } analytics && analytics)
        {
            analytics.FeatureOnlock("Furniture", id);
        }
    }

    public void OnBegin()
    {
        bool afterLevel = isResultJump;
        Close();
        if (afterLevel)
        {
            API.LoadNextLevel(null);
            return;
        }
        if (Home.Ins is { } home)
        {
            home.Reset(null, true, -1f);
            home.BeginGame(0);
        }
        else
        {
            API.LoadNextLevel(null);
        }
    }

    public void OnBack()
    {
        Close();
        Home.Ins?.Reset(null, true, -1f);
        API.LoadHomeUi();
    }

    /// <summary>Drags on the open area pan the room's overview.</summary>
    public void OnDrog(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        Home.Ins?.OnDrag(eventData.delta);
    }

    public override void Close()
    {
        base.Close();
        UiHandle.CloseWindow<GoldView>();
        UiHandle.CloseWindow<FavorView>();
    }
}
