/*
 * Directs the two characters and owns the Cup, while GuessJuiceView supplies the picks and counts
 * the turns. The view calls Select twice a turn; the second call leads to BoySelect, which gives
 * one ingredient to the cup and destroys the other. When the ingredient has landed, the cup's
 * message lets the view open the next turn or call SelectOver, which starts the blend. The cup
 * then calls GameOver with the summed score and the reaction. The hand fields hold only the
 * current pair and are overwritten by the next turn's picks.
 */
using Engine;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.levels.Roles;
using Game.shell;
using Game.tables;

namespace Game.levels.GuessJuice;

/// <summary>
/// The juice level: each turn she holds up two picked ingredients, the boy takes one into the blender;
/// after the last turn he drinks the juice and its score decides whether he likes it. Always won.
/// </summary>
public class GuessJuice : MapBase
{
    /// <summary>
    /// ItemRTT formats the same pattern for its card previews, so a card and the item in her hand
    /// come from one prefab.
    /// </summary>
    public const string ItemKey = "Entities/Juice/{0}";
    const string RightHandPath = "Role01/Bip001/Bip001_Pelvis/Bip001_Spine/Bip001_Spine1/Bip001_R_Clavicle/Bip001_R_UpperArm/Bip001_R_Forearm/Bip001_R_Hand/location_R_Hand/p";
    const string LeftHandPath = "Role01/Bip001/Bip001_Pelvis/Bip001_Spine/Bip001_Spine1/Bip001_L_Clavicle/Bip001_L_UpperArm/Bip001_L_Forearm/Bip001_L_Hand/location_L_Hand/p";
    const string BoyHandPath = "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Neck/Bip001 L Clavicle/Bip001 L UpperArm/Bip001 L Forearm/Bip001 L Hand/Point_L";

    [NonSerialized] public RoleAni? girl;
    [NonSerialized] public RoleAni? boy;
    [NonSerialized] public Transform? rightHand;
    [NonSerialized] public Transform? leftHand;
    [NonSerialized] public Transform? rightThine;
    [NonSerialized] public Transform? leftThine;
    [NonSerialized] public JuiceData.RandomJuice? rightData;
    [NonSerialized] public JuiceData.RandomJuice? leftData;
    [NonSerialized] public Transform? capPos;
    [NonSerialized] public Cup? cup;
    [NonSerialized] public bool isGet;

    protected override void Awake()
    {
        // The view's Init and the cup's Done both reach the level through this static reference,
        // so it has to be set before either runs.
        ins = this;
        girl = transform.Find("Role/Role")?.GetComponent<RoleAni>();
        boy = transform.Find("Boy")?.GetComponent<RoleAni>();
        capPos = transform.Find("Cap");
        // Falls back to the level's own transform, so cup is not null after Awake and later calls
        // can rely on it.
        cup = Cup.Create(capPos ? capPos! : transform);
        rightHand = girl ? girl!.transform.Find(RightHandPath) : null;
        leftHand = girl ? girl!.transform.Find(LeftHandPath) : null;
        MsgHandle.Instance.Add(Define.Msg.GetEnti, this, OnGetBeizi);
    }

    public override void OnStart()
    {
        base.OnStart();
        StaticUtils.DelayToDo(this, 0.5f, () =>
        {
            girl?.SetTrigger("standTalk");
            Common.PlaySoundEffect("SFX:012_girl_talk");
            Talk("49");
        });
        // Counted from the start as well, so the screen opens 2.5 s after she begins to talk.
        StaticUtils.DelayToDo(this, 3f, () => UiHandle.OpenWindow<GuessJuiceView>(-1));
    }

    public override void Clear()
    {
        base.Clear();
        MsgHandle.Instance.Remove(Define.Msg.GetEnti, this);
    }

    // A win ends in a scene change, which destroys the level without its tear-down.
    protected override void OnDestroy()
    {
        MsgHandle.Instance.Remove(Define.Msg.GetEnti, this);
        base.OnDestroy();
    }

    static void Talk(string id) => MsgHandle.Instance.Dispatcher(Define.Msg.TALK_By_TalkTemplete, id, GuessJuiceView.answerPos);

