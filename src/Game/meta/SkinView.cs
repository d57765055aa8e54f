/*
 * Lists the outfit rows in a looping grid and turns a tap into wearing, a coin purchase, a toast
 * or a video offer. Awake wires the grid callbacks before Init fills the grid. OnRefresh writes
 * the outfit key into the cell's name and OnClick reads it back, so the name links picture and
 * action. Ownership, gold and the worn outfit live in the shared UserData. Wear therefore changes
 * that first and then redraws the grid. Init hides the home heroine and starts the rig's camera;
 * Close stops the camera, and OnBack brings her back.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.MiniFramework.Extends;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.services.ads;
using Game.shell;
using Game.tables;

namespace Game.meta;

/// <summary>
/// The wardrobe: every outfit in a scrolling grid beside the heroine on the preview rig. A tap wears an
/// owned outfit, buys one with coins, refuses a locked or too dear one with a toast, or unlocks by video.
/// </summary>
public sealed class SkinView : BaseView
{
    public const float TapCooldown = 0.2f;

    public LoopLayoutGrid? llg;
    public RawImage? rawImg;
    public SkinCfg[] skinTs = [];
    public UserData user = null!;
    /// <summary>The sparkle burst played on every equip.</summary>
    public CoinBurst? skin_xingxing;
    /// <summary>
    /// Handed to RewardedOffer as its busy flag through a getter and a setter; while it is true,
    /// OnClick ignores taps.
    /// </summary>
    public bool isClick;
    public bool isCd;

    protected override void Awake()
    {
        user = UserData.Single;
        llg = transform.Find("Scroll/Viewport/Content")?.GetComponent<LoopLayoutGrid>();
        rawImg = transform.Find("RawImage")?.GetComponent<RawImage>();
        skin_xingxing = transform.Find("skin_xingxing")?.GetComponent<CoinBurst>();
        skinTs = [.. SkinCfg.Lis()];
        if (llg is not null)
        {
            llg.onCreateCellCall = OnCreateCell;
            llg.onRefreshCellCall = OnRefresh;
            // Cell size, spacing and the template shrink by the same ratio to stay in proportion:
            // at 0.8 a 200-wide cell becomes 160.
            if (Define.narrowFitRatio < 1f)
            {
                var r = Define.narrowFitRatio;
                llg.cellSize *= r;
                llg.spacing *= r;
                if (llg.template is { } t)
                {
                    t.sizeDelta *= r;
                }
            }
        }
        SkinRTT.Create(rawImg, 0);
        if (transform.Find("Back") is { } back)
        {
            EventHandle.Add<EventHandle.Click>(back, _ => OnBack());
        }
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        // A cooldown left from the previous opening must not swallow the first tap.
        isCd = false;
        Persistence.viewType = 2;
        UiHandle.OpenWindow<GoldView>(-1);
        UiHandle.OpenWindow<FavorView>(-1);
        Home.Ins?.ResetToPull();
        // The rig may still wear an outfit an offer showed: dress it in the worn one.
        SkinRTT.Create(rawImg, user.usedSkin);
        Refresh();
        Home.Ins?.SetRoleActive(false);
        SkinRTT.ShowOrHide(true);
    }

    public void Refresh()
    {
        if (llg is not null)
        {
            llg.totalCount = (uint)skinTs.Length;
            llg.Reset();
        }
    }

    /// <summary>
    /// Binds the click once per cell and reads the name only when tapped, so a cell reused for
    /// another row acts on the outfit it shows now.
    /// </summary>
    public void OnCreateCell(int index, Transform cell, int slot)
    {
        _ = index;
        _ = slot;
        EventHandle.Add<EventHandle.Click>(cell, clicked => OnClick(clicked.name));
    }

    public void OnRefresh(int index, Transform cell, int slot)
    {
        _ = slot;
        if (index < 0 || index >= skinTs.Length)
        {
            return;
        }
        var s = skinTs[index];
        cell.name = s.key.ToString(CultureInfo.InvariantCulture);
        if (cell.Find("Icon")?.GetComponent<Image>() is { } icon && Uti.GetSprite("Skin/" + s.icon) is { } sprite)
        {
            icon.sprite = sprite;
        }
        Show(cell, "Select", s.key == user.usedSkin);
        // Cleared for each row because a reused cell may still carry the mark; only type 5 can
        // turn it on again below.
        Show(cell, "money/not", false);
        bool money = false, video = false, locked = false;
        // An owned outfit keeps all three flags false, so price, video and lock are hidden.
        if (user.CheckSkin(s.key))
        {
        }
        else if (s.type is 1 or 2 or 6)
        {
            locked = true;
        }
        else if (s.type == 4)
        {
            video = true;
        }
        else if (s.type == 5)
        {
            money = true;
            Show(cell, "money/not", user.gold < s.price);
        }
        else
        {
            money = true;
            // The exact opposite of OnClick's coin test. With price 500, gold 600 and limit 3, a
            // maxUnlockLevel of 3 shows the video mark beside the price; at 4 only the price
            // remains.
            video = user.gold < s.price || s.limit >= user.maxUnlockLevel;
        }
        Show(cell, "money", money);
        Show(cell, "vedio", video);
        Show(cell, "lock", locked);
        if (money && cell.Find("money/Text")?.GetComponent<Text>() is { } price)
        {
            price.text = s.price.ToString(CultureInfo.InvariantCulture);
        }
    }

    static void Show(Transform cell, string path, bool on) => cell.Find(path)?.gameObject.SetActive(on);

    public void OnClick(string id)
    {
        if (isClick || isCd)
        {
            return;
        }
        // Starts before the lookup, so refused taps and unknown ids also cost the 0.2 s wait.
        isCd = true;
        StaticUtils.DelayToDo(this, TapCooldown, () => isCd = false);
        if (SkinCfg.Tem(id) is not { } s)
        {
            Debug.LogWarning("SkinView: no outfit " + id);
            return;
        }
        if (user.CheckSkin(s.key))
        {
            Wear(s.key);
        }
        else if (s.type is 1 or 2)
        {
            MessageBox.Create(Common.GetString("1013", false));
        }
        else if (s.type == 5 && user.gold < s.price)
        {
            MessageBox.Create(Common.GetString("1011", false));
        }
        else if (s.type == 6)
        {
        }
        else if (s.type != 4 && user.gold >= s.price && s.limit < user.maxUnlockLevel)
        {
            // Paid before Wear, whose refresh compares prices with the gold left: 700 less 500
            // leaves 200, so another 500 outfit now shows as too dear.
            user.gold -= s.price;
            user.intimacy += 0.5f;
            Wear(s.key);
        }
        else
        {
            RewardedOffer.Show(AdsManager.ERewardVideoType.Skin_Vedio_Equip, () => isClick, b => isClick = b, () =>
            {
                // The reward arrives later: the screen may be destroyed or the outfit already
                // owned by then, and neither may add intimacy again.
                if (this && !user.CheckSkin(s.key))
                {
                    user.intimacy += 0.5f;
                    Wear(s.key);
                }
            });
        }
    }

    void Wear(int key)
    {
        if (SkinRTT.ins is { } rig && rig)
        {
            rig.Equip(key);
        }
        else
        {
            // No rig to celebrate on: the outfit is still owned and worn.
            user.UnLock(key);
            user.usedSkin = key;
            MsgHandle.Instance.Dispatcher(Define.Msg.CHANGE_SKIN, key);
        }
        Refresh();
        if (skin_xingxing is not null)
        {
            // Shown again, the burst starts over.
            skin_xingxing.gameObject.SetActive(false);
            skin_xingxing.gameObject.SetActive(true);
        }
    }

    public void OnBack()
    {
        Close();
        Home.Ins?.SetRoleActive(true);
        Home.Ins?.Reset(null, false, -1f);
        API.LoadHomeUi();
    }

    public override void Close()
    {
        base.Close();
        UiHandle.CloseWindow<GoldView>();
        UiHandle.CloseWindow<FavorView>();
        SkinRTT.ShowOrHide(false);
    }
}
