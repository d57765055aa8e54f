using Engine;
using Game.Content.Audio;
using Game.services.signin;

namespace Game.Content.ZorvaConfig;

/// <summary>The sign-in module's sound table: its click is the game's soft button tick.</summary>
public static class ZorvaAudioConfig
{
    [Content("ZorvaConfig/ZorvaAudioConfig")]
    public static services.signin.ZorvaAudioConfig Build() => new()
    {
        name = "ZorvaAudioConfig",
        AudioPacks = [new ZorvaAudioPack { myType = ZorvaAudioClipType.Click, myClip = GameClips.Make("button") }],
    };
}
