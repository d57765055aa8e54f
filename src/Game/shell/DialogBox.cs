using Engine;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Resources;

namespace Game.shell;

/// <summary>
/// A message with up to two buttons, OK and Cancel, made under the UI root from its own template. It
/// is no screen of the screen manager: close-all passes it by, and it removes itself.
/// </summary>
public sealed class DialogBox : MonoBehaviour
{
    public string message = "";
    public Action? onOk;
    public Action? onCancle;

    /// <summary>Shows a box; null (logged) when the template is missing.</summary>
    public static DialogBox? Create(string message, Action? onOk, Action? onCancle)
    {
        var template = ResourceManager.LoadResources<GameObject>(nameof(DialogBox));
        if (template is null)
        {
            return null;
        }
        var box = Instantiate(template, UiHandle.UiRoot).AddComponent<DialogBox>();
        box.message = message ?? "";
        box.onOk = onOk;
        box.onCancle = onCancle;
        return box;
    }

    public void Close() => Destroy(gameObject);

    protected override void Start()
    {
        var label = transform.Find("Text")?.GetComponent<Text>();
        if (label is not null)
        {
            label.text = message;
        }
        if (onOk is not null)
        {
            Bind("btns/sure", () =>
            {
                onOk();
                // An OK-only box stays: only a box that can also be cancelled closes on OK.
                if (onCancle is not null)
                {
                    Close();
                }
            });
        }
        if (onCancle is not null)
        {
            Bind("btns/Cancel", () =>
            {
                onCancle();
                Close();
            });
        }
    }

    void Bind(string path, Action click)
    {
        var button = transform.Find(path);
        if (button is null)
        {
            Debug.LogError($"DialogBox: the template has no \"{path}\"");
            return;
        }
        button.gameObject.SetActive(true);
        EventHandle.Add<EventHandle.Click>(button, _ => click());
    }
}
