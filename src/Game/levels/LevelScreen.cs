using System.Globalization;
using Engine;
using Engine.UI;
using Game.minigames;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.shell;
using Game.MiniFramework.Base;

namespace Game.levels;

/// <summary>
/// The base of every in-level screen: the day label, the skip button over the level, presses forwarded to
/// the level, and bus listeners that leave with the screen.
/// </summary>
public abstract class LevelScreen : BaseView
{
    readonly List<Define.Msg> listened = [];

    /// <summary>The day of the player's current level ("DAY n" from text "10106") on <paramref name="label"/>.</summary>
    protected static void ShowDay(Text? label)
    {
        if (!label)
        {
            return;
        }
        int day = UserDataManager.getArrayIndex(UserDataManager.Instance.level, UserData.Single.currLevel) + 1;
        label!.text = string.Format(CultureInfo.InvariantCulture, Common.GetString("10106", false), day);
    }

    /// <summary>Opens the skip button over the level.</summary>
    protected static void OpenSkip() => UiHandle.OpenWindow<SkipView>(-1);

    /// <summary>Hands presses and releases on <paramref name="area"/> to the level.</summary>
    protected static void ForwardPresses(Transform? area, Action down, Action up)
    {
        if (area is null || !area)
        {
            return;
        }
        EventHandle.Add<EventHandle.Down>(area, _ => down());
        EventHandle.Add<EventHandle.Up>(area, _ => up());
    }

    /// <summary>Shows or hides <paramref name="part"/>, touching it only when that changes something.</summary>
    protected static void Show(Transform? part, bool shown) => part.SetShown(shown);

    /// <summary>Listens to a bus message until the screen is destroyed.</summary>
    protected void Listen(Define.Msg id, GllobalDelegate handler)
    {
        MsgHandle.Instance.Add(id, this, handler);
        listened.Add(id);
    }

    /// <inheritdoc cref="Listen(Define.Msg, GllobalDelegate)"/>
    protected void Listen<T>(Define.Msg id, GllobalDelegate<T> handler)
    {
        MsgHandle.Instance.Add(id, this, handler);
        listened.Add(id);
    }

    /// <inheritdoc cref="Listen(Define.Msg, GllobalDelegate)"/>
    protected void Listen<T1, T2>(Define.Msg id, GllobalDelegate<T1, T2> handler)
    {
        MsgHandle.Instance.Add(id, this, handler);
        listened.Add(id);
    }

    /// <summary>Whether the screen has stepped back behind a result screen.</summary>
    bool covered;

    protected override void LateUpdate() => ResultCover.Follow(this, ref covered);

    protected override void OnDestroy()
    {
        foreach (var id in listened)
        {
            MsgHandle.Instance.Remove(id, this);
        }
        listened.Clear();
        base.OnDestroy();
    }
}
