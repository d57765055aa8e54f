namespace Engine;

/// <summary>The app store's in-app review service: ask for a ticket, then launch the rating sheet with it.</summary>
public interface IStoreReviewSdk
{
    ReviewOperation<ReviewInfo> RequestReviewFlow();

    /// <summary>Whether the sheet was really shown is the store's secret; the result only says the flow ended.</summary>
    ReviewOperation<bool> LaunchReviewFlow(ReviewInfo info);
}
