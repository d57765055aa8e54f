/*
 * Exercises the outfit screens in a headless game that is in a level: the shared preview rig, the
 * wardrobe list and the offer window. SkinRTT.ins is a single rig that the screens dress and show,
 * so what one screen leaves on it is visible to the next; Worn reads that back. Being dressed on
 * the rig is separate from being worn by the player, which is User.usedSkin. Offers go through
 * SkinOffer, which tracks the pending one, while the preference skin_random_id holds the outfit
 * stored for a later offer.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.Tests.meta;

/// <summary>The preview rig, the wardrobe and the outfit offer, tapped as a player would.</summary>
public sealed class SkinScreensTests : IDisposable
{
    readonly ResultHost game = new();

    public void Dispose() => game.Dispose();

    static UserData User => UserData.Single;

    /// <summary>
    /// Child 0 is skipped and the remaining names are joined without the "(Clone)" that
    /// instantiation appends, so one part compares equal to the row's res. If an earlier outfit
    /// were left on, the join would hold two names and the comparison would fail.
    /// </summary>
    static string Worn(SkinRTT rig) =>
        string.Join(",", Enumerable.Range(1, rig.ani!.transform.childCount - 1).Select(i => rig.ani.transform.GetChild(i).name.Replace("(Clone)", "", StringComparison.Ordinal)));

    SkinView OpenWardrobe()
    {
        var view = game.Open<SkinView>();
        game.Host.RunFor(0.5);
        return view;
    }

    /// <summary>
    /// Cells are named by outfit key. Inactive children are passed over, and First throws if no
    /// active cell has the key.
    /// </summary>
    static Transform Cell(SkinView view, int key) =>
        Enumerable.Range(0, view.llg!.transform.childCount).Select(view.llg.transform.GetChild)
            .First(c => c.gameObject.activeSelf && c.name == key.ToString(CultureInfo.InvariantCulture));

    [Fact]
    public void TheRigIsMadeOnceRetargetsImagesAndDressesWithoutEquipping()
    {
        // With no rig made yet, showing it must do nothing and must not create one.
        game.Host.Run(() => SkinRTT.ShowOrHide(true));
        Assert.Null(SkinRTT.ins);

        var first = new GameObject("a", typeof(RectTransform)).AddComponent<RawImage>();
        var second = new GameObject("b", typeof(RectTransform)).AddComponent<RawImage>();
        game.Host.Run(() => SkinRTT.Create(first, 1007));
        game.Host.RunFor(0.5);
        var rig = SkinRTT.ins!;
        Assert.Same(rig.rd, first.texture);
        Assert.Equal(SkinCfg.Tem(1007)!.res, Worn(rig));
        // The preview wears 1007 while the player still wears 1001: Create dresses the rig only.
        Assert.Equal(1001, User.usedSkin);

        // Key 0 names no outfit: the rig keeps 1007 and only its target image changes.
        game.Host.Run(() => SkinRTT.Create(second, 0));
        game.Host.RunFor(0.5);
        Assert.Same(rig, SkinRTT.ins);
        Assert.Same(rig.rd, second.texture);
        Assert.Equal(SkinCfg.Tem(1007)!.res, Worn(rig));
    }

    [Fact]
    public void EquipStoresBroadcastsAndCelebratesEvenAnOwnedSkin()
    {
        var heard = new List<int>();
        game.Host.Run(() => SkinRTT.Create(null, 0));
        game.Host.RunFrames(2);
        game.Host.Run(() =>
        {
            MsgHandle.Instance.Add<int>(Define.Msg.CHANGE_SKIN, heard, heard.Add);
            // 1001 is already owned and worn, yet the change must still be broadcast, exactly
            // once.
            SkinRTT.ins!.Equip(1001);
        });
        Assert.Equal([1001], heard);
        Assert.Equal(1001, User.usedSkin);
        Assert.True(User.CheckSkin(1001));
    }

    [Fact]
    public void WardrobeTapsFollowTheOutfitRules()
    {
        // The coins equal the price of 1006, so one purchase leaves 0 and the next outfit cannot
        // be paid for.
        game.Host.Run(() => { User.gold = 200; User.maxUnlockLevel = 1010; });
        var view = OpenWardrobe();
        Assert.Equal(1001, User.usedSkin);
        Assert.True(Cell(view, 1001).Find("Select")!.gameObject.activeSelf);
        // 1006 costs 200: bought, worn, +0.5 intimacy; a second tap 0.1 s later is not handled.
        float before = User.intimacy;
        game.Host.Tap(Cell(view, 1006).gameObject);
        game.Host.RunFor(0.1);
        game.Host.Tap(Cell(view, 1006).gameObject);
        // The pause also lets the repeat-tap guard run out, so the tap on the next outfit is
        // handled.
        game.Host.RunFor(0.3);
        Assert.Equal((0, 1006, before + 0.5f), (User.gold, User.usedSkin, User.intimacy));
        Assert.True(Cell(view, 1006).Find("Select")!.gameObject.activeSelf);
        Assert.False(Cell(view, 1001).Find("Select")!.gameObject.activeSelf);

        // Type 5 at 400 with no coins: the badge shows "not" and a tap only toasts.
        Assert.True(Cell(view, 1007).Find("money/not")!.gameObject.activeSelf);
        game.Host.Tap(Cell(view, 1007).gameObject);
        game.Host.RunFor(0.3);
        Assert.False(User.CheckSkin(1007));
        Assert.Contains(EngineObject.FindObjectsOfType<MessageBox>(), m => m.message == Common.GetString("1011", false));

        // A video-only outfit asks for the video whatever the coins; the calendar prize ignores taps.
        int videos = game.Network.RewardedVideosShown;
        game.Host.Run(() => User.gold = 5000);
        game.Host.Tap(Cell(view, 1002).gameObject);
        game.Host.RunFor(0.3);
        // Coins stay at 5000 and the video count rises by one, so the video alone paid for the
        // outfit.
        Assert.Equal((videos + 1, 5000, 1002), (game.Network.RewardedVideosShown, User.gold, User.usedSkin));
        // Scrolls the list so that the cell of 1022 can be tapped; the wait afterwards lets the
        // scrolling settle.
        game.Host.Drag(view.transform.Find("Scroll")!.gameObject, new Vector2(0f, 1200f), 20);
        game.Host.RunFor(1.5);
        game.Host.Tap(Cell(view, 1022).gameObject);
        game.Host.RunFor(0.3);
        Assert.Equal((videos + 1, 1002), (game.Network.RewardedVideosShown, User.usedSkin));
    }

    [Fact]
    public void OpeningTheWardrobeDressesTheRigInTheWornOutfit()
    {
        // A declined offer leaves the rig in an outfit the player neither owns nor wears.
        game.Host.Run(() => SkinOffer.Offer(1009));
        // The decline button appears only after three seconds, so an earlier tap would find
        // nothing to press.
        game.Host.RunFor(3.1);
        game.Host.Tap(UiHandle.GetWindow<SkinShowView>()!.noThanks!.gameObject);
        game.Host.RunFrames(2);
        // Confirms the starting point: the rig still wears 1009, so the last check can pass only
        // if opening the wardrobe dresses it again.
        Assert.Equal(SkinCfg.Tem(1009)!.res, Worn(SkinRTT.ins!));

        OpenWardrobe();
        Assert.Equal(SkinCfg.Tem(1001)!.res, Worn(SkinRTT.ins!));
    }

    public static TheoryData<int, bool, bool> OfferButtons => new()
    {
        // skin, free button, video button
        { 1022, true, false },
        { 1002, false, true },
        { 1007, false, true },
    };

    [Theory]
    [MemberData(nameof(OfferButtons))]
    public void TheOfferShowsItsButtonsByTypeAndNoThanksAfterThreeSeconds(int skin, bool free, bool video)
    {
        game.Host.Run(() => SkinOffer.Offer(skin));
        game.Host.RunFrames(1);
        var offer = UiHandle.GetWindow<SkinShowView>()!;
        Assert.Equal((free, video, false), (offer.freeGet!.gameObject.activeSelf, offer.sureBtn!.gameObject.activeSelf, offer.noThanks!.gameObject.activeSelf));
        game.Host.RunFor(3.05);
        // Only offers with a video button get a way to decline. For 1022 the free button is the
        // one choice, so noThanks is still hidden after 3.05 s.
        Assert.Equal(video, offer.noThanks.gameObject.activeSelf);
    }

    [Fact]
    public void ATakenOfferEquipsOnceAndTheUnlockedPanelClosesAfterTwoSeconds()
    {
        game.Host.Run(() => SkinOffer.Offer(1022));
        game.Host.RunFrames(1);
        float before = User.intimacy;
        // Taken before the first tap, since the offer may be gone by the second. The repeated tap
        // must not add another 0.5 intimacy.
        var free = game.Host.ScreenPointOf(UiHandle.GetWindow<SkinShowView>()!.freeGet!.gameObject);
        game.Host.Tap(free);
        game.Host.Tap(free);
        game.Host.RunFrames(1);
        Assert.Equal((1022, before + 0.5f, 0), (User.usedSkin, User.intimacy, SkinOffer.Pending));
        Assert.True(ResultHost.Shown<SkinNulockView>());
        game.Host.RunFor(2.05);
        Assert.False(ResultHost.Shown<SkinNulockView>());
        // Closing the panel also turns off the rig's camera.
        Assert.False(SkinRTT.ins!.rttCamera!.gameObject.activeSelf);
    }

    [Fact]
    public void DecliningOffersAnotherOutfitWhileOneIsLeft()
    {
        game.Host.Run(() => { PlayerPrefs.SetInt("skin_random_id", 1005); SkinOffer.Offer(1005); });
        game.Host.RunFor(3.1);
        game.Host.Tap(UiHandle.GetWindow<SkinShowView>()!.noThanks!.gameObject);
        game.Host.RunFrames(1);
        // The stored id was the outfit just declined, so it has to move on to a different one.
        Assert.NotEqual(1005, PlayerPrefs.GetInt("skin_random_id", 0));
        Assert.Equal(0, SkinOffer.Pending);
        Assert.False(User.CheckSkin(1005));
    }

    [Fact]
    public void DecliningARowsOwnOutfitNeverStoresThatOutfitAsTheNextOffer()
    {
        // Day 9's row offers its own outfit 1003 while the stored offer is 1005; those two are all that is left.
        game.Host.Run(() =>
        {
            // Unlocks everything except 1003 and 1005, so no third outfit is left to be picked.
            foreach (var row in SkinCfg.Lis().Where(r => r.key is not (1003 or 1005)))
            {
                User.UnLock(row.key);
            }
            PlayerPrefs.SetInt("skin_random_id", 1005);
            SkinOffer.Offer(1003);
        });
        game.Host.RunFor(3.1);
        game.Host.Tap(UiHandle.GetWindow<SkinShowView>()!.noThanks!.gameObject);
        game.Host.RunFrames(1);
        Assert.False(ResultHost.Shown<SkinShowView>());
        // 1003 was just declined and 1005 is already stored, so the stored id stays 1005 and the
        // next random pick returns it too.
        Assert.Equal((1005, 1005), (PlayerPrefs.GetInt("skin_random_id", 0), User.GetRandomSinId()));
    }
}
