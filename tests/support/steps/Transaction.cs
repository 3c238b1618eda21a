namespace Brindlemoor.Testing;

/// <summary>One record of the currency log.</summary>
public sealed record Transaction(string Tag, int Currency, long Amount, long Total)
{
    /// <summary>The running game's log, read without the game's own reader.</summary>
    public static List<Transaction> ReadLog()
    {
        var records = new List<Transaction>();
        using var log = new BinaryReader(new MemoryStream(File.ReadAllBytes(VOQCurrency.Instance.LogFileName)));
        while (log.BaseStream.Position < log.BaseStream.Length)
        {
            // The anchor, the date and the player.
            _ = (log.ReadString(), log.ReadString(), log.ReadString());
            records.Add(new Transaction(log.ReadString(), log.ReadInt32(), log.ReadInt64(), log.ReadInt64()));
        }

        return records;
    }
}
