using Engine;

namespace Game.services.signin;

/// <summary>The month sign-in calendar, as far as the win screen asks it. The calendar is not built yet.</summary>
public sealed class ZorvaModule
{
    static ZorvaModule? instance;

    static ZorvaModule() => World.RegisterStaticReset(static () => instance = null);

    public static ZorvaModule Instance => instance ??= new ZorvaModule();

    /// <summary>Whether the calendar should show now; without a calendar there is nothing to show.</summary>
    public bool IsCanShowDailyRewards() => false;

    /// <summary>Opens the calendar; without one the callback runs at once.</summary>
    public void OpenMonthSignIn(Action? callback)
    {
        Debug.Log("ZorvaModule: the month sign-in calendar is not built yet");
        callback?.Invoke();
    }
}
