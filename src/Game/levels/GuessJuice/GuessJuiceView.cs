/*
 * Offers the ingredient cards and keeps the rhythm of the turns. Init fills itemArr from the
 * level's template and Refresh makes a card for each entry. A tap goes through Pick to the level's
 * Select and then to DoSelectEff, which appends a new card and slides the strip. After two picks
 * the strip hides until JUICE_PRO_ADD arrives and OnAddPro opens the next turn or starts the
 * blend. A card's name, its place under content and its index in itemArr must agree, which is why
 * taken cards are shrunk and not removed.
 */
using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.services.ads;
using Game.shell;
using Game.tables;

namespace Game.levels.GuessJuice;

/// <summary>
/// The juice screen: a strip of ingredient cards, two picks a turn handed to the level; taken cards shrink,
/// the strip slides left and a fresh ingredient arrives at the end. Counts the turns and starts the blend.
/// </summary>
public sealed class GuessJuiceView : LevelScreen
{
    /// <summary>
    /// Static because the level passes it along with its talk messages without holding a reference
    /// to this view.
    /// </summary>
    public static Vector3 answerPos;

    [NonSerialized] public GuessJuice? guessJuice;
    [NonSerialized] public LevelTemplate? levelTemplate;
    [NonSerialized] public MyWidget.ProcessItem? pro;
    [NonSerialized] public List<JuiceData.RandomJuice> itemArr = [];
    [NonSerialized] public List<string> hasOwnItemIds = [];
    [NonSerialized] public bool isHasGuid;
    [NonSerialized] public bool isClickHanding;
    [NonSerialized] public int fingerIndex;
    [NonSerialized] public int posIndex;
    [NonSerialized] public int dataIndex;
    [NonSerialized] public float posStart = 300f;
    [NonSerialized] public float posSpace = 200f;
    [NonSerialized] public Text? levelText;
    [NonSerialized] public RectTransform? selectRectTransform;
    [NonSerialized] public RectTransform? itemRectTransform;
    [NonSerialized] public Transform? content;
    [NonSerialized] public Transform? shouzhi;
    [NonSerialized] public ItemRTT? itemRtt;

    static GuessJuiceView() => World.RegisterStaticReset(static () => answerPos = Vector3.zero);

