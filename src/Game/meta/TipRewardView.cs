using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.services.ads;
using Game.shell;
using Game.tables;

namespace Game.meta;

/// <summary>
/// The tip box: every opening adds 500 coins to the stored box, and a video pays out all of it. Then the room
/// comes back with the furniture screen after a level.
/// </summary>
public sealed class TipRewardView : BaseView
{
    public Transform? sureBtn;
    public Transform? noThanks;
    public Transform? moneyEff;
    public Text? goldTex;
    public Transform? box;
    public FurnitureCfg? lat;
    public bool isClick;
    DelayHandle? closeDelay;

    protected override void Awake()
    {
        sureBtn = transform.Find("Sure");
        noThanks = transform.Find("noThanks");
        moneyEff = transform.Find("ef_money");
        goldTex = transform.Find("Gold")?.GetComponent<Text>();
        box = transform.Find("box");
        transform.Find("shine")?.DOLocalRotate(new Vector3(0f, 0f, 360f), 3f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1).SetLink(gameObject);
        box?.DOLocalRotate(new Vector3(0f, 360f, 0f), 3f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1).SetLink(gameObject);
        if (sureBtn is not null)
        {
            EventHandle.Add<EventHandle.Click>(sureBtn, _ => OnSure());
        }

        if (noThanks is not null)
        {
            EventHandle.Add<EventHandle.Click>(noThanks, _ => OnNoThanks());
        }
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        isClick = false;
        moneyEff?.gameObject.SetActive(false);
        sureBtn?.gameObject.SetActive(true);
        noThanks?.gameObject.SetActive(true);
        if (box is not null)
        {
            box.localScale = Vector3.one;
        }

        UiHandle.OpenWindow<GoldView>(-1);
        UiHandle.OpenWindow<FavorView>(-1);
        var user = UserData.Single;
        user.tipReward = UserData.SaturatingAdd(user.tipReward, Define.tipStep);
        lat = args.Length > 0 ? args[0] as FurnitureCfg : null;
        // Every kind of row gets the close control after the usual wait, so the box never traps the player.
        closeDelay = CoinPanel.HideForAWhile(noThanks, closeDelay, this);
        if (goldTex is not null)
        {
            goldTex.text = string.Format(CultureInfo.InvariantCulture, "$ {0}", user.tipReward);
        }
    }

    public void OnSure()
    {
        RewardedOffer.Show(AdsManager.ERewardVideoType.Tip_Reward, () => isClick, b => isClick = b, () =>
        {
            if (gameObject.activeSelf)
            {
                EquipAndClose();
            }
        });
    }

    /// <summary>Pays the whole box (which keeps growing), bursts the coins, then the room and its furniture screen.</summary>
    public void EquipAndClose()
    {
        isClick = true;
        var user = UserData.Single;
        user.intimacy += 0.25f;
        user.AddGold(user.tipReward);
        moneyEff?.gameObject.SetActive(true);
        sureBtn?.gameObject.SetActive(false);
        closeDelay?.Cancel();
        noThanks?.gameObject.SetActive(false);
        box?.DOScale(0f, 1.5f).SetLink(gameObject);
        World.Current.Scheduler.Delay(2f, GoHome, false, this);
    }

    public void OnNoThanks()
    {
        if (isClick)
        {
            return;
        }

        isClick = true;
        GoHome();
    }

    void GoHome() => API.LoadSceneAnysc(API.Scene.HomeScene, () =>
    {
        Close();
        UiHandle.OpenWindow<FurnitureView>(-1, "");
    });

    public override void Close()
    {
        base.Close();
        UiHandle.CloseWindow<GoldView>();
        UiHandle.CloseWindow<FavorView>();
    }
}
