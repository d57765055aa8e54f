/*
 * Mesh choice passed to Sprite.Create, which defaults to Tight, not the zero value.
 */
namespace Engine;

public enum SpriteMeshType
{
    FullRect = 0,
    Tight = 1,
}
