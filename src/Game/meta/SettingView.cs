using Engine;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.services.ads;
using Game.shell;
using Game.TamselBase.settings;

namespace Game.meta;

/// <summary>
/// The settings screen: the music, sound and vibration switches, the test-group label, and the
/// publisher's links (consent and pages overseas, contact and privacy policy at home).
/// </summary>
public sealed class SettingView : BaseView
{
    public Toggle? music;
    public Toggle? audio;
    public Toggle? shake;
    public Transform? gdpr;
    public Transform? overseasPrivacy;
    public Transform? domesticPrivacy;

    /// <summary>Set in the template.</summary>
    public Text? version;

    /// <summary>Set in the template; not used.</summary>
    public Text? guid;

    protected override void Awake()
    {
        music = transform.Find("MUSIC")?.GetComponent<Toggle>();
        audio = transform.Find("AUDIO")?.GetComponent<Toggle>();
        shake = transform.Find("SHAKE")?.GetComponent<Toggle>();
        gdpr = transform.Find("overseas/Privacy_Restore_Group/Gdpr");
        overseasPrivacy = gdpr;
        domesticPrivacy = transform.Find("domestic/privacy");

        Listen(music, on => Voice.SetMusic(on, true));
        Listen(audio, Voice.SetVoice);
        Listen(shake, Voice.SetVibrator);
        // The listeners are in place, so a template state that differs from the stored one stores it again.
        SetToggle(music, Voice.GetMusic());
        SetToggle(audio, Voice.GetVoice());
        SetToggle(shake, Voice.GetVibrator());

        bool domestic = Common.IsDomesticAdPackage();
        transform.Find("domestic")?.gameObject.SetActive(domestic);
        transform.Find("overseas")?.gameObject.SetActive(!domestic);
        if (domestic)
        {
            OnClick(transform.Find("domestic/connectUs"), _ => OnConnectUs());
            OnClick(domesticPrivacy, _ => OnDomesticPrivacy());
        }
        else
        {
            OnClick(overseasPrivacy, _ => OnOverseasPrivacy());
            if (transform.Find("overseas/Url") is { } links)
            {
                for (int i = 0; i < links.childCount; i++)
                {
                    OnClick(links.GetChild(i), OnOpenUrl);
                }
            }
        }
        OnClick(transform.Find("Close"), _ => OnClose());

        if (GameUtility.IsIPad() && shake is not null)
        {
            shake.gameObject.SetActive(false);
        }
        if (version is not null)
        {
            version.text = VevezoSDK.ABTestLabel;
        }
    }

    /// <summary>Shows the state on the switch: the grey track and off caption only when off, the on caption only when on.</summary>
    public static void SetToggle(Toggle? toggle, bool isOn)
    {
        if (toggle is null)
        {
            return;
        }
        toggle.isOn = isOn;
        var background = toggle.transform.Find("Background");
        if (background?.GetComponent<Image>() is { } track)
        {
            track.enabled = !isOn;
        }
        background?.Find("Checkmark/Text")?.gameObject.SetActive(isOn);
        background?.Find("Off")?.gameObject.SetActive(!isOn);
    }

    public void OnClose() => Close();

    /// <summary>Opens the publisher's page named by the clicked link.</summary>
    public void OnOpenUrl(GameObject link)
    {
        ArgumentNullException.ThrowIfNull(link);
        if (Define.Url.TryGetValue(link.name, out var url))
        {
            Application.OpenURL(url);
        }
    }

    /// <summary>The consent dialog; when it cannot show, the publisher's privacy page instead.</summary>
    public void OnOverseasPrivacy() =>
        VendorServices.Consent.ShowConsentDialogForExistingUser(error =>
        {
            if (error is null)
            {
                Debug.Log("Consent dialog is showing");
                return;
            }
            Application.OpenURL(SettingReader.ScriptableObject?.PrivacyPolicyUrl ?? "");
            Debug.Log(error.Message + " ERROR CODE: " + error.Code);
        });

    public void OnDomesticPrivacy() => Application.OpenURL(SettingReader.ScriptableObject?.DomesticPrivacyPolicyUrl ?? "");

    public void OnConnectUs() => MessageBox.Create(Common.GetString("10159", false));

    static void Listen(Toggle? toggle, Action<bool> store)
    {
        toggle?.onValueChanged.AddListener(on =>
        {
            SetToggle(toggle, on);
            store(on);
        });
    }

    static void OnClick(Transform? target, Action<GameObject> click)
    {
        if (target is not null)
        {
            EventHandle.Add<EventHandle.Click>(target, click);
        }
    }
}