    protected override void Awake()
    {
        levelText = transform.Find("@levelText")?.GetComponent<Text>();
        answerPos = transform.Find("@Answer")?.localPosition ?? Vector3.zero;
        if (transform.Find("@pro") is { } pips)
        {
            pro = MyWidget.ProcessItem.Create(pips);
        }
        selectRectTransform = transform.Find("@selectRectTransform") as RectTransform;
        itemRectTransform = transform.Find("@selectRectTransform/mask/@itemRectTransform") as RectTransform;
        content = transform.Find("@selectRectTransform/mask/@Content");
        shouzhi = transform.Find("@shouzhi");
        Listen(Define.Msg.JUICE_PRO_ADD, OnAddPro);
        float ratio = Define.narrowFitRatio;
        if (ratio < 1f)
        {
            if (selectRectTransform)
            {
                selectRectTransform!.sizeDelta = selectRectTransform.sizeDelta with { x = selectRectTransform.sizeDelta.x * ratio };
            }
            if (itemRectTransform)
            {
                itemRectTransform!.sizeDelta = itemRectTransform.sizeDelta with { x = itemRectTransform.sizeDelta.x * ratio };
            }
            // Scaled in place, so this may run only once per instance. A ratio of 0.8 turns 300
            // and 200 into 240 and 160, keeping the cards in step with the narrowed strip.
            posStart *= ratio;
            posSpace *= ratio;
        }
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        isClickHanding = false;
        fingerIndex = 0;
        selectRectTransform?.gameObject.SetActive(true);
        guessJuice = MapBase.ins as GuessJuice;
        // One rig per play: the last play's rig and its textures go with it.
        RemoveRig();
        itemRtt = ItemRTT.Create();
        string level = guessJuice ? guessJuice!.cfgLevel.ToString(CultureInfo.InvariantCulture) : "";
        levelTemplate = LevelTemplate.Tem(level, "1");
        itemArr = [];
        hasOwnItemIds = [.. (levelTemplate?.items ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries)];
        var juice = JuiceData.Single();
        for (int i = 0; i < hasOwnItemIds.Count; i++)
        {
            var entry = hasOwnItemIds[i];
            // An entry of 0 or 1 asks for a draw, anything else is a fixed ingredient key. The
            // drawn key replaces the entry, so the following draws are given the list with it
            // filled in.
            if (entry is "0" or "1")
            {
                var drawn = juice.Extract(entry, hasOwnItemIds);
                hasOwnItemIds[i] = drawn.key;
                itemArr.Add(drawn);
            }
            else
            {
                itemArr.Add(new JuiceData.RandomJuice(entry));
            }
        }
        if (pro is not null)
        {
            // A missing or non-numeric parameter gives 0 turns.
            pro.totalProCnt = int.TryParse(levelTemplate?.param, NumberStyles.Integer, CultureInfo.InvariantCulture, out var turns) ? turns : 0;
            pro.proCnt = 0;
        }
        ShowDay(levelText);
        // The pointing hand shows only if the template asks for teaching and the level played is
        // the player's current one.
        isHasGuid = (levelTemplate?.teaching ?? false) && guessJuice && guessJuice!.cfgLevel == UserData.Single.currLevel;
        shouzhi?.gameObject.SetActive(isHasGuid);
        Refresh();
        OpenSkip();
    }

    public override void Close()
    {
        base.Close();
        ClearCards();
        RemoveRig();
    }

    void RemoveRig()
    {
        if (itemRtt)
        {
            itemRtt!.Remove();
        }
        itemRtt = null;
    }

    /// <summary>
    /// AddItem names cards by the number of children, so content has to be empty before a new strip
    /// is built. Detaching each card first takes it out of that count at once.
    /// </summary>
    void ClearCards()
    {
        if (!content)
        {
            return;
        }
        for (int i = content!.childCount - 1; i >= 0; i--)
        {
            var card = content.GetChild(i).gameObject;
            card.transform.SetParent(null, false);
            DestroyImmediate(card);
        }
    }

    /// <summary>
    /// Leaves both counters at the number of entries. From then on dataIndex grows with each new
    /// card, while posIndex stays at the slot just past the strip's end.
    /// </summary>
    public void Refresh()
    {
        ClearCards();
        posIndex = 0;
        dataIndex = 0;
        for (; dataIndex < itemArr.Count; dataIndex++, posIndex++)
        {
            AddItem(dataIndex, posIndex);
        }
    }

    public async void AddItem(int index, int showIndex)
    {
        if (!itemRectTransform || !content)
        {
            return;
        }
        // Taken before the card is added, so the first is called 0 and the name equals the card's
        // index in itemArr.
        var name = content!.childCount.ToString(CultureInfo.InvariantCulture);
        var card = Instantiate(itemRectTransform!.gameObject, content, false).transform;
        card.name = name;
        card.gameObject.SetActive(true);
        // With the default spacing, slots 0, 1 and 2 lie at -300, -100 and 100.
        card.localPosition = new Vector3(posSpace * showIndex - posStart, 0f, 0f);
        var entry = itemArr[index];
        card.Find("vedio")?.gameObject.SetActive(entry.isLock);
        EventHandle.Add<EventHandle.Click>(card, go => OnTap(go.transform));
        if (itemRtt is { } rig && rig)
        {
            var texture = await rig.ShowItem(entry.key);
            // The card may have been cleared away while its preview was rendering.
            if (card && card.Find("icon")?.GetComponent<RawImage>() is { } icon)
            {
                icon.texture = texture;
                // A RawImage without a texture draws a plain block, so the icon is made
                // transparent instead.
                icon.color = texture is null ? Color.white with { a = 0f } : Color.white;
            }
        }
    }

