using System.Globalization;
using Engine;
using Game.minigames.SecretlyKiss;
using Game.shell;
using Game.Tests.levels;
using KissLevel = Game.minigames.SecretlyKiss.SecretlyKiss;

namespace Game.Tests.minigames.SecretlyKiss;

/// <summary>
/// A SecretlyKiss level run past its intro on the headless host: 1017 by default (looks 5;4;6;4;5 s apart
/// plus 2, no tutorial), with its bus messages logged as "t=seconds what".
/// </summary>
sealed class SecretlyKissHost : LevelHost<KissLevel, SecretlyKissView>
{
    public SecretlyKissHost(int level = 1017, bool skipIntro = true)
        : base(level, "the SecretlyKiss level starts", kiss => kiss.timeArr.Count > 0, screenUp: false)
    {
        ListenBool(Define.Msg.SHOW_OR_HIDE_STAREFF);
        Listen(Define.Msg.Kiss_Gameover);
        ListenSaid(Define.Msg.TALK_By_TalkTemplete, "talk");
        Listen((bus, owner) =>
        {
            bus.Add<float>(Define.Msg.UPDATE_STAR_PRO, owner, p => Progress.Add(p));
            bus.Add<KissLevel.Guid, bool>(Define.Msg.SHOW_HAND_GUID, owner, (g, v) => Note($"hand {g} {(v ? "true" : "false")}"));
            bus.Add<string, Vector3, float>(Define.Msg.TALK_By_TalkTemplete_WithTime, owner,
                (id, _, s) => Note("talk " + id + " " + s.ToString(CultureInfo.InvariantCulture)));
        });
        if (skipIntro)
        {
            WaitForPlay();
        }
    }

    /// <summary>Every progress value the level sent, one a frame.</summary>
    public List<float> Progress { get; } = [];

    /// <summary>Runs the intro and its fade until play runs; returns the game time play began.</summary>
    public float WaitForPlay()
    {
        RunUntil(() => !Level.isGameover, 1200, "the intro ends and play starts");
        PlayStart = Time.time;
        return PlayStart;
    }

    public float PlayStart { get; private set; }

    static Vector2 Centre => new(540f, 900f);

    public void Press() => Host.Press(Centre);

    public void Release() => Host.Release(Centre);

    /// <summary>While held, moves the pointer far enough each frame to count as a drag.</summary>
    public void Wiggle(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.MoveTo(Centre + new Vector2(i % 2 == 0 ? 60f : -60f, 40f));
        }
    }

    /// <summary>The cone as it stands: "open r a" while shown, else "hidden".</summary>
    public string Cone => Level.circle is { } c && c.GetComponent<MeshRenderer>()!.enabled
        ? FormattableString.Invariant($"open {c.radius:0.##} {c.angleDegree:0.##}")
        : "hidden";

    /// <summary>Runs frame by frame, noting every change of the cone's shape.</summary>
    public void WatchCone(double seconds)
    {
        string last = Cone;
        int frames = (int)Math.Round(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            Host.RunFrames(1);
            if (Cone != last)
            {
                last = Cone;
                Note("cone " + last);
            }
        }
    }
}
