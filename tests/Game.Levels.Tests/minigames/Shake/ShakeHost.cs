using System.Globalization;
using Engine;
using Game.minigames.Shake;
using Game.shell;
using Game.Tests.levels;
using ShakeLevel = Game.minigames.Shake.Shake;

namespace Game.Tests.minigames.Shake;

/// <summary>
/// A Shake level on the headless host, 1019 by default (cola, no tutorial), from the moment the drink is in
/// her hand and the screen is open; its bus messages are logged as "t=seconds what".
/// </summary>
sealed class ShakeHost : LevelHost<ShakeLevel, ShakeMainView>
{
    public ShakeHost(int level = 1019)
        : base(level, "the drink is in her hand", shake => shake.currentLevelsBottle is not null)
    {
        ListenBool(Define.Msg.ShowOrHideMovedHand, Define.Msg.ShowOrHideShakeBtn);
        ListenSaid(Define.Msg.TALK_By_StringTemplete, "say");
        Listen((bus, owner) =>
        {
            bus.Add<float>(Define.Msg.Update_ShakePro, owner, p => Note("pro " + p.ToString("0.###", CultureInfo.InvariantCulture)));
            bus.Add<string, Vector3, float>(Define.Msg.TALK_By_StringTemplete_WithTime, owner,
                (key, _, s) => Note("say " + key + " " + s.ToString(CultureInfo.InvariantCulture)));
            bus.Add<string, Vector3, float>(Define.Msg.TALK_By_TalkTemplete_WithTime, owner,
                (key, _, s) => Note("talk " + key + " " + s.ToString(CultureInfo.InvariantCulture)));
        });
    }

    public BottleControl Bottle => Level.currentLevelsBottle!;

    public float T(int stage) => Level.Threshold(stage);

    /// <summary>Runs her first turn until the player may shake.</summary>
    public void WaitForPlayersTurn() => RunUntil(() => Level.isPlayerCanAction, 1200, "the player's turn");

    public static Vector2 Finger => new(540f, 800f);

    /// <summary>Presses at the finger point, then moves by each vertical offset (from the press point) a frame at a time.</summary>
    public void Swipe(params float[] offsets)
    {
        Host.Press(Finger);
        foreach (var y in offsets)
        {
            Host.MoveTo(Finger + new Vector2(0f, y));
        }
    }

    public void Give() => Host.Tap(View!.node!.GiveButton.gameObject);
}
