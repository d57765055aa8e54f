namespace Engine;

/// <summary>Names one animation of a skeleton data asset; empty when either part is missing.</summary>
[Serializable]
public sealed class SkeletalAnimationReference
{
    public SkeletalData? skeletonData;

    public string? animationName;

    public SkeletalAnimationReference()
    {
    }

    public SkeletalAnimationReference(SkeletalData? skeletonData, string? animationName)
    {
        this.skeletonData = skeletonData;
        this.animationName = animationName;
    }

    public bool IsEmpty => skeletonData is null || !skeletonData || string.IsNullOrEmpty(animationName);

    /// <summary>The named animation, or null when the reference is empty or names none.</summary>
    public SkeletalAnimationData? Animation => IsEmpty ? null : skeletonData!.FindAnimation(animationName);
}
