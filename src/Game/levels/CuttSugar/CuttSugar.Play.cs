/*
 * Runs the candy while the press area is held. OnDown starts a clock, and on each frame of the
 * hold Update checks it, lights the warning, lets MoveNeedle advance the needle and has DrawCut
 * extend the line. The clock restarts with every press, but the node index, the freed pieces and
 * the drawn points carry over, so short holds add up to the whole path. Break and Win both set
 * isGameover, which stops Update and further presses, and lead to BackToRoom. In the tutorial
 * isPauseGame holds both endings back until OnUp clears it.
 */
using Engine;
using Engine.Tweening;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.levels.CuttSugar;

// The held press: the needle's run, the crack timer, the tutorial freeze and the two endings.
public partial class CuttSugar
{
    /// <summary>
    /// Seconds of a single hold, in real time; letting go and pressing again counts from zero.
    /// </summary>
    public const float WarnTime = 2f;
    public const float BreakTime = 4f;

    /// <summary>
    /// Gates the freeze and its hints; when it is false a long hold runs straight on to the break.
    /// </summary>
    bool NewGuide => isCanGuid && Define.cutSugerNewGuid;

    public void OnDown()
    {
        if (isGameover)
        {
            return;
        }
        // A freeze left over from the last hold would stop this new one too early, since Freeze
        // only checks that the press is down.
        StopPending(ref pendingFreeze);
        StopPending(ref pendingHint);
        isClickDown = true;
        // Real time keeps running while Time.timeScale is 0, so the tutorial freeze does not stop
        // this clock.
        startDownTime = Time.realtimeSinceStartup;
        cutSugarModel?.PlayYaQianAni("Man");
        cutSugarModel?.ShowOrHideMoveEffect(true);
        ShowAndSetGuidInfo();
        if (NewGuide)
        {
            MsgHandle.Instance.Dispatcher(Define.Msg.ShowCutSugerGuid, 1, false);
        }
    }

    /// <summary>
    /// The light, bar and needle are reset even after the game has ended; only the tutorial steps
    /// are skipped then.
    /// </summary>
    public void OnUp()
    {
        isClickDown = false;
        MsgHandle.Instance.Dispatcher(Define.Msg.ShowOrHideRedLight, false);
        MsgHandle.Instance.Dispatcher(Define.Msg.Update_CutPro, 0f);
        cutSugarModel?.PlayYaQianAni("Idle");
        cutSugarModel?.ShowOrHideMoveEffect(false);
        if (!NewGuide || isGameover)
        {
            return;
        }
        // Letting go is what ends the freeze: the endings are allowed again and game time runs
        // before the next hint is scheduled.
        isPauseGame = false;
        Time.timeScale = 1f;
        MsgHandle.Instance.Dispatcher(Define.Msg.ShowCutSugerGuid, 2, false);
        StopPending(ref pendingHint);
        pendingHint = StaticUtils.DelayToDo(this, 1f, () =>
        {
            pendingHint = null;
            // The press hint returns only if the player is still off the press area after the
            // second; OnDown also cancels the wait.
            if (!isClickDown && !isGameover)
            {
                MsgHandle.Instance.Dispatcher(Define.Msg.ShowCutSugerGuid, 1, true);
            }
        });
    }

    /// <summary>Makes the cut line behind the needle, once.</summary>
    public void ShowAndSetGuidInfo()
    {
        // Made on the first press and kept for the later ones, as the points in finishPos also run
        // on across presses.
        if (guideLine || !cutSugarModel)
        {
            return;
        }
        var go = new GameObject("guideLine");
        // Placed beside the path under the candy's root, so it is destroyed together with the
        // candy.
        go.transform.SetParent(cutSugarModel!.transform.parent, false);
        go.transform.localPosition = Vector3.zero;
        go.transform.localRotation = Quaternion.identity;
        var line = go.AddComponent<LineRenderer>();
        line.sharedMaterial = moveLineMa;
        line.startColor = Color.white;
        line.endColor = Color.white;
        line.startWidth = 0.3f;
        line.endWidth = 0.3f;
        // The seam's dashes repeat along the cut rather than stretch over it.
        line.textureMode = LineTextureMode.Tile;
        line.textureScale = new Vector2(1.6f, 1f);
        line.receiveShadows = false;
        line.shadowCastingMode = ShadowCastingMode.Off;
        line.positionCount = 0;
        guideLine = line;
    }

