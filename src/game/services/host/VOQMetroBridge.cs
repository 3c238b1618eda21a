namespace Brindlemoor.Game;

/// <summary>
/// The game's side of a Windows Store host. Each operation calls its slot, or takes a fixed fall-back without one.
/// </summary>
public sealed partial class VOQMetroBridge : AutoCreatedSingleton<VOQMetroBridge>
{
    public static bool NeedsCursor => IsHeld(ref _bMetroNeedsCursor);

    public static bool BlockUI => IsHeld(ref _bMetroBlockUI);

    public bool IsHighContrast => _CheckHighContrast?.Invoke() ?? false;

    public bool IsMadeBigger => _CheckMadeBigger?.Invoke() ?? false;

    public bool IsOnTheInternet => _CheckInternet?.Invoke() ?? false;

    public bool IsUserMusicPlaying => _IsUserMusicPlaying?.Invoke() ?? false;

    public static string? GetVersion() => _GetVersion == null ? "NA" : _GetVersion() as string;

    public static string[]? GetSystemLanguages() =>
        _GetSystemLanguages == null ? ["es-US", "ja", "en-US"] : _GetSystemLanguages() as string[];

    public static string GetAppxURL(string imgPath) => "ms-appx:///" + imgPath;

    public static string GetAppDataURL(string imgPath) => "ms-appdata:///" + imgPath;

    public static void OpenURL(string url) => (_OpenURL ?? Services.Links.OpenPage)(url);

    public static void OpenURLFrame(string url) => (_OpenURLFrame ?? Services.Links.OpenPage)(url);

    public static void OpenURIFrame(Uri uri) => _OpenURIFrame?.Invoke(uri);

    public static void CloseWebFrame() => _CloseWebFrame?.Invoke();

    public static void _ReceiveCaps(bool bTouchPresent, bool bMousePresent) =>
        (IsTouchPresent, IsMousePresent) = (bTouchPresent, bMousePresent);

    public static void _OnReceiveProducts(List<StoreProduct> productList) => OnReceiveProductsEvent?.Invoke(productList);

    public bool DbEnabled() => _dbEnabled?.Invoke() ?? true;

    public void ClearTile() => (_ClearTile ?? WarnOfNoHost)();

    public void AddTileNotification(TileNotifyInfo info) => (_AddTileNotification ?? (_ => WarnOfNoHost()))(info);

    public void ClearBadge() => _ClearBadge?.Invoke();

    public void UpdateBadgeNumber(int i) => _UpdateBadge?.Invoke(i.ToStringInvariant());

    public void UpdateBadgeGlyph(eGlyphValue type) => _UpdateBadge?.Invoke(type.ToString().ToLowerInvariant());

    public void ShowPopup(string title, string desc, Action? onDismiss) => _ShowPopup?.Invoke(title, desc, onDismiss);

    public void ShowYesNoPopup(string title, string desc, Action? onDismiss, Action? onOK) =>
        _ShowYesNoPopup?.Invoke(title, desc, onDismiss, onOK);

    /// <summary>Asks again only once both the hours have passed and that many calls have been skipped.</summary>
    public void ShowAskForReview(string title, string desc, double howOftenHours, int howOftenAsks, Action? onDismiss)
    {
        var record = VOQPlayer.Instance.PlayerData;
        if (record.TryGetValue("revReqStopVer", out var stopVersion) && stopVersion.AsString() == VOQMiscTools.GetBundleVersion())
        {
            return;
        }

        var skipped = record["revReqSkipped"];
        var bTooSoon = StoredTime.Read(record["revReqLast"].AsString()) is { } last
            && (Clock.UtcNow - last).TotalHours < howOftenHours;
        if (skipped.AsInt() > 0 || bTooSoon)
        {
            skipped.SetValue(skipped.AsInt() - 1);
            return;
        }

        record["revReqLast"].SetValue(StoredTime.Write(Clock.UtcNow));
        skipped.SetValue(howOftenAsks);
        _AskForReview?.Invoke(title, desc, onDismiss);
    }

    public void SetNoShare(string text) => _SetNoShare?.Invoke(text);

    public void SetShareText(string title, string desc, string text) => _SetShareText?.Invoke(title, desc, text);

    public void ShareText(string title, string desc, string text) => _ShareText?.Invoke(title, desc, text);

    public void OpenOptionsMenu() => _OpenOptionsMenu?.Invoke();

    public string WriteDictionary(string fn, IDictionary dict, Action<int>? onComplete) =>
        _WriteDictionary?.Invoke(fn, dict, onComplete) ?? "";

    public string WriteFile(string fn, string strData, Action<int>? onComplete) =>
        _WriteFile?.Invoke(fn, strData, onComplete) ?? "";

    public void ReadDictionary(string fn, Action<object?>? onComplete) => _ReadDictionary?.Invoke(fn, onComplete);

    public void ReadFile(string fn, Action<object?>? onComplete) => _ReadFile?.Invoke(fn, onComplete);

    public string? ReadFileBlocking(string fn) => _ReadFileBlocking == null ? "" : _ReadFileBlocking(fn) as string;

    public void DeleteFile(string fn) => _DeleteFile?.Invoke(fn);

    public bool CreateFolder(string fn) => _CreateFolder?.Invoke(fn) ?? false;

    public void LoadProductInfo(string[] skus) => _LoadProductInfo?.Invoke(skus);

    public void BuyProduct(string sku) => _BuyProduct?.Invoke(sku);

    public bool OwnsProduct(string sku) => _OwnsProduct?.Invoke(sku) ?? false;

    public void ShowStatusRing(bool bShow) => _SetShowStatusRing?.Invoke(bShow);

    public void _CallDismissInterstitialDel()
    {
        OnDismissInterstitial?.Invoke();
        OnDismissInterstitial = null;
    }

    public void ShowBannerAd(bool bShow) => ShowAd(_ShowBannerAd, "banner", bShow);

    public void ShowLargeAd(bool bShow) => ShowAd(_ShowLargeAd, "large", bShow);

    public void ShowLargeAdDuplex(bool bShow) => _ShowLargeAdDuplex?.Invoke(bShow);

    public void ShowBannerAdDuplex(bool bShow) => _ShowBannerAdDuplex?.Invoke(bShow);

    protected override void OnCreate()
    {
        base.OnCreate();
        IsReady = true;
    }

    private static void WarnOfNoHost() => Debug.LogWarning("VOQMetro Bridge not initialized", "Metro");

    private static bool IsHeld(ref int counter)
    {
        counter = Math.Max(counter, 0);
        return counter > 0;
    }

    private static void ShowAd(MetroFuncBoolArg? slot, string kind, bool bShow)
    {
        if (slot != null)
        {
            slot(bShow);
        }
        else if (bShow)
        {
            OnNoAdEvent?.Invoke(kind, "no registered func");
        }
    }
}
