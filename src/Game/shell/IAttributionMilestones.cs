namespace Game.shell;

/// <summary>The attribution milestones the player's record reports as its counters grow.</summary>
public interface IAttributionMilestones
{
    /// <summary>The highest unlocked level moved on: <paramref name="levelCount"/> levels are complete.</summary>
    void TrackAdjustLevelCompleteEvent(int levelCount);

    /// <summary>The interstitial watch count grew to <paramref name="watchCount"/>.</summary>
    void TrackAdjustInterstitialEvent(int watchCount);

    /// <summary>The rewarded-video watch count reached one of the counts that report.</summary>
    void TrackAdjustRewardedVideoEvent(int watchCount);

    /// <summary>The unlock counter grew: <paramref name="upgradeCount"/> unlocks after the first.</summary>
    void TrackAdjustStoreMetaEvent(int upgradeCount);
}
