/*
 * Turns a level's requests into animation, sound and effects for one character. Awake finds the
 * bones, the effect objects and the RoleAni below this object; after that Eat, GiveAnswer,
 * LookTarget and PlayConfigAni go through the state setter, which fires the trigger and, for the
 * heroine, resets tears and sweat and adds voice and face. PlayAni goes around the setter and
 * leaves the stored state as it was. The voice of the two jisuan states depends on isSelectOk, so
 * isSelectRight_2 has to be set before either state is entered.
 */
using Engine;
using Game.shell;
using Game.MiniFramework.Base;

namespace Game.levels.Roles;

/// <summary>
/// The character of the eat-or-not levels: a small state machine over its <see cref="RoleAni"/> (one
/// trigger per state, and for the heroine her voice, tears, sweat and face) plus the food reactions.
/// </summary>
public class Role : MonoBehaviour
{
    /// <summary>
    /// The paths start at this object's Role child. The heroine's bone names join words with
    /// underscores and the boy's with spaces, and his right arm hangs under the neck while hers
    /// hangs under the upper spine.
    /// </summary>
    const string GirlHead = "Role/Role01/Bip001/Bip001_Pelvis/Bip001_Spine/Bip001_Spine1/Bip001_Neck/Bip001_Head";
    const string BoyHead = "Role/Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Neck/Bip001 Head";
    const string GirlHand = "Role/Role01/Bip001/Bip001_Pelvis/Bip001_Spine/Bip001_Spine1/Bip001_R_Clavicle/Bip001_R_UpperArm/Bip001_R_Forearm/Bip001_R_Hand/location_R_Hand";
    const string BoyHand = "Role/Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Neck/Bip001 R Clavicle/Bip001 R UpperArm/Bip001 R Forearm/Bip001 R Hand/Point_R";

    /// <summary>
    /// The member names double as animator triggers through TriggerOf, so renaming one changes the
    /// trigger it fires.
    /// </summary>
    public enum STATE
    {
        IDLE = 0,
        CLOSE_EYES = 1,
        OPEN_EYES = 2,
        choise_yes = 3,
        choise_no = 4,
        lookTarget = 5,
        eatDelicious = 6,
        eatUnpalatable = 7,
        vomit = 8,
        pepper = 9,
        miss = 10,
        happy = 11,
        please = 12,
        good = 13,
        bad = 14,
        jisuan1 = 15,
        jisuan2 = 16,
    }

    /// <summary>
    /// Awake picks the bone paths by this flag, so it must be set before then; a later change
    /// leaves the bones already found in place.
    /// </summary>
    public bool isBoy;

    public RoleAni? _ani;
    public Transform? _head;
    public Transform? _handBone;
    public Transform? _vomitEff;
    public Transform? _pepperEff;
    public Transform? _yanlei;
    public Transform? _han;
    public bool isSelectOk;

    [NonSerialized]
    STATE _state = STATE.IDLE;

    protected override void Awake()
    {
        _head = transform.Find(isBoy ? BoyHead : GirlHead);
        _handBone = transform.Find(isBoy ? BoyHand : GirlHand);
        _vomitEff = _head?.Find("VKT530_Vomit");
        _pepperEff = _head?.Find("VKT530_Pepper");
        if (!isBoy)
        {
            _yanlei = _head?.Find("yanlei");
            _han = _head?.Find("han");
            _yanlei.SetShown(false);
        }
        _ani = transform.Find("Role")?.GetComponent<RoleAni>();
    }

    public STATE state
    {
        get => _state;
        set
        {
            // Assigning the current state again repeats no trigger, voice or face.
            if (value == _state)
            {
                return;
            }
            // Tears and sweat are cleared before Extras runs, because Extras shows them again for
            // miss, good and a lost jisuan2; in the other order they would vanish at once.
            if (!isBoy)
            {
                _yanlei.SetShown(false);
                if (value != STATE.good)
                {
                    _han.SetShown(false);
                }
            }
            _state = value;
            _ani?.SetTrigger(TriggerOf(value));
            if (!isBoy)
            {
                Extras(value);
                // States other than pepper and vomit ask for the normal face, so leaving either of
                // those two also clears its face.
                _ani?.SetFace(value switch
                {
                    STATE.pepper => RoleAni.Face.hot,
                    STATE.vomit => RoleAni.Face.nausea,
                    _ => RoleAni.Face.normal,
                });
            }
            else if (value is STATE.jisuan1 or STATE.jisuan2)
            {
                // The boy skips Extras, so the result voice is called for him directly.
                ResultVoice(value);
            }
        }
    }

    /// <summary>Sets the animator's result bool on every part, then closes the selection.</summary>
    public bool isSelectRight
    {
        // isSelectOk is not touched here, so the result voice lines do not follow a value set this
        // way.
        set
        {
            _ani?.SetBool("selectOk", value);
            _ani?.SetTrigger("selectOver");
        }
    }

    /// <summary>Stores the result for the result states' voice lines, without closing the selection.</summary>
    public bool isSelectRight_2
    {
        set
        {
            isSelectOk = value;
            _ani?.SetBool("selectOk", value);
        }
    }

