namespace Brindlemoor.Game;

/// <summary>The data sheets: the built-in texts, until a download replaces one.</summary>
public sealed partial class SpreadSheetRepository : SingletonResource<SpreadSheetRepository>
{
    private const int SheetCount = (int)Sheet.NUM_SHEETS;

    private static readonly string?[] s_txtString = new string?[SheetCount];
    private static readonly bool[] s_sheetLoaded = new bool[SheetCount];
    private static readonly Action<string>?[] s_loadFuncs = new Action<string>?[SheetCount];

    /// <summary>The built-in sheets, in the order of <see cref="Sheet"/>.</summary>
    public TextResource[] m_sheets = [];

    public enum Sheet
    {
        GEMS,
        BETMODS,
        LEVEL,
        RETURN_BONUS,
        SPINNER,
        GEMS2,
        BETMODS2,
        ROULETTE,
        GEMS_LIGHTNING,
        BETMODS_LIGHTNING,
        SCRATCHERS,
        GEMS_PIRATE,
        BETMODS_PIRATE,
        HIGHROLLER,
        JPODDS,
        NUM_SHEETS,
    }

    /// <summary>Once the player has entered a table, downloads no longer change the rules.</summary>
    public static bool GameStarted { get; set; }

    [Dormant]
    public static bool EverythingLoaded => !s_sheetLoaded.Contains(false);

    private static IEnumerable<Sheet> AllSheets => Enum.GetValues<Sheet>().Take(SheetCount);

    /// <summary>Registers the template, which holds the sheets of the built content.</summary>
    public static void Register() => Template.Register(nameof(SpreadSheetRepository), () =>
    {
        var sheets = AllSheets.Select(KeyOf).Select(key => TextResource.Load($"sheets/{key}.csv") ?? new TextResource(key, ""));
        return new Node(nameof(SpreadSheetRepository)).Add(new SpreadSheetRepository { m_sheets = [.. sheets] }).Node;
    });

    /// <summary>Calls the loader now, and again whenever another text is applied. A sheet has one loader.</summary>
    public static void RegisterLoadFunc(Sheet which, Action<string> func)
    {
        func(GetSheet(which));
        if (!s_sheetLoaded[(int)which])
        {
            s_loadFuncs[(int)which] = func;
        }
    }

    public static bool NeedAsset(Sheet which) => string.IsNullOrEmpty(s_txtString[(int)which]);

    public static string GetSheet(Sheet which)
    {
        if (NeedAsset(which))
        {
            var builtIn = Instance.m_sheets[(int)which];
            s_txtString[(int)which] = ValidatedString(builtIn.Text, builtIn.Name);
        }

        return s_txtString[(int)which]!;
    }

    /// <summary>The text under its hash line; empty when that line doesn't match.</summary>
    public static string ValidatedString(string text, string which)
    {
        // The salt is set at start-up, which nobody may have run yet.
        M3_GameInfo.StaticInitialize();
        if (VOQCrypt.ValidateFileHash(ref text))
        {
            return text;
        }

        Debug.LogError($"{which} failed validation");
        return "";
    }

    /// <summary>
    /// Runs the sheet's loader: with the text, with the built-in one if that is empty, or after a failure with the current one.
    /// </summary>
    public static void LoadSheet(Sheet which, bool success, string text)
    {
        if (success)
        {
            s_txtString[(int)which] = text;
        }

        s_loadFuncs[(int)which]?.Invoke(GetSheet(which));
    }

    public static void NotifyDatagroupChanged() => GameStarted = false;

    private static string KeyOf(Sheet which) => which.ToString().ToLowerInvariant();
}
