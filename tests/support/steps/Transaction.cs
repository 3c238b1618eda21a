namespace Brindlemoor.Testing;

/// <summary>One record of the currency log.</summary>
public sealed record Transaction(string Tag, int Currency, long Amount, long Total, string Player = "")
{
    /// <summary>The running game's log, read without the game's own reader.</summary>
    public static List<Transaction> ReadLog()
    {
        var records = new List<Transaction>();
        var path = VOQCurrency.Instance.LogFileName;
        using var log = new BinaryReader(new MemoryStream(File.Exists(path) ? File.ReadAllBytes(path) : []));
        while (log.BaseStream.Position < log.BaseStream.Length)
        {
            // The anchor, the date, and the account with the record's id in brackets.
            var (_, _, player) = (log.ReadString(), log.ReadString(), log.ReadString().Split('[', ']')[1]);
            records.Add(new Transaction(log.ReadString(), log.ReadInt32(), log.ReadInt64(), log.ReadInt64(), player));
        }

        return records;
    }
}