    /// <summary>
    /// Starts the eating pose, moves the food into the hand at 0.44 s and hides it at 1 s. Food and
    /// sound are handled even if the character is already in that eating state and the setter
    /// ignores the request.
    /// </summary>
    public void Eat(Transform food, bool isDelicious)
    {
        ArgumentNullException.ThrowIfNull(food);
        if (!isBoy)
        {
            Common.PlaySoundEffect("SFX:001_girl_eat");
        }
        state = isDelicious ? STATE.eatDelicious : STATE.eatUnpalatable;
        StaticUtils.DelayToDo(this, 0.44f, () =>
        {
            // The food may have been destroyed during the delay, and without a hand bone it stays
            // where it is.
            if (food.IsDestroyed || _handBone is null)
            {
                return;
            }
            // The world pose kept by SetParent is overwritten by the next two lines, which snap
            // the food onto the hand's origin.
            food.SetParent(_handBone, true);
            food.localPosition = Vector3.zero;
            food.localRotation = Quaternion.identity;
        });
        // Counted from the call, not from the grab, so the food disappears 0.56 s after it reached
        // the hand.
        StaticUtils.DelayToDo(this, 1f, () =>
        {
            if (!food.IsDestroyed)
            {
                food.gameObject.SetActive(false);
            }
        });
    }

    /// <summary>A disliked food's reaction by its row's animation name; the effect point is not used.</summary>
    public void PlayConfigAni(string aniName, string effName, string effPoint)
    {
        Transform? effect;
        float delay;
        switch (aniName)
        {
            case "vomit":
                state = STATE.vomit;
                Common.PlaySoundEffect(isBoy ? "SFX:002_boy_vomit" : "SFX:001_girl_vomit");
                effect = _vomitEff;
                delay = 0.5f;
                break;
            case "pepper":
                state = STATE.pepper;
                Common.PlaySoundEffect(isBoy ? "SFX:002_boy_pepper" : "SFX:001_girl_pepper");
                effect = _pepperEff;
                delay = 0f;
                break;
            // A name other than these two leaves state, sound and effects alone.
            default:
                return;
        }
        // The effect was picked by aniName; effName only decides whether it shows. Pose and sound
        // have already started by now.
        if (string.IsNullOrEmpty(effName) || effect is null)
        {
            return;
        }
        StaticUtils.DelayToDo(this, delay, () =>
        {
            effect.SetShown(true);
            // The 3 s count from the moment the effect appears: vomit shows from 0.5 s to 3.5 s
            // after the call, pepper from 0 s to 3 s.
            StaticUtils.DelayToDo(this, 3f, () => effect.SetShown(false));
        });
    }

    public void GiveAnswer(bool isYes) => state = isYes ? STATE.choise_yes : STATE.choise_no;

    /// <summary>
    /// The argument has no influence; both values lead to the same state.
    /// </summary>
    public void LookTarget(bool isYes) => state = STATE.lookTarget;

    public void Hide()
    {
        // The effects are switched off on their own first, so they are not still on when the
        // object is activated again.
        _vomitEff.SetShown(false);
        _pepperEff.SetShown(false);
        gameObject.SetActive(false);
    }

    /// <summary>Plays an animator state from its start, with the voice line of the result poses.</summary>
    public void PlayAni(string aniName)
    {
        // The state field keeps its old value here, so assigning that same state afterwards is
        // ignored by the setter.
        _ani?.Play(aniName, 0, 0f);
        if (!isBoy)
        {
            _han.SetShown(false);
        }
        switch (aniName)
        {
            case "Lose2":
                if (!isBoy)
                {
                    _yanlei.SetShown(true);
                }
                Common.PlaySoundEffect("SFX:002_girl_weep");
                break;
            case "Success2":
                Common.PlaySoundEffect("SFX:002_girl_laugh");
                break;
            case "Lose1":
                Common.PlaySoundEffect("SFX:002_girl_unhappy");
                break;
            case "Success1":
                Common.PlaySoundEffect("SFX:002_girl_yeah");
                break;
        }
    }

    /// <summary>
    /// For example eatDelicious fires "eatDelicious", while miss fires "angry".
    /// </summary>
    static string TriggerOf(STATE s) => s switch
    {
        STATE.IDLE => "idle",
        STATE.miss => "angry",
        _ => s.ToString(),
    };

    void Extras(STATE s)
    {
        switch (s)
        {
            case STATE.miss:
                Common.PlaySoundEffect("SFX:001_girl_weep");
                _yanlei.SetShown(true);
                break;
            case STATE.happy:
                Common.PlaySoundEffect("SFX:001_girl_happy");
                break;
            case STATE.good:
                _han.SetShown(true);
                break;
            case STATE.jisuan1:
            case STATE.jisuan2:
                ResultVoice(s);
                break;
        }
    }

    /// <summary>
    /// jisuan1 gives the mild reactions and jisuan2 the strong ones, each split by isSelectOk; the
    /// heroine's tears come only with a lost jisuan2.
    /// </summary>
    void ResultVoice(STATE s)
    {
        if (s == STATE.jisuan1)
        {
            Common.PlaySoundEffect(isSelectOk ? "SFX:002_girl_yeah" : "SFX:002_girl_unhappy");
        }
        else if (isSelectOk)
        {
            Common.PlaySoundEffect("SFX:002_girl_laugh");
        }
        else
        {
            Common.PlaySoundEffect("SFX:002_girl_weep");
            if (!isBoy)
            {
                _yanlei.SetShown(true);
            }
        }
    }
}
