/*
 * Names six basic shapes, numbered by declaration order, so reordering changes values.
 */
namespace Engine;

public enum PrimitiveType
{
    Sphere,
    Capsule,
    Cylinder,
    Cube,
    Plane,
    Quad,
}
