/*
 * Carries a stage from picking up a food to clearing the table. The press handlers and Update
 * share _curTrs, the held food, which stays set after a serve so that React can use it. A drop on
 * the plate starts a chain of tweens and delays: Serve, LowerBoard, Look, React, EndStage, which
 * reports FINISH_ITEM. Serve sets isOver to shut out input, and ShowItems clears it for the next
 * stage; isHandleing blocks input while a dropped food is being dealt with.
 */
using Engine;
using Engine.Tweening;
using Engine.EventSystems;
using Game.MiniFramework.Handle;
using Game.levels.Roles;
using Game.shell;
using Game.tables;

namespace Game.levels.Guess;

// Dragging a food, serving it on the plate, and her look and reaction.
public partial class Guess
{
    /// <summary>Picks up the food under the pointer.</summary>
    public void OnMouseDown()
    {
        if (isOver || isHandleing || _curTrs)
        {
            return;
        }
        _mouseDown = true;
        if (PointerRay() is not { } ray || !Physics.Raycast(ray, out var hit, Mathf.Infinity, FoodLayerMask) || hit.transform is not { } food)
        {
            return;
        }
        _curTrs = food;
        _currPos = food.localPosition;
        _oldHitPos = DragPoint(ray, food.position);
        Common.PlayUIImpactFeedback(1);
    }

    /// <summary>Drops the held food: on the plate it is served, elsewhere it goes back.</summary>
    public void OnMouseUp()
    {
        if (isOver)
        {
            return;
        }
        _mouseDown = false;
        if (!_curTrs || isHandleing)
        {
            return;
        }
        isHandleing = true;
        var food = _curTrs!;
        // The side is found by name against the first child, which BringFoods keeps as the left
        // food.
        bool isLeft = itemCon && itemCon!.childCount > 0 && food.name == itemCon.GetChild(0).name;
        var eye = Camera.main is { } cam ? cam.transform.position : Vector3.zero;
        float lift = food.GetComponent<BoxCollider>() is { } box ? box.bounds.size.y * 0.5f : 0f;
        // Aims from the camera through a point half the collider's height above the food's
        // position, so a food counts as served when it covers the plate on screen, whatever its
        // depth. A collider 0.6 high gives a lift of 0.3.
        var dir = food.position + (Vector3.up * lift) - eye;
        dir = dir.magnitude < 0.00001f ? Vector3.zero : dir.normalized;
        if (Physics.Raycast(eye, dir, Mathf.Infinity, PlateLayerMask))
        {
            Serve(food, isLeft);
            return;
        }
        // The food slides back to where it was picked up; the hold is released only on arrival, so
        // nothing can be grabbed in the meantime.
        food.DOLocalMove(_currPos, 0.3f).SetLink(food.gameObject).OnComplete(() =>
        {
            isHandleing = false;
            _curTrs = null;
        });
    }

    protected override void Update()
    {
        if (!_mouseDown || !_curTrs || PointerRay() is not { } ray)
        {
            return;
        }
        var food = _curTrs!;
        var point = DragPoint(ray, food.position);
        // Moving by the change since the last frame keeps the grab offset, so the food does not
        // jump to the pointer. Its z stays unchanged.
        var delta = point - _oldHitPos;
        food.position += new Vector3(delta.x, delta.y, 0f);
        _oldHitPos = point;
    }

    /// <summary>
    /// Null without a pointer or a main camera, and then both picking up and dragging do nothing.
    /// </summary>
    static Ray? PointerRay()
    {
        var pointer = PointerInputModule.Of(World.Current).PointerData;
        return pointer is null || Camera.main is not { } cam ? null : cam.ScreenPointToRay(pointer.position);
    }

    /// <summary>Where the ray meets the upright plane through <paramref name="through"/>.</summary>
    static Vector3 DragPoint(Ray ray, Vector3 through)
    {
        var plane = new Plane(Vector3.forward, through);
        // A ray that misses the plane gives back the food's own position.
        return plane.Raycast(ray, out float enter) ? ray.GetPoint(enter) : through;
    }

    void Serve(Transform food, bool isLeft)
    {
        isOver = true;
        currItemTemplete = ItemCfg.Tem(food.name);
        // The other food is child 1 when the left is served and child 0 when the right is, so that
        // child must exist.
        if (itemCon && itemCon!.childCount > (isLeft ? 1 : 0))
        {
            var other = itemCon.GetChild(isLeft ? 1 : 0);
            // With two foods of the same name the right one also counts as left, and child 1 is
            // then the served food itself, which must stay.
            if (other != food)
            {
                other.DOLocalMoveX(isLeft ? 5f : -5f, 0.5f).SetLink(other.gameObject);
            }
        }
        if (Teaching)
        {
            jiantou?.gameObject.SetActive(false);
            MsgHandle.Instance.Dispatcher(Define.Msg.Hide_Guid);
        }
        var plate = targetPoint ? targetPoint!.position : food.position;
        food.DOMove(plate, 0.5f).SetLink(food.gameObject).OnComplete(() =>
        {
            Common.PlayUIImpactFeedback(1);
            MsgHandle.Instance.Dispatcher(Define.Msg.SHOW_TIP, true);
            StaticUtils.DelayToDo(this, 2f, () =>
            {
                MsgHandle.Instance.Dispatcher(Define.Msg.SHOW_TIP, false);
                role?.GiveAnswer(npcSelectYes);
                MsgHandle.Instance.Dispatcher(Define.Msg.SELECT_FINISH, npcSelectYes);
                StaticUtils.DelayToDo(this, 2f, () => LowerBoard(isLeft));
            });
        });
    }

