namespace Brindlemoor.Platform;

/// <summary>Hears from the ad network, on the main thread.</summary>
public interface IAdListener
{
    void OnNetworkStarted();

    void OnNetworkFailed(AdFailure error, string message);

    void OnAdLoaded(string placement);

    void OnAdLoadFailed(string placement, AdFailure error, string message);

    void OnAdShowFailed(string placement, AdFailure error, string message);

    void OnAdEnded(string placement);
}
