using Engine.EventSystems;
using Engine.UI;
using Game.meta;
using Game.MiniFramework.Handle;

namespace Game.Tests.meta;

/// <summary>Panels opened over the win screen dim it out of sight and take the taps meant for its controls.</summary>
public sealed class PanelStackTests
{
    /// <summary>How much of the win screen's controls may still show through the panels above it.</summary>
    const float MostShowing = 0.15f;

    [Fact]
    public void TheOutfitOfferAndTheBonusOverTheWinScreenHideAndBlockItsControls()
    {
        using var game = new ResultHost(1001);
        game.Host.Run(() => global::Game.services.signin.ZorvaModule.Instance.todayShowed = true);
        var win = game.Open<EndView>();
        game.Host.RunFor(4f);
        game.Open<SkinShowView>();
        game.Open<BounsView>();
        game.Host.RunFrames(2);
        game.Host.Run(() =>
        {
            var veils = UiHandle.UiRoot.GetComponentsInChildren<PanelVeil>(false).ToList();
            var winVeil = win.GetComponent<PanelVeil>()!;
            Assert.False(winVeil.IsStacked);
            Assert.All(veils.Where(v => v != winVeil), v => Assert.True(v.IsStacked, v.name + " is not dimmed as a panel over another"));
            // What shows of the win screen through every veil drawn after it.
            var through = UiHandle.UiRoot.GetComponentsInChildren<Image>(false)
                .Where(i => i.GetComponentInParent<PanelVeil>() != winVeil && (i.GetComponent<PanelVeil>() is not null || i.name == "stacked"))
                .Aggregate(1f, (left, veil) => left * (1f - veil.color.a));
            Assert.True(through <= MostShowing, $"{through:P0} of the win screen shows through the panels above it");
            // Every control of the win screen is under a panel above it: a tap there goes to that panel.
            var hits = new List<RaycastResult>();
            foreach (var control in new[] { win.node.sure_Image.transform, win.node.noThanks, win.node.backBtn, win.node.awardZhen })
            {
                control.gameObject.SetActive(true);
                hits.Clear();
                EventSystem.current!.RaycastAll(new PointerEventData(EventSystem.current) { position = game.Host.ScreenPointOf(control.gameObject) }, hits);
                var front = hits.FirstOrDefault().gameObject;
                Assert.True(front is not null && !front.transform.IsChildOf(win.transform), control.name + " takes a tap through the panels above it");
            }
        });
    }
}
