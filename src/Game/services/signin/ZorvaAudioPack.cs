/*
 * Pairs a sound type with its clip for the audio config's list.
 */
using Engine.Audio;

namespace Game.services.signin;

[Serializable]
public sealed class ZorvaAudioPack
{
    public ZorvaAudioClipType myType;
    public AudioClip? myClip;
}
