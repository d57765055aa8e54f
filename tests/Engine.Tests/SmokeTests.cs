/*
 * Checks that the engine assembly is reachable and reports its name.
 */
namespace Engine.Tests;

public class SmokeTests
{
    [Fact]
    public void EngineAssemblyLoads() => Assert.Equal("Engine", Engine.Core.EngineInfo.Name);
}
