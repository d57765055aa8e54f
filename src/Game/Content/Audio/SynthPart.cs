using Engine.Audio;

namespace Game.Content.Audio;

/// <summary>A clip placed at <paramref name="startSeconds"/> with a gain, for <see cref="Synth.Layer"/>.</summary>
public readonly record struct SynthPart(AudioClip clip, float startSeconds, float gain = 1f);
