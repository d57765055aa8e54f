/*
 * Tells which kind of value a declared shader property holds.
 */
namespace Engine;

public enum ShaderPropertyType
{
    Color,
    Vector,
    Float,
    Range,
    Texture,
    Int,
}