    /// <summary>A picked ingredient goes into her right hand (first pick) or left hand (second pick).</summary>
    public async void Select(JuiceData.RandomJuice data, int index)
    {
        var template = await AAResourceManager.Instance.LoadAssetAsync<GameObject>(string.Format(System.Globalization.CultureInfo.InvariantCulture, ItemKey, data.key));
        // The level may have been destroyed while the prefab was loading, so this is checked
        // before anything is created or parented.
        if (!this || !template)
        {
            return;
        }
        var item = Instantiate(template!).transform;
        // The view counts picks from 1 in each turn: 1 goes to the right hand, 2 to the left.
        bool right = index <= 1;
        var hand = right ? rightHand : leftHand;
        item.SetParent(hand ? hand : transform, false);
        if (right)
        {
            rightThine = item;
            rightData = data;
            girl?.SetTrigger("rightHandUp");
        }
        else
        {
            leftThine = item;
            leftData = data;
            girl?.SetTrigger("leftHandUp");
        }
        // The configured pose is local to the hand, so it is applied after the parenting.
        Uti.GetTransformInfo(JuceItemCfg.Tem(data.key)?.scaleInHand, out var pos, out var rot, out var scale);
        item.localPosition = pos;
        item.localEulerAngles = rot;
        item.localScale = scale;
        // Only the second pick starts the boy's turn, since he needs both items to choose from.
        // The second's delay gives her time to raise the hand, and the choice itself is drawn
        // after it.
        if (!right)
        {
            StaticUtils.DelayToDo(this, 1f, () => BoySelect(ChooseRight()));
        }
    }

    /// <summary>A locked ingredient is preferred, the right hand first; otherwise a fair draw.</summary>
    public bool ChooseRight()
    {
        // With both ingredients locked this test comes first, so the right one wins.
        if (rightData?.isLock == true)
        {
            return true;
        }
        if (leftData?.isLock == true)
        {
            return false;
        }
        // The upper bound is excluded: 0 to 4 mean right, 5 to 9 left.
        return Rng.Range(0, 10) < 5;
    }

    public void BoySelect(bool right)
    {
        boy?.SetTrigger(right ? "ChooseRight" : "ChooseLeft");
        // Items and config are read into locals now, because the fields are shared by all turns
        // and the work below runs a second later.
        var chosen = right ? rightThine : leftThine;
        var other = right ? leftThine : rightThine;
        var cfg = JuceItemCfg.Tem((right ? rightData : leftData)?.key ?? "");
        StaticUtils.DelayToDo(this, 1f, () =>
        {
            if (chosen && cfg is not null)
            {
                // AddGoods also sends JUICE_PRO_ADD once the item has landed, and that message is
                // what ends the turn on the screen.
                cup!.AddGoods(chosen!, cfg);
            }
            var scheduler = World.Current.Scheduler;
            scheduler.Delay(0.2, () =>
            {
                girl?.SetTrigger("handDown");
                // The refused item disappears 0.2 s after her hand starts to go down, and her face
                // changes at the same moment.
                scheduler.Delay(0.2, () =>
                {
                    if (other)
                    {
                        Destroy(other!.gameObject);
                    }
                    PlayGirlFace(cfg?.juScore ?? 0);
                }, false, null);
            }, false, null);
        });
    }

    public void PlayGirlFace(int score)
    {
        // She hopes for a bad juice, so the scale is turned round: -5 makes her gasp, -4 to 0
        // please her, and 1 or more makes her sad.
        var (sound, trigger) = score < -4 ? ("SFX:012_girl_gasp", "Terrified")
            : score <= 0 ? ("SFX:012_girl_yeah", "Happy")
            : ("SFX:012_girl_unhappy", "Sad");
        Common.PlaySoundEffect(sound);
        girl?.SetTrigger(trigger);
    }

    public void SelectOver() => cup!.Stir();

