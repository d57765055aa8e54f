/*
 * Draws one quad over the whole rect, sampling the texture area chosen by uvRect; the setters mark
 * the vertices dirty, and for a new texture the material too.
 */
namespace Engine.UI;

/// <summary>Shows any texture (a render texture too) over a uv rectangle.</summary>
public class RawImage : MaskableGraphic
{
    Texture? textureField;
    Rect uvRectField = new(0f, 0f, 1f, 1f);

    public Texture? texture
    {
        get => textureField;
        set
        {
            if (textureField == value)
            {
                return;
            }
            textureField = value;
            SetVerticesDirty();
            SetMaterialDirty();
        }
    }

    public Rect uvRect
    {
        get => uvRectField;
        set
        {
            uvRectField = value;
            SetVerticesDirty();
        }
    }

    public override Texture mainTexture => textureField ?? Texture2D.whiteTexture;

    public override void SetNativeSize()
    {
        if (textureField is null)
        {
            return;
        }
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        // Only the shown part of the texture counts: 256 pixels with a uv width of 0.5 make the
        // rect 128 wide.
        rt.sizeDelta = new Vector2(textureField.width * uvRectField.width, textureField.height * uvRectField.height);
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        var r = rectTransform.rect;
        vh.AddQuad(r.min, r.max, uvRectField.min, uvRectField.max, color);
    }
}
