using Game.levels;
using Game.MiniFramework.Ui;

namespace Game.Tests.levels;

/// <summary>
/// A <see cref="LevelHost"/> for one kind of level and its in-level screen: the test starts once that level
/// runs, <paramref name="ready"/> holds for it and (unless <paramref name="screenUp"/> is false) its screen is up.
/// </summary>
class LevelHost<TLevel, TScreen>(int level, string description, Func<TLevel, bool>? ready = null, bool screenUp = true)
    : LevelHost(level, () => MapBase.ins is TLevel map && (ready is null || ready(map)) && (!screenUp || (View is { } v && v.gameObject.activeSelf)),
        description)
    where TLevel : MapBase
    where TScreen : BaseView
{
    /// <summary>The level's screen, if open.</summary>
    public static TScreen? View => Window<TScreen>();
}
