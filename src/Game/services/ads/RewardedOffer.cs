namespace Game.services.ads;

/// <summary>
/// A reward a screen pays for with a video, behind the screen's busy flag: no second video while one plays, the flag
/// set when the video starts and cleared when it closes, the reward handed over only when it was earned.
/// </summary>
public static class RewardedOffer
{
    /// <summary>
    /// Shows the video unless <paramref name="busy"/> holds. <paramref name="started"/> runs as it starts;
    /// <paramref name="earned"/> runs once the reward is earned, <paramref name="missed"/> when it closes without,
    /// each after the flag is cleared; <paramref name="staysBusyWhenEarned"/> keeps the flag set once the reward is
    /// earned, for a screen that leaves or plays on after paying. False when no video was shown.
    /// </summary>
    public static bool Show(AdsManager.ERewardVideoType placement, Func<bool> busy, Action<bool> setBusy, Action earned,
        Action? started = null, Action? missed = null, bool staysBusyWhenEarned = false)
    {
        ArgumentNullException.ThrowIfNull(busy);
        ArgumentNullException.ThrowIfNull(setBusy);
        ArgumentNullException.ThrowIfNull(earned);
        if (busy())
        {
            return false;
        }
        return AdsManager.ShowRewardedVideo(placement, () =>
        {
            setBusy(true);
            started?.Invoke();
        }, paid =>
        {
            if (!paid || !staysBusyWhenEarned)
            {
                setBusy(false);
            }
            if (paid)
            {
                earned();
            }
            else
            {
                missed?.Invoke();
            }
        });
    }
}
