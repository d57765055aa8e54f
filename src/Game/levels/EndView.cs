using System.Globalization;
using Engine;
using Engine.Tweening;
using Game.levels;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.services.ads;
using Game.services.signin;
using Game.shell;
using Game.tables;
using Game.MiniFramework.Base;

namespace Game.meta;

/// <summary>
/// The win screen of every won or skipped level and every finished date: pays the award (multiplied by the
/// needle when a video is watched), moves the player on to the next level and the next outfit, and leads on
/// to the parcel, the home menu, a pending date or the furniture screen.
/// </summary>
public sealed class EndView : BaseView
{
    /// <summary>A skin progress of this much or more completes the skin.</summary>
    public const int SkinDone = 96;

    public EndViewNode node = null!;
    public Animator? sureAni;
    public float width;
    public Tween? tween;
    public int awardScale = 1;
    public int award;
    public bool isYuhui;
    public bool isReward;
    public bool isClick;
    public bool isOpening;
    UserData user = null!;
    IEndRoutes routes = null!;

    Coroutine? noThanksDelay;
    Coroutine? calendarDelay;
    Tween? skinTween;

    static int[] Order => UserDataManager.Instance.level ?? [];

    static int PlayedLevel => MapBase.ins is { } level && level ? level.cfgLevel : 0;

    /// <summary>
    /// The level the last level result was for, kept because a date's result comes after that level's scene
    /// is gone.
    /// </summary>
    public static int resultLevel;

    static EndView() => World.RegisterStaticReset(static () => resultLevel = 0);

    /// <summary>The level whose result moved the order on last; a second result for it moves nothing.</summary>
    MapBase? countedLevel;

    /// <summary>The multiplier under the needle at a local x: the centre pays most.</summary>
    public static int AwardScaleAt(float x)
    {
        float d = Math.Abs(x);
        return d >= 197f ? 2 : d >= 86f ? 3 : 4;
    }

    protected override void Awake()
    {
        user = UserData.Single;
        routes = World.Current.Systems.Find<IEndRoutes>() ?? Unrouted();
        node = new EndViewNode(transform);
        var track = transform.Find("award/award/con") as Engine.UI.RectTransform;
        width = track is null ? 0f : track.rect.width;
        sureAni = node.sure_Image ? node.sure_Image.GetComponent<Animator>() : null;

        Bind(node.sure_Image ? node.sure_Image.transform : null, OnSure);
        Bind(node.backBtn, OnBack);
        Bind(node.noThanks, OnNoThanks);

        tween = DOVirtual.Float(-width / 2f, width / 2f, 1f, MoveNeedle)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetAutoKill(false).SetLink(gameObject);
        tween.Pause();

        if (VardoAnalyticsHelper.Instance is { } analytics && analytics)
        {
            analytics.LevelComplete(user.currLevel - 1000, 0, 0);
        }
        if (IsThirdLevel())
        {
            user.firstLevel = user.currLevel;
        }
        PlayerPrefs.SetInt("Pleck_MinLevel", PlayerPrefs.GetInt("Pleck_MinLevel", 0) + 1);
    }

    static void Bind(Transform? target, Action click)
    {
        if (target is not null)
        {
            EventHandle.Add<EventHandle.Click>(target, _ => click());
        }
    }

    bool IsThirdLevel() => Order.Length > 2 && user.currLevel == Order[2];

    void MoveNeedle(float x)
    {
        if (node.awardZhen)
        {
            var p = node.awardZhen.localPosition;
            node.awardZhen.localPosition = new Vector3(x, p.y, p.z);
        }
        awardScale = AwardScaleAt(x);
        SetText(node.randomGoldText, "+ " + Number(award * awardScale));
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        isClick = false;
        isOpening = true;
        Voice.PauseBackMusic();
        if (IsThirdLevel())
        {
            Common.ShowFirstTimeRate();
        }
        AdsManager.ShowInterstitial(AdsManager.EInterstitialType.EndView, null, null);

        isReward = false;
        SetClaimable(true);
        Common.PlaySoundEffect("SFX:win");
        UiHandle.OpenWindow<GoldView>(-1);
        UiHandle.OpenWindow<FavorView>(-1);
        tween?.Play();
        node.noThanks.SetShown(false);
        node.ef_money.SetShown(false);
        Restart(ref noThanksDelay, 3f, () => node.noThanks.SetShown(true));

        if ((args?.Length ?? 0) < 6)
        {
            LevelResult();
        }
        else
        {
            DateResult();
        }

        SetText(node.gold_Text, Number(award));
        // The needle's caption follows the new award at once, also while the needle stands still.
        SetText(node.randomGoldText, "+ " + Number(award * awardScale));
        Restart(ref calendarDelay, 2f, () =>
        {
            if (ZorvaModule.Instance.IsCanShowDailyRewards)
            {
                ZorvaModule.Instance.OpenMonthSignIn(null);
            }
        });
    }

