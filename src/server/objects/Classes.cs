/*
 * Declares the stored classes as data, which ObjectService enforces for each request. Access that
 * a class doesn't mention stays at Nobody, the enum's zero value, so leaving out a line denies
 * that operation. Clients may write names in Fields, while a write to one in ServerFields is
 * refused as not allowed and any other name as unknown. Named turns the class name in a request
 * into its declaration.
 */
using static Brindlemoor.Server.Access;
using static Brindlemoor.Server.FieldKind;

namespace Brindlemoor.Server;

/// <summary>Everything that the backend stores. Each class allows what the game does with it and no more.</summary>
internal static class Classes
{
    /// <summary>
    /// With no OwnerField, the record belongs to the user whose id it bears. Create isn't granted,
    /// so clients can't make accounts through ObjectService.
    /// </summary>
    public static readonly ObjectClass User = new("_User")
    {
        Fetch = Owner,
        Update = Owner,
        Fields = Of(
            (Integer, "saveCnt chips ltokens purchases coinsBought tokensBought lvl xp DataGroup highRollerTier consecDays refDone"),
            (Date, "scratcherTime collect"), (Number, "roi"), (Text, "fbid")),
        ServerFields = Of((Integer, "SyncOnSave")),
    };

    public static readonly ObjectClass Feed = new("Feed")
    {
        Create = SignedIn,
        Query = Anyone,
        SearchField = "value",
        Fields = Of((Text, "text"), (Integer, "value")),
    };

    public static readonly ObjectClass Sales = new("Sales")
    {
        Query = Anyone,
        SearchField = "End",
        ServerFields = Of((Date, "Start End"), (Text, "data")),
    };

    /// <summary>
    /// The owner is the user named in "referrer", not the one who creates the object.
    /// ObjectService.Query adds that field as a condition, so a player finds only the referrals
    /// that name them.
    /// </summary>
    public static readonly ObjectClass Referral = new("FBReferral")
    {
        Create = SignedIn,
        Query = Owner,
        Delete = Owner,
        OwnerField = "referrer",
        SearchField = "referrer",
        Fields = Of((Text, "referrer"), (Integer, "consumed")),
    };

    // A code is its own secret: whoever knows it may read and spend it.
    public static readonly ObjectClass Redeem = new("Redeem")
    {
        Fetch = Anyone,
        Delete = Anyone,
        ServerFields = Of((Integer, "scratcher coins lvl ltokens highroller consecutiveday")),
    };

    /// <summary>
    /// Write-only for clients: they may create it but not read it back. FieldKind.User is spelled
    /// out because plain User means the class declared above.
    /// </summary>
    public static readonly ObjectClass Redeemed = new("Redeemed")
    {
        Create = SignedIn,
        Fields = Of((Text, "code deviceID voquid"), (Integer, "scratcher coins lvl highroller"), (FieldKind.User, "redeemer")),
    };

    /// <summary>
    /// ObjectService.Create overwrites "user" and "userID" with the caller's id, so what a client
    /// sends there is never stored.
    /// </summary>
    public static readonly ObjectClass Support = new("Support")
    {
        Create = SignedIn,
        Fields = Of((FieldKind.User, "user"), (Text, "userID device"), (FieldKind.File, "data"), (Flag, "hasLog"),
            (Integer, "sequence")),
    };

    public static readonly ObjectClass TestRound = new("QAGameRecord")
    {
        Create = SignedIn,
        Fields = Of((Integer, "chipWin moves bet totalbet oddsIdx jpWin isFTE"), (Text, "mode ver jpPossible uid"),
            (Number, "handicap")),
    };

    // Only the player whom a token was handed to knows its id.
    public static readonly ObjectClass JackpotToken = new("JPToken")
    {
        Update = Anyone,
        FinalField = "finished",
        Fields = Of((Flag, "finished won"), (Integer, "winnings score")),
        ServerFields = Of((Text, "uid"), (Integer, "table jackpot gemCount")),
    };

    public static readonly ObjectClass DevicePerf = new("DevicePerf")
    {
        Create = SignedIn,
        Fetch = Anyone,
        Query = Anyone,
        SearchField = "device",
        Fields = Of((Text, "device")),
        ServerFields = Of((Integer, "reduceQuality reducedFX FramerateLevel")),
    };

    /// <summary>
    /// Must stay below the declarations: static fields are set in textual order, and a class
    /// declared further down would still be null here. A new class has to be added to this list, or
    /// Named refuses it.
    /// </summary>
    private static readonly Dictionary<string, ObjectClass> ByName =
        new[] { User, Feed, Sales, Referral, Redeem, Redeemed, Support, TestRound, JackpotToken, DevicePerf }
            .ToDictionary(type => type.Name);

    public static ObjectClass Named(string name) => ByName.GetValueOrDefault(name) ?? throw Refusal.Unknown("class", name);

    /// <summary>
    /// Splits each group on single spaces: (Date, "scratcherTime collect") gives two entries, both
    /// Date. A name repeated within one call throws while the type is being initialized.
    /// </summary>
    private static Dictionary<string, FieldKind> Of(params (FieldKind Kind, string Names)[] groups) =>
        groups.SelectMany(group => group.Names.Split(' ').Select(name => (name, group.Kind))).ToDictionary();
}
