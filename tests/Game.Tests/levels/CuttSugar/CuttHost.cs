using System.Globalization;
using Engine;
using Game.Boot;
using Game.levels;
using Game.levels.CuttSugar;
using Game.MiniFramework.Handle;
using Game.shell;
using CuttLevel = Game.levels.CuttSugar.CuttSugar;

namespace Game.Tests.levels.CuttSugar;

/// <summary>
/// A player whose current level is 1004 (the first, guided CuttSugar level) on the headless host, with the
/// level's bus messages written to <see cref="Events"/> as "t=seconds what".
/// </summary>
sealed class CuttHost : IDisposable
{
    readonly object owner = new();

    public CuttHost(int level = 1004)
    {
        Host = new HeadlessHost(new GameSetup(), boot: false);
        Host.Run(() =>
        {
            PlayerPrefs.SetString("IsFirst", "1");
            PlayerPrefs.SetInt(nameof(UserData.KEY.MAX_UNLOCK_LEVEL), 1001);
            PlayerPrefs.SetInt("currlevelId", level);
            // Dressed in her first outfit, as after a normal first start.
            PlayerPrefs.SetInt(nameof(UserData.KEY.USED_SKIN), 1001);
            PlayerPrefs.SetString("skin1001", "1");
            Host.World.Scenes.LoadNow(GameSetup.ApplicationScene);
        });
        Host.RunUntil(() => MapBase.ins is CuttLevel && View is { } v && v.gameObject.activeSelf, 2400, "the CuttSugar level starts");
        Host.Run(() =>
        {
            var bus = MsgHandle.Instance;
            foreach (var id in new[] { Define.Msg.ShowOrHideRedLight, Define.Msg.CutSugarShowFinishStar, Define.Msg.Show_Guid })
            {
                var name = id.ToString();
                bus.Add<bool>(id, owner, v => Note(name + " " + (v ? "true" : "false")));
            }
            bus.Add<int, bool>(Define.Msg.ShowCutSugerGuid, owner, (k, v) => Note("guide " + k.ToString(CultureInfo.InvariantCulture) + " " + (v ? "true" : "false")));
            bus.Add(Define.Msg.StartCutSugar, owner, () => Note("StartCutSugar"));
            bus.Add<string>(Define.Msg.Show_Talk_Tex, owner, key => Note("talk " + key));
        });
    }

    public HeadlessHost Host { get; }

    public List<string> Events { get; } = [];

    public CuttLevel Level => (CuttLevel)MapBase.ins!;

    public static CuttSugarView? View => UiHandle.GetWindow<CuttSugarView>();

    public List<string> Plain => Events.Select(e => e[(e.IndexOf(' ', StringComparison.Ordinal) + 1)..]).ToList();

    void Note(string what) => Events.Add("t=" + Time.time.ToString("0.00", CultureInfo.InvariantCulture) + " " + what);

    /// <summary>Runs the hand-over intro until the candy is ready to cut.</summary>
    public void WaitForCandy() => Host.RunUntil(() => Plain.Contains("StartCutSugar") && !MaskView.IsRunning, 1500, "the candy close-up");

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

    public void Dispose() => Host.Dispose();
}
