/*
 * Declares the static delegate slots through which the bridge reaches its host, the delegate types
 * they use, the callbacks raised towards the game and the state both sides share. A host assigns a
 * method to a slot, and the bridge's operations call it or fall back when it is null. As the slots
 * are static, they can be filled before the singleton exists.
 */
namespace Brindlemoor.Game;

// What a host fills in, raises and shares. On a plain desktop all of it stays empty.
public sealed partial class VOQMetroBridge
{
    /// <summary>
    /// Left null, _ClearTile logs a warning when called for; the other three do nothing.
    /// </summary>
    [Dormant]
    public static MetroFuncNoArg? _ClearTile, _ClearBadge, _CloseWebFrame, _OpenOptionsMenu;
    [Dormant]
    public static MetroFuncBoolArg? _SetShowStatusRing, _ShowBannerAd, _ShowLargeAd, _ShowLargeAdDuplex, _ShowBannerAdDuplex;
    [Dormant]
    public static MetroFuncStringArg? _UpdateBadge, _OpenURL, _OpenURLFrame, _SetNoShare, _DeleteFile, _BuyProduct;
    /// <summary>
    /// Arguments arrive as plain objects: a Uri for _OpenURIFrame, a string array for
    /// _LoadProductInfo.
    /// </summary>
    [Dormant]
    public static MetroFuncObjArg? _OpenURIFrame, _LoadProductInfo;
    /// <summary>
    /// Without a host _dbEnabled counts as true, the other three as false.
    /// </summary>
    [Dormant]
    public static MetroFuncReturnBool? _dbEnabled, _CheckHighContrast, _CheckMadeBigger, _IsUserMusicPlaying;
    /// <summary>
    /// Null reads as offline in IsOnTheInternet.
    /// </summary>
    public static MetroFuncReturnBool? _CheckInternet;
    /// <summary>
    /// The bridge casts the results to string and string[]; an object of another type reaches the
    /// caller as null.
    /// </summary>
    [Dormant]
    public static MetroFuncReturnObject? _GetVersion, _GetSystemLanguages;
    [Dormant]
    public static MetroFuncStringArgReturnBool? _CreateFolder, _OwnsProduct;
    [Dormant]
    public static MetroFuncStringArgReturnObj? _ReadFileBlocking;
    [Dormant]
    public static AddTileNotificationDelegate? _AddTileNotification;
    [Dormant]
    public static MetroShowPopupFunc? _ShowPopup;
    public static MetroShowPopupFunc? _AskForReview;
    [Dormant]
    public static MetroShowYesNoPopupFunc? _ShowYesNoPopup;
    [Dormant]
    public static MetroShareTextFunc? _ShareText, _SetShareText;
    [Dormant]
    public static MetroWriteDelegate? _WriteDictionary, _WriteFile;
    [Dormant]
    public static MetroReadDelegate? _ReadDictionary, _ReadFile;

    [Dormant]
    public static Action? m_OnWindowActivated, m_OnWindowDeactivated, OnDismissInterstitial;
    [Dormant]
    public static Action<string>? OnProductPurchaseComplete, OnProductPurchaseFailed;
    [Dormant]
    public static Action<List<StoreProduct>>? OnReceiveProductsEvent;
    [Dormant]
    public static Action<string, string>? OnNoAdEvent;

    [Dormant]
    public static bool IsReady, IsMousePresent;
    public static bool IsTouchPresent;
    /// <summary>
    /// A counter, not a flag: the UI is blocked while it is above zero, so each increment needs its
    /// own decrement.
    /// </summary>
    [Dormant]
    public static int _bMetroBlockUI;
    public static int _bMetroNeedsCursor;

    [Dormant]
    public Action<int>? OnOrientationChanged;
    [Dormant]
    public Action<Vector2>? OnSnapChanged;
    [Dormant]
    public Action? OnMusicStateChanged;

    public delegate void MetroFuncNoArg();

    public delegate void MetroFuncBoolArg(bool value);

    public delegate void MetroFuncStringArg(string text);

    public delegate void MetroFuncObjArg(object value);

    public delegate bool MetroFuncReturnBool();

    public delegate object? MetroFuncReturnObject();

    public delegate bool MetroFuncStringArgReturnBool(string text);

    public delegate object? MetroFuncStringArgReturnObj(string text);

    public delegate void AddTileNotificationDelegate(TileNotifyInfo info);

    public delegate void MetroShowPopupFunc(string title, string desc, Action? onDismiss);

    public delegate void MetroShowYesNoPopupFunc(string title, string desc, Action? onDismiss, Action? onOK);

    public delegate void MetroShareTextFunc(string title, string desc, string text);

    public delegate string MetroWriteDelegate(string fileName, object data, Action<int>? onComplete);

    public delegate void MetroReadDelegate(string fileName, Action<object?>? onComplete);

    /// <summary>
    /// The member names are data: UpdateBadgeGlyph sends them in lower case, NewMessage as
    /// "newmessage", so renaming one changes what the host receives.
    /// </summary>
    public enum eGlyphValue
    {
        None,
        Activity,
        Alert,
        Available,
        Away,
        Busy,
        NewMessage,
        Paused,
        Playing,
        Unavailable,
        Error,
        Attention,
    }

    public sealed record TileNotifyInfo(string xml = "", string tag = "", int expirationSeconds = 0);
}
