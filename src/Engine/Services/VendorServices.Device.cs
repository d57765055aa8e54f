namespace Engine;

// The device's own services: the vibration motor and the store's review sheet.
public static partial class VendorServices
{
    public static IHapticsSdk Haptics =>
        World.Current.Systems.Find<IHapticsSdk>() ?? Install<IHapticsSdk>(new SimulatedHapticsSdk(Events));

    public static IStoreReviewSdk StoreReview =>
        World.Current.Systems.Find<IStoreReviewSdk>() ?? Install<IStoreReviewSdk>(new SimulatedStoreReviewSdk(Events));
}
