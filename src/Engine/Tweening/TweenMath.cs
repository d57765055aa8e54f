namespace Engine.Tweening;

/// <summary>The arithmetic a tweened value type needs: interpolation, sums and a distance.</summary>
public abstract class TweenMath<T>
{
    public abstract T Lerp(T a, T b, float t);

    public abstract T Add(T a, T b);

    public abstract T Subtract(T a, T b);

    public abstract T Scale(T a, int k);

    public abstract float Distance(T a, T b);

    public virtual T Snap(T value) => value;
}
