/*
 * Wraps the host slots in ordinary methods and properties, so that callers need no null checks.
 * Most operations forward their arguments to one slot; without it they do nothing, return a
 * default, open the link another way, log a warning or report that no ad is available.
 * ShowAskForReview adds logic of its own, keeping its schedule in the player record. Cursor and UI
 * blocking are read from shared counters through IsHeld.
 */
namespace Brindlemoor.Game;

/// <summary>
/// The game's side of a Windows Store host. Each operation calls its slot, or takes a fixed fall-back without one.
/// </summary>
public sealed partial class VOQMetroBridge : AutoCreatedSingleton<VOQMetroBridge>
{
    public static bool NeedsCursor => IsHeld(ref _bMetroNeedsCursor);

    [Dormant]
    public static bool BlockUI => IsHeld(ref _bMetroBlockUI);

    [Dormant]
    public bool IsHighContrast => _CheckHighContrast?.Invoke() ?? false;

    [Dormant]
    public bool IsMadeBigger => _CheckMadeBigger?.Invoke() ?? false;

    public bool IsOnTheInternet => _CheckInternet?.Invoke() ?? false;

    [Dormant]
    public bool IsUserMusicPlaying => _IsUserMusicPlaying?.Invoke() ?? false;

    /// <summary>
    /// "NA" means that no slot is set; null means that the slot returned something other than a
    /// string.
    /// </summary>
    [Dormant]
    public static string? GetVersion() => _GetVersion == null ? "NA" : _GetVersion() as string;

    [Dormant]
    public static string[]? GetSystemLanguages() =>
        _GetSystemLanguages == null ? ["es-US", "ja", "en-US"] : _GetSystemLanguages() as string[];

    [Dormant]
    public static string GetAppxURL(string imgPath) => "ms-appx:///" + imgPath;

    [Dormant]
    public static string GetAppDataURL(string imgPath) => "ms-appdata:///" + imgPath;

    [Dormant]
    public static void OpenURL(string url) => (_OpenURL ?? Services.Links.OpenPage)(url);

    [Dormant]
    public static void OpenURLFrame(string url) => (_OpenURLFrame ?? Services.Links.OpenPage)(url);

    [Dormant]
    public static void OpenURIFrame(Uri uri) => _OpenURIFrame?.Invoke(uri);

    [Dormant]
    public static void CloseWebFrame() => _CloseWebFrame?.Invoke();

    [Dormant]
    public static void _ReceiveCaps(bool bTouchPresent, bool bMousePresent) =>
        (IsTouchPresent, IsMousePresent) = (bTouchPresent, bMousePresent);

    [Dormant]
    public static void _OnReceiveProducts(List<StoreProduct> productList) => OnReceiveProductsEvent?.Invoke(productList);

    /// <summary>
    /// The one yes-or-no query here that answers true without a host.
    /// </summary>
    [Dormant]
    public bool DbEnabled() => _dbEnabled?.Invoke() ?? true;

    [Dormant]
    public void ClearTile() => (_ClearTile ?? WarnOfNoHost)();

    [Dormant]
    public void AddTileNotification(TileNotifyInfo info) => (_AddTileNotification ?? (_ => WarnOfNoHost()))(info);

    [Dormant]
    public void ClearBadge() => _ClearBadge?.Invoke();

    [Dormant]
    public void UpdateBadgeNumber(int i) => _UpdateBadge?.Invoke(i.ToStringInvariant());

    [Dormant]
    public void UpdateBadgeGlyph(eGlyphValue type) => _UpdateBadge?.Invoke(type.ToString().ToLowerInvariant());

    /// <summary>
    /// Without a slot onDismiss is not called either, so a caller must not depend on it to carry
    /// on.
    /// </summary>
    [Dormant]
    public void ShowPopup(string title, string desc, Action? onDismiss) => _ShowPopup?.Invoke(title, desc, onDismiss);

    [Dormant]
    public void ShowYesNoPopup(string title, string desc, Action? onDismiss, Action? onOK) =>
        _ShowYesNoPopup?.Invoke(title, desc, onDismiss, onOK);

