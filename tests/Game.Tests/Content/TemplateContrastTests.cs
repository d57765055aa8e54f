using Engine;
using Engine.UI;
using Game.Tests.shell;

namespace Game.Tests.Content;

/// <summary>
/// Every label of every screen template stands out from its own backing, what the screen draws behind it (outlines
/// and shadows aside): 4.5:1 for small text, 3:1 for a large caption. A label with nothing of its screen behind it
/// sits on the light pastel world, taken as white; what a screen draws over a label dims it and its backing alike.
/// </summary>
public class TemplateContrastTests
{
    /// <summary>Large text, in design units: 24 px, or 19 px bold, at the default 540 x 960 window (half the design size).</summary>
    const float Large = 48f, LargeBold = 38f;

    [Fact]
    public void EveryLabelStandsOutFromItsBacking()
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var language in TemplateCaptionTests.All)
        {
            using var kit = new UiKitHost(language: language);
            var host = kit.Host;
            host.Run(() => TemplateTextTests.EachLaidOut(host, (path, copy) =>
            {
                var images = copy.GetComponentsInChildren<Graphic>(true).ToList();
                // Labels filled in at run time too: their colour is the template's.
                foreach (var label in copy.GetComponentsInChildren<Text>(true).Where(t => t.enabled))
                {
                    var (text, backing) = Seen(label, images);
                    var ratio = Palette.Contrast(text, backing);
                    var size = label.GetLayout().FontSizeUsed;
                    var least = size >= Large || (size >= LargeBold && label.fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic) ? 3f : 4.5f;
                    if (ratio < least)
                    {
                        found.Add($"{ratio:0.0}:1 (needs {least}) {path} {TemplateTextTests.Path(label.transform, copy.transform)}");
                    }
                }
            }));
        }
        Assert.True(found.Count == 0, found.Count + " labels stand out too little:\n" + string.Join("\n", found));
    }

    /// <summary>
    /// The label's colour and its backing's as drawn at its centre: every image before it there over white, and
    /// whatever is drawn over both after it.
    /// </summary>
    static (Color Text, Color Backing) Seen(Text label, List<Graphic> drawn)
    {
        var centre = (Vector2)label.rectTransform.TransformPoint(label.rectTransform.rect.center);
        var backing = Color.white;
        var text = Color.white;
        var after = false;
        foreach (var graphic in drawn)
        {
            if (graphic == label)
            {
                text = Color.Lerp(backing, label.color with { a = 1f }, label.color.a);
                after = true;
                continue;
            }
            if (graphic is not Image image || !image.enabled || !ShownWith(image.transform, label.transform))
            {
                continue;
            }
            // Over the label, only what covers all of it and shows whenever it does (a passing needle or a
            // switch's other state is no backing).
            if (after && (!Covers(image, label) || !ShownWith(label.transform, image.transform)))
            {
                continue;
            }
            var over = image.color * Pixel(image, centre);
            if (over.a > 0f)
            {
                backing = Color.Lerp(backing, over with { a = 1f }, over.a);
                if (after)
                {
                    text = Color.Lerp(text, over with { a = 1f }, over.a);
                }
            }
        }
        return (text, backing);
    }

    /// <summary>The image's own pixel under a world point (clear outside it); a sliced shape is solid inside.</summary>
    static Color Pixel(Image image, Vector2 world)
    {
        var (u, v) = Uv(image, world);
        if (u is < 0f or > 1f || v is < 0f or > 1f || (image.type == Image.Type.Filled && !FilledAt(image, u, v)))
        {
            return Color.clear;
        }
        if (image.sprite is not { } sprite)
        {
            return Color.white;
        }
        var uv = sprite.uvRect;
        if (image.type is Image.Type.Sliced or Image.Type.Tiled)
        {
            (u, v) = (0.5f, 0.5f);
        }
        return sprite.texture.GetPixelBilinear(uv.x + (u * uv.width), uv.y + (v * uv.height));
    }

    static bool Covers(Image image, Text label)
    {
        var corners = new Vector3[4];
        label.rectTransform.GetWorldCorners(corners);
        return corners.All(c => Uv(image, c) is ( >= -0.001f and <= 1.001f, >= -0.001f and <= 1.001f));
    }

    /// <summary>Where a world point falls in the image's rect, along its own axes (0 to 1 inside), so a turned image is read where it lies.</summary>
    static (float U, float V) Uv(Image image, Vector2 world)
    {
        var corners = new Vector3[4];
        image.rectTransform.GetWorldCorners(corners);
        var origin = (Vector2)corners[0];
        var across = (Vector2)corners[3] - origin;
        var up = (Vector2)corners[1] - origin;
        var offset = world - origin;
        return (Vector2.Dot(offset, across) / across.sqrMagnitude, Vector2.Dot(offset, up) / up.sqrMagnitude);
    }

    static bool FilledAt(Image image, float u, float v) => image.fillMethod switch
    {
        Image.FillMethod.Horizontal => u <= image.fillAmount,
        Image.FillMethod.Vertical => v <= image.fillAmount,
        _ => image.fillAmount > 0f,
    };

    /// <summary>Shown whenever the label is: every switched-off object above the image is also above the label.</summary>
    static bool ShownWith(Transform image, Transform label)
    {
        for (var at = image; at is not null; at = at.parent)
        {
            if (!at.gameObject.activeSelf && !label.IsChildOf(at))
            {
                return false;
            }
        }
        return true;
    }
}
