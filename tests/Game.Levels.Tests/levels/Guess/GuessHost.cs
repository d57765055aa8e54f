using Engine;
using Game.levels.Guess;
using Game.shell;
using GuessLevel = Game.levels.Guess.Guess;

namespace Game.Tests.levels.Guess;

/// <summary>
/// A new player's game on the headless host, run into level 1001 (two Guess stages), with every message the
/// level and its screen exchange noted.
/// </summary>
sealed class GuessHost : LevelHost<GuessLevel, MainView>
{
    public GuessHost()
        : base(0, "level 1001 starts", maxFrames: 1800)
    {
        ListenBool(Define.Msg.SHOW_TIP, Define.Msg.SELECT_FINISH, Define.Msg.ADD_EVIL, Define.Msg.Show_Evil_Eff, Define.Msg.Show_Guid);
        Listen(Define.Msg.FINISH_ITEM, Define.Msg.Hide_Guid);
        ListenSaid(Define.Msg.TALK_By_StringTemplete, "talk");
    }

    /// <summary>Runs until both foods of the stage have slid in.</summary>
    public void WaitForFoods() => RunUntil(() =>
        Level.itemCon!.childCount == 2 && MathF.Abs(Level.itemCon.GetChild(0).localPosition.x + 0.5f) < 0.001f
        && MathF.Abs(Level.itemCon.GetChild(1).localPosition.x - 0.5f) < 0.001f, 300, "the foods slide in");

    public Transform Food(int index) => Level.itemCon!.GetChild(index);

    /// <summary>The food she likes (true) or dislikes (false) among the two of the stage.</summary>
    public Transform FoodLiked(bool liked) =>
        Enumerable.Range(0, 2).Select(Food).First(f => Game.tables.ItemCfg.Tem(f.name)!.state == liked);

    /// <summary>Drags the food onto the plate as a player would.</summary>
    public void Serve(Transform food) => Host.Drag(Host.ScreenPointOf(food.gameObject), ScreenOf(Level.targetPoint!.position + new Vector3(0f, 0.1f, 0f)), 12);
}