    protected override void Update()
    {
        if (!isClickDown || isGameover || !cutSugarModel)
        {
            return;
        }
        float t = Time.realtimeSinceStartup - startDownTime;
        if (t >= WarnTime)
        {
            MsgHandle.Instance.Dispatcher(Define.Msg.ShowOrHideRedLight, true);
            cutSugarModel!.PlayYaQianAni("Kuai");
            // While pendingFreeze is set, later frames do not schedule another. isPauseGame goes
            // up at once, so neither ending can come in the second before Freeze runs.
            if (NewGuide && pendingFreeze is null)
            {
                isPauseGame = true;
                pendingFreeze = StaticUtils.DelayToDo(this, 1f, Freeze);
            }
        }
        if (Time.timeScale == 1f)
        {
            // The bar reaches 1 at 4 s and leaves 0 at 2 - sugerShine seconds. Were sugerShine 1,
            // t = 1 would give 1 + (1 - 4) / 3 = 0 and t = 2.5 would give 0.5. Earlier times give
            // negative values, which the view clamps for the fill.
            MsgHandle.Instance.Dispatcher(Define.Msg.Update_CutPro, 1f + ((t - BreakTime) / (Define.sugerShine + 2f)));
        }
        // Past this time the needle stays put even when the tutorial holds the break back.
        if (t >= BreakTime)
        {
            if (!isPauseGame)
            {
                Break();
            }
            return;
        }
        if (!MoveNeedle())
        {
            return;
        }
        Common.PlayUIImpactFeedback(1);
        DrawCut();
    }

    /// <summary>Moves the needle towards its node; false when the frame ends here (path done).</summary>
    bool MoveNeedle()
    {
        var model = cutSugarModel!;
        var nodes = model.allNodePoint;
        if (currentPoinIndex >= nodes.Count)
        {
            // Reached the end while a freeze held the win back.
            if (!isPauseGame)
            {
                // OnUp clears the flag but also ends the hold, so a win held back this way comes
                // on the first frame of the next press.
                Win();
            }
            return false;
        }
        if (currentMoveToPoint is null)
        {
            Target(nodes[currentPoinIndex]);
        }
        var needle = model.tranYaQian!;
        // MoveTowards stops on the target without passing it, so one frame reaches one node at
        // most. Node and needle are compared by local position, so their parents must share the
        // same space.
        needle.localPosition = Vector3.MoveTowards(needle.localPosition, currentMovePos, Define.CutSugerFingerSpeed * Time.deltaTime);
        newPos = needle.localPosition;
        if (Vector3.Distance(currentMovePos, newPos) < 0.00001f)
        {
            var node = nodes[currentPoinIndex];
            currentPoinIndex++;
            if (node.cutdownPice)
            {
                MoveCutDownPice(node.cutdownPice!);
            }
            if (node.finishRightPice)
            {
                // Only the pieces collected here move in either ending.
                haveFinishPice.Add(node.finishRightPice!);
            }
            if (currentPoinIndex >= nodes.Count)
            {
                if (!isPauseGame)
                {
                    Win();
                }
                return false;
            }
            Target(nodes[currentPoinIndex]);
        }
        return true;
    }

    void Target(CuttSugarPoint point)
    {
        currentMoveToPoint = point;
        // The target lies 0.15 above the node in local y, so the first move lifts the needle from
        // the first node, where ResetData put it.
        currentMovePos = point.transform.localPosition + moveLinePointOffset;
    }

    void DrawCut()
    {
        currentPos = cutSugarModel!.tranYaQian!.position;
        // Skipping steps under 0.1 keeps the list short, and the line may trail the needle by up
        // to that much.
        if (Vector3.Distance(currentPos, lastPos) >= 0.1f)
        {
            finishPos.Add(currentPos);
            lastPos = currentPos;
        }
        if (guideLine)
        {
            // The count comes first, because SetPositions fills only the slots that already exist.
            guideLine!.positionCount = finishPos.Count;
            guideLine.SetPositions([.. finishPos]);
        }
    }

    /// <summary>The tutorial freeze, 1 s after a hold reached the warning.</summary>
    void Freeze()
    {
        pendingFreeze = null;
        // The hold may have ended during the delay; freezing then would stop the game with no
        // finger down to lift.
        if (!isClickDown || isGameover)
        {
            return;
        }
        Debug.LogError("----------------------------------------");
        MsgHandle.Instance.Dispatcher(Define.Msg.ShowCutSugerGuid, 2, true);
        Time.timeScale = 0f;
    }

    void Break()
    {
        FinishPiceDestroy();
        MsgHandle.Instance.Dispatcher(Define.Msg.ShowOrHideRedLight, false);
        // Without this Update would call Break again on the next frame.
        isGameover = true;
        guideLine?.gameObject.SetActive(false);
        cutSugarModel!.PlayYaQianAni("Idle");
        cutSugarModel.ShowOrHideMoveEffect(false);
        StaticUtils.DelayToDo(this, 1.5f, () => BackToRoom("34", lost: true));
    }

    void Win()
    {
        isGameover = true;
        guideLine?.gameObject.SetActive(false);
        cutSugarModel?.tranYaQian?.gameObject.SetActive(false);
        CenterSugarPiceMoveY();
        StaticUtils.DelayToDo(this, 3f, () => BackToRoom("33", lost: false));
    }

