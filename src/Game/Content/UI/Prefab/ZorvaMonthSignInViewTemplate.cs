/*
 * Builds the whole sign-in calendar under a given canvas and stores the parts in the fields of a
 * ZorvaMonthSignInView, which is added first and filled as the build goes on. Build calls the
 * helpers from back to front, because later siblings are drawn over earlier ones: veil, card,
 * calendar, chests, claim buttons, then pop-ups and toast. Parts that depend on state, such as day
 * faces, grey chests, claim buttons and pop-ups, start inactive. Positions are measured from the
 * centre of the root, so the layout constants must be changed together.
 */
using Engine;
using Engine.UI;
using Game.services.signin;
using Game.strings;
using static Engine.UI.KitParts;
using Game.shell;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The calendar window of the sign-in module: a cream card with the month and its arrows, a seven-column
/// day grid, the signed-days bar with four chests, one claim area, the coin pop-up and the toast.
/// </summary>
public static class ZorvaMonthSignInViewTemplate
{
    /// <summary>
    /// Six rows of seven. A 31-day month that starts in the last column needs 6 + 31 = 37 cells,
    /// which five rows of 35 could not hold.
    /// </summary>
    public const int CellCount = 42;
    static readonly Vector2 CardSize = new(1000f, 1580f);
    static readonly Vector2 CardAt = new(0f, -20f);
    /// <summary>
    /// Distance between cell centres. Less the cell size it leaves a gap of 12 both ways, which the
    /// selection frames use up exactly, since a frame reaches 6 beyond its cell on each side.
    /// </summary>
    static readonly Vector2 CellPitch = new(130f, 118f);
    static readonly Vector2 CellSize = new(118f, 106f);
    /// <summary>
    /// Centre height of the first day row. The sixth row lies at 420 - 5 * 118 = -170 and ends at
    /// -223, just above the signed-days caption at -262.
    /// </summary>
    const float GridTop = 420f;
    const float BarY = -390f;
    const float BarWidth = 780f;

