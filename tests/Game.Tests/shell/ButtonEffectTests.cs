/*
 * Drives ButtonEffect with real presses, releases and taps, then reads back the sounds played, the
 * haptic ticks, the image colours and the button's scale. Button builds the scene inside a
 * SoundHost and puts a HapticsRecorder in the world before the component is added, so a tick is
 * noted together with the sound state at that moment. The tests change the world through sound.Run
 * and let time pass through sound.Host, since the colours and the scale need some frames to reach
 * their end values.
 */
using Engine;
using Engine.UI;
using Game.shell;

namespace Game.Tests.shell;

public class ButtonEffectTests
{
    /// <summary>Notes, for every haptic tick, whether the button sound was already playing.</summary>
    sealed class HapticsRecorder : IHapticsSdk
    {
        public readonly List<string> Ticks = [];

        /// <summary>
        /// The sound is queried inside the call, so the text records the order of the two effects:
        /// "Selection after the sound" means the button key was already playing when the tick came.
        /// </summary>
        public void Play(HapticPattern pattern) =>
            Ticks.Add(pattern + (Common.IsPlaySoundEffect("Common:button") ? " after the sound" : " alone"));
    }

    static RectTransform Rect(string name, Transform parent, float size)
    {
        // Naming RectTransform in the constructor makes it the object's transform, which is what
        // lets the cast succeed.
        var rt = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        rt.SetParent(parent, false);
        rt.sizeDelta = new Vector2(size, size);
        return rt;
    }

    /// <summary>A button on a canvas with an image, and images nested two levels below it.</summary>
    static (GameObject button, Image[] images, HapticsRecorder haptics) Button(SoundHost sound, ButtonEffect.ButtonType type)
    {
        var haptics = new HapticsRecorder();
        (GameObject, Image[]) made = default;
        sound.Run(() =>
        {
            // Set before ButtonEffect exists, so no tick of the button can go to another haptics
            // service.
            sound.Host.World.Systems.Set<IHapticsSdk>(haptics);
            var canvas = new GameObject("canvas", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
            var button = Rect("button", canvas.transform, 300);
            var icon = Rect("icon", button, 100);
            // The dot hangs under the icon, not the button, so an effect that coloured direct
            // children alone would miss it.
            var dot = Rect("dot", icon, 20);
            // ToArray runs the lazy Select here, once; left lazy, each pass over the images would
            // add the components again.
            var images = new[] { button, icon, dot }.Select(rt => rt.gameObject.AddComponent<Image>()).ToArray();
            button.gameObject.AddComponent<ButtonEffect>().type = type;
            made = (button.gameObject, images);
        });
        sound.Host.RunFrames(1);
        return (made.Item1!, made.Item2!, haptics);
    }

    [Fact]
    public void AClickOfAButtonOfTypeAllGivesTheSoundAndThenTheHaptic()
    {
        using var sound = new SoundHost();
        var (button, _, haptics) = Button(sound, ButtonEffect.ButtonType.ALL);
        sound.Host.Tap(button);
        Assert.Equal(["button"], SoundHost.Table().Values);
        Assert.Equal(["Selection after the sound"], haptics.Ticks);
    }

    [Fact]
    public void WithTheSoundSwitchOffTheClickGivesTheHapticAlone()
    {
        using var sound = new SoundHost();
        var (button, _, haptics) = Button(sound, ButtonEffect.ButtonType.ALL);
        // Only the sound is switched off, so the tick must not depend on a sound having started.
        sound.Run(() => Voice.SetVoice(false));
        sound.Host.Tap(button);
        Assert.Empty(QendoSound2D.EffectIds);
        Assert.Equal(["Selection alone"], haptics.Ticks);
    }

    [Theory]
    [InlineData(ButtonEffect.ButtonType.None, 0, 0)]
    [InlineData(ButtonEffect.ButtonType.Voice, 1, 0)]
    [InlineData(ButtonEffect.ButtonType.Shake, 0, 1)]
    public void EachTypeGivesItsOwnEffect(ButtonEffect.ButtonType type, int sounds, int ticks)
    {
        using var sound = new SoundHost();
        var (button, _, haptics) = Button(sound, type);
        sound.Host.Tap(button);
        // Comparing pairs checks both effects at once: Voice expects (1, 0), one effect id and no
        // tick.
        Assert.Equal((sounds, ticks), (QendoSound2D.EffectIds.Count, haptics.Ticks.Count));
    }

    [Fact]
    public void HoldingDarkensEveryNestedImageAndShrinksTheButtonUntilRelease()
    {
        using var sound = new SoundHost();
        var (button, images, _) = Button(sound, ButtonEffect.ButtonType.None);
        sound.Host.Press(button);
        // 0.1 s is enough for the press to finish, which the exact comparisons below rely on.
        sound.Host.RunFor(0.1);
        Assert.All(images, i => Assert.Equal(Palette.ButtonPress, i.color));
        Assert.Equal(new Vector3(0.95f, 0.95f, 0.95f), button.transform.localScale);

        sound.Host.Release(button);
        sound.Host.RunFor(0.1);
        Assert.All(images, i => Assert.Equal(Color.white, i.color));
        Assert.Equal(Vector3.one, button.transform.localScale);
    }

    [Fact]
    public void AButtonDisabledWhilePressedIsWhiteWhenEnabledButStaysSmallUntilReleased()
    {
        using var sound = new SoundHost();
        var (button, images, _) = Button(sound, ButtonEffect.ButtonType.None);
        sound.Host.Press(button);
        sound.Host.RunFor(0.1);
        var effect = button.GetComponent<ButtonEffect>()!;
        // Both switches happen in one Run with no frame between them, so the white must come from
        // the switching itself and not from time passing. The pointer is never released, which is
        // why the scale still reads 0.95.
        sound.Run(() =>
        {
            effect.enabled = false;
            effect.enabled = true;
        });
        Assert.All(images, i => Assert.Equal(Color.white, i.color));
        Assert.Equal(0.95f, button.transform.localScale.x, 4);
    }

    [Fact]
    public void ThePulseGrowsAndComesBackToOne()
    {
        using var sound = new SoundHost();
        var (button, _, _) = Button(sound, ButtonEffect.ButtonType.None);
        sound.Run(() => button.GetComponent<ButtonEffect>()!.PlayScale());
        // 0.04 s falls inside the pulse, where the scale must be past 1.03; by 0.14 s in all it
        // must be exactly one again.
        sound.Host.RunFor(0.04);
        Assert.True(button.transform.localScale.x > 1.03f, button.transform.localScale.ToString());
        sound.Host.RunFor(0.1);
        Assert.Equal(Vector3.one, button.transform.localScale);
    }
}
