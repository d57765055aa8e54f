/*
 * Taps a canvas, makes one change to it, then taps again and checks which object gets the click.
 * The first taps make the hit test gather its results, so a result wrongly kept would send the
 * last tap to the old object. Each row of Changes names a change, the point to tap afterwards and
 * the object expected there.
 */
using Engine.UI;

namespace Engine.Tests.Input;

/// <summary>Hit tests keep what they found between taps only while nothing under the canvas changed.</summary>
public sealed class HitTestChangeTests : UiInputTest
{
    /// <summary>
    /// Inside left, which spans x 100 to 300, and clear of right, which begins at 250.
    /// </summary>
    static readonly Vector2 OnLeft = new(200, 150);

    public static TheoryData<string, float, float, string> Changes() => new()
    {
        { "left moved", 200, 550, "left" },
        { "left moved", 200, 150, "back" },
        { "left resized", 220, 180, "back" },
        { "row moved", 200, 1150, "left" },
        { "row scaled", 450, 300, "left" },
        { "left deactivated", 200, 150, "back" },
        { "left no target", 200, 150, "back" },
        { "left padded", 70, 150, "left" },
        { "left reparented", 450, 250, "left" },
        { "left destroyed", 200, 150, "back" },
        { "right sent back", 275, 150, "left" },
        { "graphic added", 750, 750, "plain" },
        { "canvas scaled", 450, 300, "left" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_tap_after_a_change_hits_what_is_there_now(string change, float x, float y, string expected)
    {
        var canvas = MakeCanvas("canvas");
        // Fills the canvas behind the rest, so a tap that misses the other boxes is logged as
        // "back".
        Fill("back", canvas, graphic: true).gameObject.AddComponent<ClickLog>();
        var row = Rect("row", canvas, 0, 0, 1080, 400, graphic: false);
        var left = Rect("left", row, 100, 100, 200, 100);
        var right = Rect("right", row, 250, 100, 200, 100); // over left's right end
        // It can log clicks but has no graphic, so it cannot be hit until the "graphic added" case
        // gives it a Panel.
        var plain = Rect("plain", canvas, 700, 700, 100, 100, graphic: false);
        foreach (var rt in new[] { left, right, plain })
        {
            rt.gameObject.AddComponent<ClickLog>();
        }
        Host.RunFrames(1);
        Host.Tap(OnLeft);
        // x = 275 lies in both boxes; right wins as the later sibling.
        Host.Tap(new Vector2(275, 150));
        Assert.Equal(["left.Click", "right.Click"], EventLog.Take());

        switch (change)
        {
            case "left moved": left.anchoredPosition = new Vector2(100, 500); break;
            // left shrinks to 50 by 50, so (220, 180) now falls through to back.
            case "left resized": left.sizeDelta = new Vector2(50, 50); break;
            case "row moved": row.anchoredPosition = new Vector2(0, 1000); break;
            // Doubling puts left at x 200 to 600 and right at 500 to 900, so x = 450 hits left
            // alone.
            case "row scaled": row.localScale = new Vector3(2, 2, 1); break;
            case "left deactivated": left.gameObject.SetActive(false); break;
            case "left no target": left.GetComponent<Panel>()!.raycastTarget = false; break;
            // Negative padding widens the hit area: the left edge moves from 100 to 50, which
            // takes in x = 70.
            case "left padded": left.GetComponent<Panel>()!.raycastPadding = new Vector4(-50, 0, 0, 0); break;
            // left keeps its offset of (100, 100) but now from right's corner, so it starts at
            // (350, 200) and covers (450, 250).
            case "left reparented": left.SetParent(right, false); break;
            case "left destroyed": EngineObject.DestroyImmediate(left.gameObject); break;
            // As first sibling, right is drawn below left, so the overlap at x = 275 now belongs
            // to left.
            case "right sent back": right.SetAsFirstSibling(); break;
            case "graphic added": plain.gameObject.AddComponent<Panel>(); break;
            case "canvas scaled": canvas.scaleFactor = 2f; break;
            default: throw new ArgumentException(change);
        }
        Host.Tap(new Vector2(x, y));

        Assert.Equal([expected + ".Click"], EventLog.Take());
    }
}
