/*
 * Pays Define.bonus coins for a rewarded video, or just closes when declined. Awake binds the
 * buttons once, while each Init hides the no-thanks button again for CoinPanel.CloseDelay. OnSure
 * lends isClick to RewardedOffer through a getter and a setter, and the coins are added only in
 * the reward callback.
 */
using System.Globalization;
using Engine;
using Engine.Tweening;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.services.ads;
using Game.shell;

namespace Game.meta;

/// <summary>The bonus panel a win before every seventh level opens: a video pays 500 coins.</summary>
public sealed class BounsView : BaseView
{
    public BounsViewNode node = null!;
    public bool isClick;
    DelayHandle? closeDelay;

    protected override void Awake()
    {
        node = new BounsViewNode(transform);
        if (node.shine is not null)
        {
            // FastBeyond360 makes the full turn happen, since the shortest way to 360 degrees is
            // no turn at all.
            node.shine.DOLocalRotate(new Vector3(0f, 0f, 360f), 3f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1).SetLink(gameObject);
        }

        if (node.valueText is not null)
        {
            node.valueText.text = string.Format(CultureInfo.InvariantCulture, "x{0}", Define.bonus);
        }

        if (node.Sure is not null)
        {
            EventHandle.Add<EventHandle.Click>(node.Sure, _ => OnSure());
        }

        if (node.noThanks is not null)
        {
            EventHandle.Add<EventHandle.Click>(node.noThanks, _ => OnThanks());
        }
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        // Passing the previous handle lets a reopening cancel the earlier timer, which would
        // otherwise show the button too soon.
        closeDelay = CoinPanel.HideForAWhile(node.noThanks, closeDelay, this);
    }

    public void OnSure()
    {
        RewardedOffer.Show(AdsManager.ERewardVideoType.bonus, () => isClick, b => isClick = b, () =>
        {
            // A reward that arrives after the panel has gone pays nothing more.
            if (!gameObject.activeSelf)
            {
                return;
            }

            UserData.Single.AddGold(Define.bonus);
            Close();
            CoinPanel.PlayMoney();
        });
    }

    public void OnThanks() => Close();
}
