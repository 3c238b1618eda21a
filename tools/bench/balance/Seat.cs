namespace Brindlemoor.Bench;

/// <summary>A table at one of its moves levels, with the rounds that were played there.</summary>
public sealed class Seat(int table, int movesLevel, string name)
{
    private const int TopLevel = 60;

    public int Table => table;

    public int MovesLevel => movesLevel;

    public string Name => name;

    public List<PlayedRound> Best { get; } = [];

    public List<PlayedRound> Random { get; } = [];

    public bool HasSwaps => table != GameTable.LightningTable;

    /// <summary>Every seat that the sheets offer to a player who has unlocked everything.</summary>
    public static List<Seat> All()
    {
        List<(int Table, int MovesLevel, string Name)> seats = [];
        HeadlessGame.Play(game =>
        {
            game.BecomeVeteran(TopLevel);
            foreach (var table in game.Player.m_gameOrder)
            {
                game.Table.SelectTable(table);
                game.Table.T_TotalMovesIndex = 0;
                do
                {
                    var length = game.Table.T_TotalMoves > 0 ? $" {game.Table.T_TotalMoves}" : "";
                    seats.Add((table, game.Table.T_TotalMovesIndex++, M3_GameInfo.kGameModeTags[table] + length));
                }
                while (game.Table.T_TotalMovesIndex > 0);
            }
        });
        return seats.ConvertAll(seat => new Seat(seat.Table, seat.MovesLevel, seat.Name));
    }

    /// <summary>One long sitting, so that the help given to a losing player comes and goes as it would.</summary>
    public List<PlayedRound> Play(int count, int betIndex, bool atRandom, int framesPerSecond, int seed)
    {
        // The script runs in a load context of its own, which gets a copy of all that it captures: so not of this seat.
        var (tableIndex, movesIndex) = (Table, MovesLevel);
        List<PlayedRound> rounds = [];
        HeadlessGame.Play(
            game =>
            {
                game.BecomeVeteran(TopLevel, coins: 1_000_000_000);
                game.EnterTable(tableIndex);
                GameTable.GameContext.s_xpModifier = 0;
                (game.Table.T_TotalMovesIndex, game.Table.T_CurrentBetIndex) = (movesIndex, betIndex);
                var bot = new Bot(game, framesPerSecond, atRandom ? new Random(seed) : null);
                rounds.AddRange(Enumerable.Range(0, count).Select(_ => bot.PlayRound()));
            },
            seed);
        return rounds;
    }
}
