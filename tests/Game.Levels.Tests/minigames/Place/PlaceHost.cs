using Game.minigames.Place;
using Game.shell;
using Game.Tests.levels;
using PlaceLevel = Game.minigames.Place.Place;

namespace Game.Tests.minigames.Place;

/// <summary>
/// A returning player's game on the headless host, whose current level is 1002 (two Place stages), run into
/// the level, with every message the level and its screen exchange noted.
/// </summary>
sealed class PlaceHost : LevelHost<PlaceLevel, PlaceMainView>
{
    public PlaceHost(int level = 1002)
        : base(level, "level starts")
    {
        ListenBool(Define.Msg.ADD_EVIL, Define.Msg.Show_Evil_Eff, Define.Msg.Show_Guid);
        Listen(Define.Msg.FINISH_ITEM, Define.Msg.Finish_Place);
        ListenSaid(Define.Msg.TALK_By_StringTemplete, "talk");
        ListenSaid(Define.Msg.TALK_By_TalkTemplete, "talkId");
        Listen((bus, owner) => bus.Add<string>(Define.Msg.Show_Talk_Self, owner, key => Note("self " + key)));
    }

    /// <summary>Runs until the stage waits for an answer (the buttons are up).</summary>
    public void WaitForReady(int count = 1) =>
        RunUntil(() => Plain.Count(e => e == "Finish_Place") >= count && Host.Frame > 0, 1200, "the stage is ready");

    /// <summary>Taps the yes or no button as a player would.</summary>
    public void Tap(bool yes)
    {
        var button = View!.btns!.Find(yes ? "Yes" : "No")!;
        Host.Tap(Host.ScreenPointOf(button.gameObject));
    }
}
