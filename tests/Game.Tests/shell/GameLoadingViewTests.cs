/*
 * Checks the loading screen shown during start-up, which is driven through static methods on
 * GameLoadingView: Create opens it, SetProgress moves its bar and Remove closes it after a delay.
 * The static ins holds the one open screen and becomes null when it goes. The tests move game time
 * by hand with RunFor, and count in removed how often the closing callback ran.
 */
using Engine;
using Engine.UI;
using Game.Boot;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.shell;

public sealed class GameLoadingViewTests : IDisposable
{
    readonly HeadlessHost host = new(new GameSetup(), boot: false);
    int removed;

    public void Dispose() => host.Dispose();

    GameLoadingView Open()
    {
        // Create does not hand the view to the test, so it is picked up from ins afterwards.
        host.Run(() => GameLoadingView.Create(() => removed++));
        return GameLoadingView.ins!;
    }

    [Fact]
    public void OneLoadingScreenOpensInFrontWithTheAndroidBadgeAndASecondIsRefused()
    {
        var view = Open();
        Assert.NotNull(view);
        Assert.True(view.android_logo!.gameObject.activeSelf);
        Assert.False(view.ios_logo!.gameObject.activeSelf);
        // The last sibling is drawn on top, so this index means the screen is in front of the
        // other windows.
        Assert.Equal(UiHandle.UiRoot.childCount - 1, view.transform.GetSiblingIndex());

        host.Run(() => GameLoadingView.SetProgress(0.4f));
        var error = Assert.Throws<InvalidOperationException>(() => host.Run(() => GameLoadingView.Create(null)));
        Assert.Equal("GameLoading already exist!", error.Message);
        // The refused Create must leave the first screen in place and working, hence the checks on
        // the same instance and its progress.
        Assert.Same(view, GameLoadingView.ins);
        Assert.Equal(0.4f, view.progressBar!.fillAmount);
        Assert.Single(UiHandle.Views.OfType<GameLoadingView>());
    }

    [Fact]
    public void TheBadgesShowTheGamesOwnMarkAndNoStoresNameInAnyLanguage()
    {
        var view = Open();
        foreach (var badge in new[] { view.android_logo!, view.ios_logo! })
        {
            // The argument true includes inactive objects; the iOS badge is hidden here and would
            // otherwise yield no images.
            var marks = badge.GetComponentsInChildren<Image>(true).Select(i => i.sprite?.name).ToList();
            Assert.Contains(Game.Content.UI.Art.GameMark.Name, marks);
        }
        foreach (var key in new[] { "1212", "1213" })
        {
            var row = Game.strings.StringsCfg.Tem(key)!;
            // Reflection collects each text_ field of the row, so a language added under that
            // prefix is checked without a change here.
            var texts = typeof(Game.strings.StringsCfg).GetFields().Where(f => f.Name.StartsWith("text_", StringComparison.Ordinal))
                .Select(f => (string)f.GetValue(row)!);
            Assert.DoesNotContain(texts, t => t.Contains("Google", StringComparison.OrdinalIgnoreCase)
                || t.Contains("Store", StringComparison.OrdinalIgnoreCase) || t.Contains("Play", StringComparison.OrdinalIgnoreCase));
        }
    }

    [Fact]
    public void RemoveClosesItAfterTheDelayAndCallsTheCallbackOnce()
    {
        var view = Open();
        // Closing all windows must spare the loading screen; only Remove or its own timer ends it.
        host.Run(UiHandle.CloseAllWindows);
        Assert.Same(view, GameLoadingView.ins);

        host.Run(() => GameLoadingView.Remove(1f));
        // The second Remove must neither extend the first delay nor fire again. The screen is
        // there at 0.9 s and gone at 1.1 s, and the further 2 s pass the moment when the second
        // delay would have ended.
        host.Run(() => GameLoadingView.Remove(2f));
        host.RunFor(0.9);
        Assert.Same(view, GameLoadingView.ins);
        host.RunFor(0.2);
        Assert.Null(GameLoadingView.ins);
        host.RunFor(2);

        Assert.Equal(1, removed);
        Assert.True(view.IsDestroyed);
        Assert.Empty(UiHandle.Views.OfType<GameLoadingView>());
    }

    [Fact]
    public void LeftAloneItFillsItsLineInThreeSecondsAndGoesFourSecondsLater()
    {
        var view = Open();
        var line = view.transform.Find("pro/value")!.GetComponent<Image>()!;
        // At 1.5 s the line is part way; at 3.1 s, past the three seconds, it is full.
        host.RunFor(1.5);
        Assert.InRange(line.fillAmount, 0.1f, 0.99f);
        host.RunFor(1.6);
        Assert.Equal(1f, line.fillAmount);
        Assert.True(host.Log.Contains("loading progress: 1"));

        // The clock now reaches 6.9 s, just before the close at 3 + 4 = 7 s, and the next step
        // takes it to 7.2 s.
        host.RunFor(3.8);
        Assert.NotNull(GameLoadingView.ins);
        host.RunFor(0.3);
        Assert.Null(GameLoadingView.ins);
        Assert.Equal(1, removed);

        // With no screen left, both calls must do nothing: no exception and no second callback.
        host.Run(() => GameLoadingView.SetProgress(0.5f));
        host.Run(() => GameLoadingView.Remove(0f));
        host.RunFrames(2);
        Assert.Equal(1, removed);
    }

    [Fact]
    public void TheBarShowsTheProgressAsWidthAndWords()
    {
        var view = Open();
        host.Run(() => GameLoadingView.SetProgress(0.9f));
        host.RunFrames(1);

        var bar = (RectTransform)view.progressBar!.transform;
        // The bar's left offset is taken off twice, as an equal margin on both sides. At 0.9 the
        // bar must be 90% of what is left, so progress is shown as width.
        var track = ((RectTransform)bar.parent!).rect.width - 2f * bar.anchoredPosition.x;
        Assert.Equal(track * 0.9f, bar.sizeDelta.x, 1);
        // Until the text table is loaded, the screen shows the bare percentage and an empty
        // subtitle.
        Assert.Equal(("90%", ""), (view.percentText!.text, Subtitle(view)));

        // The text table arrives after the start-up screen opened.
        host.Run(() => Conf.Init(false, null));
        host.RunUntil(() => Conf.isInitOk, 10, "the run-time texts");
        host.RunFrames(1);
        Assert.Equal(("Loading... 90%", "A little love every day"), (view.percentText!.text, Subtitle(view)));
    }

    static string Subtitle(GameLoadingView view) => view.transform.Find("Subtitle")!.GetComponent<Text>()!.text;
}