    public static GameObject Build(Transform canvas)
    {
        var root = Stretch("ZorvaMonthSignInView", canvas);
        Veil(root);
        var view = root.gameObject.AddComponent<ZorvaMonthSignInView>();

        DropShadow(root, CardAt, CardSize, corner: 0.8f);
        // The rim is 20 larger than the card and drawn before it, so a border of 10 stays visible
        // all round.
        var rim = Node("rim", root, Centre, CardAt, CardSize + new Vector2(20f, 20f));
        Paint(rim, KitSprites.Round, Palette.Pink, corner: 0.75f);
        var card = Node("bg", root, Centre, CardAt, CardSize);
        Paint(card, KitSprites.Round, Palette.Cream, corner: 0.8f);

        // Centred on the card's top edge: -20 + 1580 / 2 = 770, so half of the ribbon stands above
        // the card.
        var ribbon = Node("ribbon", root, Centre, new Vector2(0f, CardAt.y + (CardSize.y * 0.5f)), new Vector2(600f, 124f));
        Paint(ribbon, KitSprites.Round, Palette.PinkDeep, corner: 1.2f);
        Label(Stretch("Text", ribbon), "", 60, Color.white).Keyed("1217").gameObject.AddComponent<Shadow>().effectColor = Palette.Shadow;

        view.closeBtn = RoundIconButton("closeBtn", root, new Vector2(440f, 700f), 104f, Palette.Lilac, KitSprites.Cross, 0f).gameObject;

        var month = Node("monthText", root, Centre, new Vector2(0f, 610f), new Vector2(560f, 100f));
        view.monthText = Label(month, "", 68, Palette.Ink);
        view.leftBtn = RoundIconButton("leftBtn", root, new Vector2(-370f, 610f), 96f, Palette.Sky, KitSprites.Play, 180f).gameObject;
        view.rightBtn = RoundIconButton("rightBtn", root, new Vector2(370f, 610f), 96f, Palette.Sky, KitSprites.Play, 0f).gameObject;

        for (int c = 0; c < 7; c++)
        {
            // Uses the same CellX as the day cells, so headings and days stay lined up. Columns 5
            // and 6 get the deep pink colour.
            var head = Node("week" + c, root, Centre, new Vector2(CellX(c), 515f), new Vector2(CellSize.x, 60f));
            Label(head, "", 34, c >= 5 ? Palette.PinkDeep : Palette.InkSoft).Keyed(StringsCfg.WeekdayKey(c));
        }

        // A zero-sized node at the centre, so the cells' positions can be read as offsets from the
        // root's centre.
        var grid = Node("grid", root, Centre, Vector2.zero, Vector2.zero);
        for (int i = 0; i < CellCount; i++)
        {
            // The list keeps grid order, left to right and then down, so an entry's list index is
            // also the index its position was worked out from.
            view.monthSignInItemList.Add(Cell(grid, i));
        }

        BuildChestRow(root, view);

        // The three claim buttons lie on the same spot and start inactive. Whoever shows one
        // should hide the other two, or the last one built covers them.
        view.claimBtn = ClaimButton("claimBtn", root, Palette.MintDeep, out view.claimBtnText).gameObject;
        var ads = ClaimButton("claimBtnAds", root, Palette.Pink, out view.adsClaimBtnText);
        var play = Node("play", ads, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(84f, 84f));
        Paint(play, KitSprites.Circle, Color.white);
        Paint(Node("icon", play, Centre, new Vector2(4f, 0f), new Vector2(50f, 50f)), KitSprites.Play, Palette.PinkDeep);
        ((RectTransform)view.adsClaimBtnText!.transform).offsetMin = new Vector2(110f, 0f);
        view.claimBtnAds = ads.gameObject;
        view.claimBtnGray = ClaimButton("claimBtnGray", root, Palette.SignInGrey, out view.grayClaimBtnText).gameObject;

        BuildCoinPopup(root, view);
        var skin = Stretch("skinRewardPopup", root);
        Veil(skin);
        // The Button sits on the stretched pop-up itself, so a tap anywhere on it can count. No
        // listener is attached here.
        skin.gameObject.AddComponent<Button>();
        skin.gameObject.SetActive(false);
        view.skinRewardPopup = skin.gameObject;

        var box = Node("mBox", root, Centre, Vector2.zero, new Vector2(860f, 130f));
        Paint(box, KitSprites.Round, Palette.ToastBack, corner: 1.2f);
        Label(Stretch("Text", box, 20f), "", 42, Color.white);
        box.gameObject.SetActive(false);
        view.mBox = box.gameObject;
        var msg = Node("msg", root, Centre, Vector2.zero, Vector2.zero);
        msg.gameObject.SetActive(false);
        view.msg = msg.gameObject;
        return root.gameObject;
    }

    /// <summary>
    /// Column 3 is the middle at x = 0; column 0 gives -390 and column 6 gives 390.
    /// </summary>
    static float CellX(int column) => (column - 3) * CellPitch.x;

    static PartMonthSignIn Cell(Transform grid, int index)
    {
        // Index 9 gives row 1 and column 2, so the cell is placed at x = -130 and y = 420 - 118 =
        // 302.
        int row = index / 7;
        int column = index % 7;
        var rt = Node("day" + index, grid, Centre, new Vector2(CellX(column), GridTop - (row * CellPitch.y)), CellSize);
        // A clear graphic that still takes raycasts: the cell's Button can be hit even while all
        // of its faces are inactive.
        Flat(rt, Color.clear, raycast: true);
        rt.gameObject.AddComponent<Button>();
        var cell = rt.gameObject.AddComponent<PartMonthSignIn>();
        // The frame sits behind the day's face and shows as a border around it.
        var frame = Node("SelectBg", rt, Centre, Vector2.zero, CellSize + new Vector2(12f, 12f));
        Paint(frame, KitSprites.Round, Palette.PinkDeep, corner: 1.4f);
        frame.gameObject.SetActive(false);
        cell.SelectBg = frame.gameObject;
        // The four faces cover the same area and start hidden, so the look of a day depends on
        // which one is switched on. If several are on, the later one is drawn on top.
        cell.emptyBg = Face(rt, "emptyBg", Palette.SignInFutureBg);
        cell.WhiteBg = Face(rt, "WhiteBg", Color.white);
        // Deep and pale enough for the day's white and amber numbers.
        cell.GreenBg = Face(rt, "GreenBg", Palette.MintDark);
        // Child of the green face, so it appears and disappears with that face and needs no
        // switching of its own.
        var tick = Node("tick", cell.GreenBg.transform, new Vector2(1f, 0f), new Vector2(-22f, 22f), new Vector2(34f, 34f));
        Paint(tick, KitSprites.Tick, Color.white with { a = 0.85f });
        cell.YellowBg = Face(rt, "YellowBg", Palette.ButterPale);
        // Added after the faces so that the number is drawn over whichever one is active.
        cell.Label_DayNum = Label(Stretch("Label_DayNum", rt), "", 50, Palette.Ink);
        return cell;
    }