    /// <summary>The iris back to her, her line and mood, and 3 s later the result screen.</summary>
    void BackToRoom(string talkRow, bool lost)
    {
        MaskView.Create(enti, () =>
        {
            TurnToRoom();
            finishLight?.SetActive(false);
        }, girlHand, () =>
        {
            Talk(talkRow);
            girlAni?.SetTrigger(lost ? "Angry" : "Success");
            if (!lost)
            {
                Common.PlaySoundEffect("SFX:004_girl_happy");
                _ = AAResourceManager.Instance.PlayEffect("Particles/Prefabs/VKT530_Happy", new Vector3(-0.08f, 4.34f, 9.88f), Vector3.one, 5f);
            }
            if (NewGuide)
            {
                MsgHandle.Instance.Dispatcher(Define.Msg.ShowCutSugerGuid, 1, false);
                MsgHandle.Instance.Dispatcher(Define.Msg.ShowCutSugerGuid, 2, false);
            }
            StaticUtils.DelayToDo(this, 3f, () => Finish(() =>
            {
                // Closing comes first, or the result screen would be closed along with the rest.
                UiHandle.CloseAllWindows();
                if (lost)
                {
                    UiHandle.OpenWindow<GameoverView>(-1);
                }
                else
                {
                    UiHandle.OpenWindow<EndView>(-1);
                }
            }));
        });
    }

    public void MoveCutDownPice(Transform piece)
    {
        Common.PlayUIImpactFeedback(1);
        Common.PlaySoundEffect("SFX:separate");
        var p = piece.localPosition;
        // Goes a fifth of the way from the piece's position to its mesh centre: from x = 0 with
        // the centre at x = 1 it ends at 0.2. The link ends the tween if the piece is destroyed.
        piece.DOLocalMove(p + ((GetModelPiceCenterPos(piece) - p) * 0.2f), 0.2f).SetLink(piece.gameObject);
    }

    /// <summary>The broken candy: the freed part of the shape cracks apart.</summary>
    public void FinishPiceDestroy()
    {
        // Covers the pieces collected so far; if the candy breaks before the first such node,
        // nothing moves.
        foreach (var piece in haveFinishPice)
        {
            var p = piece.localPosition;
            piece.DOLocalMove(p + ((GetModelPiceCenterPos(piece) - p) * 0.15f), 0.2f).SetLink(piece.gameObject);
        }
    }

    /// <summary>The freed shape rises, tilts and spins three times under the finish light.</summary>
    public void CenterSugarPiceMoveY()
    {
        foreach (var piece in haveFinishPice)
        {
            piece.DOLocalMove(new Vector3(0f, 0.2f, -0.05f), 0.3f).SetEase(Ease.Linear).SetLink(piece.gameObject);
            piece.DOLocalRotate(new Vector3(30f, 0f, 0f), 0.3f).SetEase(Ease.Linear).SetLink(piece.gameObject);
        }
        foreach (var piece in haveFinishPice)
        {
            // The 0.3 s delay lets the rise and tilt finish first. FastBeyond360 is needed for a
            // full turn, since the default mode takes the shortest way and 360 degrees would be no
            // turn. Three turns take 10.5 s, so the iris that Win starts after 3 s comes while the
            // shape still spins.
            piece.DOLocalRotate(new Vector3(30f, 0f, 360f), 3.5f, RotateMode.FastBeyond360).SetLoops(3, LoopType.Restart)
                .SetDelay(0.3f).SetEase(Ease.Linear).SetLink(piece.gameObject);
        }
        MsgHandle.Instance.Dispatcher(Define.Msg.CutSugarShowFinishStar, true);
        lightCon?.SetActive(false);
        sceneLight?.SetActive(false);
        finishLight?.SetActive(true);
    }

    /// <summary>The mean of the piece's mesh vertices, in mesh space.</summary>
    public static Vector3 GetModelPiceCenterPos(Transform piece)
    {
        var mesh = piece.GetComponent<MeshFilter>()?.sharedMesh;
        if (mesh is null || mesh.vertexCount == 0)
        {
            // Returning the piece's own position makes the moves computed from it zero length.
            return piece.localPosition;
        }
        var sum = Vector3.zero;
        foreach (var v in mesh.vertices)
        {
            sum += v;
        }
        // A mean of vertices leans towards dense parts of the mesh: x values 0, 0 and 3 give 1,
        // not the midpoint 1.5.
        return sum / mesh.vertexCount;
    }

    /// <summary>
    /// Taken by ref so that the field itself becomes null, which Update reads as leave to schedule
    /// a new freeze.
    /// </summary>
    void StopPending(ref Coroutine? pending)
    {
        if (pending is not null)
        {
            StopCoroutine(pending);
            pending = null;
        }
    }
}
