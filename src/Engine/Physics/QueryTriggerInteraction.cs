/*
 * Lets each query follow or override the global trigger setting; zero follows it.
 */
namespace Engine;

public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="Physics.queriesHitTriggers"/>.</summary>
    UseGlobal,
    Ignore,
    Collide,
}
