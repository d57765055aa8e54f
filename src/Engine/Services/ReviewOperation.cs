namespace Engine;

/// <summary>One step of the store's review flow: a routine can wait for it; it ends with a result or an error code.</summary>
public sealed class ReviewOperation<T> : AsyncOperation
{
    readonly string step;

    internal ReviewOperation(string step) => this.step = step;

    public T? Result { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    internal void Finish(T? result, ReviewErrorCode error)
    {
        Result = result;
        Error = error;
        Complete();
    }

    public override string ToString() => $"{step} (IsDone: {isDone}, Error: {Error})";
}