    static GameObject Face(RectTransform cell, string name, Color color)
    {
        var face = Stretch(name, cell, 3f);
        Paint(face, KitSprites.Round, color, corner: 1.6f);
        face.gameObject.SetActive(false);
        return face.gameObject;
    }

    static void BuildChestRow(RectTransform root, ZorvaMonthSignInView view)
    {
        var caption = Node("signedCaption", root, Centre, new Vector2(-70f, -262f), new Vector2(420f, 70f));
        Label(caption, "", 44, Palette.Ink, TextAnchor.MiddleRight).Keyed("1218");
        var badge = Node("signedBadge", root, Centre, new Vector2(200f, -262f), new Vector2(110f, 90f));
        Paint(badge, KitSprites.Round, Palette.Butter, corner: 1.4f);
        view.signedCountText = Label(Stretch("signedCountText", badge), "0", 52, Palette.GoldDeep);

        var track = Node("track", root, Centre, new Vector2(0f, BarY), new Vector2(BarWidth, 36f));
        Paint(track, KitSprites.Round, Palette.Track, corner: 3f);
        var bar = Stretch("rewardYellowBar", track, 4f);
        var fill = bar.gameObject.AddComponent<Image>();
        fill.sprite = KitSprites.Get(KitSprites.Round);
        fill.color = Palette.Gold;
        fill.raycastTarget = false;
        // With a horizontal fill, fillAmount from 0 to 1 sets the share of the bar that is drawn.
        // It starts empty.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        view.rewardYellowBar = fill;

        // Places along the bar as shares of a 31-day month: days 7, 14 and 21, then the end of the
        // bar. This array, the tints and the field assignments after the loop share one order.
        float[] at = [7f / 31f, 14f / 31f, 21f / 31f, 1f];
        Color[] tint = [Palette.Gold, Palette.Gold, Palette.Gold, Palette.Plum];
        var chests = new GameObject?[4];
        var greys = new GameObject?[4];
        var labels = new Text?[4];
        for (int i = 0; i < 4; i++)
        {
            // Turns the share into an x measured from the bar's middle: the first chest gets -390
            // + 780 * 7 / 31, about -214. The last is pulled in by 40, to 350, so that its 116
            // width ends at 408 and not at 448.
            float x = (-BarWidth * 0.5f) + (BarWidth * at[i]) - (i == 3 ? 40f : 0f);
            var chest = Chest("reward0" + (i + 1), root, new Vector2(x, BarY + 20f), tint[i], i == 3 ? KitSprites.Heart : KitSprites.Coin);
            chest.gameObject.AddComponent<Button>().targetGraphic = chest.GetComponent<Image>();
            chests[i] = chest.gameObject;
            // Lies exactly over the coloured chest and is built after it. It takes raycasts but
            // has no Button, so while shown it catches the tap in place of the chest below.
            var grey = Chest("grayReward0" + (i + 1), root, new Vector2(x, BarY + 20f), Palette.SignInGrey, KitSprites.Tick);
            grey.gameObject.SetActive(false);
            greys[i] = grey.gameObject;
            var day = Node("rewardDayText0" + (i + 1), root, Centre, new Vector2(x, BarY - 80f), new Vector2(150f, 56f));
            labels[i] = Label(day, "", 36, Palette.InkSoft);
        }
        (view.reward01, view.reward02, view.reward03, view.reward04) = (chests[0], chests[1], chests[2], chests[3]);
        (view.grayReward01, view.grayReward02, view.grayReward03, view.grayReward04) = (greys[0], greys[1], greys[2], greys[3]);
        (view.rewardDayText01, view.rewardDayText02, view.rewardDayText03, view.rewardDayText04) = (labels[0], labels[1], labels[2], labels[3]);
    }

