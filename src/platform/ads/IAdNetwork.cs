namespace Brindlemoor.Platform;

/// <summary>Loads and shows full-screen advertisements, each at a named placement.</summary>
public interface IAdNetwork
{
    const string RewardedPlacement = "Rewarded_Android";
    const string InterstitialPlacement = "Interstitial_Android";

    bool IsSupported { get; }

    void Start(string gameId, bool testMode, IAdListener listener);

    void Load(string placement, IAdListener listener);

    void Show(string placement, IAdListener? listener = null);
}