    void OnTap(Transform card)
    {
        // The name is turned back into the index; taps during a running pick, or on a card whose
        // name is no valid index, are ignored.
        if (isClickHanding || !int.TryParse(card.name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index)
            || index < 0 || index >= itemArr.Count)
        {
            return;
        }
        var entry = itemArr[index];
        if (entry.isLock)
        {
            // The offer shares the busy flag through the two lambdas. It is asked to leave it set
            // once the reward is earned, because Pick's slide then runs and clears it at its end.
            RewardedOffer.Show(AdsManager.ERewardVideoType.Juice_Select, () => isClickHanding, b => isClickHanding = b, () =>
            {
                Pick(card, index, entry);
                JuiceData.Single().UnLock(entry.key);
            }, staysBusyWhenEarned: true);
            return;
        }
        // Blocks further taps until the 0.3 s shrink and the 0.7 s slide are over.
        isClickHanding = true;
        Pick(card, index, entry);
    }

    void Pick(Transform card, int index, JuiceData.RandomJuice entry)
    {
        // Becomes 1 or 2 and tells Select which hand to use; OnAddPro sets it back to 0 for the
        // next turn.
        fingerIndex++;
        guessJuice?.Select(entry, fingerIndex);
        DoSelectEff(card, index);
    }

    public void DoSelectEff(Transform card, int itemIndex)
    {
        if (isHasGuid)
        {
            shouzhi?.gameObject.SetActive(false);
        }
        // Linked to this object, so the tween dies with the view and its callback does not run on
        // destroyed cards.
        card.DOScale(0f, 0.3f).SetLink(gameObject).OnComplete(() =>
        {
            var drawn = JuiceData.Single().Extract("0", hasOwnItemIds);
            itemArr.Add(drawn);
            hasOwnItemIds.Add(drawn.key);
            // AddItem creates and places the card before its first await, so the loop below
            // already finds it among the children and moves it too.
            AddItem(dataIndex, posIndex);
            dataIndex++;
            var moving = new List<(Transform t, Vector3 start)>();
            // Only cards behind the taken one move up. With five cards the new one appears at 700
            // and slides to 500, the slot of the former last card.
            for (int i = itemIndex + 1; i < content!.childCount; i++)
            {
                var t = content.GetChild(i);
                moving.Add((t, t.localPosition));
            }
            // The value runs from 0 to posSpace and each card is set from its stored start, so no
            // rounding adds up and the cards end exactly one slot further left.
            DOTween.To(() => 0f, v =>
            {
                foreach (var (t, start) in moving)
                {
                    t.localPosition = start - new Vector3(v, 0f, 0f);
                }
            }, posSpace, 0.7f).SetLink(gameObject).OnComplete(() =>
            {
                isClickHanding = false;
                // Two picks complete the turn: the strip stays hidden until the boy's choice has
                // landed, and the teaching ends for good. After the first pick the hand comes back
                // for the second.
                if (fingerIndex > 1)
                {
                    selectRectTransform?.gameObject.SetActive(false);
                    isHasGuid = false;
                }
                if (isHasGuid)
                {
                    shouzhi?.gameObject.SetActive(true);
                }
            });
        });
    }

    void OnAddPro()
    {
        if (pro is null)
        {
            return;
        }
        // With three turns, counts 1 and 2 bring the strip back and count 3 starts the blend.
        pro.proCnt++;
        fingerIndex = 0;
        if (pro.proCnt < pro.totalProCnt)
        {
            selectRectTransform?.gameObject.SetActive(true);
        }
        else if (pro.proCnt == pro.totalProCnt)
        {
            // Only the last turn's count blends; a stray count after it does nothing.
            guessJuice?.SelectOver();
        }
    }
}
