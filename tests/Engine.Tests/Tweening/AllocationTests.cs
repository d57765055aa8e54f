/*
 * Measures the bytes allocated on the current thread while endless tweens of several kinds run,
 * and expects none per frame.
 */
using Engine;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class AllocationTests : TweenTest
{
    [Fact]
    public void RunningTweensDoNotAllocatePerFrame()
    {
        float v = 0;
        int calls = 0;
        for (int i = 0; i < 5; i++)
        {
            var tr = MakeTransform();
            tr.DOMove(new Vector3(1, 2, 3), 0.7f).SetLoops(-1, LoopType.Yoyo);
            tr.DOLocalRotate(new Vector3(0, 0, 720), 1.3f, RotateMode.FastBeyond360).SetLoops(-1, LoopType.Incremental);
            tr.DOShakeScale(0.9f).SetLoops(-1);
            DOTween.Sequence().Append(DOTween.To(() => v, x => v = x, 1f, 0.3f)).AppendCallback(() => calls++)
                .Join(tr.DOPath([Vector3.one, Vector3.up], 0.4f, PathType.CatmullRom)).SetLoops(-1, LoopType.Yoyo);
        }
        // Warm-up: first-run allocations such as start-up of the tweens fall before the
        // measurement.
        Host.RunFrames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(120);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 120;
        // Shows that the sequences really ran, so the zero below is not that of idle tweens.
        Assert.True(calls > 10);
        Assert.Equal(0, perFrame);
    }
}
