using Engine;
using Engine.Tweening;
using Game.levels;
using Game.levels.Roles;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.minigames.Place;

// The boy's answer, the camera swing to the table, the reveal and both reactions.
public partial class Place
{
    // Up over the table, then down onto the kept food on the plate from the right, her face above it and under
    // the day card; the boy, at the table's front corner, is still out of the picture when he is shown, and the
    // camera backs away to bring him in.
    static readonly CameraPoint[] toTable =
    [
        new(new Vector3(0f, 1.95f, -1.6f), new Vector3(38f, 0f, 0f), 50f, 1.5f),
        new(new Vector3(0.3f, 1.85f, -2.1f), new Vector3(18f, -8f, 0f), 50f, 1f),
    ];

    /// <summary>The close shot of the boy eating or refusing: he is in front, the plate over his shoulder, she is behind it.</summary>
    public static readonly CameraPoint overTable = new(new Vector3(-1f, 1.5f, -3.5f), new Vector3(4f, 10f, 0f), 50f, 1f);

    // Where the emoji's root goes so that its face pops up above and beside the boy's head, clear of hers.
    static readonly Vector3 emojiAt = new(-1.5f, 0.45f, -1.85f);

    /// <summary>The player's answer for the boy: true, he eats the kept food.</summary>
    public void MakeChoice(bool isYes)
    {
        isSelectYes = isYes;
        Common.PlaySoundEffect(isYes ? "SFX:002_boy_yes" : "SFX:002_boy_no");
        handAni?.Play(isYes ? "Yes" : "No", 0, 0f);
        StaticUtils.DelayToDo(this, 0.8f, () =>
            MsgHandle.Instance.Dispatcher(Define.Msg.Show_Talk_Self, TalkCfg.Tem(isYes ? "16" : "17")?.talk ?? ""));
        StaticUtils.DelayToDo(this, 1.5f, () =>
        {
            danbanAni?.Play("xia", 0, 0f);
            StaticUtils.DelayToDo(this, 1f, SwingToTable);
        });
    }

    void SwingToTable()
    {
        bool right = isSelectYes == npcSelectYes;
        Say(GetTalkId(right ? 5 : 6));
        if (role)
        {
            role!.isSelectRight_2 = isSelectYes != npcSelectYes;
            role.state = Role.STATE.jisuan1;
        }
        if (Camera.main is { } cam)
        {
            oldCp = new CameraPoint(cam.transform.position, cam.transform.eulerAngles, cam.fieldOfView, 1f);
        }
        handAni?.gameObject.SetActive(false);
        CameraController.CameraTween([.. toTable], () =>
        {
            if (!this)
            {
                return;
            }
            selfRole?.gameObject.SetActive(true);
            StaticUtils.DelayToDo(this, 0.5f, () => CameraController.CameraTween(overTable, OnCameraMoveOver));
        });
    }

    void OnCameraMoveOver()
    {
        if (!this)
        {
            return;
        }
        Debug.Log("----------- 玩家吃下食物 NPC嘲笑玩家或垂头丧气-----------");
        Say(GetTalkId(isSelectYes == npcSelectYes ? 7 : 8));
        SetState(role, Role.STATE.jisuan2);
        _ = RoleLookTargetOver(isSelectYes, currItemTemplete?.state ?? npcSelectYes);
        StaticUtils.DelayToDo(this, 4f, () => SetState(role, Role.STATE.IDLE));
        StaticUtils.DelayToDo(this, 4.2f, SwingBack);
    }

    void SwingBack()
    {
        bool refused = !isSelectYes;
        var back = oldCp is { } cp ? new List<CameraPoint> { cp } : [];
        CameraController.CameraTween(back, () =>
        {
            if (!this)
            {
                return;
            }
            handAni?.gameObject.SetActive(true);
            if (refused && _curTrs)
            {
                _curTrs!.DOLocalMoveX(3f, 1f).SetLink(_curTrs!.gameObject).OnComplete(Reset);
            }
        }, FollowMeter);
        StaticUtils.DelayToDo(this, 0.5f, () => selfRole?.Hide());
    }

    void FollowMeter()
    {
        if (windTrs && Camera.main is { } cam)
        {
            windTrs!.position = cam.ScreenToWorldPoint(windPos);
        }
    }

    /// <summary>The boy eats or refuses; the streak is recorded and the stage closes with the emoji and the meter.</summary>
    public async Task RoleLookTargetOver(bool selectYes, bool isCanEat)
    {
        param_a = selectYes ? -1 : 1;
        var pair = Pair(selectYes, npcSelectYes);
        if (pair == recordState)
        {
            staCnt += 1;
        }
        else
        {
            recordState = pair;
            staCnt = 0;
        }
        bool right = selectYes == isCanEat;
        await Wait.NextFrame();
        if (!this)
        {
            return;
        }
        int emoji;
        if (selectYes)
        {
            emoji = isCanEat ? 1 : 2;
            if (selfRole && _curTrs)
            {
                selfRole!.Eat(_curTrs!, isCanEat);
            }
            MsgHandle.Instance.Dispatcher(Define.Msg.ADD_EVIL, right);
            StaticUtils.DelayToDo(this, 1.2f, () =>
            {
                if (isCanEat)
                {
                    SetState(selfRole, Role.STATE.happy);
                    StaticUtils.DelayToDo(this, 4.5f, EndStage);
                    return;
                }
                if (currItemTemplete is { } row && !string.IsNullOrEmpty(row.ani))
                {
                    selfRole?.PlayConfigAni(row.ani, row.eff, row.effPoint);
                }
                StaticUtils.DelayToDo(this, 3.5f, EndStage);
            });
        }
        else
        {
            emoji = isCanEat ? 3 : 4;
            MsgHandle.Instance.Dispatcher(Define.Msg.ADD_EVIL, right);
            SetState(selfRole, isCanEat ? Role.STATE.miss : Role.STATE.happy);
            StaticUtils.DelayToDo(this, isCanEat ? 4.3f : 4.5f, () => MsgHandle.Instance.Dispatcher(Define.Msg.FINISH_ITEM));
        }
        Common.PlaySoundEffect(selectYes == npcSelectYes ? "SFX:001_boy_yeah" : "SFX:001_boy_scream");
        var effect = await AAResourceManager.Instance.PlayEffect(EmojiKey + emoji, Vector3.zero, Vector3.one, 6f, true);
        if (this)
        {
            eff = effect;
            EatOrNotStage.ShowEmoji(this, effect, emojiAt, right);
        }
    }

    void EndStage()
    {
        Reset();
        MsgHandle.Instance.Dispatcher(Define.Msg.FINISH_ITEM);
    }

    /// <summary>Clears the stage's foods and brings the baffle back.</summary>
    public void Reset()
    {
        SetState(selfRole, Role.STATE.IDLE);
        EatOrNotStage.ClearTable(ref _curTrs, itemCon, baffle, gameObject);
    }
}
