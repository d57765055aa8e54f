using Engine;
using Engine.UI;
using Game.levels.Roles;
using Game.shell;

namespace Game.levels;

/// <summary>
/// Her short answer line on an in-level screen: the label "Answer/Text" in its bubble frame, shown for 3 s per
/// line, the frame fitted to the text on the next frame. While her head is on screen the frame stands by it;
/// otherwise it keeps its place on the screen.
/// </summary>
public sealed class AnswerLine(Text? text)
{
    public const float MaxWidth = 789f;
    public const float ShowSeconds = 3f;

    /// <summary>The tail's offset from the frame's lower edge, as the template draws it.</summary>
    const float TailLift = -6f;

    public Text? text = text;

    /// <summary>The frame's own place on the screen, for lines shown while her head is out of view.</summary>
    readonly Vector3 home = text && text!.transform.parent is { } frame ? frame.localPosition : Vector3.zero;

    /// <summary>Seconds the line stays up.</summary>
    public float talkTime;

    public RectTransform? Frame => text ? text!.transform.parent as RectTransform : null;

    public void Hide()
    {
        talkTime = 0f;
        Frame?.gameObject.SetActive(false);
    }

    /// <summary>Shows the key's text; an empty key only refits the frame and starts no display time.</summary>
    public void Show(MonoBehaviour screen, string? key)
    {
        if (!screen.gameObject.activeInHierarchy)
        {
            return;
        }
        StaticUtils.DelayToDo(screen, 0f, Fit);
        if (string.IsNullOrEmpty(key) || !text)
        {
            return;
        }
        text!.text = Common.GetString(key, false);
        talkTime = ShowSeconds;
    }

    void FollowHer()
    {
        if (Frame is not { } frame || frame.parent is not RectTransform area)
        {
            return;
        }
        var tail = frame.Find("tail") as RectTransform;
        if (Camera.main is not { } cam || !cam || HeadMark.HeroineInView(cam) is not { } head
            || !BubblePlacement.Over(frame, area, head, cam, tail, TailLift))
        {
            frame.localPosition = home;
            BubblePlacement.ResetTail(tail, TailLift);
        }
    }

    void Fit()
    {
        if (Frame is { } frame && text)
        {
            // Width first, so the height is measured with the text wrapped at the frame's new width.
            frame.sizeDelta = new Vector2(MathF.Min(text!.preferredWidth, MaxWidth) + 40f, frame.sizeDelta.y);
            frame.sizeDelta = new Vector2(frame.sizeDelta.x, text.preferredHeight + 30f);
        }
    }

    /// <summary>Counts the display time down by one frame.</summary>
    public void Tick(float dt)
    {
        if (talkTime <= 0f)
        {
            return;
        }
        Frame?.gameObject.SetActive(true);
        FollowHer();
        talkTime -= dt;
        if (talkTime < 0f)
        {
            Frame?.gameObject.SetActive(false);
        }
    }
}