    void LevelResult()
    {
        int played = PlayedLevel;
        resultLevel = played;
        if (MapBase.ins is { } level && level && level == countedLevel)
        {
            // Shown again for a level already counted: the order and the outfit bar stay where they are.
            Debug.Log($"[EndView] level {played.ToString(CultureInfo.InvariantCulture)} already counted; the order stays");
            node.yuehuiAixin.SetShown(false);
            ShowSkinPanel(false);
            award = Define.endAward;
            isYuhui = false;
            return;
        }
        countedLevel = MapBase.ins;
        var row = LevelTemplate.newTem(UserDataManager.getArrayIndex(Order, played));
        bool skinCompletes = SkinProgress(row.skin);
        if (!string.IsNullOrEmpty(row.date))
        {
            routes.PendingDate = played;
        }
        node.yuehuiAixin.SetShown(false);
        award = Define.endAward;
        isYuhui = false;
        user.currLevel = API.NextLevel(Order, user.currLevel);
        if (!skinCompletes)
        {
            BonusTest();
        }
    }

    void DateResult()
    {
        isYuhui = true;
        award = Define.appointAward;
        node.yuehuiAixin.SetShown(true);
        ShowSkinPanel(false);
        user.intimacy += 1f;
    }

    /// <summary>The bonus panel after the 6th, 13th, 20th ... level of the order.</summary>
    void BonusTest()
    {
        int position = UserDataManager.getArrayIndex(Order, user.currLevel) + 1;
        if (Define.homeAndLevelRv && position % 7 == 0)
        {
            routes.OpenBonus();
        }
    }

