namespace Brindlemoor.Game;

// Starting one round on a given board instead of a drawn one, as the tutorial does.
public sealed partial class GameManager
{
    private int[]? m_overrideBoard;

    /// <summary>Reads the next round's board: a count, then that many integers, a (kind, gem) pair for each cell.</summary>
    public void LoadBoard(byte[] boardAsset)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(boardAsset));
            var count = reader.ReadInt32();
            if (count < 0 || count >= boardAsset.Length / sizeof(int))
            {
                throw new InvalidDataException($"{count} values announced in {boardAsset.Length} bytes");
            }

            m_overrideBoard = [.. Enumerable.Range(0, count).Select(_ => reader.ReadInt32())];
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            Debug.LogError("loadb: " + failure.Message);
        }
    }

    /// <summary>The next round starts on these (kind, gem) pairs, column by column from the bottom left.</summary>
    [TestsOnly]
    public void UseThisBoard(int[]? board) => m_overrideBoard = board;

    private bool ApplyOverrideBoard()
    {
        if (m_overrideBoard is not { } pairs)
        {
            return false;
        }

        m_overrideBoard = null;
        var next = 0;
        foreach (var cell in board)
        {
            var (kind, gem) = (pairs[next++], pairs[next++]);
            cell.reset(pieceTypes[kind], gem);
            Table.GemCollection[gem].CurCount++;
        }

        return true;
    }
}
