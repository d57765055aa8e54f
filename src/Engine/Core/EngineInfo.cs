/*
 * Holds the engine's name as a constant, compiled into its callers.
 */
namespace Engine.Core;

public static class EngineInfo
{
    public const string Name = "Engine";
}
