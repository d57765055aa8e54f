using Engine;
using Engine.EventSystems;
using Engine.Tweening;
using Engine.UI;

namespace Game.shell;

/// <summary>
/// Put on buttons by screen templates: darkens the button and every image under it and shrinks it slightly
/// while held, restores both on release, and on a click plays the button sound, a light haptic, or both.
/// </summary>
public class ButtonEffect : MonoBehaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public enum ButtonType
    {
        None = 0,
        Voice = 1,
        Shake = 2,
        ALL = 3,
    }

    const float ScaleSeconds = 0.05f;

    /// <summary>The tint while pressed.</summary>

    public Vector3 beginScale;
    public ButtonType type;

    protected override void Awake() => beginScale = transform.localScale;

    protected override void OnEnable() => PlayColorChange(transform, Color.white);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        switch (type)
        {
            case ButtonType.Voice:
                PlayVoice();
                break;
            case ButtonType.Shake:
                PlayShake();
                break;
            case ButtonType.ALL:
                PlayVoice();
                PlayShake();
                break;
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        PlayColorChange(transform, Palette.ButtonPress);
        transform.DOScale(beginScale * 0.95f, ScaleSeconds);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        PlayColorChange(transform, Color.white);
        transform.DOScale(beginScale, ScaleSeconds);
    }

    /// <summary>The button sound, when the player's sound switch is on.</summary>
    public void PlayVoice()
    {
        if (Voice.GetVoice())
        {
            Common.PlaySoundEffect("Common:button");
        }
    }

    /// <summary>The light haptic.</summary>
    public void PlayShake() => Common.PlayUIImpactFeedback(1);

    /// <summary>A pulse: up to 1.1 and back to 1.</summary>
    public void PlayScale() =>
        DOTween.Sequence().Append(transform.DOScale(1.1f, ScaleSeconds)).Append(transform.DOScale(1f, ScaleSeconds)).SetLink(gameObject);

    /// <summary>Sets the colour of the image on <paramref name="t"/> and of every image below it, depth first.</summary>
    public void PlayColorChange(Transform t, Color color)
    {
        ArgumentNullException.ThrowIfNull(t);
        if (t.GetComponent<Image>() is { } image)
        {
            image.color = color;
        }
        for (var i = 0; i < t.childCount; i++)
        {
            PlayColorChange(t.GetChild(i), color);
        }
    }
}
