using System.Collections;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.services.prompts;

/// <summary>
/// The publisher's one-time notice for existing users: a dimming mask and two pop-up windows. Accepting it
/// is recorded, and from then on the panel removes itself as soon as it starts.
/// </summary>
public sealed class VardoNoticeManager : MonoBehaviour
{
    public const string KEY = "VARDO_NOTICE_PANEL_SHOWED_1.2.1";
    public const string TemplatePath = "VardoNotice/VardoNoticePanel";

    const float PopTime = 0.3f;
    const float MaskAlpha = 0.7f;

    public static bool isOldUser;

    public Image? mask;
    public RectTransform? win1;
    public RectTransform? win2;
    public Button? okBtn1;
    public Button? okBtn2;
    public Button? infoBtn;

    /// <summary>Runs once the first window has been asked to pop in.</summary>
    public Action? OnPanelOpened;

    /// <summary>Runs after the mask has faded out, just before the panel is destroyed.</summary>
    public Action? OnPanelClosed;

    bool completing;

    static VardoNoticeManager() => World.RegisterStaticReset(() => isOldUser = false);

    public static void SetFlagState(bool oldUser) => isOldUser = oldUser;

    /// <summary>Instantiates the panel template; null when it is missing.</summary>
    public static VardoNoticeManager? Show()
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        if (template is null)
        {
            Debug.LogError($"The notice panel [{TemplatePath}] is missing");
            return null;
        }
        return Instantiate(template).GetComponent<VardoNoticeManager>();
    }

    protected override void Start() => StartCoroutine(Open());

    IEnumerator Open()
    {
        if (PlayerPrefs.HasKey(KEY) || !isOldUser)
        {
            Destroy(gameObject);
            yield break;
        }
        win1?.gameObject.SetActive(true);
        win2?.gameObject.SetActive(false);
        if (win1 is not null)
        {
            win1.localScale = Vector3.zero;
        }
        okBtn1?.onClick.AddListener(() => HidePanel(win1, OnCompleted));
        okBtn2?.onClick.AddListener(() => HidePanel(win2, OnCompleted));
        infoBtn?.onClick.AddListener(() =>
        {
            HidePanel(win1);
            ShowPanel(win2);
        });
        if (mask is not null)
        {
            yield return Fade(mask, MaskAlpha, 0.1f).WaitForCompletion();
        }
        ShowPanel(win1);
        OnPanelOpened?.Invoke();
    }

    public void ShowPanel(RectTransform? window)
    {
        if (window is null)
        {
            return;
        }
        window.gameObject.SetActive(true);
        window.localScale = Vector3.zero;
        window.DOScale(1f, PopTime).SetEase(Ease.OutCubic).SetLink(gameObject);
    }

    /// <summary>Pops the window out; it stays active.</summary>
    public void HidePanel(RectTransform? window, Action? completed = null)
    {
        if (window is null)
        {
            completed?.Invoke();
            return;
        }
        window.localScale = Vector3.one;
        window.DOScale(0f, PopTime).SetEase(Ease.InCubic).SetLink(gameObject).OnComplete(() => completed?.Invoke());
    }

    /// <summary>Records the notice, fades the mask out and removes the panel; a second accept changes nothing.</summary>
    public void OnCompleted()
    {
        if (completing)
        {
            return;
        }
        completing = true;
        PlayerPrefs.SetInt(KEY, 1);
        PlayerPrefs.Save();
        if (mask is null)
        {
            Finish();
            return;
        }
        Fade(mask, 0f, PopTime).OnComplete(Finish);
    }

    void Finish()
    {
        OnPanelClosed?.Invoke();
        Destroy(gameObject);
    }

    TweenerCore<float> Fade(Image image, float alpha, float duration) =>
        DOTween.ToAlpha(() => image.color, c => image.color = c, alpha, duration).SetTarget(image).SetLink(gameObject);
}
