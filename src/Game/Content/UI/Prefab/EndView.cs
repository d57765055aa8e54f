/*
 * Builds the win screen as one parentless tree, from back to front: veil, confetti, card, then the
 * banner, the outfit panel or date heart, the amounts and the buttons. Build fixes the vertical
 * place of each block, and one helper per block lays out its inside around that point. Several
 * parts start hidden or empty: the heart, "NO THANKS", the claim mask, the coin burst and the
 * outfit's fill. Nothing here moves the needle or sets the real amounts; the tree only supplies
 * the named nodes for that. The view component is attached last, when all of them exist.
 */
using Engine;
using Engine.UI;
using Game.meta;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The win screen: a glowing "COMPLETE !" banner over a cream card with the outfit in progress (or the
/// date heart), the coin award, the swinging multiplier needle over its x2/x3/x4 track, the claim button
/// with the multiplied amount, "NO THANKS" below the card, the home button, and a hidden coin burst.
/// </summary>
public static class EndView
{
    /// <summary>The needle's track; its width sets the swing (x2 from 197 out, x3 from 86, x4 in the middle).</summary>
    public const float TrackWidth = 560f;

    /// <summary>
    /// Shadow, rim and card are all sized from this. Centred at y 20, the card spans -520 to 560;
    /// the blocks below use fixed positions, so a new height means moving them too.
    /// </summary>
    static readonly Vector2 CardSize = new(900f, 1080f);

    [Content("UI/Prefab/EndView")]
    public static GameObject Build()
    {
        var root = Stretch("EndView", null);
        root.gameObject.AddComponent<ResolvePortraitScreen>();
        Veil(root);

        // Made after the veil and before the card, so the pieces fall in front of the dimming but
        // behind the card.
        ConfettiRain(root);
        var at = new Vector2(0f, 20f);
        DropShadow(root, at, CardSize, corner: 0.8f);
        var rim = Node("rim", root, Centre, at, CardSize + new Vector2(20f, 20f));
        Paint(rim, KitSprites.Round, Palette.Gold, corner: 0.75f);
        var card = Node("card", root, Centre, at, CardSize);
        Paint(card, KitSprites.Round, Palette.Cream, corner: 0.8f);

        Banner(root, new Vector2(0f, 570f));
        SkinPanel(root, new Vector2(0f, 330f));
        // Takes the same centre as the outfit panel, so only one of the two should be visible at a
        // time; the heart starts hidden.
        var heart = Node("@yuehuiAixin", root, Centre, new Vector2(0f, 330f), new Vector2(260f, 260f));
        Paint(heart, KitSprites.Heart, Color.white);
        heart.gameObject.AddComponent<AutoScale>();
        heart.gameObject.SetActive(false);

        GoldPill(root, new Vector2(0f, 40f));
        Track(root, new Vector2(0f, -150f));
        Claim(root, new Vector2(0f, -355f));

        // Spans -695 to -585, which puts it 65 below the card's bottom edge. It starts hidden.
        var noThanks = Node("@noThanks", root, Centre, new Vector2(0f, -640f), new Vector2(420f, 110f));
        Paint(noThanks, KitSprites.Round, Palette.ToastBack, raycast: true, corner: 1.4f);
        Label(Stretch("Text", noThanks), "", 46, Color.white).Keyed("10090");
        noThanks.gameObject.SetActive(false);

        var back = Button("@backBtn", root, new Vector2(220f, 104f), Palette.Sky, "").Keyed("1018");
        // Anchored to the top left corner; the 110 in the position below is half the button's
        // width, so its left edge stands 60 from the screen's.
        back.anchorMin = back.anchorMax = new Vector2(0f, 1f);
        // Under the coin counter, above the banner.
        back.anchoredPosition = new Vector2(60f + 110f, -255f);

        // Last of the visible parts, so the coins fly over everything else.
        CoinBurst(root);
        // Qualified in full because the bare name would mean this static class.
        root.gameObject.AddComponent<Game.meta.EndView>();
        return root.gameObject;
    }

    /// <summary>Confetti drifting down behind the card.</summary>
    static void ConfettiRain(Transform root)
    {
        var confetti = Node("confetti", root, Centre, new Vector2(0f, 200f), new Vector2(1080f, 1500f));
        var fall = confetti.gameObject.AddComponent<Game.meta.Confetti>();
        // These repeat the node's own size by hand; change both together to keep the fall area and
        // the node alike.
        fall.width = 1080f;
        fall.height = 1500f;
        Color[] colors = [Palette.Pink, Palette.Butter, Palette.MintDeep, Palette.Sky, Palette.Lilac];
        for (int i = 0; i < 18; i++)
        {
            // Every third piece is a 22 wide disc, the rest are 16 by 34 strips: 6 and 12 of the
            // 18. Colours cycle by five and shapes by three, so a pairing repeats only after 15
            // pieces.
            var piece = Node("piece", confetti, Centre, Vector2.zero, i % 3 == 0 ? new Vector2(22f, 22f) : new Vector2(16f, 34f));
            Paint(piece, i % 3 == 0 ? KitSprites.Circle : KitSprites.Round, colors[i % colors.Length], corner: 8f);
        }
    }

    static void Banner(Transform root, Vector2 at)
    {
        // Larger than the band and made first, so it shows as a halo round it. It pulses alone,
        // because the band is its sibling and not its child.
        var glow = Node("glow", root, Centre, at + new Vector2(0f, 10f), new Vector2(900f, 520f));
        Paint(glow, KitSprites.Glow, Palette.Butter with { a = 0.9f });
        glow.gameObject.AddComponent<AutoScale>();
        var size = new Vector2(640f, 150f);
        DropShadow(root, at, size, corner: 1f);
        var band = Node("title", root, Centre, at, size);
        Paint(band, KitSprites.Round, Palette.Pink, corner: 1f);
        var shine = Node("shine", band, new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(440f, 26f));
        Paint(shine, KitSprites.Round, Color.white with { a = 0.3f }, corner: 4f);
        var text = Label(Stretch("Text", band), "", 76, Palette.InkOn(Palette.Pink)).Keyed("10091");
        text.gameObject.AddComponent<Shadow>().effectColor = Palette.White with { a = 0.4f };
    }

    /// <summary>"Skin": the outfit's backdrop, the outfit greyed with its icon filled up over it from the bottom, and the percent below.</summary>
    static void SkinPanel(Transform root, Vector2 at)
    {
        var skin = Node("Skin", root, Centre, at, new Vector2(300f, 300f));
        var halo = Node("halo", skin, Centre, Vector2.zero, new Vector2(290f, 290f));
        Paint(halo, KitSprites.Circle, Palette.Blush);
        var shade = Node("@skinBg_Image", skin, Centre, new Vector2(0f, 10f), new Vector2(210f, 210f));
        Paint(shade, KitSprites.Heart, Palette.Track);
        // The whole outfit greyed, under the part earned so far in colour.
        Paint(Node("greyed", skin, Centre, new Vector2(0f, 10f), new Vector2(210f, 210f)), KitSprites.Heart, Palette.Track);
        // Exactly the size and place of the grey hearts beneath, so the coloured part lines up
        // with them. Filled from the bottom, an amount of 0.25 colours the lowest 52.5 of the 210
        // height; it starts at 0, matching the "0%" label.
        var icon = Node("@skin_Image", skin, Centre, new Vector2(0f, 10f), new Vector2(210f, 210f));
        var fill = Paint(icon, KitSprites.Heart, Palette.PinkDeep);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Vertical;
        fill.fillOrigin = (int)Image.OriginVertical.Bottom;
        fill.fillAmount = 0f;
        // Centred 10 below the panel's bottom edge, so the badge overlaps the halo's lower rim.
        var pro = Node("pro", skin, new Vector2(0.5f, 0f), new Vector2(0f, -10f), new Vector2(200f, 76f));
        Paint(pro, KitSprites.Round, Palette.PinkDeep, corner: 1.6f);
        Label(Stretch("@proText", pro), "0%", 44, Color.white);
    }

    static void GoldPill(Transform root, Vector2 at)
    {
        var size = new Vector2(360f, 110f);
        var rim = Node("goldRim", root, Centre, at, size + new Vector2(12f, 12f));
        Paint(rim, KitSprites.Round, Palette.Gold, corner: 0.85f);
        var bg = Node("goldBg", root, Centre, at, size);
        Paint(bg, KitSprites.Round, Color.white, corner: 0.9f);
        var coin = Node("coin", bg, new Vector2(0f, 0.5f), new Vector2(20f, 2f), new Vector2(130f, 130f));
        Paint(coin, KitSprites.Coin, Color.white);
        // The coin reaches to 95 left of the centre and this label begins at 75 left, so the two
        // stay 20 apart.
        Label(Node("@gold_Text", bg, Centre, new Vector2(40f, 0f), new Vector2(size.x - 130f, size.y)), "100", 62, Palette.Ink);
    }

    /// <summary>"award/award/con": the x2, x3, x4, x3, x2 bands and the needle ("@awardZhen") that swings over them.</summary>
    static void Track(Transform root, Vector2 at)
    {
        var award = Node("award", root, Centre, at, new Vector2(TrackWidth + 40f, 170f));
        var inner = Node("award", award, Centre, Vector2.zero, new Vector2(TrackWidth, 110f));
        var frame = Node("frame", inner, Centre, new Vector2(0f, -14f), new Vector2(TrackWidth + 20f, 96f));
        Paint(frame, KitSprites.Round, Palette.Ink with { a = 0.18f }, corner: 1.6f);
        var con = Node("con", inner, Centre, Vector2.zero, new Vector2(TrackWidth, 110f));
        // Only the outer ends of the x2 bands follow TrackWidth; 197 and 86 are fixed. A track of
        // 406 or less would leave those bands no width after the gap that Band cuts off.
        float half = TrackWidth / 2f;
        // Bands: outer x2 beyond 197, x3 from 86, x4 in the centre.
        Band(con, "x2", -half, -197f, Palette.Lilac);
        Band(con, "x3", -197f, -86f, Palette.Sky);
        Band(con, "x4", -86f, 86f, Palette.Gold);
        Band(con, "x3", 86f, 197f, Palette.Sky);
        Band(con, "x2", 197f, half, Palette.Lilac);

        // Made after the bands so that it draws over them. Stem, knob and dot are its descendants,
        // so moving this one node along x carries the whole needle.
        var needle = Node("@awardZhen", con, Centre, new Vector2(0f, 20f), new Vector2(60f, 150f));
        var stem = Node("stem", needle, Centre, new Vector2(0f, -12f), new Vector2(16f, 118f));
        Paint(stem, KitSprites.Round, Palette.PinkDeep, corner: 6f);
        // Hangs on the needle's top edge: it covers 39 to 91 above the needle's centre and
        // overlaps the stem, which ends at 47.
        var knob = Node("knob", needle, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(52f, 52f));
        Paint(knob, KitSprites.Circle, Palette.PinkDeep);
        var dot = Node("dot", knob, Centre, Vector2.zero, new Vector2(22f, 22f));
        Paint(dot, KitSprites.Circle, Color.white);
    }

    /// <summary>
    /// Takes its edges in track units from the centre and gives up 3 at each side, leaving a gap of
    /// 6 between neighbours. For x3 from -197 to -86 the centre is -141.5 and the width 111 - 6 =
    /// 105. The x2 and x3 captions are also node names and occur twice, so a name alone does not
    /// tell left from right.
    /// </summary>
    static void Band(Transform con, string caption, float from, float to, Color color)
    {
        var band = Node(caption, con, Centre, new Vector2((from + to) / 2f, -14f), new Vector2(to - from - 6f, 80f));
        Paint(band, KitSprites.Round, color, corner: 2.2f);
        Label(Stretch("Text", band), caption, 38, Palette.InkOn(color)).gameObject.AddComponent<Shadow>().effectColor = Palette.White with { a = 0.4f };
    }

    /// <summary>The claim button: a play mark, "+ {amount}" with a coin ("sure/@randomGoldText"), its pulse and the done mask.</summary>
    static void Claim(Transform root, Vector2 at)
    {
        var size = new Vector2(620f, 170f);
        DropShadow(root, at, size, corner: 1.2f);
        // Built from a plain node rather than the Button helper, so its graphic must ask for
        // raycasts itself.
        var button = Node("@sure_Image", root, Centre, at, size);
        Paint(button, KitSprites.Round, Palette.MintDeep, raycast: true, corner: 1.2f);
        // The animator sits on the button node, so everything inside pulses with it; the drop
        // shadow is a child of the root and keeps its size.
        button.gameObject.AddComponent<Animator>().runtimeAnimatorController = Pulse();
        var sure = Stretch("sure", button);
        var shine = Node("shine", sure, new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(400f, 30f));
        Paint(shine, KitSprites.Round, Color.white with { a = 0.28f }, corner: 4f);
        var badge = Node("play", sure, new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(110f, 110f));
        Paint(badge, KitSprites.Circle, Color.white);
        var play = Node("icon", badge, Centre, new Vector2(6f, 0f), new Vector2(60f, 60f));
        Paint(play, KitSprites.Play, Palette.MintDeep);
        var amount = Label(Node("@randomGoldText", sure, Centre, new Vector2(10f, 0f), new Vector2(320f, 150f)), "+ 400", 60, Palette.InkOn(Palette.MintDeep));
        amount.gameObject.AddComponent<Shadow>().effectColor = Palette.White with { a = 0.4f };
        var coin = Node("coin", sure, new Vector2(1f, 0.5f), new Vector2(-90f, 2f), new Vector2(120f, 120f));
        Paint(coin, KitSprites.Coin, Color.white);

        // Last child of "sure", so once shown it covers the badge, the amount and the coin with a
        // tick.
        var mask = Stretch("@sure_mask", sure);
        Paint(mask, KitSprites.Round, Palette.EndViewMask, raycast: true, corner: 1.2f);
        var tick = Node("tick", mask, Centre, Vector2.zero, new Vector2(120f, 120f));
        Paint(tick, KitSprites.Tick, Color.white);
        mask.gameObject.SetActive(false);
    }

    static RuntimeAnimatorController Pulse()
    {
        // The empty path means the animator's own node. The scale is 1 at t = 0, 1.05 at 0.25,
        // 0.95 at 0.75 and 1 again at t = 1, so a full turn of the sine joins up without a jump.
        var clip = new AnimationClip("claim_idle", 1.2f, WrapMode.Loop)
            .LocalScale("", t => Vector3.one * (1f + (0.05f * MathF.Sin(t * MathF.PI * 2f))));
        return RuntimeAnimatorController.Build("claim").State("idle", clip).Done();
    }

    /// <summary>"@ef_money": sixteen coins that burst out of the middle each time it is shown.</summary>
    static void CoinBurst(Transform root)
    {
        var burst = Node("@ef_money", root, Centre, new Vector2(0f, 40f), new Vector2(10f, 10f));
        // The type argument is the component; a method name is not considered where a type is
        // expected, so sharing the name with this method does no harm.
        burst.gameObject.AddComponent<CoinBurst>();
        for (int i = 0; i < 16; i++)
        {
            var coin = Node("coin", burst, Centre, Vector2.zero, new Vector2(90f, 90f));
            Paint(coin, KitSprites.Coin, Color.white);
        }
        // Hidden only after the coins are in place, so showing this one node brings up all
        // sixteen.
        burst.gameObject.SetActive(false);
    }
}
