using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Resources;

namespace Game.shell;

/// <summary>A toast: a short message under the UI root that rises 200 units over 1.5 s and removes itself.</summary>
public sealed class MessageBox : MonoBehaviour
{
    public const float Rise = 200f;
    public const float Duration = 1.5f;

    public string message = "";

    /// <summary>Shows a toast; null (logged) when the template is missing.</summary>
    public static MessageBox? Create(string message)
    {
        var template = ResourceManager.LoadResources<GameObject>(nameof(MessageBox));
        if (template is null)
        {
            return null;
        }
        var toast = Instantiate(template, UiHandle.UiRoot).AddComponent<MessageBox>();
        toast.message = message ?? "";
        return toast;
    }

    protected override void Start()
    {
        var label = transform.Find("Text")?.GetComponent<Text>();
        if (label is not null)
        {
            label.text = message;
        }
        transform.DOLocalMoveY(transform.localPosition.y + Rise, Duration)
            .SetLink(gameObject)
            .OnComplete(() => Destroy(gameObject));
    }
}
