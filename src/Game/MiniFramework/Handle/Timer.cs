namespace Game.MiniFramework.Handle;

/// <summary>One repeating timer of <see cref="TimerHandle"/>: fires at most once per advance.</summary>
public sealed class Timer
{
    readonly int _hashCode;
    readonly float _duration;
    readonly uint _loopCnt;
    uint _totalCnt;
    float _totalTime;
    float _nextTime;
    float _delay;
    readonly Action? _onFinish;
    readonly Action<float>? _onUpdate;

    internal Timer(int ownerKey, float duration, uint loopCnt, Action? onFinish, Action<float>? onUpdate)
    {
        _hashCode = ownerKey;
        _duration = duration;
        _nextTime = duration;
        _loopCnt = loopCnt;
        _onFinish = onFinish;
        _onUpdate = onUpdate;
    }

    /// <summary>The owner key the timer is removed by.</summary>
    public int hashCode => _hashCode;

    /// <summary>Extra time before the next firing, used up by it; negative counts as 0.</summary>
    public Timer SetDelay(float delay)
    {
        _delay = delay < 0f ? 0f : delay;
        return this;
    }

    internal void Advance(float deltaTime, TimerHandle owner)
    {
        _totalTime += deltaTime;
        if (_totalTime < _nextTime + _delay)
        {
            return;
        }
        if (_delay > 0f)
        {
            _totalTime -= _delay;
            _delay = 0f;
        }
        _onUpdate?.Invoke(_totalTime);
        _totalCnt++;
        _nextTime = _duration * (_totalCnt + 1);
        if (_loopCnt != 0 && _totalCnt >= _loopCnt)
        {
            _onFinish?.Invoke();
            owner.Remove(this);
        }
    }
}
