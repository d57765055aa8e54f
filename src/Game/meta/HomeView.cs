using System.Globalization;
using Engine;
using Game.MiniFramework.Base;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.services.ads;
using Game.services.signin;
using Game.shell;

namespace Game.meta;

/// <summary>
/// The home menu over the room: the day on the start button, the coin and intimacy counters, and the ways to the
/// wardrobe, the furniture screen, the settings, the sign-in calendar and a free-coins video.
/// </summary>
public sealed class HomeView : BaseView
{
    public HomeViewNode node = null!;
    public bool isClick;
    public bool isClickFree;

    protected override void Awake()
    {
        node = new HomeViewNode(transform);
        Bind(node.setting, OnSetting);
        Bind(node.levelBtn, OnLevel);
        Bind(node.begin, OnBegin);
        Bind(node.skinBtn, OnSkin);
        Bind(node.furnitureBtn, OnFurniture);
        Bind(node.oppo, OnOppo);
        Bind(node.free, OnFree);
        Bind(node.calendar, OnCalendar);
        node.levelBtn.SetShown(false);
        node.Age.SetShown(false);
        node.oppo.SetShown(false);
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
        Persistence.viewType = 1;
        if (node.dayText is not null)
        {
            int day = UserDataManager.getArrayIndex(UserDataManager.Instance.level, UserData.Single.currLevel) + 1;
            node.dayText.text = string.Format(CultureInfo.InvariantCulture, Common.GetString("10106", false), day);
        }
        UiHandle.OpenWindow<GoldView>(-1);
        UiHandle.OpenWindow<FavorView>(-1);
        // An outfit offer earned but not answered yet comes back on the next visit home.
        SkinOffer.ShowPending();
        node.free.SetShown(Define.homeAndLevelRv);
        node.calendar.SetShown(PlayerPrefs.GetInt("Pleck_MinLevel", 0) > 0);
        // The advertising service is ready by the time the menu opens.
        var calendar = ZorvaModule.Instance;
        if (calendar.IsCanShowDailyRewards && calendar.showInProgress)
        {
            calendar.OpenMonthSignIn(null);
            Debug.Log("PleckLog home not  showbanner");
        }
        else
        {
            Debug.Log("PleckLog home showbanner");
            AdsManager.ShowBanner();
        }
    }

    public override void Close()
    {
        base.Close();
        UiHandle.CloseWindow<GoldView>();
        UiHandle.CloseWindow<FavorView>();
    }

    public void OnSetting() => UiHandle.OpenWindow<SettingView>(-1);

    public void OnLevel() => UiHandle.OpenWindow<LevelView>(-1);

    /// <summary>Closes the menu; the heroine walks to the level's spot and the level loads.</summary>
    public void OnBegin()
    {
        Close();
        if (Home.Ins is { } home)
        {
            home.BeginGame(0);
        }
        else
        {
            API.LoadNextLevel(null);
        }

        if (VardoAnalyticsHelper.Instance is { } analytics && analytics)
        {
            analytics.LevelStart(UserData.Single.currLevel - 1000, 0, 0);
        }
    }

    /// <summary>Closes the menu; she walks to the wardrobe, which opens when she is there.</summary>
    public void OnSkin()
    {
        Close();
        if (Home.Ins is { } home)
        {
            home.SetTargetPos(10, OpenWardrobe);
        }
        else
        {
            OpenWardrobe();
        }
    }

    /// <summary>The wardrobe; should its screen fail to open, the room and the menu come back.</summary>
    static void OpenWardrobe()
    {
        if (UiHandle.OpenWindow<SkinView>(-1) is null)
        {
            Home.Ins?.Reset(null, false, 0f);
            API.LoadHomeUi();
        }
    }

    /// <summary>Closes the menu; the overview, then the furniture screen in its home mode.</summary>
    public void OnFurniture()
    {
        Close();
        if (Home.Ins is { } home)
        {
            home.Pull(() => UiHandle.OpenWindow<FurnitureView>(-1));
        }
        else
        {
            UiHandle.OpenWindow<FurnitureView>(-1);
        }
    }

    public void OnOppo()
    {
    }

    /// <summary>A free-coins video; one at a time, and it pays only when the reward is earned.</summary>
    public void OnFree()
    {
        RewardedOffer.Show(AdsManager.ERewardVideoType.HomeFree, () => isClickFree, b => isClickFree = b, () =>
        {
            UserData.Single.AddGold(Define.freeMoney);
            CoinPanel.PlayMoney(transform);
        });
    }

    public void OnCalendar() => ZorvaModule.Instance.OpenMonthSignIn(null);
}
