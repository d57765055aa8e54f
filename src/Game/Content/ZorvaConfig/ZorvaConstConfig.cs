using Engine;

namespace Game.Content.ZorvaConfig;

/// <summary>The sign-in module's switches: sound on.</summary>
public static class ZorvaConstConfig
{
    [Content("ZorvaConfig/ZorvaConstConfig")]
    public static services.signin.ZorvaConstConfig Build() => new() { name = "ZorvaConstConfig", IsSoundOn = true };
}
