/*
 * Finds the parcel screen's marked children once, at construction; a missing child leaves its
 * field null, so ExpresView checks for null.
 */
using Engine;

namespace Game.meta;

/// <summary>The parcel screen's parts.</summary>
public sealed class ExpresViewNode(Transform root)
{
    public readonly Transform? clickArea = root.Find("@clickArea");
    public readonly Transform? Sure = root.Find("@Sure");
    public readonly Transform? noThanks = root.Find("@noThanks");
    public readonly Animator? fingerAnimator = root.Find("@fingerAnimator")?.GetComponent<Animator>();
}
