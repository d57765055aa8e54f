using Engine;
using System.Globalization;
using Game.levels.GuessJuice;
using Game.meta;
using Game.shell;
using JuiceLevel = Game.levels.GuessJuice.GuessJuice;

namespace Game.Tests.levels.GuessJuice;

/// <summary>A player at level 1005 (two juice turns) on the headless host, with her talk lines noted as "talk id".</summary>
sealed class GuessJuiceHost : LevelHost<JuiceLevel, GuessJuiceView>
{
    public GuessJuiceHost()
        : base(1005, "level 1005 starts",
            setUp: host => host.ListenSaid(Define.Msg.TALK_By_TalkTemplete, "talk"))
    {
    }

    /// <summary>The ids of her talk lines so far.</summary>
    public List<string> Talks => Plain.Where(e => e.StartsWith("talk ", StringComparison.Ordinal)).Select(e => e[5..]).ToList();

    public static bool Won => Window<EndView>() is { } e && e.gameObject.activeSelf;

    /// <summary>Taps the first card still showing and waits out its shrink and slide.</summary>
    public string TapCard()
    {
        var view = View!;
        var content = view.content!;
        Transform card = content.GetChild(0);
        for (int i = 0; i < content.childCount; i++)
        {
            var c = content.GetChild(i);
            if (c.localScale.x > 0.5f && !view.itemArr[int.Parse(c.name, CultureInfo.InvariantCulture)].isLock)
            {
                card = c;
                break;
            }
        }
        var key = view.itemArr[int.Parse(card.name, CultureInfo.InvariantCulture)].key;
        Host.Tap(card.gameObject);
        Host.RunFor(1.2f);
        return key;
    }
}
