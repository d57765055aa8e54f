/*
 * Turns a click on the Button beside it into sound and movement: Awake builds the tone and
 * subscribes Click, which counts, logs, plays the tone, then tweens the button and the target. A
 * missing tone, AudioSource or target skips only its own step.
 */
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;
using Game.Content.Audio;

namespace Game.Content.Showcase;

/// <summary>The showcase's button: a click plays a little tone, pops the button and sends the ball hopping.</summary>
public sealed class ShowcaseButton : MonoBehaviour
{
    [NonSerialized]
    AudioClip? tone;

    /// <summary>What hops when clicked.</summary>
    public Transform? target { get; set; }

    public int clicks { get; private set; }

    protected override void Awake()
    {
        tone = Synth.Tone("Showcase Pop", 660f, 0.01f, 0.35f, volume: 0.5f, wave: SynthWave.Triangle);
        GetComponent<Button>()?.onClick.AddListener(Click);
    }

    void Click()
    {
        clicks++;
        Debug.Log($"Showcase: button clicked ({clicks.ToString(System.Globalization.CultureInfo.InvariantCulture)})");
        if (tone is not null)
        {
            GetComponent<AudioSource>()?.PlayOneShot(tone);
        }

        transform.DOKill(true);
        transform.DOPunchScale(new Vector3(0.12f, 0.12f, 0f), 0.3f, 6, 0.6f);
        if (target is { } t)
        {
            // Completing the old hop first puts the target back at its resting height; reading y
            // mid-hop would lift the base.
            t.DOKill(true);
            var y = t.localPosition.y;
            t.DOLocalMoveY(y + 0.9f, 0.28f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
        }
    }
}
