using Engine;
using System.Globalization;
using Game.levels.CuttSugar;
using Game.shell;
using CuttLevel = Game.levels.CuttSugar.CuttSugar;

namespace Game.Tests.levels.CuttSugar;

/// <summary>
/// A player whose current level is 1004 (the first, guided CuttSugar level) on the headless host, with the
/// level's bus messages noted.
/// </summary>
sealed class CuttSugarHost : LevelHost<CuttLevel, CuttSugarView>
{
    public CuttSugarHost(int level = 1004)
        : base(level, "the CuttSugar level starts")
    {
        ListenBool(Define.Msg.ShowOrHideRedLight, Define.Msg.CutSugarShowFinishStar, Define.Msg.Show_Guid);
        Listen(Define.Msg.StartCutSugar);
        Listen((bus, owner) =>
        {
            bus.Add<int, bool>(Define.Msg.ShowCutSugerGuid, owner, (k, v) => Note("guide " + k.ToString(CultureInfo.InvariantCulture) + " " + (v ? "true" : "false")));
            bus.Add<string>(Define.Msg.Show_Talk_Tex, owner, key => Note("talk " + key));
        });
    }

    /// <summary>Runs the hand-over intro until the candy is ready to cut.</summary>
    public void WaitForCandy() => RunUntil(() => Plain.Contains("StartCutSugar") && !MaskView.IsRunning, 1500, "the candy close-up");

    static Vector2 Centre => new(540f, 960f);

    public void Press() => Host.Press(Centre);

    public void Release() => Host.Release(Centre);

    /// <summary>Holds the press area for <paramref name="seconds"/>, then lets go.</summary>
    public void Hold(double seconds)
    {
        Press();
        Host.RunFor(seconds);
        Release();
        Host.RunFrames(1);
    }
}
