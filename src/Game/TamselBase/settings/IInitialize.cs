/*
 * Declares the hook that BaseSettingAsset calls on each Instance read.
 */
namespace Game.TamselBase.settings;

public interface IInitialize
{
    void OnCreatedRuntime();
}
