/*
 * Drives the screen from messages: progress fills the bar, reveals the confirm button and finishes
 * the drawing, and talk messages fill one of two bubbles. Awake binds the nodes and listens; Init
 * finds the level and resets the display. ShowBubble sets a bubble's text and a 3 second timer,
 * and Update shows its frame while the timer runs. The drawing ends through the level's DrawOver,
 * with false on a full bar and true on the button.
 */
using Engine;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.shell;

namespace Game.levels.Grimace;

/// <summary>The Grimace screen: the press area, the day, the progress bar, the confirm button and the two bubbles.</summary>
public sealed class GrimaceMainView : LevelScreen
{
    /// <summary>
    /// Reads 0 until progress first lands between 0 and 1, then 1, which keeps the guide hand from
    /// being played again.
    /// </summary>
    public const string GuidePref = "grimace_guid";

    [NonSerialized] public GrimaceMainViewNode node = new();
    [NonSerialized] public Grimace? grimace;
    [NonSerialized] public float talkTime;
    [NonSerialized] public float selfTalkTime;

    protected override void Awake()
    {
        node = GrimaceMainViewNode.Bind(transform);
        // The lambdas read grimace at press time because it is set only in Init; until then a
        // press does nothing.
        ForwardPresses(node.click, () => grimace?.OnDown(), () => grimace?.OnUp());
        if (node.sureBtn is { } sure)
        {
            EventHandle.Add<EventHandle.Click>(sure, _ => OnSure());
        }
        Listen<bool>(Define.Msg.ShowUi, OnShowUi);
        Listen<string>(Define.Msg.Show_Talk_Tex, ShowTalkTex);
        Listen<string>(Define.Msg.Show_Talk_Self, OnShowSelfTalkTex);
        Listen<float>(Define.Msg.Update_Pro, OnUpdateRpo);
        if (PlayerPrefs.GetInt(GuidePref, 0) != 0)
        {
            node.guideAnimator = null;
        }
    }

    public override void Init(object[] args)
    {
        grimace = MapBase.ins as Grimace;
        ShowDay(node.levelText);
        Frame(node.answerText)?.gameObject.SetActive(false);
        Frame(node.selfAnswerText)?.gameObject.SetActive(false);
        node.sureBtn?.gameObject.SetActive(false);
        talkTime = 0f;
        SetBar(0f);
        OnShowUi(false);
        OpenSkip();
    }

    static Transform? Frame(Text? text) => text ? text!.transform.parent : null;

    void SetBar(float p)
    {
        if (node.slider)
        {
            node.slider!.value = p;
        }
        if (node.sliderImage)
        {
            node.sliderImage!.fillAmount = p;
        }
    }

    public void OnShowUi(bool isActive)
    {
        node.click?.gameObject.SetActive(isActive);
        node.slider?.gameObject.SetActive(isActive);
        node.Tip?.gameObject.SetActive(isActive);
        // Hiding also takes the confirm button away, but showing does not bring it back: that
        // waits for progress in OnUpdateRpo.
        if (!isActive)
        {
            node.sureBtn?.gameObject.SetActive(false);
        }
        else if (node.guideAnimator)
        {
            node.guideAnimator!.gameObject.SetActive(true);
            node.guideAnimator.Play("shouzhi_fuhao");
        }
    }

    public void OnUpdateRpo(float p)
    {
        SetBar(p);
        // A value of 0 only empties the bar, 0.4 also retires the guide and offers the button, and
        // 1 ends the drawing.
        if (p >= 1f)
        {
            grimace?.DrawOver(false);
            OnShowUi(false);
        }
        else if (p > 0f)
        {
            if (node.guideAnimator)
            {
                node.guideAnimator!.gameObject.SetActive(false);
                node.guideAnimator = null;
                PlayerPrefs.SetInt(GuidePref, 1);
            }
            node.sureBtn?.gameObject.SetActive(true);
        }
    }

    public void OnSure()
    {
        grimace?.DrawOver(true);
        OnShowUi(false);
    }

    public void ShowTalkTex(string tex) => ShowBubble(node.answerText, tex, 30f, true);

    public void OnShowSelfTalkTex(string tex) => ShowBubble(node.selfAnswerText, tex, 80f, false);

    void ShowBubble(Text? text, string tex, float extraHeight, bool girl)
    {
        if (!gameObject.activeSelf || !text)
        {
            return;
        }
        var label = text!;
        // The frame is sized from the label's preferred size, so the new text must be in place
        // when this runs. A preferred width of 1000 is cut to 789 and gives 829; 200 gives 240.
        StaticUtils.DelayToDo(this, 0f, () =>
        {
            if (label.transform.parent is RectTransform frame)
            {
                frame.sizeDelta = new Vector2(MathF.Min(label.preferredWidth, 789f) + 40f, label.preferredHeight + extraHeight);
            }
        });
        // An empty key leaves the old text and timer as they are.
        if (!string.IsNullOrEmpty(tex))
        {
            label.text = Common.GetString(tex, false);
            if (girl)
            {
                talkTime = 3f;
            }
            else
            {
                selfTalkTime = 3f;
            }
        }
    }

    protected override void Update()
    {
        talkTime = Tick(talkTime, Frame(node.answerText));
        selfTalkTime = Tick(selfTalkTime, Frame(node.selfAnswerText));
    }

    /// <summary>
    /// Returns the time left for the caller to store. With 0.01 left and a 0.02 second frame it
    /// returns -0.01 and hides the bubble; later calls do nothing until the timer is set again.
    /// </summary>
    static float Tick(float time, Transform? frame)
    {
        if (time > 0f)
        {
            frame?.gameObject.SetActive(true);
            time -= Time.deltaTime;
            if (time < 0f)
            {
                frame?.gameObject.SetActive(false);
            }
        }
        return time;
    }
}
