/*
 * Names the sounds that packs are keyed by and players request.
 */
namespace Game.services.signin;

public enum ZorvaAudioClipType
{
    None = -1,
    Click = 0,
}
