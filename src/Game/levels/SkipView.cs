using Engine;
using Game.levels;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.services.ads;

namespace Game.minigames;

/// <summary>The in-level skip button: a rewarded video watched to its end counts the running level as won.</summary>
public sealed class SkipView : BaseView
{
    public SkipViewNode node = null!;
    public bool isClick;

    /// <summary>Whether the button has stepped back behind a result screen.</summary>
    bool covered;

    protected override void LateUpdate() => ResultCover.Follow(this, ref covered);

    protected override void Awake()
    {
        node = new SkipViewNode(transform);
        if (node.Skip is not null)
        {
            EventHandle.Add<EventHandle.Click>(node.Skip, OnSkip);
        }
    }

    public void OnSkip(GameObject clicked)
    {
        _ = clicked;
        RewardedOffer.Show(AdsManager.ERewardVideoType.Level_Skip, () => isClick, b => isClick = b, () =>
        {
            // The level's own pending ending must not follow the skip: ending the level stops what it had
            // pending, and anything left finds it finished.
            MapBase.End(() =>
            {
                UiHandle.CloseAllWindows();
                UiHandle.OpenWindow<EndView>(-1, 100);
            }, "(skip)");
        });
    }
}
