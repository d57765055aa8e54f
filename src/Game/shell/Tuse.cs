using Engine;
using Engine.EventSystems;

namespace Game.shell;

/// <summary>
/// A paint probe: while the pointer is held on a textured mesh (plain or skinned) it logs the texture pixels a brush would cover
/// there, without changing them.
/// </summary>
public sealed class Tuse : MonoBehaviour
{
    const float RayLength = 100f;

    /// <summary>Only its size is used.</summary>
    public Texture2D? brush;

    public Camera? m_camera;

    protected override void Update()
    {
        var input = PointerInputModule.Of(World.Current);
        if (!input.IsPressed || input.PointerData is not { } pointer || m_camera == null || !m_camera)
        {
            return;
        }
        if (!Physics.Raycast(m_camera.ScreenPointToRay(pointer.position), out var hit, RayLength))
        {
            return;
        }
        var hitObject = hit.transform;
        Renderer? renderer = hitObject?.GetComponent<MeshRenderer>();
        renderer ??= hitObject?.GetComponent<SkinnedMeshRenderer>();
        if (renderer?.sharedMaterial?.mainTexture is not Texture2D texture)
        {
            return;
        }
        var uv = hit.textureCoord;
        Draw(new Vector2(uv.x * texture.width, uv.y * texture.height), texture);
    }

    /// <summary>Logs the brush's corner, then every covered pixel inside the texture, column by column.</summary>
    public void Draw(Vector2 point, Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (brush == null)
        {
            return;
        }
        var corner = point - new Vector2(brush.width / 2, brush.height / 2);
        Debug.Log(corner);
        var x0 = (int)MathF.Floor(corner.x);
        var y0 = (int)MathF.Floor(corner.y);
        for (int j = 0; j < brush.width; j++)
        {
            for (int i = 0; i < brush.height; i++)
            {
                var x = x0 + j;
                var y = y0 + i;
                if (x >= 0 && x < texture.width && y >= 0 && y < texture.height)
                {
                    Debug.Log(x + " :::: " + y0 + i);
                }
            }
        }
        texture.Apply();
    }
}
