/*
 * Connects the candy level to its screen: presses go straight to the level, and the level's
 * answers come back as bus messages that switch the bar, light, star and hints. Awake looks up the
 * children and subscribes, Init puts everything at rest, and StartCutSugar then turns on the press
 * area and the bar. Two hint styles share the same captions: ShowCutSugerGuid shows one caption
 * steadily, while Show_Guid blinks both in turn until the first press. Define.cutSugerNewGuid
 * decides which of them the level uses.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.levels.CuttSugar;

/// <summary>
/// The candy screen: the press area that drives the needle, the crack bar, the warning light, the star of the
/// freed shape, the tutorial hints, her answer line and the day. The level drives it through the bus.
/// </summary>
public sealed class CuttSugarView : LevelScreen
{
    [NonSerialized] public CuttSugarViewNode? node;
    [NonSerialized] public CuttSugar? cutSugar;
    [NonSerialized] public Text? answerTex;
    [NonSerialized] public Text? levelTex;
    [NonSerialized] public GameObject? guidGo;
    [NonSerialized] public CanvasGroup? clickTipsCG;
    [NonSerialized] public CanvasGroup? releaseTipsCG;
    [NonSerialized] public Text? guidText01;
    [NonSerialized] public Text? guidText02;
    [NonSerialized] public Transform? click;
    [NonSerialized] public Animator? redLight;
    [NonSerialized] public GameObject? finishStar;
    /// <summary>
    /// True from the moment the blinking hint is shown until it is hidden, so only the press that
    /// ends it sends the hide message.
    /// </summary>
    [NonSerialized] public bool isGuiding;
    [NonSerialized] public AnswerLine? answer;

    protected override void Awake()
    {
        // Children are looked up by path, and a missing one leaves its field null; the later code
        // tests for that before each use.
        node = new CuttSugarViewNode(transform);
        answerTex = transform.Find("Answer/Text")?.GetComponent<Text>();
        answer = new AnswerLine(answerTex);
        levelTex = transform.Find("Level")?.GetComponent<Text>();
        guidGo = transform.Find("Guid")?.gameObject;
        clickTipsCG = transform.Find("Guid/Click")?.GetComponent<CanvasGroup>();
        releaseTipsCG = transform.Find("Guid/Release")?.GetComponent<CanvasGroup>();
        guidText01 = transform.Find("Guid/Click/Text")?.GetComponent<Text>();
        guidText02 = transform.Find("Guid/Release/Text")?.GetComponent<Text>();
        click = transform.Find("Click");
        redLight = transform.Find("VKT530_Candy10_RedLight")?.GetComponent<Animator>();
        finishStar = transform.Find("VKT530_FinishStar")?.gameObject;
        ForwardPresses(click, OnDown, OnUp);
        Listen<string>(Define.Msg.Show_Talk_Tex, ShowTalkTex);
        Listen<int, bool>(Define.Msg.ShowCutSugerGuid, OnShowCutSugerGuid);
        Listen<bool>(Define.Msg.Show_Guid, OnShowGuid);
        Listen(Define.Msg.StartCutSugar, StartCutSugar);
        Listen<bool>(Define.Msg.ShowOrHideRedLight, ShowOrHideRedLight);
        Listen<bool>(Define.Msg.CutSugarShowFinishStar, ShowFinishStar);
        Listen<float>(Define.Msg.Update_CutPro, OnUpdateCutPro);
    }

    public override void Init(object[] args)
    {
        // Null when the running map is not the candy level, and presses then do nothing.
        cutSugar = MapBase.ins as CuttSugar;
        ShowDay(levelTex);
        finishStar?.SetActive(false);
        guidGo?.SetActive(false);
        SetHint(clickTipsCG, 0f, false);
        SetHint(releaseTipsCG, 0f, false);
        // The press area stays off until StartCutSugar, so the needle cannot be run before the
        // close-up is ready.
        click?.gameObject.SetActive(false);
        node?.slider?.gameObject.SetActive(false);
        answer?.Hide();
        OpenSkip();
    }

    public override void Close()
    {
        base.Close();
        finishStar?.SetActive(false);
    }

    public void OnDown()
    {
        cutSugar?.OnDown();
        // Only the blinking hint is ended from here; in the newer style the level hides the
        // captions itself. The message comes back to OnShowGuid, which clears isGuiding.
        if (isGuiding && !Define.cutSugerNewGuid)
        {
            MsgHandle.Instance.Dispatcher(Define.Msg.Show_Guid, false);
        }
    }

    public void OnUp() => cutSugar?.OnUp();

    /// <summary>Her answer line for 3 s.</summary>
    public void ShowTalkTex(string key) => answer?.Show(this, key);

    protected override void Update() => answer?.Tick(Time.deltaTime);

    /// <summary>
    /// Kind 1 is the press caption and kind 2 the release caption; other kinds are ignored. Hiding
    /// either kind hides both, so after the level sends (2, false) on a release nothing shows until
    /// it sends (1, true) a second later.
    /// </summary>
    public void OnShowCutSugerGuid(int kind, bool show)
    {
        if (kind != 1 && kind != 2)
        {
            return;
        }
        if (!show)
        {
            guidGo?.SetActive(false);
            // Passing the current alpha back leaves it unchanged, so only the active state is
            // switched.
            SetHint(clickTipsCG, clickTipsCG ? clickTipsCG!.alpha : 0f, false);
            SetHint(releaseTipsCG, releaseTipsCG ? releaseTipsCG!.alpha : 0f, false);
            return;
        }
        guidGo?.SetActive(true);
        var (shown, hidden) = kind == 1 ? (clickTipsCG, releaseTipsCG) : (releaseTipsCG, clickTipsCG);
        SetHint(shown, 1f, true);
        SetHint(hidden, hidden ? hidden!.alpha : 0f, false);
    }

    /// <summary>The older hint: press and release captions blinking in turn.</summary>
    public void OnShowGuid(bool show)
    {
        if (show)
        {
            isGuiding = true;
            guidGo?.SetActive(true);
            clickTipsCG?.gameObject.SetActive(true);
            releaseTipsCG?.gameObject.SetActive(true);
            Blink();
            return;
        }
        isGuiding = false;
        // The tweens must be killed before the alphas are set, or a running fade would overwrite
        // them. A killed tween does not call OnComplete, so the blink chain ends here too.
        clickTipsCG?.DOKill();
        releaseTipsCG?.DOKill();
        SetHint(clickTipsCG, 0f, false);
        SetHint(releaseTipsCG, 0f, false);
        guidGo?.SetActive(false);
    }

    void Blink()
    {
        if (clickTipsCG is not { } press || releaseTipsCG is not { } release)
        {
            return;
        }
        // Each caption fades in over 0.2 s, stays for 1 s and fades out over 0.1 s, so a full
        // round of both takes 2.6 s. The last fade calls Blink again, and the loop runs until
        // OnShowGuid(false) kills the current tween.
        Fade(press, 1f, 0.2f, 0f, () => Fade(press, 0f, 0.1f, 1f, () =>
            Fade(release, 1f, 0.2f, 0f, () => Fade(release, 0f, 0.1f, 1f, Blink))));
    }

    /// <summary>
    /// SetTarget is what lets DOKill on the group find this tween, because DOTween.To with a getter
    /// and setter has no target of its own.
    /// </summary>
    static void Fade(CanvasGroup group, float to, float duration, float delay, Action then) =>
        DOTween.To(() => group.alpha, a => group.alpha = a, to, duration).SetTarget(group).SetEase(Ease.Linear)
            .SetDelay(delay).OnComplete(() => then());

    /// <summary>
    /// Sent by the level at the end of its turn to the close-up, once the candy is in view.
    /// </summary>
    public void StartCutSugar()
    {
        click?.gameObject.SetActive(true);
        node?.slider?.gameObject.SetActive(true);
    }

    public void ShowOrHideRedLight(bool show)
    {
        // Switched only on a change, so the message sent every frame does not restart the light's animation.
        if (redLight && redLight!.gameObject.activeSelf != show)
        {
            redLight.gameObject.SetActive(show);
        }
    }

    public void ShowFinishStar(bool show) => finishStar?.SetActive(show);

    /// <summary>
    /// The level sends values from below 0 up to about 1 during a hold, and 0 on release. The fill
    /// is clamped here: -0.5 draws as empty.
    /// </summary>
    public void OnUpdateCutPro(float p)
    {
        // The pattern rules out a null reference and the second test an object the engine has
        // already destroyed.
        if (node?.slider is { } slider && slider)
        {
            slider.value = p;
        }
        if (node?.sliderImage is { } fill && fill)
        {
            fill.fillAmount = Mathf.Clamp01(p);
        }
    }

    /// <summary>
    /// Does nothing for a missing or destroyed caption, so callers can pass their fields unchecked.
    /// </summary>
    static void SetHint(CanvasGroup? group, float alpha, bool shown)
    {
        if (group is null || !group)
        {
            return;
        }
        group.alpha = alpha;
        group.gameObject.SetActive(shown);
    }
}
