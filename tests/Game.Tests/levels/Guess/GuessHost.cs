using System.Globalization;
using Engine;
using Game.Boot;
using Game.levels;
using Game.levels.Guess;
using Game.MiniFramework.Handle;
using Game.shell;
using GuessLevel = Game.levels.Guess.Guess;

namespace Game.Tests.levels.Guess;

/// <summary>
/// A new player's game on the headless host, run into level 1001 (two Guess stages), with every message the
/// level and its screen exchange written to <see cref="Events"/> as "t=seconds what".
/// </summary>
sealed class GuessHost : IDisposable
{
    readonly object owner = new();

    public GuessHost()
    {
        Host.RunUntil(() => MapBase.ins is GuessLevel && View is { } v && v.gameObject.activeSelf, 1800, "level 1001 starts");
        Host.Run(() =>
        {
            var bus = MsgHandle.Instance;
            foreach (var id in new[] { Define.Msg.SHOW_TIP, Define.Msg.SELECT_FINISH, Define.Msg.ADD_EVIL, Define.Msg.Show_Evil_Eff, Define.Msg.Show_Guid })
            {
                var name = id.ToString();
                bus.Add<bool>(id, owner, v => Note(name + " " + (v ? "true" : "false")));
            }
            bus.Add(Define.Msg.FINISH_ITEM, owner, () => Note("FINISH_ITEM"));
            bus.Add(Define.Msg.Hide_Guid, owner, () => Note("Hide_Guid"));
            bus.Add<string, Vector3>(Define.Msg.TALK_By_StringTemplete, owner, (key, _) => Note("talk " + key));
        });
    }

    public HeadlessHost Host { get; } = new(new GameSetup());

    public List<string> Events { get; } = [];

    public GuessLevel Level => (GuessLevel)MapBase.ins!;

    public static MainView? View => UiHandle.GetWindow<MainView>();

    void Note(string what) => Events.Add("t=" + Time.time.ToString("0.00", CultureInfo.InvariantCulture) + " " + what);

    /// <summary>The events without their times.</summary>
    public List<string> Plain => Events.Select(e => e[(e.IndexOf(' ', StringComparison.Ordinal) + 1)..]).ToList();

    public float TimeOf(string what) =>
        float.Parse(Events.Last(e => e.EndsWith(" " + what, StringComparison.Ordinal))[2..].Split(' ')[0], CultureInfo.InvariantCulture);

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.x, p.y);
    }

    /// <summary>Runs until both foods of the stage have slid in.</summary>
    public void WaitForFoods() => Host.RunUntil(() =>
        Level.itemCon!.childCount == 2 && MathF.Abs(Level.itemCon.GetChild(0).localPosition.x + 0.5f) < 0.001f
        && MathF.Abs(Level.itemCon.GetChild(1).localPosition.x - 0.5f) < 0.001f, 300, "the foods slide in");

    public Transform Food(int index) => Level.itemCon!.GetChild(index);

    /// <summary>The food she likes (true) or dislikes (false) among the two of the stage.</summary>
    public Transform FoodLiked(bool liked) =>
        Enumerable.Range(0, 2).Select(Food).First(f => Game.tables.ItemCfg.Tem(f.name)!.state == liked);

    /// <summary>Drags the food onto the plate as a player would.</summary>
    public void Serve(Transform food) => Host.Drag(Host.ScreenPointOf(food.gameObject), ScreenOf(Level.targetPoint!.position + new Vector3(0f, 0.1f, 0f)), 12);

    public void Dispose() => Host.Dispose();
}
