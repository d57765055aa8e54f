/*
 * Holds the sound switch that ZorvaAudioManager reads before playing.
 */
using Game.MiniFramework.Base;

namespace Game.services.signin;

public sealed class ZorvaConstConfig : ZorvaConfigBase<ZorvaConstConfig>
{
    public bool IsSoundOn = true;
}
