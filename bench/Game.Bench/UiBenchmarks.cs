using BenchmarkDotNet.Attributes;
using Engine;
using Engine.EventSystems;
using Engine.Tweening;
using Engine.UI;

namespace Game.Bench;

/// <summary>
/// A frame with 200 running tweens and a 500-element UI tree that is laid out, hit-tested and built into the
/// draw list, as the window's frame does; the second figure changes a label in one column every frame, so that
/// frame pays for a layout pass and the label's new glyphs.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    HeadlessHost host = null!;
    PointerFeed pointer = null!;
    Text label = null!;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        // The window builds the draw list in every frame it draws.
        host.World.BuildDrawList = true;
        var canvasGo = new GameObject("Canvas", typeof(RectTransform));
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        canvasGo.AddComponent<GraphicRaycaster>();
        for (int col = 0; col < 10; col++)
        {
            var column = new GameObject("Column" + col, typeof(RectTransform));
            column.transform.SetParent(canvasGo.transform, false);
            var rt = (RectTransform)column.transform;
            rt.anchorMin = new Vector2(col / 10f, 0);
            rt.anchorMax = new Vector2((col + 1) / 10f, 1);
            rt.sizeDelta = Vector2.zero;
            column.AddComponent<VerticalLayoutGroup>();
            for (int i = 0; i < 49; i++)
            {
                var cell = new GameObject($"Cell{col}_{i}", typeof(RectTransform));
                cell.transform.SetParent(column.transform, false);
                if (col == 0 && i == 0)
                {
                    label = cell.AddComponent<Text>();
                    label.text = "0";
                    continue;
                }
                cell.AddComponent<Image>().color = new Color(0.8f, 0.7f, 0.9f);
                if (i % 5 == 0)
                {
                    cell.AddComponent<Button>();
                }
            }
        }
        for (int i = 0; i < 200; i++)
        {
            var t = new GameObject("Tweened" + i).transform;
            t.DOMove(new Vector3(i, 2, 3), 0.7f).SetLoops(-1, LoopType.Yoyo);
        }
        pointer = PointerInputModule.Of(host.World).Pointer;
        host.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "frame: 200 tweens, 500-element UI laid out, hit-tested and drawn into the list")]
    public void Frame()
    {
        frame++;
        pointer.Move(new Vector2(100 + frame % 800, 300 + frame % 1200));
        host.World.Step();
    }

    [Benchmark(Description = "frame: the same with one label changing (a layout pass a frame)")]
    public void FrameWithChangingLabel()
    {
        frame++;
        label.text = (frame % 1000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        pointer.Move(new Vector2(100 + frame % 800, 300 + frame % 1200));
        host.World.Step();
    }
}
