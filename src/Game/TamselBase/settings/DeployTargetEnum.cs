/*
 * Identifies deploy targets; SettingAsset picks channel settings and resource URLs by them.
 */
namespace Game.TamselBase.settings;

public enum DeployTargetEnum
{
    Oppo = 0,
    WebHtml = 1,
    Vivo = 2,
    Tamsel = 3,
    Wechat = 4,
    InstantGame = 5,
}
