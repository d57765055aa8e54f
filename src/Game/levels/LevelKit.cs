/*
 * Lets the game flow open or close the speech bubble and adopt, start or remove the level in
 * MapBase.ins, which levels set in Awake.
 */
using Engine;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.levels;

/// <summary>The level kit as the game flow reaches it: the speech bubble and the running <see cref="MapBase"/>.</summary>
public sealed class LevelKit : ILevelKit
{
    public void OpenTalk() => UiHandle.OpenWindow<TalkView>(-1);

    public void CloseTalk() => TalkView.CloseTalk();

    public void RemoveRunning()
    {
        if (MapBase.ins is { } running && running)
        {
            running.Clear();
            EngineObject.Destroy(running.gameObject);
        }
        // Reset even when no live level was found, so StartRunning returns false until another
        // level registers itself.
        MapBase.ins = null;
    }

    public bool Adopt(GameObject map, int cfgLevel)
    {
        ArgumentNullException.ThrowIfNull(map);
        if (map.GetComponent<MapBase>() is not { } level)
        {
            return false;
        }
        // Must precede StartRunning: GuessTheAction, for one, looks up its stage row by cfgLevel
        // in OnStart.
        level.cfgLevel = cfgLevel;
        return true;
    }

    public bool StartRunning()
    {
        if (MapBase.ins is not { } level || !level)
        {
            return false;
        }
        level.OnStart();
        return true;
    }
}
