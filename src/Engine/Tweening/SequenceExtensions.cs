namespace Engine.Tweening;

/// <summary>Building a sequence. Changes are accepted until the sequence starts.</summary>
public static class SequenceExtensions
{
    /// <summary>Adds the tween at the end.</summary>
    public static Sequence Append(this Sequence s, Tween? t)
    {
        if (t is not null)
        {
            s.AppendTween(t);
        }
        return s;
    }

    /// <summary>Adds the tween at the start, pushing everything else later.</summary>
    public static Sequence Prepend(this Sequence s, Tween? t)
    {
        if (t is not null)
        {
            s.PrependTween(t);
        }
        return s;
    }

    /// <summary>Adds the tween at the same time as the last one appended, joined or inserted.</summary>
    public static Sequence Join(this Sequence s, Tween? t)
    {
        if (t is not null)
        {
            s.JoinTween(t);
        }
        return s;
    }

    public static Sequence Insert(this Sequence s, float atPosition, Tween? t)
    {
        if (t is not null)
        {
            s.InsertTween(atPosition, t);
        }
        return s;
    }

    public static Sequence AppendInterval(this Sequence s, float interval)
    {
        s.AddInterval(interval);
        return s;
    }

    public static Sequence PrependInterval(this Sequence s, float interval)
    {
        s.AddPrependInterval(interval);
        return s;
    }

    public static Sequence AppendCallback(this Sequence s, TweenCallback callback)
    {
        s.AddAppendCallback(callback);
        return s;
    }

    public static Sequence PrependCallback(this Sequence s, TweenCallback callback)
    {
        s.AddPrependCallback(callback);
        return s;
    }

    public static Sequence InsertCallback(this Sequence s, float atPosition, TweenCallback callback)
    {
        s.AddCallback(atPosition, callback);
        return s;
    }
}
