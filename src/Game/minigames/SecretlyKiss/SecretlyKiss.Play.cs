/*
 * Runs the kiss bar and the father's looks while isGameover is false. Update turns the pointer
 * flags isDown and isDraging into poses and bar changes, and a timer in it sets off DadayObserve,
 * which leads to BeginEyes and the cone. A ray that hits calls OnObserve, and Judge decides after
 * a short grace time whether the couple is caught. A full bar and a catch both go through
 * GameoverView, which stops the cone, its timers and the pending kiss delay before the closing
 * pose and the 3 s wait for the end window.
 */
using Engine;
using Game.levels;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.minigames.SecretlyKiss;

// The frame of play, the father's looks, the catch and the end of play.
public partial class SecretlyKiss
{
    /// <summary>
    /// Ten openings by 1.2 and 7 degrees bring the running values to 12 and 70.
    /// </summary>
    const float ConeStep = 1.2f;
    const float ConeAngleStep = 7f;
    const int ConeSteps = 10;

    protected override void Update()
    {
        // Also protects the interval list, which is empty until OnStart has filled it.
        if (isGameover)
        {
            return;
        }
        float dt = Time.deltaTime;
        spaceTime += dt;
        // The count restarts at the warning mark, and the head turns tanhaoToLookTime later, so
        // the list entry is the time from that turn to the next mark. With an entry of 5 and a
        // lead of 2, marks are 7 s apart.
        if (spaceTime > timeArr[timeIndex] + Define.tanhaoToLookTime)
        {
            spaceTime = 0f;
            DadayObserve();
        }
        if (isDown)
        {
            if (isDraging)
            {
                if (isAddPro)
                {
                    // Dragging fills an empty bar in 5 s, holding still in 10 s; letting go drains
                    // it by 0.02 a second.
                    pro += 0.2f * dt;
                }
                SevereKiss();
                // One drag event counts for one frame, so OnDrag has to set it again for the fast
                // rate to go on.
                isDraging = false;
                dragSpaceTime = 0f;
            }
            else
            {
                if (isAddPro)
                {
                    pro += 0.1f * dt;
                }
                dragSpaceTime += dt;
                // The pose falls back to the plain kiss after half a second without a drag, so
                // short gaps between drag events do not switch it.
                if (dragSpaceTime > 0.5f)
                {
                    Kiss();
                }
                handHandleTime += dt;
                if (isCanGuid && !isGuideing && handHandleTime > 1f)
                {
                    ShowHand(Guid.move, true);
                }
            }
            if (pro >= 1f)
            {
                // Sets isGameover, so the win is handled once; this frame still reaches the
                // dispatch below and reports the full bar.
                GameoverView();
                AnimationFuse(AnitionFuse.Success);
                StaticUtils.DelayToDo(this, 3f, () => Finish(() => UiHandle.OpenWindow<EndView>(-1), "(kiss won)"));
            }
        }
        else
        {
            handHandleTime += dt;
            pro = MathF.Max(0f, pro - (0.02f * dt));
            // Only while the tutorial runs: a press hides this hand only then, so a later one would stay.
            if (isCanGuid && !isGuideing && handHandleTime > 1f)
            {
                ShowHand(Guid.click, true);
            }
        }
        MsgHandle.Instance.Dispatcher(Define.Msg.UPDATE_STAR_PRO, pro);
    }

    public void Kiss()
    {
        // Update calls this frame after frame during a hold; without the test each call would
        // restart the pose and the 0.2 s delay.
        if (state == State.kiss)
        {
            return;
        }
        state = State.kiss;
        Debug.Log("---------- kiss -----------");
        StartKiss(AnitionFuse.Kiss);
    }

    public void SevereKiss()
    {
        if (state == State.SevereKiss)
        {
            return;
        }
        state = State.SevereKiss;
        Debug.Log("---------- SevereKiss -----------");
        StartKiss(AnitionFuse.BigKiss);
    }

    void StartKiss(AnitionFuse pose)
    {
        AnimationFuse(pose);
        // A pose change within 0.2 s drops the earlier delay, so one at most is pending. OnDown
        // clears isAddPro, hence a new press earns nothing until this delay has run.
        StopKissDelay();
        kissDelay = StaticUtils.DelayToDo(this, 0.2f, () =>
        {
            isAddPro = true;
            MsgHandle.Instance.Dispatcher(Define.Msg.SHOW_OR_HIDE_STAREFF, true);
        });
    }

