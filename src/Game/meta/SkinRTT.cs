using System.Globalization;
using Engine;
using Engine.UI;
using Game.levels.Roles;
using Game.MiniFramework.Handle;
using Game.services.ads;
using Game.shell;

namespace Game.meta;

/// <summary>
/// The skin screens' stage: a heroine copy in front of her own camera, rendered into a texture that the
/// asking screen's raw image shows. Made once from "Map/SkinRTT" and kept across scene loads; it also
/// carries the one operation that equips a skin.
/// </summary>
public sealed class SkinRTT : MonoBehaviour
{
    public const string Address = "Map/SkinRTT";

    /// <summary>The one rig, or none.</summary>
    public static SkinRTT? ins;

    /// <summary>The raw image that shows the rig.</summary>
    public static RawImage? img;

    /// <summary>The skin to wear on the next refresh; 0 keeps the current outfit.</summary>
    public static int skId;

    public Camera? rttCamera;
    public RenderTexture? rd;
    public RoleAni? ani;
    public Transform? loadingSpin;

    static SkinRTT() => World.RegisterStaticReset(static () =>
    {
        ins = null;
        img = null;
        skId = 0;
    });

    /// <summary>Points the rig at a raw image and a skin to show, making the rig the first time.</summary>
    public static void Create(RawImage? rawImage, int skinId)
    {
        img = rawImage;
        skId = skinId;
        if (ins is { } rig && rig)
        {
            rig.Refresh();
            return;
        }
        if (!World.Current.Systems.Get<ContentRegistry>().Has(Address) || Resources.Load<GameObject>(Address) is not { } template)
        {
            Debug.LogError("can't find the asset [" + Address + "]");
            return;
        }
        Instantiate(template).name = "SkinRTT";
    }

    /// <summary>Starts or stops the rig's rendering; nothing before the rig exists.</summary>
    public static void ShowOrHide(bool show)
    {
        if (ins is { } rig && rig && rig.rttCamera is { } cam)
        {
            cam.gameObject.SetActive(show);
        }
    }

    protected override void Awake()
    {
        ins = this;
        DontDestroyOnLoad(gameObject);
        rttCamera = transform.Find("Camera")?.GetComponent<Camera>();
        ani = transform.Find("Role")?.GetComponent<RoleAni>();
        loadingSpin = transform.Find("Img_Loading");
        var size = img ? img!.rectTransform.rect.size : new Vector2(540f, 810f);
        int w = Math.Max(2, 2 * (int)size.x), h = Math.Max(2, 2 * (int)size.y);
        rd = RenderTexture.GetTemporary(w, h, 16, RenderTextureFormat.ARGB32);
        if (rttCamera is not null)
        {
            rttCamera.targetTexture = rd;
        }
        ToggleLoading(false);
        RoleAni.loadingToggle = ToggleLoading;
    }

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (loadingSpin is not null && loadingSpin.gameObject.activeInHierarchy)
        {
            loadingSpin.Rotate(0f, 0f, -180f * Time.unscaledDeltaTime);
        }
    }

    protected override void OnDestroy()
    {
        if (ins == this)
        {
            ins = null;
        }
        if (RoleAni.loadingToggle == ToggleLoading)
        {
            RoleAni.loadingToggle = null;
        }
        RenderTexture.ReleaseTemporary(rd);
    }

    /// <summary>Renders again and hands the picture to the current raw image; wears <see cref="skId"/> when set.</summary>
    public void Refresh()
    {
        rttCamera?.gameObject.SetActive(true);
        if (img)
        {
            img!.texture = rd;
        }
        if (skId != 0)
        {
            ani?.OnChangeSki(skId);
        }
    }

    /// <summary>Owns and wears a skin: stored, broadcast to every dressed character, celebrated by the rig.</summary>
    public void Equip(int skinId)
    {
        var user = UserData.Single;
        user.UnLock(skinId);
        user.usedSkin = skinId;
        MsgHandle.Instance.Dispatcher(Define.Msg.CHANGE_SKIN, skinId);
        ani?.SetTrigger("equip");
        if (VardoAnalyticsHelper.Instance is { } analytics && analytics)
        {
            analytics.FeatureOnlock("Skin", skinId.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void ToggleLoading(bool show) => loadingSpin?.gameObject.SetActive(show);

    /// <summary>Dresses the copy without equipping.</summary>
    public void Preview(int skinId) => ani?.OnChangeSki(skinId);
}
