namespace Engine.Tweening;

/// <summary>A tween that drives one value (as opposed to a Sequence of tweens).</summary>
public abstract class Tweener : Tween
{
    private protected Tweener()
        : base(DOTween.defaultEaseType)
    {
    }

    /// <summary>Swaps start and end: the value jumps to the given end now and tweens back to where it was.</summary>
    internal abstract void MakeFrom(bool relative);

    /// <summary>Sets a new end value and plays again from the start.</summary>
    public abstract Tweener ChangeEndValue(object newEndValue, float newDuration = -1, bool snapStartValue = false);

    public Tweener ChangeEndValue(object newEndValue, bool snapStartValue) => ChangeEndValue(newEndValue, -1, snapStartValue);

    /// <summary>Restarts the clock for a tween whose values were just changed.</summary>
    private protected void RestartAfterChange(float newDuration)
    {
        if (newDuration > 0)
        {
            duration = newDuration;
        }
        completedLoops = 0;
        position = 0;
        isComplete = false;
        Rebase(0);
    }
}
