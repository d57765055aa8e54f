using Engine;
using Engine.UI;
using Game.Content.UI.Art;
using Game.meta;
using static Engine.UI.KitParts;

namespace Game.Content.Particles.Prefabs;

/// <summary>"ef_money": coins bursting from the centre, built in units of 100 pixels (it plays at scale 100).</summary>
public static class EfMoney
{
    [Content(CoinPanel.MoneyEffect)]
    public static GameObject Build()
    {
        var root = Node("ef_money", null, Centre, Vector2.zero, Vector2.one);
        var burst = root.gameObject.AddComponent<CoinBurst>();
        burst.distance = 4.6f;
        for (int i = 0; i < 18; i++)
        {
            var coin = Node("coin", root, Centre, Vector2.zero, Vector2.one * (i % 3 == 0 ? 1.1f : 0.85f));
            Paint(coin, KitSprites.Coin, Color.white);
        }
        return root.gameObject;
    }
}
