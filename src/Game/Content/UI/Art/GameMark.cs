using Engine;
using Engine.UI;
using static Engine.UI.Sdf;

namespace Game.Content.UI.Art;

/// <summary>The game's own mark, a white heart on a rounded pink tile, painted in colour (shown untinted).</summary>
public static class GameMark
{
    public const string Name = "mark_game";

    [Content("UI/Texture/" + Name)]
    static Sprite Build()
    {
        var c = new KitCanvas(128, 128);
        c.Fill((x, y) => RoundRect(x, y, 64f, 64f, 60f, 60f, 26f), (x, y) => Color.Lerp(Palette.PinkDeep, Palette.Pink, Mathf.Clamp01((y - 8f) / 112f)));
        c.Fill((x, y) => Heart(x, y, 64f, 58f, 70f), Color.white);
        c.Fill((x, y) => Ellipse(x, y, 48f, 74f, 7f, 5f), Palette.Pink with { a = 0.6f });
        var s = Sprite.Create(c.ToTexture(Name));
        s.name = Name;
        return s;
    }
}
