/*
 * Runs the showcase scene in a headless host and checks it from the outside: objects are found by
 * name, taps go in as screen points or on an object, and the results are read from components, the
 * audio mixer and the log. xUnit builds a new instance for every test case, so each starts with
 * its own host, disposed afterwards. The tests run two frames before they look anything up, then
 * act and assert.
 */
using Engine;
using Engine.UI;
using Game.Boot;
using Game.Content.Showcase;

namespace Game.Tests.Desktop;

/// <summary>The showcase scene headless: what the window shows first, clicked as a player would.</summary>
public sealed class ShowcaseTests : IDisposable
{
    readonly HeadlessHost host = new(new GameSetup(showcase: true));

    public void Dispose() => host.Dispose();

    [Fact]
    public void ClickingTheButtonPlaysAToneAndHopsTheBall()
    {
        host.RunFrames(2);
        var ball = GameObject.Find("Ball")!.transform;
        var restY = ball.localPosition.y;
        var button = GameObject.Find("Button")!;
        var showcase = button.GetComponent<ShowcaseButton>()!;
        var source = button.GetComponent<AudioSource>()!;

        host.Tap(button);

        Assert.Equal(1, showcase.clicks);
        Assert.True(source.isPlaying);
        // The peak shows that the tone reached the mix, which isPlaying alone would not.
        Assert.True(AudioSystem.Current.Mixer.lastPeak > 0.1f, $"peak {AudioSystem.Current.Mixer.lastPeak}");

        // The ball is caught near the top of its hop at 0.28 s; by 0.68 s the hop, the button's
        // scale change and the tone must all be over.
        host.RunFor(0.28);
        Assert.True(ball.localPosition.y > restY + 0.8f, $"ball at {ball.localPosition.y}");

        host.RunFor(0.4);
        Assert.Equal(restY, ball.localPosition.y, 3);
        Assert.Equal(Vector3.one, button.transform.localScale);
        Assert.False(source.isPlaying);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    /// <summary>
    /// The points bracket the button: one far off in a corner, two close to its edges, so a hit
    /// area that is too large fails here.
    /// </summary>
    [Theory]
    [InlineData(20f, 1900f)]
    [InlineData(540f, 1100f)] // the table, right above the button
    [InlineData(540f, 230f)] // just under the button's bottom edge
    public void AClickBesideTheButtonDoesNothing(float x, float y)
    {
        host.RunFrames(2);
        var button = GameObject.Find("Button")!.GetComponent<ShowcaseButton>()!;

        host.Tap(new Vector2(x, y));

        Assert.Equal(0, button.clicks);
    }

    [Fact]
    public void EveryCaptionFitsItsBoxAndNoTwoOverlap()
    {
        host.RunFrames(2);
        var labels = GameObject.FindObjectsOfType<Text>().Where(t => t.isActiveAndEnabled).ToList();
        Assert.Contains(labels, t => t.text == ShowcaseUi.Title);
        Assert.Contains(labels, t => t.text == ShowcaseUi.TitleChinese);
        Assert.All(ShowcaseUi.Greetings, g => Assert.Contains(labels, t => t.text == g));

        var boxes = new List<(string Text, Rect Box)>();
        foreach (var label in labels)
        {
            // This rect and the preferred sizes are both in the label's local units, so they
            // compare without the canvas scale.
            var rect = label.rectTransform.rect;
            Assert.True(label.preferredWidth <= rect.width, $"\"{label.text}\" needs {label.preferredWidth} of {rect.width}");
            Assert.True(label.preferredHeight <= rect.height, $"\"{label.text}\" needs {label.preferredHeight} of {rect.height} high");
            var corners = new Vector3[4];
            // Corners 0 and 2 are diagonal opposites, so their midpoint is the box's centre
            // whatever the pivot.
            label.rectTransform.GetWorldCorners(corners);
            // The text's own extent, centred as the labels align.
            var centre = (corners[0] + corners[2]) * 0.5f;
            var scale = label.rectTransform.lossyScale;
            // The scale brings the local text size into the units of the world corners; without
            // it, the boxes would not match their centres.
            var size = new Vector2(label.preferredWidth * scale.x, label.preferredHeight * scale.y);
            boxes.Add((label.text, new Rect(centre.x - (size.x / 2), centre.y - (size.y / 2), size.x, size.y)));
        }

        // Starting j at i + 1 tests each pair once and never a box against itself: three boxes
        // give 0-1, 0-2 and 1-2.
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                Assert.False(boxes[i].Box.Overlaps(boxes[j].Box), $"\"{boxes[i].Text}\" overlaps \"{boxes[j].Text}\"");
            }
        }
    }
}