    /// <summary>Runs the outfit bar towards the row's percent; true when it completes the outfit.</summary>
    bool SkinProgress(string skinField)
    {
        var parts = (skinField ?? "").Split(',');
        if (parts.Length < 2
            || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var skin)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var target))
        {
            ShowSkinPanel(false);
            return false;
        }
        if (skin == 0 || user.CheckSkin(skin))
        {
            skin = user.GetRandomSinId();
        }
        var cfg = skin == 0 ? null : SkinCfg.Tem(skin.ToString(CultureInfo.InvariantCulture));
        if (cfg is null)
        {
            ShowSkinPanel(false);
            return false;
        }
        ShowSkinPanel(true);
        SetSprite(node.skin_Image, cfg.icon);
        SetSprite(node.skin_Image.transform.parent?.Find("greyed")?.GetComponent<Engine.UI.Image>(), cfg.GreyedIcon);
        SetSprite(node.skinBg_Image, cfg.shadow);

        skinTween.Kill();
        ShowSkinProgress(user.skinProcess);
        skinTween = DOVirtual.Int(user.skinProcess, target, 0.9f, ShowSkinProgress).SetLink(gameObject).OnComplete(() =>
        {
            if (target < SkinDone)
            {
                user.skinProcess = target;
                return;
            }
            SetText(node.proText, "100%");
            if (node.skin_Image)
            {
                node.skin_Image.fillAmount = 1f;
            }
            user.skinProcess = 0;
            // Earned now: kept as pending so that nothing that closes this screen first can lose it.
            routes.EarnSkin(skin);
            StaticUtils.DelayToDo(this, 0.9f, () =>
            {
                routes.OfferSkins();
                BonusTest();
            });
        });
        return target >= SkinDone;
    }

    void ShowSkinProgress(int percent)
    {
        if (node.skin_Image)
        {
            node.skin_Image.fillAmount = percent / 100f;
        }
        SetText(node.proText, Number(percent) + "%");
    }

    void ShowSkinPanel(bool on)
    {
        if (node.skinBg_Image && node.skinBg_Image.transform.parent is { } panel)
        {
            panel.gameObject.SetActive(on);
        }
    }

    static void SetSprite(Engine.UI.Image? image, string name)
    {
        // Without the outfit's own art the template's picture stays; the art is shown in its own colours, untinted.
        if (image && !string.IsNullOrEmpty(name)
            && World.Current.Systems.Get<ContentRegistry>().Has("UI/Texture/Skin/" + name)
            && Uti.GetSprite("Skin/" + name) is { } sprite)
        {
            image!.sprite = sprite;
            image.color = Color.white;
        }
    }

    void SetClaimable(bool on)
    {
        if (node.sure_Image)
        {
            node.sure_Image.raycastTarget = on;
        }
        if (sureAni)
        {
            sureAni!.enabled = on;
        }
        node.sure_mask.SetShown(!on);
    }

    public void OnSure()
    {
        // Paid once per opening: the "done" mask passes later taps up to this button.
        if (isReward)
        {
            return;
        }
        var placement = isYuhui ? AdsManager.ERewardVideoType.Data_Result_Claim : AdsManager.ERewardVideoType.Result_Claim;
        RewardedOffer.Show(placement, () => isClick, b => isClick = b, () =>
        {
            if (isReward)
            {
                tween?.Pause();
                return;
            }
            isReward = true;
            user.AddGold(awardScale * award);
            CloseSelf(false, false);
            SetClaimable(false);
        }, started: () => tween?.Pause(), missed: () => tween?.Pause());
    }

    public void OnNoThanks()
    {
        if (isClick)
        {
            return;
        }
        isClick = true;
        if (!isReward)
        {
            user.AddGold(award);
        }
        CloseSelf(false, true);
    }

    /// <summary>The same as no thanks, for binding in the template.</summary>
    public void gotoNextScene() => OnNoThanks();

    public void OnBack()
    {
        if (isClick)
        {
            return;
        }
        if (!isReward)
        {
            user.AddGold(award);
        }
        isClick = true;
        CloseSelf(true, true);
    }

    /// <summary>Shows the coin burst and leaves after 2 s, or at once when the award came by video.</summary>
    public void CloseSelf(bool isBack, bool isNext)
    {
        Burst();
        StaticUtils.DelayToDo(this, isReward ? 0f : 2f, () => Leave(isBack, isNext));
    }

    void Leave(bool isBack, bool isNext)
    {
        if (isYuhui && isNext)
        {
            routes.EndDate();
        }
        Voice.PlayBgMusic();
        if (!isNext)
        {
            return;
        }
        var parcel = ParcelFurniture();
        if (parcel is not null)
        {
            if (routes.CanDeliver)
            {
                Close();
                MaskView.Create(() => routes.Deliver(parcel), null);
                return;
            }
            Debug.LogWarning("EndView: the parcel scene is not playable yet; furniture " + parcel.key + " is not delivered");
        }
        bool datePending = routes.PendingDate != 0;
        if (!datePending)
        {
            AdsManager.ShowInterstitial(isBack ? AdsManager.EInterstitialType.EndView_Back : AdsManager.EInterstitialType.EndView_Next, null, null);
        }
        API.LoadSceneAnysc(API.Scene.HomeScene, () =>
        {
            if (isBack || routes.PendingDate > 0)
            {
                API.LoadHomeUi();
            }
            else if (!routes.OpenFurniture())
            {
                // Without the furniture screen the home menu's play button leads on to the next level.
                API.LoadHomeUi();
            }
        });
    }

    /// <summary>The furniture the played level's row delivers: a random parcel, a named item, or none.</summary>
    FurnitureCfg? ParcelFurniture()
    {
        var row = LevelTemplate.newTem(UserDataManager.getArrayIndex(Order, isYuhui ? resultLevel : PlayedLevel));
        if (string.IsNullOrEmpty(row.furniture))
        {
            return null;
        }
        var data = user.furniture;
        var id = row.furniture == "1" || data.CheckHas(row.furniture)
            ? data.RandomFurnitureId(true, true, false)
            : row.furniture;
        return string.IsNullOrEmpty(id) ? null : FurnitureCfg.Tem(id);
    }

    public override void Close()
    {
        base.Close();
        tween?.Pause();
        if (isOpening)
        {
            isOpening = false;
            UiHandle.CloseWindow<GoldView>();
            UiHandle.CloseWindow<FavorView>();
        }
    }

    void Restart(ref Coroutine? pending, float delay, Action action)
    {
        if (pending is not null)
        {
            StopCoroutine(pending);
        }
        pending = StaticUtils.DelayToDo(this, delay, action);
    }

    /// <summary>Shows the coin burst, from its start again when it is showing.</summary>
    void Burst()
    {
        node.ef_money.SetShown(false);
        node.ef_money.SetShown(true);
    }

    static void SetText(Engine.UI.Text? label, string text)
    {
        if (label)
        {
            label!.text = text;
        }
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    static HomeOnly Unrouted()
    {
        Debug.LogError("EndView: no ways on are installed; the player goes home and no date, parcel, bonus or offer follows");
        return new HomeOnly();
    }

    /// <summary>The ways on of a world set up without them: home, and nothing else.</summary>
    sealed class HomeOnly : IEndRoutes
    {
        public int PendingDate { get; set; }

        public bool CanDeliver => false;

        public void EndDate()
        {
        }

        public void Deliver(FurnitureCfg furniture)
        {
        }

        public void OpenBonus()
        {
        }

        public void EarnSkin(int skin)
        {
        }

        public void OfferSkins()
        {
        }

        public bool OpenFurniture() => false;
    }
}
