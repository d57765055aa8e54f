using Engine;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.MiniFramework.Base;

namespace Game.shell;

/// <summary>
/// Tells the player an advertisement may appear while something loads: with an interstitial at hand a
/// short note only, otherwise a spinner, a longer note and a close button.
/// </summary>
public sealed class LoadingPanel : BaseView
{
    public const string ReadyText = "ad may show";
    public const string WaitingText = "Ad may show while we're loading";

    public Button? AdPanelCloseBtn;
    public float mRotateSpeed;
    public Transform? mTsfLoading;
    public Text? content;
    public Image? ios_logo;
    public Image? android_logo;

    protected override void Awake()
    {
        ios_logo.SetShown(false);
        android_logo.SetShown(true);
        ShellServices.HideBanner?.Invoke();
        AdPanelCloseBtn?.onClick.AddListener(clickCloseBtn);
        if (UserDataManager.Instance.adReady())
        {
            SetText(ReadyText);
            return;
        }
        mTsfLoading.SetShown(true);
        SetText(WaitingText);
        AdPanelCloseBtn.SetShown(true);
    }

    protected override void Update()
    {
        if (mTsfLoading is not null && mTsfLoading.gameObject.activeInHierarchy)
        {
            mTsfLoading.Rotate(0f, 0f, mRotateSpeed * Time.unscaledDeltaTime);
        }
    }

    public override void Init(object[] args)
    {
    }

    public void OnClose(object? o)
    {
    }

    public void clickCloseBtn() => UiHandle.CloseWindow<LoadingPanel>();

    void SetText(string text)
    {
        if (content is not null)
        {
            content.text = text;
        }
    }
}
