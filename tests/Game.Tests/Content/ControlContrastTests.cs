/*
 * Takes two prefabs from the content registry and measures the colour contrast of their parts with
 * Palette.Contrast. Parts lying directly on the table are compared with the cloth colour, and
 * parts lying on another part with that part. The reads go through the host's Run, inside the
 * world that owns the registry.
 */
using Engine;
using Engine.UI;
using Game.Tests.shell;
using Game.Content.Map;

namespace Game.Tests.Content;

/// <summary>Controls drawn over the levels' white tables stand out from them by 3:1.</summary>
public class ControlContrastTests
{
    const float Least = 3f;

    [Fact]
    public void TheCandyHoldRingAndTheSlapPaperStacksStandOutFromTheWhiteCloth()
    {
        using var kit = new UiKitHost();
        kit.Host.Run(() =>
        {
            var registry = kit.Host.World.Systems.Get<ContentRegistry>();
            var candy = (GameObject)registry.Get("UI/Prefab/CuttSugarView")!;
            // The search includes inactive children, so a ring that is hidden at first is measured
            // as well.
            foreach (var ring in candy.GetComponentsInChildren<Image>(true).Where(i => i.name == "ring"))
            {
                Assert.True(Palette.Contrast(ring.color, MapColors.Cloth) >= Least, "the hold ring fades into the cloth");
            }

            var slap = (GameObject)registry.Get("Map/Slap")!;
            var papers = slap.transform.Find("rack")!;
            Assert.True(papers.childCount == 5, "five paper stacks");
            for (int i = 0; i < papers.childCount; i++)
            {
                var stack = papers.GetChild(i).Find("stack")!;
                var coaster = Colour(stack.Find("coaster")!);
                Assert.True(Palette.Contrast(coaster, MapColors.Cloth) >= Least, stack.parent!.name + " does not stand out from the cloth");
                // Sheets lie on the coaster, so its colour is their background, not the cloth's.
                // Other children of the stack are left out by name.
                foreach (var sheet in Enumerable.Range(0, stack.childCount).Select(stack.GetChild).Where(c => c.name == "sheet"))
                {
                    Assert.True(Palette.Contrast(Colour(sheet), coaster) >= Least, stack.parent!.name + "'s sheets do not stand out from their coaster");
                }
            }
        });
    }

    static Color Colour(Transform part) => part.GetComponent<MeshRenderer>()!.sharedMaterial!.color;
}