    /// <summary>Asks again only once both the hours have passed and that many calls have been skipped.</summary>
    [TestsOnly]
    public void ShowAskForReview(string title, string desc, double howOftenHours, int howOftenAsks, Action? onDismiss)
    {
        var record = VOQPlayer.Instance.PlayerData;
        // A stop version equal to the running one ends the requests for this version, and the call
        // is not counted as skipped.
        if (record.TryGetValue("revReqStopVer", out var stopVersion) && stopVersion.AsString() == VOQMiscTools.GetBundleVersion())
        {
            return;
        }

        var skipped = record["revReqSkipped"];
        // No readable stored time means not too soon, which lets the first request through.
        var bTooSoon = StoredTime.Read(record["revReqLast"].AsString()) is { } last
            && (Clock.UtcNow - last).TotalHours < howOftenHours;
        // With 24 hours and 3 asks, a request stores 3; the next three calls bring that to 0 and
        // the fourth asks, if 24 hours have passed. Calls made too soon count down as well and may
        // take the number below zero, which does not hold a request back.
        if (skipped.AsInt() > 0 || bTooSoon)
        {
            skipped.SetValue(skipped.AsInt() - 1);
            return;
        }

        // Time and count are stored before the slot is called, and also when there is none, so an
        // attempt without a host starts the wait too.
        record["revReqLast"].SetValue(StoredTime.Write(Clock.UtcNow));
        skipped.SetValue(howOftenAsks);
        _AskForReview?.Invoke(title, desc, onDismiss);
    }

    [Dormant]
    public void SetNoShare(string text) => _SetNoShare?.Invoke(text);

    [Dormant]
    public void SetShareText(string title, string desc, string text) => _SetShareText?.Invoke(title, desc, text);

    [Dormant]
    public void ShareText(string title, string desc, string text) => _ShareText?.Invoke(title, desc, text);

    [Dormant]
    public void OpenOptionsMenu() => _OpenOptionsMenu?.Invoke();

    /// <summary>
    /// An empty string means that no slot is set, and onComplete is then not called.
    /// </summary>
    [Dormant]
    public string WriteDictionary(string fn, IDictionary dict, Action<int>? onComplete) =>
        _WriteDictionary?.Invoke(fn, dict, onComplete) ?? "";

    [Dormant]
    public string WriteFile(string fn, string strData, Action<int>? onComplete) =>
        _WriteFile?.Invoke(fn, strData, onComplete) ?? "";

    [Dormant]
    public void ReadDictionary(string fn, Action<object?>? onComplete) => _ReadDictionary?.Invoke(fn, onComplete);

    [Dormant]
    public void ReadFile(string fn, Action<object?>? onComplete) => _ReadFile?.Invoke(fn, onComplete);

    /// <summary>
    /// Without a slot the result is an empty string, while null means that the slot's answer was
    /// not a string.
    /// </summary>
    [Dormant]
    public string? ReadFileBlocking(string fn) => _ReadFileBlocking == null ? "" : _ReadFileBlocking(fn) as string;

    [Dormant]
    public void DeleteFile(string fn) => _DeleteFile?.Invoke(fn);

    [Dormant]
    public bool CreateFolder(string fn) => _CreateFolder?.Invoke(fn) ?? false;

    [Dormant]
    public void LoadProductInfo(string[] skus) => _LoadProductInfo?.Invoke(skus);

    [Dormant]
    public void BuyProduct(string sku) => _BuyProduct?.Invoke(sku);

    [Dormant]
    public bool OwnsProduct(string sku) => _OwnsProduct?.Invoke(sku) ?? false;

    [Dormant]
    public void ShowStatusRing(bool bShow) => _SetShowStatusRing?.Invoke(bShow);

    [Dormant]
    public void _CallDismissInterstitialDel()
    {
        OnDismissInterstitial?.Invoke();
        // Handlers serve for one dismissal and must be registered again for the next. One added
        // from inside a handler is dropped here too.
        OnDismissInterstitial = null;
    }

    [Dormant]
    public void ShowBannerAd(bool bShow) => ShowAd(_ShowBannerAd, "banner", bShow);

    [Dormant]
    public void ShowLargeAd(bool bShow) => ShowAd(_ShowLargeAd, "large", bShow);

    /// <summary>
    /// Goes straight to its slot, so unlike ShowLargeAd it does not raise OnNoAdEvent when the slot
    /// is empty.
    /// </summary>
    [Dormant]
    public void ShowLargeAdDuplex(bool bShow) => _ShowLargeAdDuplex?.Invoke(bShow);

    [Dormant]
    public void ShowBannerAdDuplex(bool bShow) => _ShowBannerAdDuplex?.Invoke(bShow);

    protected override void OnCreate()
    {
        base.OnCreate();
        IsReady = true;
    }

    [Dormant]
    private static void WarnOfNoHost() => Debug.LogWarning("VOQMetro Bridge not initialized", "Metro");

    private static bool IsHeld(ref int counter)
    {
        // Resets surplus releases: from -2 the counter returns to 0, so the next increment gives 1
        // and holds again. The reset happens only when the property is read.
        counter = Math.Max(counter, 0);
        return counter > 0;
    }

    [Dormant]
    private static void ShowAd(MetroFuncBoolArg? slot, string kind, bool bShow)
    {
        if (slot != null)
        {
            slot(bShow);
        }
        else if (bShow)
        {
            // Raised only for a request to show, as hiding an ad that no host could show needs no
            // answer.
            OnNoAdEvent?.Invoke(kind, "no registered func");
        }
    }
}
