namespace Engine;

/// <summary>
/// A 2D skeleton renderer with its own animation state: each frame it advances the state by the frame's
/// time and poses the skeleton, and late in the frame rebuilds its mesh from the pose. Code that changes
/// the state mid-frame can call <see cref="Advance"/> with 0 and <see cref="RebuildMesh"/> to show it at once.
/// </summary>
public sealed class SkeletalAnimation : Behaviour
{
    SkeletalData? data;

    [NonSerialized]
    SkeletalAnimationState? state;

    [NonSerialized]
    SkeletalSkeleton? skeletonValue;

    [NonSerialized]
    IReadOnlyDictionary<string, float> meshPose = new Dictionary<string, float>();

    public SkeletalData? skeletonData
    {
        get => data;
        set
        {
            data = value;
            state = null;
            skeletonValue = null;
        }
    }

    public SkeletalAnimationState AnimationState => state ??= new SkeletalAnimationState(data);

    public SkeletalSkeleton skeleton => skeletonValue ??= new SkeletalSkeleton();

    /// <summary>How fast the state runs against the frame's time.</summary>
    public float timeScale { get; set; } = 1f;

    /// <summary>Counts mesh rebuilds.</summary>
    public int meshVersion { get; private set; }

    /// <summary>The pose the mesh was last built from.</summary>
    public IReadOnlyDictionary<string, float> MeshPose => meshPose;

    /// <summary>Advances the state by <paramref name="seconds"/> and poses the skeleton.</summary>
    public void Advance(float seconds)
    {
        AnimationState.Update(seconds * timeScale);
        AnimationState.Apply(skeleton);
    }

    /// <summary>Builds the mesh from the current pose.</summary>
    public void RebuildMesh()
    {
        meshPose = skeleton.Snapshot();
        meshVersion++;
    }

    protected override void Update() => Advance(Time.deltaTime);

    protected override void LateUpdate() => RebuildMesh();
}
