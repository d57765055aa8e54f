using System.Collections;
using Engine;

namespace Game.services.prompts;

/// <summary>
/// Asks the app store to show its rating sheet inside the game. Whether it really shows is the store's
/// decision; the game learns nothing back and only logs. The object lives in the current scene only.
/// </summary>
public sealed class InAppReview : MonoBehaviour
{
    static InAppReview? _instance;
    static IStoreReviewSdk? _reviewManager;
    static ReviewInfo? _playReviewInfo;

    static InAppReview() => World.RegisterStaticReset(() =>
    {
        _instance = null;
        _reviewManager = null;
        _playReviewInfo = null;
        errorMessage = "";
    });

    /// <summary>The name of the service's last error, or empty.</summary>
    public static string errorMessage { get; private set; } = "";

    public static InAppReview Instance
    {
        get
        {
            CheckAndCreateInstance();
            return _instance!;
        }
    }

    public static void CheckAndCreateInstance()
    {
        if (!_instance)
        {
            _instance = new GameObject("InAppReview").AddComponent<InAppReview>();
        }
    }

    protected override void Start()
    {
        if (!_instance)
        {
            _instance = this;
        }
    }

    /// <summary>Starts one pass of the review flow on the instance.</summary>
    public static void Request()
    {
        Debug.Log("[IN APP REVIEW] Requested");
        Instance.StartCoroutine(ReviewFlow());
    }

    static IEnumerator ReviewFlow()
    {
        var client = _reviewManager = VendorServices.StoreReview;
        errorMessage = "";
        Debug.Log("[IN APP REVIEW] ReviewFlow Started");
        var request = client.RequestReviewFlow();
        yield return request;

        Debug.Log("[IN APP REVIEW] ReviewFlow result: " + request);
        if (request.Error != ReviewErrorCode.NoError)
        {
            errorMessage = request.Error.ToString();
            Debug.LogError(errorMessage);
            yield break;
        }
        _playReviewInfo = request.Result;
        Debug.Log("[IN APP REVIEW] Launch Review Flow");
        var launch = client.LaunchReviewFlow(_playReviewInfo!);
        yield return launch;

        Debug.Log("[IN APP REVIEW] LaunchFlow operation: " + launch);
        _playReviewInfo = null;
        if (launch.Error != ReviewErrorCode.NoError)
        {
            errorMessage = launch.Error.ToString();
            Debug.Log(errorMessage);
            yield break;
        }
        Debug.Log("[IN APP REVIEW] RateApi Complete");
    }
}
