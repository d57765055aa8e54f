/*
 * Start hooks one listener, chosen by uiType, to the control on the same object; both handlers
 * check the sound switch before they reach Play.
 */
using Engine;
using Engine.UI;

namespace Game.shell;

/// <summary>Gives the button or toggle on its object the click sound; set up by screen templates.</summary>
public sealed class ButtonSoundEffect : MonoBehaviour
{
    public enum UiType
    {
        Button = 0,
        Toggle = 1,
    }

    public enum ButtonType
    {
        Nomal = 0,
    }

    public UiType uiType;
    public ButtonType MusicType;

    /// <summary>
    /// The type is read only here, so a later change does not move the listener.
    /// </summary>
    protected override void Start()
    {
        switch (uiType)
        {
            case UiType.Button:
                GetComponent<Button>()?.onClick.AddListener(OnClick);
                break;
            case UiType.Toggle:
                GetComponent<Toggle>()?.onValueChanged.AddListener(OnToggle);
                break;
        }
    }

    /// <summary>Plays the click sound.</summary>
    public void Play()
    {
        // Called directly, this still respects the sound switch, because Common.PlaySoundEffect
        // checks it too.
        if (MusicType == ButtonType.Nomal)
        {
            Common.PlaySoundEffect("Common:button");
        }
    }

    void OnClick()
    {
        if (Voice.GetVoice())
        {
            Play();
        }
    }

    void OnToggle(bool isOn)
    {
        // Turning off makes no sound.
        if (isOn && Voice.GetVoice())
        {
            Play();
        }
    }
}
