namespace Brindlemoor.Game;

/// <summary>The first-time experience: scripted outcomes for a new player's first rounds, spins and scratch cards.</summary>
public sealed class FTEManager : Singleton<FTEManager>
{
    private const string JackpotEarnedKey = "popDCherry";
    private const int RoundsOfASeasonedPlayer = 20;

    public static bool _disableFTE;

    public readonly List<FTEGame>[] mGames =
    [
        [new(2, 0, 0), new(2, 0, 0), new(1, 0, 0), new(2, 1, 3), new(1, 0, 0), new(0, 0, 0), new(2, 1, 3)],
        [new(2, 0, 0), new(1, 0, 0), new(1, 0, 0)],
    ];

    private readonly bool[] m_FTEx2 = [true, true, false, false];
    private readonly bool[] m_FTEx4 = [true, false, false, false, true];
    private int m_lastFTEGame;

    /// <summary>A scripted round: its odds column, its jackpot gem's ordinal (0 for none) and how many of it may appear.</summary>
    public readonly record struct FTEGame(int odds, int jp, int jpcount);

    private static QuilNode Extra => VOQPlayer.Instance.PlayerExtra;

    private static Dictionary<string, string>? Overrides => VOQABTestManager.Instance.GetTestData("FTE");

    public int NumFTEGames() => mGames[0].Count;

    public bool IsFTEGame(int gameCount) => gameCount == m_lastFTEGame;

    /// <summary>Scripts the round about to start; false leaves it to chance.</summary>
    public bool SetupFTEGame(int table, Action<int> setupOdds, Action<int, int> setupJP)
    {
        var round = table > 0 ? NextCount("gameCountT" + table) : PlayerStatsHelper.RoundsFinished;
        if (_disableFTE || (OverriddenGame(table, round) ?? BuiltInGame(table, round)) is not { } game)
        {
            return false;
        }

        m_lastFTEGame = round;
        setupOdds(game.odds);
        setupJP(game.jp, game.jpcount);
        return true;
    }

    public bool TryDoubleFTE(out bool bWin, bool bX4)
    {
        bWin = false;
        if (_disableFTE)
        {
            return false;
        }

        var (key, script) = bX4 ? ("ftex4", m_FTEx4) : ("ftex2", m_FTEx2);
        var spin = NextCount(key);
        if (Overrides?.GetValueOrDefault($"{key}_{spin}") is { Length: > 0 } outcome)
        {
            bWin = outcome != "0";
            return true;
        }

        bWin = script.ElementAtOrDefault(spin);
        return spin < script.Length;
    }

    /// <summary>Scripts the prize row of the first card of each kind.</summary>
    public bool TryScratcherFTE(ref int oddSelect, bool bIsFree)
    {
        var cards = NextCount(bIsFree ? "scratchCount" : "scratchCountBought");
        if (bIsFree)
        {
            VOQAnalytics.LogUserInfo("Scratchers", cards.ToStringInvariant());
        }

        if (cards > 0)
        {
            return false;
        }

        (oddSelect, var key) = bIsFree ? (3, "scratch") : (4, "scratchBought");
        VOQABTestManager.TryGetIntValue(Overrides, key, ref oddSelect);
        return true;
    }

    /// <summary>The prize wheel hands out the first luck tokens at the level where they can first be spent.</summary>
    public bool TryGetESpinnerFTE() => GamePlayer.Instance.m_context.P_Level == M3_GameInfo.m_minLevelForLuckOffer;

    public void ReportJPEarned()
    {
        Extra[JackpotEarnedKey].SetValue(1);
        VOQPlayer.Instance.SetDirty();
    }

    public void SkipFTE()
    {
        PlayerStatsHelper.RoundsFinished = Math.Max(PlayerStatsHelper.RoundsFinished, RoundsOfASeasonedPlayer);
        ReportJPEarned();
    }

    /// <summary>Raises a counter of the record and gives its value from before.</summary>
    private static int NextCount(string key)
    {
        var count = Extra[key].AsInt();
        Extra[key].SetValue(count + 1);
        VOQPlayer.Instance.SetDirty();
        return count;
    }

    private static FTEGame? OverriddenGame(int table, int round)
    {
        var parts = Overrides?.GetValueOrDefault(table > 0 ? $"game{table}_{round}" : $"game{round}")?.Split('|');
        return parts is [var odds, var jp, var count] ? new FTEGame(Number(odds), Number(jp), Number(count)) : null;

        static int Number(string text) => text.TryParseInteger(out int number) ? number : 0;
    }

    /// <summary>The script's last round repeats until the player has had a jackpot.</summary>
    private FTEGame? BuiltInGame(int table, int round)
    {
        var finished = round >= NumFTEGames() && Extra[JackpotEarnedKey].AsBool();
        return table > 0 || finished ? null : mGames[0][Math.Clamp(round, 0, NumFTEGames() - 1)];
    }
}
