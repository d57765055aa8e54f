/*
 * Carries out a trader's button moves and closes moves of either kind. ShowClickHandle sends the
 * hand to the button and runs Handover 0.5 s after it arrives; a throw reaches the same Handover
 * when its goods land. Handover then passes the turn through handOverCall, or ends the game on a
 * rejection or, by way of Verdict, on two agreements in a row. It acts only while _isHanding is
 * set, which Handle does at the start of a move.
 */
using Engine;
using Engine.Tweening;
using Game.levels;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.minigames.Trade;

public sealed partial class TradeRole
{
    public const string TapEffect = "Particles/Prefabs/";
    static readonly string[] tapEffects = ["VKT530_Tap_lan", "VKT530_Tap_lv", "VKT530_Tap_hong"];

    /// <summary>Where the camera looks at the deal when both have agreed.</summary>
    public static readonly CameraPoint EndCamera = new(new Vector3(0f, 5.52f, -7.37f), new Vector3(33.69f, 0f, 0f), 60f, 1f);

    /// <summary>The hand travels to the move's button and presses it three times.</summary>
    public void ShowClickHandle()
    {
        var (button, talk, colour, pathName) = operate switch
        {
            Operate.reject => (rejectBtn, "21", 2, "RejectPoint"),
            Operate.agree => (agreeBtn, "20", 1, "AgreePoint"),
            _ => (addBtn, "19", 0, "AddPoint"),
        };
        var path = transform.Find(pathName);
        if (path is null || path.childCount < 2 || hand is null || button is null)
        {
            Debug.LogError($"[Trade] {name} has no {pathName} path or button; the press ends at once");
            Handover();
            return;
        }
        var from = path.GetChild(0).position;
        var to = path.GetChild(1).position;
        hand.position = from;
        // Coinciding path points give no direction to look in, so the hand keeps its rotation when
        // they are within 0.001 units (1e-6 squared).
        if ((to - from).sqrMagnitude > 1e-6f)
        {
            hand.rotation = Quaternion.LookRotation(to - from);
        }
        if (handAni)
        {
            handAni!.transform.localScale = operate == Operate.reject ? new Vector3(-1f, 1f, 1f) : Vector3.one;
        }
        // The previous press's way back ends 1.7 s after its arrival (1.2 s delay plus 0.5 s), but
        // the turn passes at 0.5 s. A quick next move would otherwise have two tweens pulling the
        // same hand.
        hand.DOKill();
        hand.DOMove(to, 0.2f).SetLink(gameObject).OnComplete(() =>
        {
            handAni?.Play("start", 0, 0f);
            StaticUtils.DelayToDo(this, 0.1f, () => ShowBtnEff(button!, colour));
            // The three presses start at 0.1 s and take 0.2 s each, so the last one is still
            // playing when the turn passes.
            StaticUtils.DelayToDo(this, 0.5f, Handover);
            if (!isSelf)
            {
                MsgHandle.Instance.Dispatcher(Define.Msg.TALK_By_TalkTemplete, talk, TradeView.talkPos);
            }
            hand.DOMove(from, 0.5f).SetDelay(1.2f).SetLink(gameObject);
        });
    }

    public void ShowBtnEff(Transform button, int colour)
    {
        btnDownCnt = 0;
        BtnDown(button, colour);
    }

    /// <summary>One press of the button with its tap effect; three in all.</summary>
    public void BtnDown(Transform button, int colour)
    {
        if (!button)
        {
            return;
        }
        _ = AAResourceManager.Instance.PlayEffect(TapEffect + tapEffects[Math.Clamp(colour, 0, 2)], button.position, Vector3.one * 3f, 0.1f, true);
        button.DOLocalMoveY(-0.01f, 0.1f).SetLink(button.gameObject).OnComplete(() =>
            button.DOLocalMoveY(0.023f, 0.1f).SetLink(button.gameObject).OnComplete(() =>
            {
                btnDownCnt++;
                // The count reaches 1 and 2 after the first two presses, which start another; at 3
                // the chain stops.
                if (btnDownCnt <= 2)
                {
                    BtnDown(button, colour);
                }
            }));
    }

    /// <summary>Ends the move: passes the turn, or ends the game on a rejection or a second agreement in a row.</summary>
    public void Handover()
    {
        // After the level ended (a rewarded skip included) nothing of the game goes on.
        if (!_isHanding || isResult || isGameover || !LevelRunning)
        {
            return;
        }
        if (other)
        {
            // The other side is opened before handOverCall runs, because the girl's Handle is
            // called from inside it and returns at once while _isHandOver is set.
            other!._isHandOver = false;
        }
        lastOperate = operate;
        if (operate == Operate.reject)
        {
            isResult = true;
            isGameover = true;
            MapBase.End(() => UiHandle.OpenWindow<GameoverView>(-1), "(trade: rejected)");
            return;
        }
        // Only the other trader's latest move counts: agree answered by agree ends the game, while
        // agree, add, agree goes on because the last reply was add.
        if (operate == Operate.agree && other && other!.lastOperate == Operate.agree)
        {
            isResult = true;
            isGameover = true;
            MsgHandle.Instance.Dispatcher(Define.Msg.ShowUi, false);
            CancleReady();
            other.CancleReady();
            CameraController.CameraTween(EndCamera, Verdict);
            return;
        }
        // The move is closed before the callback, since the girl's whole answer may begin inside
        // it.
        _isHanding = false;
        handOverCall?.Invoke(operate);
    }

    /// <summary>The boy won when he gave less than he got; the result opens 2 s after her line.</summary>
    void Verdict()
    {
        if (!this || !LevelRunning)
        {
            return;
        }
        var boy = isSelf ? this : other;
        // Real prices decide here, not the girl's valuation. Equal totals lose: 30 given for 30
        // received is no win.
        bool won = boy is not null && boy.selfPrice < boy.otherPrice;
        Common.PlaySoundEffect(won ? "SFX:003_girl_lose" : "SFX:003_girl_win");
        MsgHandle.Instance.Dispatcher(Define.Msg.TALK_By_TalkTemplete, won ? "12" : "11", TradeView.beginTalkPos);
        StaticUtils.DelayToDo(this, 2f, () => MapBase.End(() =>
        {
            UiHandle.CloseAllWindows();
            if (won)
            {
                UiHandle.OpenWindow<EndView>(-1);
            }
            else
            {
                UiHandle.OpenWindow<GameoverView>(-1);
            }
        }, "(trade: verdict)"));
    }
}
