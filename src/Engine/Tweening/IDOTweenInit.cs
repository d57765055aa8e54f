namespace Engine.Tweening;

/// <summary>What Init returns, for chained capacity settings.</summary>
public interface IDOTweenInit
{
    IDOTweenInit SetCapacity(int tweenersCapacity, int sequencesCapacity);
}
