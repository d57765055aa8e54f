/*
 * Checks the content that the food-guessing level needs, on a host with boot switched off: a food
 * template for each ItemCfg row, and four emoji effects measured after they are instantiated.
 */
using Engine;
using Game.Boot;
using Game.tables;

namespace Game.Tests.levels.Guess;

public sealed class GuessContentTests : IDisposable
{
    readonly HeadlessHost host = new(new GameSetup(), boot: false);

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryFoodHasATemplateNamedAfterItWithABoxColliderOnTheFoodLayer()
    {
        // Bad keys are collected and compared with an empty list at the end, so one failing run
        // names them all.
        var missing = new List<string>();
        host.Run(() =>
        {
            foreach (var row in ItemCfg.Dic().Values)
            {
                var food = Resources.Load<GameObject>("Entities/Eat/" + row.key);
                // Tests look up a food's row by its object's name, so the name must equal the key.
                // A box of zero height fails just as a missing one does.
                if (food is null || food.name != row.key || food.layer != 8 || food.GetComponent<BoxCollider>() is not { } box || box.size.y <= 0f)
                {
                    missing.Add(row.key);
                }
            }
        });
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheEmojiFaceShowsBesideHerAtAReadableSize(int number)
    {
        SpriteRenderer face = null!;
        host.Run(() =>
        {
            var template = Resources.Load<GameObject>("Particles/Prefabs/VKT530_3_Emoji" + number.ToString(System.Globalization.CultureInfo.InvariantCulture))!;
            var effect = EngineObject.Instantiate(template);
            // Placed as the level places it: at the origin, turned -90° about x.
            effect.transform.localRotation = Quaternion.Euler(-90f, 0f, 0f);
            face = effect.GetComponentInChildren<SpriteRenderer>()!;
        });
        // It pops in from nothing over 0.35 s.
        host.RunFor(0.4);
        Assert.Equal(0.42f, face.bounds.size.x, 2);
        // The effect's root is left at the origin, so this height comes from the template itself.
        Assert.InRange(face.transform.position.y, 1.3f, 2.0f);
    }
}