    /// <summary>He drinks; a good juice pleases him, anything else makes him sick. Both end in the win screen.</summary>
    public async void GameOver(string eff, int score)
    {
        Common.PlaySoundEffect("SFX:012_boy_drink");
        boy?.SetTrigger("Drink");
        // The wait is tied to the level's destruction, as what follows uses its characters and
        // cup.
        await Wait.Seconds(2f, gameObject.GetCancellationTokenOnDestroy());
        // A score of exactly 0 counts as a bad juice.
        if (score > 0)
        {
            Common.PlaySoundEffect("SFX:012_boy_yeah");
            boy?.SetTrigger("EatGood");
            Common.PlaySoundEffect("SFX:012_end_girl_unhappy");
            girl?.SetTrigger("fail");
            Talk("50");
            Emoji("3");
            StaticUtils.DelayToDo(this, 2f, () =>
            {
                cup!.DestoreCup();
                boy?.SetTrigger("success");
                // The waits add up to 6 s from the first sip to the end screen, the same as on the
                // bad path; the last argument, 1 or 2, tells the two endings apart.
                StaticUtils.DelayToDo(this, 2f, () => Finish(() => UiHandle.OpenWindow<EndView>(-1, 1)));
            });
            return;
        }
        Common.PlaySoundEffect("SFX:012_boy_vomit");
        boy?.SetTrigger("EatBad");
        boy?.SetFace(RoleAni.Face.nausea);
        Common.PlaySoundEffect("SFX:012_end_girl_happy");
        Talk("51");
        girl?.SetTrigger("success");
        Emoji("1");
        HeadEffect("VKT530_Vomit", 2f, new Vector3(30f, 0f, 0f));
        await Wait.Seconds(2f, gameObject.GetCancellationTokenOnDestroy());
        // The glass goes before the next pose, because BeDrink has made it a child of his hand and
        // it would move along with it.
        cup!.DestoreCup();
        // The reaction name doubles as the animator trigger, so a new one in the config needs a
        // trigger of that name. The switch below only adds a face or effect; a name without a
        // case, and also bubbles, leaves the nausea face set above.
        boy?.SetTrigger(string.IsNullOrEmpty(eff) ? "fail" : eff);
        switch (eff)
        {
            case "ice":
                boy?.SetFace(RoleAni.Face.cold);
                break;
            case "pain":
                boy?.SetFace(RoleAni.Face.amazed);
                break;
            case "pepper":
                boy?.SetFace(RoleAni.Face.hot);
                HeadEffect("VKT530_Pepper", 0f, new Vector3(-15f, 0f, 0f));
                break;
            case "bubbles":
                HeadEffect("VKT530_Juice12_Bubbles", 0f, new Vector3(-50f, 0f, 0f));
                break;
        }
        StaticUtils.DelayToDo(this, 2f, () => Finish(() => UiHandle.OpenWindow<EndView>(-1, 2)));
    }

    /// <summary>The boy's head: in front of his mouth, sprayed along <paramref name="euler"/>.</summary>
    static readonly Vector3 Mouth = new(0f, 0.1f, 0.22f);

    async void HeadEffect(string name, float life, Vector3 euler)
    {
        // The patterns rule out null references, the extra tests objects the engine has already
        // destroyed.
        if (boy is not { } b || !b || b.head is not { } head || !head)
        {
            return;
        }
        var effect = await AAResourceManager.Instance.PlayEffect("Particles/Prefabs/" + name, Vector3.zero, Vector3.one, life, false, head);
        if (effect)
        {
            // The effect is a child of the head, so this offset and angle are relative to it and
            // follow its movement.
            effect!.transform.localPosition = Mouth;
            effect.transform.localEulerAngles = euler;
        }
    }

    static async void Emoji(string number)
    {
        var effect = await AAResourceManager.Instance.PlayEffect("Particles/Prefabs/VKT530_3_Emoji" + number, Vector3.zero, Vector3.one, 6f);
        if (effect)
        {
            effect!.transform.localPosition = new Vector3(0f, 1.6f, 0f);
        }
    }

    void OnGetBeizi()
    {
        if (isGet)
        {
            return;
        }
        // Set before the hand is looked up, so only the first message counts, whether or not the
        // hand is found.
        isGet = true;
        var hand = boy ? boy!.transform.Find(BoyHandPath) : null;
        if (hand)
        {
            cup!.BeDrink(hand!);
        }
    }
}
