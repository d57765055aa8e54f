/*
 * Gives each axis its own bit, so values combine with bitwise OR.
 */
namespace Engine.Tweening;

public enum AxisConstraint
{
    None = 0,
    X = 2,
    Y = 4,
    Z = 8,
    W = 16,
}
