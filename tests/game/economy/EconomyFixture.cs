using System.Text.Json.Nodes;

namespace Brindlemoor.Game.Tests;

/// <summary>Small sheets and short cuts for the economy's tests, which must not depend on how the real sheets are tuned.</summary>
internal static class EconomyFixture
{
    /// <summary>Two ordinary gems and two jackpot symbols, in three odds columns.</summary>
    public const string PayTable = """
        sprite,3,4,5+,controlled,odds0,odds1,odds2,normal_odds,horizontal_odds,bomb_odds,oddsDist
        gem_red,10,20,50,0,30,20,10,7,1,2,0.4
        gem_blue,15,30,75,0,10,20,30,0,0,0,0.3
        gem_diamond,1000,2000,3000,1,4,4,4,0,0,0,0.2
        gem_green,500,600,700,1,4,4,4
        """;

    public const string BetMods = """
        bets,moves,movesIndexStart,width,height
        100,20,2,7,7
        200,30
        300,40
        400,50
        500
        600
        700
        800
        900
        """;

    public static GamePlayer.PlayerContext Player => GamePlayer.Instance.m_context;

    public static GameTable.GameContext Table => GameTable.Instance.m_context;

    public static QuilNode Saved => VOQPlayer.Instance.PlayerData;

    public static QuilNode Extra => VOQPlayer.Instance.PlayerExtra;

    /// <summary>Plays a launch on a new device, from the moment the lobby is ready, with the given remote values.</summary>
    public static void InLobby(Action<HeadlessGame> play, string tuning = "{}") => HeadlessGame.Bare(game =>
    {
        var resources = JsonNode.Parse(File.ReadAllText(Assets.PathOf("live/resources.json")))!.AsObject();
        foreach (var (name, values) in JsonNode.Parse(tuning)!.AsObject())
        {
            resources[name] = values!.DeepClone();
        }

        Directory.CreateDirectory(Services.Folders.Cache);
        File.WriteAllText(Path.Combine(Services.Folders.Cache, "resources.json"), resources.ToJsonString());
        game.Launch();
        game.WaitForLobby();
        play(game);
    });

    public static void UseSmallTable()
    {
        Table.ApplyPayoutTable(PayTable, GameTable.MovesTable);
        Table.ApplyBetMods(BetMods, GameTable.MovesTable);
        (GemContext.OddsIndex, GemContext.OddsLerpValue, GemContext.OddsIndex2) = (0, 0, GemContext.NoSecondColumn);
    }

    /// <summary>A level sheet whose rows unlock these rewards, in order, at 100 experience each.</summary>
    public static void UseLevels(params string[] rewards) => Player.ApplyLevelData(
        "xp,returnbonus,unlock\n" + string.Join('\n', rewards.Select((reward, i) => $"100,{(i + 1) * 25},{reward}")));

    /// <summary>The share of many draws that gave each result.</summary>
    public static Dictionary<int, double> Shares(Func<int> draw, int draws = 20000) =>
        Enumerable.Range(0, draws).Select(_ => draw()).CountBy(result => result)
            .ToDictionary(result => result.Key, result => (double)result.Value / draws);
}
