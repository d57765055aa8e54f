using Engine.Audio;
using Game.MiniFramework.Base;

namespace Game.services.signin;

/// <summary>The module's sound table: one clip per clip type, the first pack of a type winning.</summary>
public sealed class ZorvaAudioConfig : ZorvaConfigBase<ZorvaAudioConfig>
{
    public List<ZorvaAudioPack> AudioPacks = [];

    [NonSerialized] readonly Dictionary<ZorvaAudioClipType, AudioClip?> mAudioPackDic = [];

    public AudioClip? GetClip(ZorvaAudioClipType type)
    {
        if (!mAudioPackDic.TryGetValue(type, out var clip))
        {
            clip = AudioPacks.FirstOrDefault(p => p.myType == type)?.myClip;
            mAudioPackDic[type] = clip;
        }
        return clip;
    }
}
