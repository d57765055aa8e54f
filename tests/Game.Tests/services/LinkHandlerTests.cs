/*
 * Checks that tapping the legal links in the notice's second window opens the matching page.
 * LegalText brings the notice up and taps through to that window, ScreenPointOf turns a link's
 * rectangle into a tap position, and MetaHost records which addresses were opened or refused.
 * Unknown ids are put to LinkHandler directly, without a tap.
 */
using Engine;
using Engine.UI;
using Game.services.prompts;
using Game.Tests.meta;

namespace Game.Tests.services;

public sealed class LinkHandlerTests
{
    /// <summary>The notice's second window, whose label carries the two legal links.</summary>
    static Text LegalText(MetaHost meta)
    {
        VardoNoticeManager panel = null!;
        meta.Host.Run(() =>
        {
            PlayerPrefs.SetInt(VardoNotice.InstallKey, 1);
            VardoNotice.CheckFlagState();
            panel = VardoNoticeManager.Show()!;
        });
        // Half a second is run before the tap and again after it, so each window has time to
        // appear before it is used.
        meta.Host.RunFor(0.5f);
        meta.Host.Tap(panel.infoBtn!.gameObject);
        meta.Host.RunFor(0.5f);
        return panel.win2!.Find("Text")!.GetComponent<Text>()!;
    }

    static Vector2 ScreenPointOf(Text label, string id)
    {
        // A link can have several rectangles; the centre of the first is enough to hit it.
        // Rectangles are local to the label, hence the transform below.
        var rect = label.links.First(l => l.Id == id).Rects[0];
        var world = label.rectTransform.TransformPoint(rect.center);
        return new Vector2(world.x, world.y);
    }

    [Theory]
    [InlineData("1", "https://vardo.example.test/terms")]
    [InlineData("2", "https://vardo.example.test/privacy")]
    public void TappingALinkOpensItsLegalPage(string id, string address)
    {
        using var meta = new MetaHost();
        var label = LegalText(meta);
        meta.Host.Tap(ScreenPointOf(label, id));
        meta.Host.RunFrames(1);
        Assert.Equal([address], MetaHost.Opened);
    }

    [Fact]
    public void TappingTheLabelOutsideTheLinksOpensNothing()
    {
        using var meta = new MetaHost();
        var label = LegalText(meta);
        // Four units in from the minimum corner is still on the label but clear of both links.
        var corner = label.rectTransform.TransformPoint(label.rectTransform.rect.min + new Vector2(4f, 4f));
        meta.Host.Tap(new Vector2(corner.x, corner.y));
        meta.Host.RunFrames(1);
        Assert.Empty(MetaHost.Opened);
        // Nothing was refused either, so the tap did not even attempt an address.
        Assert.Empty(MetaHost.Refused);
    }

    [Theory]
    [InlineData("3")]
    [InlineData("")]
    public void AnUnknownLinkIdHasNoPage(string id)
    {
        using var meta = new MetaHost();
        Assert.Null(LinkHandler.AddressOf(id));
    }
}
