/*
 * Starts the game from a prepared save folder and brings it to level 1005, where tests pick juice
 * cards. The constructor writes the save, boots to the home screen, subscribes to talk messages
 * and then loads the level. Tests call TapCard to play and read Talks and Won for the outcome.
 * Dispose shuts the host down and removes the folder.
 */
using System.Globalization;
using Engine;
using Game.Boot;
using Game.levels;
using Game.levels.GuessJuice;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.shell;
using JuiceLevel = Game.levels.GuessJuice.GuessJuice;

namespace Game.Tests.levels.GuessJuice;

/// <summary>A player at level 1005 (two juice turns) on the headless host, with the talk lines noted.</summary>
sealed class JuiceHost : IDisposable
{
    readonly object owner = new();
    readonly string folder;

    public JuiceHost()
    {
        // A fresh GUID gives each instance its own folder, so saves cannot leak between tests.
        folder = Path.Combine(Path.GetTempPath(), "juice-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The file has to be in place before the host is constructed on this folder.
        File.WriteAllText(Path.Combine(folder, "prefs.json"),
            "{\"IsFirst\":{\"t\":\"s\",\"v\":\"1\"},\"MAX_UNLOCK_LEVEL\":{\"t\":\"i\",\"v\":1005},\"currlevelId\":{\"t\":\"i\",\"v\":1005},\"currTempLevel\":{\"t\":\"i\",\"v\":1005},\"USED_SKIN\":{\"t\":\"i\",\"v\":1001},\"skin1001\":{\"t\":\"s\",\"v\":\"1\"}}");
        Host = new HeadlessHost(new GameSetup(), folder);
        Host.RunUntil(() => UiHandle.GetWindow<HomeView>() is { } h && h.gameObject.activeInHierarchy, 9000, "the home screen");
        // Subscribed while still at home, so talk lines sent as the level starts are recorded too.
        Host.Run(() => MsgHandle.Instance.Add<string, Vector3>(Define.Msg.TALK_By_TalkTemplete, owner, (id, _) => Talks.Add(id)));
        // OnStart is called by hand, 0.1 s after the load callback fires.
        Host.Run(() => API.LoadLevel(1005, () => Persistence.DelayInvoke(0.1f, () => MapBase.ins?.OnStart())));
        Host.RunUntil(() => MapBase.ins is JuiceLevel && View is { } v && v.gameObject.activeSelf, 600, "level 1005 starts");
    }

    public HeadlessHost Host { get; }

    public List<string> Talks { get; } = [];

    public JuiceLevel Level => (JuiceLevel)MapBase.ins!;

    public static GuessJuiceView? View => UiHandle.GetWindow<GuessJuiceView>();

    public static bool Won => UiHandle.GetWindow<EndView>() is { } e && e.gameObject.activeSelf;

    /// <summary>Taps the first card still showing and waits out its shrink and slide.</summary>
    public string TapCard()
    {
        var view = View!;
        var content = view.content!;
        Transform card = content.GetChild(0);
        for (int i = 0; i < content.childCount; i++)
        {
            var c = content.GetChild(i);
            // A card's name is its index in itemArr. Cards scaled to 0.5 or less count as gone and
            // locked ones are passed over; if none qualifies, child 0 stays the choice.
            if (c.localScale.x > 0.5f && !view.itemArr[int.Parse(c.name, CultureInfo.InvariantCulture)].isLock)
            {
                card = c;
                break;
            }
        }
        // Read before the tap, while the card is still untouched.
        var key = view.itemArr[int.Parse(card.name, CultureInfo.InvariantCulture)].key;
        Host.Tap(card.gameObject);
        Host.RunFor(1.2f);
        return key;
    }

    public void Dispose()
    {
        // The host goes first so that it is no longer using the folder when it is deleted. An
        // IOException from the delete is ignored and does not fail the test.
        Host.Dispose();
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }
}
