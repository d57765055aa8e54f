using Engine;
using Game.levels.Grimace;
using Game.shell;
using GrimaceLevel = Game.levels.Grimace.Grimace;

namespace Game.Tests.levels.Grimace;

/// <summary>A returning player's game on the headless host, run into level 1003 (Grimace), with the level's messages noted.</summary>
sealed class GrimaceHost : LevelHost<GrimaceLevel, GrimaceMainView>
{
    public GrimaceHost(bool guideSeen = false)
        : base(1003, "level 1003 starts",
            setUp: _ =>
            {
                if (guideSeen)
                {
                    PlayerPrefs.SetInt(GrimaceMainView.GuidePref, 1);
                }
            })
    {
        ListenBool(Define.Msg.ShowUi);
        Listen((bus, owner) =>
        {
            bus.Add<string>(Define.Msg.Show_Talk_Tex, owner, k => Note("talk " + k));
            bus.Add<string>(Define.Msg.Show_Talk_Self, owner, k => Note("self " + k));
        });
    }

    /// <summary>Runs until the camera has come down over her face and the drawing controls are up.</summary>
    public void WaitForControls() => RunUntil(() => View!.node.click!.gameObject.activeSelf, 600, "the drawing controls show");

    /// <summary>Her face's centre on screen.</summary>
    public Vector2 Face => ScreenOf(Level.inkCanvas!.transform.position);
}
