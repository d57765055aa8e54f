namespace Engine;

/// <summary>The ticket the store hands out for one review request; launching the sheet needs it.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo()
    {
    }
}
