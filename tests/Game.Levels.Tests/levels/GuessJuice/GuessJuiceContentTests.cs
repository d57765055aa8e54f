/*
 * Loads the juice level's map, the prefab of each key in the ingredient table and the level's view
 * on a headless host, so a missing asset fails here and not halfway through a played level.
 */
using Engine;
using Game.Boot;
using Game.tables;

namespace Game.Tests.levels.GuessJuice;

public sealed class GuessJuiceContentTests : IDisposable
{
    readonly HeadlessHost host = new(new GameSetup());

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheMapAndEveryIngredientBuild()
    {
        host.Run(() =>
        {
            var map = Resources.Load<GameObject>("Map/GuessJuice");
            Assert.NotNull(map);
            var cap = map!.transform.Find("Cap")!;
            Assert.NotNull(cap.Find("goods"));
            Assert.NotNull(cap.Find("beizi@skin"));
            foreach (var key in JuceItemCfg.Dic().Keys)
            {
                // The key is passed as the failure message, so a failing run names the ingredient
                // that has no prefab.
                Assert.True(Resources.Load<GameObject>("Entities/Juice/" + key) is not null, key);
            }
            Assert.NotNull(Resources.Load<GameObject>("UI/Prefab/GuessJuiceView"));
        });
    }
}
