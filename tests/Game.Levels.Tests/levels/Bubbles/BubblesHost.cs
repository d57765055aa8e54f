using Engine;
using Game.levels.Bubbles;
using Game.meta;
using Game.shell;
using Game.tables;
using BubblesLevel = Game.levels.Bubbles.Bubbles;

namespace Game.Tests.levels.Bubbles;

/// <summary>
/// A player on day 5, whose row is replaced for the test by a guided Bubbles row with the gift "1001" (no
/// shipped level plays Bubbles), with her lines, the finger and the win screen noted.
/// </summary>
sealed class BubblesHost : LevelHost<BubblesLevel, BubblesView>
{
    public const int Day = 1005;
    const string Key = "1005:1";
    static LevelTemplate? replaced;

    public BubblesHost(string gift = "1001", bool teaching = true)
        : base(Day, "the Bubbles level starts",
            setUp: _ => replaced = LevelTemplate.StandIn(new LevelTemplate { key = Key, type = 4, param = gift + ",", teaching = teaching }))
    {
        ListenBool(Define.Msg.Show_Guid);
        Listen((bus, owner) => bus.Add<string>(Define.Msg.Show_Talk_Tex, owner, key => Note("talk " + key)));
    }

    public static bool WinShown => Window<EndView>() is { } v && v && v.gameObject.activeInHierarchy;

    /// <summary>The whole bubbles of the gift in the close-up.</summary>
    public List<Transform> Whole()
    {
        var con = Level.con!;
        var list = new List<Transform>();
        for (int i = 0; i < con.childCount; i++)
        {
            if (con.GetChild(i).GetComponent<Collider>() is { enabled: true })
            {
                list.Add(con.GetChild(i));
            }
        }
        return list;
    }

    /// <summary>Runs the hand-over intro until the close-up is ready and uncovered.</summary>
    public void WaitForCloseUp() => RunUntil(() => Level.isInted && !MaskView.IsRunning, 1500, "the gift close-up");

    /// <summary>Where a bubble's dome top shows on the screen.</summary>
    public Vector2 On(Transform bubble) => ScreenOf(bubble.TransformPoint(new Vector3(0f, 0.5f, 0f)));

    public override void Dispose()
    {
        Host.Run(() => LevelTemplate.Restore(Key, replaced));
        base.Dispose();
    }
}
