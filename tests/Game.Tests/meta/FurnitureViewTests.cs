using Engine;
using Engine.UI;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.Tests.meta;

public sealed class FurnitureViewTests : IDisposable
{
    HomeHost? game;

    HomeHost Game => game!;

    public void Dispose() => game?.Dispose();

    [Fact]
    public void TheGridShowsEveryOffer()
    {
        game = new HomeHost();
        var view = Game.Open<FurnitureView>();
        Game.Host.RunFrames(2);
        var offers = FurnitureData.Single().getData;
        var names = Cells(view).Select(c => c.name).ToList();
        Assert.Equal(offers.Order(), names.Order());
    }

    static List<Transform> Cells(FurnitureView view)
    {
        var content = view.llg!.transform;
        var cells = new List<Transform>();
        for (int i = 0; i < content.childCount; i++)
        {
            var c = content.GetChild(i);
            if (c.gameObject.activeSelf && FurnitureCfg.Tem(c.name) is not null)
                cells.Add(c);
        }
        return cells;
    }
}