    public void CancelKiss()
    {
        if (state == State.None)
        {
            return;
        }
        StopKissDelay();
        MsgHandle.Instance.Dispatcher(Define.Msg.SHOW_OR_HIDE_STAREFF, false);
        state = State.None;
        Debug.Log("---------- None -----------");
        // Above 0.1 the scared pose starts at once; at or below it, AnimationFuse waits and
        // chooses again with its own limit.
        AnimationFuse(pro > 0.1f ? AnitionFuse.ScardIdle : AnitionFuse.Idle);
    }

    void StopKissDelay()
    {
        if (kissDelay is not null)
        {
            StopCoroutine(kissDelay);
            kissDelay = null;
        }
    }

    /// <summary>The father looks: the warning mark, then 2 s later his head turns and the cone opens.</summary>
    public async void DadayObserve()
    {
        // Wraps to the first entry after the last; ParseIntervals returns at least one, so the
        // remainder is defined.
        timeIndex = (timeIndex + 1) % timeArr.Count;
        var token = gameObject.GetCancellationTokenOnDestroy();
        var mark = findEff ? findEff!.position : transform.position;
        var effect = await AAResourceManager.Instance.PlayEffect(FindEffectKey, mark, Vector3.one, 5f, false, transform);
        if (!this || isGameover)
        {
            return;
        }
        if (effect)
        {
            // Under the (scaled) level the template's place is read as local: put it where the mark is.
            effect!.transform.position = mark;
        }
        await Wait.Seconds(Define.tanhaoToLookTime, token);
        // Play may have ended while he waited: a cone opened now would outlive the level's timers.
        if (!this || isGameover)
        {
            return;
        }
        daddy?.SetTrigger("look");
        BeginEyes();
    }

    /// <summary>Opens the cone in ten steps, holds it, and closes it in ten quicker steps.</summary>
    public void BeginEyes()
    {
        if (!circle)
        {
            return;
        }
        circle!.isHide = false;
        // Both timers share r and a, so the closing starts where the opening stopped. The opening
        // draws 0 up to 10.8 and holds there; the closing draws 12 down to 1.2, and its end sets 0
        // and hides the cone.
        float r = 0f, a = 0f, inner = circle.innerRadius;
        TimerHandle.Ins.Add(Define.visiionBeginUpdateTime, ConeSteps, () =>
        {
            TimerHandle.Ins.Add(Define.visiionEndUpdateTime, ConeSteps, () =>
            {
                circle.Refresh(0f, inner, 0f);
                circle.isHide = true;
            }, _ =>
            {
                circle.Refresh(r, inner, a);
                r -= ConeStep;
                a -= ConeAngleStep;
            }, this)?.SetDelay(Define.visiionStayTime);
        }, _ =>
        {
            circle.Refresh(r, inner, a);
            r += ConeStep;
            a += ConeAngleStep;
        }, this);
    }

    /// <summary>The end of play, won or lost.</summary>
    public void GameoverView()
    {
        // Without this a delay still pending could switch the star effect on after the end.
        StopKissDelay();
        if (circle)
        {
            circle!.isHide = true;
        }
        isGameover = true;
        MsgHandle.Instance.Dispatcher(Define.Msg.Kiss_Gameover);
        // Removes the opening and closing timers, which were added with this level as owner. Both
        // callers queue their 3 s ending after this call.
        TimerHandle.Ins.Remove(TimerHandle.KeyOf(this));
    }

    /// <summary>A cone ray reached the couple.</summary>
    public void OnObserve(Collider? hit)
    {
        // Several rays may hit in one rebuild, and isHandleing lets one judgement run at a time. A
        // couple that is not kissing is ignored, and the collider itself is not examined.
        if (isGameover || isHandleing || state == State.None)
        {
            return;
        }
        if (isCanGuid && Define.cutSugerNewGuid)
        {
            ShowHand(Guid.up, true);
            Freeze();
        }
        isHandleing = true;
        // Letting go within this time escapes, because Judge looks at the state again when it
        // ends.
        StaticUtils.DelayToDo(this, Define.kissBeFoundMinTime, Judge);
    }

    void Judge()
    {
        // A win inside the window has already ended play: the catch no longer counts.
        if (isGameover)
        {
            isHandleing = false;
            return;
        }
        if (state == State.None)
        {
            // Cleared so that a later ray can start a new judgement.
            isHandleing = false;
            return;
        }
        daddy?.SetTrigger("angry");
        angryEff?.SetActive(true);
        GameoverView();
        TalkView.NextSpeaker(daddy);
        MsgHandle.Instance.Dispatcher(Define.Msg.TALK_By_TalkTemplete, "38", Vector3.zero);
        AnimationFuse(AnitionFuse.Failed);
        // The full name selects the window type, not the method of the same name in this class.
        StaticUtils.DelayToDo(this, 3f, () => Finish(() => UiHandle.OpenWindow<global::Game.meta.GameoverView>(-1), "(kiss caught)"));
    }
}
