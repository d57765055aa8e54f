namespace Engine.Tweening;

public delegate void TweenCallback();

public delegate void TweenCallback<in T>(T value);

public delegate T DOGetter<out T>();

public delegate void DOSetter<in T>(T value);

/// <summary>A custom ease: time and duration in seconds, plus the two ease parameters.</summary>
public delegate float EaseFunction(float time, float duration, float overshootOrAmplitude, float period);
