namespace Engine.Timeline;

/// <summary>The kind of object a track is bound to.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TrackBindingTypeAttribute(Type type) : Attribute
{
    public Type type { get; } = type;
}

/// <summary>A clip asset kind a track accepts; the first one is what <see cref="TrackAsset.CreateDefaultClip"/> makes.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class TrackClipTypeAttribute(Type clipClass) : Attribute
{
    public Type inspectedType { get; } = clipClass;
}
