/*
 * Holds one body pose as plain values, which motions start from Rest or a helper built on it and
 * then edit. Being a struct, each Rest is a separate copy, so edits never leak into another frame;
 * helpers must take it by ref. A new channel must also be added to Lerp, or blending resets it to
 * zero.
 */
using Engine;

namespace Game.Content.Roles;

/// <summary>One frame of a character's body: the hips' offset and the joints' local Euler angles.</summary>
public struct RolePose
{
    /// <summary>
    /// An offset, not an angle; negative y lowers the body.
    /// </summary>
    public Vector3 root;
    public Vector3 pelvis;
    public Vector3 spine;
    public Vector3 head;
    /// <summary>
    /// Left and right mirror in z: outward is negative here, positive on the right.
    /// </summary>
    public Vector3 lUpper;
    public Vector3 lFore;
    public Vector3 rUpper;
    public Vector3 rFore;
    /// <summary>
    /// Negative x swings the thigh forward; positive x on the calf bends the knee.
    /// </summary>
    public Vector3 lThigh;
    public Vector3 lCalf;
    public Vector3 rThigh;
    public Vector3 rCalf;

    /// <summary>Standing easy: arms a little out, elbows a little bent.</summary>
    public static RolePose Rest => new()
    {
        lUpper = new Vector3(0f, 0f, -9f),
        rUpper = new Vector3(0f, 0f, 9f),
        lFore = new Vector3(-12f, 0f, 0f),
        rFore = new Vector3(-12f, 0f, 0f),
    };

    /// <summary>Straight interpolation of every channel.</summary>
    public static RolePose Lerp(RolePose a, RolePose b, float t) => new()
    {
        root = Vector3.LerpUnclamped(a.root, b.root, t),
        pelvis = Vector3.LerpUnclamped(a.pelvis, b.pelvis, t),
        spine = Vector3.LerpUnclamped(a.spine, b.spine, t),
        head = Vector3.LerpUnclamped(a.head, b.head, t),
        lUpper = Vector3.LerpUnclamped(a.lUpper, b.lUpper, t),
        lFore = Vector3.LerpUnclamped(a.lFore, b.lFore, t),
        rUpper = Vector3.LerpUnclamped(a.rUpper, b.rUpper, t),
        rFore = Vector3.LerpUnclamped(a.rFore, b.rFore, t),
        lThigh = Vector3.LerpUnclamped(a.lThigh, b.lThigh, t),
        lCalf = Vector3.LerpUnclamped(a.lCalf, b.lCalf, t),
        rThigh = Vector3.LerpUnclamped(a.rThigh, b.rThigh, t),
        rCalf = Vector3.LerpUnclamped(a.rCalf, b.rCalf, t),
    };
}