    void LowerBoard(bool isLeft)
    {
        danbanAni?.Play("xia");
        if (baffle)
        {
            baffle!.DOLocalMoveX(isLeft ? 10f : -10f, 0.5f).SetLink(gameObject).OnComplete(Look);
        }
        else
        {
            Look();
        }
    }

    void Look()
    {
        // A food without a config row counts as not liked.
        bool liked = currItemTemplete?.state ?? false;
        bool yes = npcSelectYes;
        bool right = yes == liked;
        role?.LookTarget(yes);
        int talkRow = yes ? (liked ? 1 : 2) : (liked ? 3 : 4);
        // This pick must come before React asks for row 0, which returns the second line of the
        // same pick. It runs at 0.9 seconds, React's request at 3.4 or 3.7.
        StaticUtils.DelayToDo(this, 0.9f, () => Say(GetTalkId(talkRow)));

        var pair = Pair(yes, liked);
        // Counts repeats of the same answer and food pair: three equal results in a row after a
        // different one give 0, 1, 2. GetNpcSelect uses the pair, the count and param_a to choose
        // the next answer.
        if (pair == recordState)
        {
            staCnt += 1;
        }
        else
        {
            recordState = pair;
            staCnt = 0;
        }
        param_a = yes ? -1 : 1;
        Common.PlaySoundEffect(right ? "SFX:001_girl_yeah" : "SFX:001_girl_scream");

        StaticUtils.DelayToDo(this, 0.6f, () =>
        {
            if (role)
            {
                role!.isSelectRight = right;
            }
            StaticUtils.DelayToDo(this, right ? 1.8f : 2.1f, () => React(yes, liked, right));
        });
    }

    void React(bool yes, bool liked, bool right)
    {
        var food = _curTrs;
        int emoji;
        if (yes)
        {
            emoji = liked ? 1 : 2;
            if (food && role)
            {
                role!.Eat(food!, liked);
            }
            // Both branches send true exactly when her choice was wrong: eating a disliked food
            // here, refusing a liked one below.
            MsgHandle.Instance.Dispatcher(Define.Msg.ADD_EVIL, !liked);
            StaticUtils.DelayToDo(this, 1f, () =>
            {
                Say(GetTalkId(0));
                if (liked)
                {
                    SetState(Role.STATE.happy);
                    StaticUtils.DelayToDo(this, 3.5f, EndStage);
                }
                else
                {
                    if (currItemTemplete is { } row && !string.IsNullOrEmpty(row.ani))
                    {
                        role?.PlayConfigAni(row.ani, row.eff, row.effPoint);
                    }
                    StaticUtils.DelayToDo(this, 2.5f, EndStage);
                }
            });
        }
        else
        {
            // Emoji numbers follow the talk rows in Look: 1 and 2 for eating, 3 and 4 for
            // refusing, the liked food first.
            emoji = liked ? 3 : 4;
            MsgHandle.Instance.Dispatcher(Define.Msg.ADD_EVIL, liked);
            food?.DOLocalMoveX(3f, 3f).SetLink(food.gameObject);
            SetState(liked ? Role.STATE.miss : Role.STATE.happy);
            StaticUtils.DelayToDo(this, 1f, () => Say(GetTalkId(0)));
            StaticUtils.DelayToDo(this, liked ? 2.3f : 2.5f, EndStage);
        }
        _ = PlayEmoji(emoji, right);
    }

    async Task PlayEmoji(int number, bool right)
    {
        var effect = await AAResourceManager.Instance.PlayEffect("Particles/Prefabs/VKT530_3_Emoji" + number, Vector3.zero, Vector3.one, 6f);
        // The level may have been destroyed while the effect was loading.
        if (this)
        {
            EatOrNotStage.ShowEmoji(this, effect, Vector3.zero, right);
        }
    }

    void EndStage()
    {
        // The table is cleared before the message goes out, so listeners find the stage already
        // reset.
        Reset();
        MsgHandle.Instance.Dispatcher(Define.Msg.FINISH_ITEM);
    }

    /// <summary>Clears the stage's foods and brings the baffle back.</summary>
    public void Reset() => EatOrNotStage.ClearTable(ref _curTrs, itemCon, baffle, gameObject);

    void Say(string key) => MsgHandle.Instance.Dispatcher(Define.Msg.TALK_By_StringTemplete, key, MainView.talkPos);

    static STA Pair(bool yes, bool liked) => yes ? (liked ? STA.NpcY_Y : STA.NpcY_N) : (liked ? STA.NpcN_Y : STA.NpcN_N);
}
