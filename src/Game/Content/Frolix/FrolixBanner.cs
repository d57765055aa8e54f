using Engine;
using Engine.UI;

namespace Game.Content.Frolix;

/// <summary>The portal banner: the banner slot and, as first child, the strip the banner height is measured on.</summary>
public static class FrolixBanner
{
    [Content(services.ads.FrolixAdsController.TemplatePath)]
    public static GameObject Build()
    {
        var root = new GameObject("FrolixBanner");
        root.AddComponent<PortalBanner>();
        var strip = new GameObject("BannerStrip", typeof(RectTransform));
        strip.transform.SetParent(root.transform, false);
        ((RectTransform)strip.transform).sizeDelta = new Vector2(922f, 90f);
        return root;
    }
}