    /// <summary>A chest of rounded primitives: body, darker lid band, a clasp with an emblem.</summary>
    static RectTransform Chest(string name, RectTransform parent, Vector2 at, Color color, string emblem)
    {
        var rt = Node(name, parent, Centre, at, new Vector2(116f, 100f));
        // Multiplying a colour scales its alpha too, so alpha is set back to 1 to keep the darker
        // shade opaque. The lid does the same.
        Paint(rt, KitSprites.Round, (color * 0.82f) with { a = 1f }, raycast: true, corner: 1.6f);
        var body = Node("body", rt, Centre, new Vector2(0f, -6f), new Vector2(104f, 76f));
        Paint(body, KitSprites.Round, color, corner: 1.8f);
        var lid = Node("lid", rt, new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(116f, 12f));
        Flat(lid, (color * 0.7f) with { a = 1f }, raycast: false);
        var clasp = Node("clasp", rt, Centre, new Vector2(0f, -4f), new Vector2(52f, 52f));
        Paint(clasp, KitSprites.Circle, Palette.Cream);
        // The tick is tinted grey; the other emblems are drawn with white, which leaves their own
        // colours unchanged.
        Paint(Node("emblem", clasp, Centre, Vector2.zero, new Vector2(40f, 40f)), emblem, emblem == KitSprites.Tick ? Palette.SignInGreyDeep : Color.white);
        return rt;
    }

    /// <summary>
    /// Returns the button's rect and hands its caption out separately, so the caller can store both
    /// in the view. Position, font size and the hidden start are set here for all three claim
    /// buttons.
    /// </summary>
    static RectTransform ClaimButton(string name, RectTransform root, Color color, out Text? text)
    {
        var btn = Button(name, root, new Vector2(620f, 150f), color, "");
        btn.anchoredPosition = new Vector2(0f, -640f);
        text = btn.Find("Text")!.GetComponent<Text>();
        text!.fontSize = 56;
        btn.gameObject.SetActive(false);
        return btn;
    }

    static RectTransform RoundIconButton(string name, RectTransform parent, Vector2 at, float size, Color color, string icon, float turn)
    {
        var rt = Node(name, parent, Centre, at, new Vector2(size, size));
        var face = Paint(rt, KitSprites.Circle, color, raycast: true);
        rt.gameObject.AddComponent<Button>().targetGraphic = face;
        var glyph = Node("icon", rt, Centre, Vector2.zero, new Vector2(size * 0.5f, size * 0.5f));
        // Only the glyph turns, not the button. The play mark serves as both month arrows: 0 for
        // the right one, 180 for the left one.
        glyph.localRotation = Quaternion.Euler(0f, 0f, turn);
        Paint(glyph, icon, Color.white);
        return rt;
    }

    static void BuildCoinPopup(RectTransform root, ZorvaMonthSignInView view)
    {
        var popup = Stretch("coinRewardPopup", root);
        Veil(popup);
        // As with the skin pop-up, the Button covers the full stretched area, not just the card.
        popup.gameObject.AddComponent<Button>();
        DropShadow(popup, new Vector2(0f, 40f), new Vector2(700f, 560f), corner: 0.8f);
        // Rim and card share one centre, and the rim is 20 larger, which gives a gold border of
        // 10. The order shadow, rim, card matters, as a later one covers the earlier.
        var rim = Node("rim", popup, Centre, new Vector2(0f, 40f), new Vector2(720f, 580f));
        Paint(rim, KitSprites.Round, Palette.Gold, corner: 0.75f);
        var card = Node("card", popup, Centre, new Vector2(0f, 40f), new Vector2(700f, 560f));
        Paint(card, KitSprites.Round, Palette.Cream, corner: 0.8f);
        var glow = Node("glow", card, Centre, new Vector2(0f, 90f), new Vector2(360f, 360f));
        Paint(glow, KitSprites.Glow, Palette.Butter with { a = 0.8f });
        Paint(Node("coin", card, Centre, new Vector2(0f, 90f), new Vector2(210f, 210f)), KitSprites.Coin, Color.white);
        var amount = Node("coinRewardPopupText", card, Centre, new Vector2(0f, -80f), new Vector2(620f, 120f));
        view.coinRewardPopupText = Label(amount, "+0", 96, Palette.GoldDeep);
        Label(Node("hint", card, Centre, new Vector2(0f, -190f), new Vector2(620f, 70f)), "", 42, Palette.InkSoft).Keyed("1219");
        popup.gameObject.SetActive(false);
        view.coinRewardPopup = popup.gameObject;
    }
}
