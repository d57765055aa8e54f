/*
 * Paces the Guess level from the screen side. Init finds the level and starts the first stage;
 * presses go straight to the level, which answers with messages for the prompt, the voice and the
 * end of a stage. OnFinishItem counts finished stages in pro.proCnt and, after a pause, asks the
 * level for the next one or ends it. The meter step runs separately, as an async task started by
 * OnShowEvilEff.
 */
using Engine;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.shell;

namespace Game.levels.Guess;

/// <summary>
/// The Guess level's screen: forwards the press area to the level, shows the day, the stage pips, the guide
/// hands and the waiting prompt, voices her answer, and paces the stages with the meter step.
/// </summary>
public sealed class MainView : EatOrNotScreen
{
    [NonSerialized] public Transform? tip;
    [NonSerialized] public Guess? guess;

    protected override void Awake()
    {
        BindStage(MyWidget.EvilPro.Type.DEVIL_ANGEL);
        tip = transform.Find("Tip");
        ForwardPresses(transform.Find("clickArea"), OnDown, OnUp);
        tip?.gameObject.SetActive(false);
        Listen<bool>(Define.Msg.SHOW_TIP, OnShowTip);
        Listen<bool>(Define.Msg.SELECT_FINISH, SelectFinish);
        Listen(Define.Msg.Hide_Guid, OnHideGuid);
    }

    public override void Init(object[] args)
    {
        guess = MapBase.ins as Guess;
        StartStages(guess);
        tip?.gameObject.SetActive(false);
        // Stages are numbered from 1 while proCnt counts finished ones, so a count of 0 opens
        // stage 1.
        guess?.ShowItems((pro?.proCnt ?? 0) + 1, MeterPosition);
        OpenSkip();
    }

    public void OnDown() => guess?.OnMouseDown();

    public void OnUp() => guess?.OnMouseUp();

    public void OnShowTip(bool show)
    {
        tip?.gameObject.SetActive(show);
        if (show)
        {
            Common.PlaySoundEffect("SFX:001_boy_quorral");
        }
    }

    /// <summary>
    /// Takes the answer the level chose when the stage began, not whether it suits the food.
    /// </summary>
    public void SelectFinish(bool yes)
    {
        Common.PlaySoundEffect(yes ? "SFX:001_girl_yes" : "SFX:001_girl_no");
        MsgHandle.Instance.Dispatcher(Define.Msg.TALK_By_StringTemplete, yes ? "10065" : "10066", talkPos);
    }

    public override void OnShowEvilEff(bool right)
    {
        if (!gameObject.activeInHierarchy)
        {
            return;
        }
        isSelectRight = right;
        Common.PlaySoundEffect("SFX:light");
        _ = StepMeter();
    }

    async Task StepMeter()
    {
        var icon = evilPro?.evilIcon;
        var at = icon ? icon!.position : Vector3.zero;
        var effect = await AAResourceManager.Instance.PlayEffect(MeterEffect, at, Vector3.one, 3f);
        // The screen or its icon may be gone after the wait, so both are checked again before use.
        if (!this || !icon || evilPro is null)
        {
            return;
        }
        // A missing glow only loses the sparkle: the meter still steps and the stage still closes.
        if (effect)
        {
            effect!.transform.SetParent(icon, false);
            effect.transform.localPosition = Vector3.zero;
        }
        // Picks the table of amounts by direction; both are indexed by MeterStep, which must lie
        // within them.
        bool evil = isAddEvil;
        Pulse(icon!, evilPro, evil, evil ? Define.evilsAdd[MeterStep] : Define.evilsDec[MeterStep]);
    }

    public override void OnFinishItem()
    {
        if (!gameObject.activeInHierarchy || isGameover || pro is null)
        {
            return;
        }
        pro.proCnt += 1;
        // With a total of 3, the third finish brings the count to 3 and ends the level; after the
        // second, stage 3 follows.
        if (pro.proCnt >= levelTotalProcess)
        {
            // Set before the delay, so another finish message during the 1.5 seconds is ignored.
            isGameover = true;
        }
        StaticUtils.DelayToDo(this, 1.5f, () =>
        {
            if (isGameover)
            {
                MapBase.End(() =>
                {
                    // Closing comes first, or it would take the end screen down too.
                    UiHandle.CloseAllWindows();
                    UiHandle.OpenWindow<EndView>(-1);
                });
            }
            else
            {
                guess?.ShowItems(pro.proCnt + 1, MeterPosition);
            }
        });
    }
}
