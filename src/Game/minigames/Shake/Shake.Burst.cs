/*
 * Turns the pressure score into what the bottle shows and, at the top threshold, ends the level.
 * PlayerControl calls in after a counted swipe, and AIHandOver after the heroine's scoring.
 * Whoever holds the bottle at that moment, read from isAIShaking, decides which of the two end
 * coroutines runs. Both take their effects from the current drink's set by fixed index, skip null
 * entries and close through Finish.
 */
using System.Collections;
using Engine;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Resources;
using Game.shell;

namespace Game.minigames.Shake;

// The bottle's stages by score, the burst and the two end sequences.
public partial class Shake
{
    /// <summary>Re-evaluates the bottle after a score change: the bar, then the highest stage reached.</summary>
    public void BottleChangeStateByBottleLevelScore()
    {
        if (burst)
        {
            return;
        }
        // With L4 = 90 the top is 100, so a score of 50 fills half the bar. The zero test below
        // avoids a division by zero when L4 is -10.
        float top = Threshold(4);
        MsgHandle.Instance.Dispatcher(Define.Msg.Update_ShakePro, top == 0f ? 1f : bottleLevelByScore / top);
        var bottle = currentLevelsBottle;
        if (bottle is null)
        {
            return;
        }
        float score = bottleLevelByScore;
        // Tested from the top down, so the first match is the highest stage reached; this relies
        // on eachBottleLevels being in ascending order.
        if (score >= top)
        {
            Burst();
        }
        else if (score >= Threshold(3))
        {
            bottle.FunctionOfGetFat(100f);
            bottle.BottleChangeColor(0f);
            bottle.BottleJoggleByStrength(bottleJoggleHardByStrength);
        }
        else if (score >= Threshold(2))
        {
            bottle.FunctionOfGetFat(65f);
            bottle.BottleChangeColor(0.3f);
            bottle.BottleJoggleByStrength(bottleJoggleSoftByStrength);
        }
        else if (score >= Threshold(1))
        {
            bottle.FunctionOfGetFat(40f);
        }
        else if (score >= Threshold(0))
        {
            bottle.FunctionOfGetFat(20f);
        }
    }

    void Burst()
    {
        // Set before anything else, since AIHandOver checks it right after the call that leads
        // here and then gives up the hand-over.
        burst = true;
        isPlayerWin = isAIShaking;
        if (isAIShaking)
        {
            aiAni?.SetTrigger("isAILose");
            StartCoroutine(AILoses());
        }
        else
        {
            // Stops PlayerControl from polling further swipes.
            isPlayerCanAction = false;
            MsgHandle.Instance.Dispatcher(Define.Msg.ShowOrHideShakeBtn, false);
            StaticUtils.DelayToDo(this, 1f, () => aiAni?.SetTrigger("isAIWin"));
            StartCoroutine(PlayerLoses());
        }
    }

    /// <summary>
    /// With the current constants: burst at 0 s, shaking stopped at 1 s, her line and the second
    /// screen effect at 2 s, game over at 6 s.
    /// </summary>
    IEnumerator PlayerLoses()
    {
        var set = Effects;
        playerAni?.SetTrigger("isInit");
        currentLevelsBottle?.Bush(set[0]);
        PlayOnScreen(set[1], 5f);
        yield return new WaitForSeconds(waitForPlayerReturnHoldIdle);
        currentLevelsBottle?.StopJoggle();
        yield return new WaitForSeconds(waitForPlayerEffict2);
        Say("20408");
        PlayOnScreen(set[2], 5f);
        yield return new WaitForSeconds(waitForPlayer_All_EffictS_Done);
        Finish(() => UiHandle.OpenWindow<GameoverView>(-1), "(the bottle burst on the player)");
    }

    /// <summary>
    /// With waitForAIEffict3 at its default of 1: burst at 0 s, head effect at 1 s, face splash at
    /// 2 s, its follow-up at 3 s, last line at 4 s, end screen at 6.5 s.
    /// </summary>
    IEnumerator AILoses()
    {
        var set = Effects;
        currentLevelsBottle?.Bush(set[0]);
        yield return new WaitForSeconds(waitForAIEffict1);
        Place(set[5], headFirePointForEffict);
        SayFor("20409", 1f);
        yield return new WaitForSeconds(waitForTopToDownEffict);
        if (set[3] is { } splash && facePointForEffict)
        {
            // The splash gets the same duration as the wait below, so changing waitForAIEffict3
            // moves its end and the follow-up effect together.
            var copy = ResourceManager.PlayEffect(splash, waitForAIEffict3, facePointForEffict);
            copy.transform.localPosition = Vector3.zero;
        }
        yield return new WaitForSeconds(waitForAIEffict3);
        Place(set[4], facePointForEffict);
        yield return new WaitForSeconds(waitForAIEffict4);
        SayFor("20410", 2f);
        yield return new WaitForSeconds(waitForAI_All_EffictS_Done);
        Finish(() => UiHandle.OpenWindow<EndView>(-1, 1), "(the bottle burst on her)");
    }

    /// <summary>
    /// Parents the copy to the point so it follows her; unlike PlayOnScreen, it sets no duration.
    /// </summary>
    static void Place(GameObject? effect, Transform? at)
    {
        if (effect is null || !at)
        {
            return;
        }
        Instantiate(effect, at).transform.localPosition = Vector3.zero;
    }

    static void PlayOnScreen(GameObject? effect, float seconds)
    {
        if (effect is not null)
        {
            ResourceManager.PlayEffect(effect, seconds, UiHandle.UiRoot);
        }
    }
}
