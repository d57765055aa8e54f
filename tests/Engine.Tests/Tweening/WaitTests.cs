/*
 * Checks the two ways code can wait for a tween, a coroutine yield and an await, by recording the
 * frame on which the waiting code resumes. The coroutine goes on one frame after the tween ends,
 * whereas the await goes on within the ending frame itself.
 */
using System.Collections;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class WaitTests : TweenTest
{
    /// <summary>
    /// Empty because it only serves as the component on which the coroutine is started.
    /// </summary>
    sealed class Runner : MonoBehaviour
    {
    }

    [Theory]
    [InlineData(false, 31)]
    [InlineData(true, 11)]
    public void RoutineWaitsForCompletionOrKill(bool killEarly, int resumedOn)
    {
        var tr = MakeTransform();
        var runner = tr.gameObject.AddComponent<Runner>();
        var t = tr.DOMoveX(4f, 0.5f);
        int resumed = -1;
        float x = -1;
        runner.StartCoroutine(Wait());
        Host.RunFrames(10);
        if (killEarly)
        {
            t.Kill();
        }
        Host.RunFrames(40);
        Assert.Equal(resumedOn, resumed);
        // The tween keeps the default ease, 1 - (1 - t)^2. Killed after 10 of 30 frames, t is 1/3
        // and x is 4 * 5/9, about 2.22.
        Assert.Equal(killEarly ? 4f * (1 - (1 - 10 / 30f) * (1 - 10 / 30f)) : 4f, x, 4);

        IEnumerator Wait()
        {
            yield return t.WaitForCompletion();
            resumed = Host.Frame;
            x = tr.position.x;
        }
    }

    [Fact]
    public void AwaitingCompletionResumesOnTheMainThreadInTheCompletingFrame()
    {
        float v = 0;
        var t = DOTween.To(() => v, x => v = x, 1f, 0.5f);
        int frame = -1, thread = -1;
        Task? task = null;
        Host.Run(() => task = Await());
        Host.RunFrames(40);
        Assert.True(task!.IsCompletedSuccessfully);
        Assert.Equal(30, frame);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);

        async Task Await()
        {
            await t.AsyncWaitForCompletion();
            frame = Host.Frame;
            thread = Environment.CurrentManagedThreadId;
        }
    }
}
