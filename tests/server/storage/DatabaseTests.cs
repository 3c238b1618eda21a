namespace Brindlemoor.Server.Tests;

public sealed class DatabaseTests : IDisposable
{
    private const string Schema = "CREATE TABLE IF NOT EXISTS saves (player INTEGER PRIMARY KEY, coins INTEGER NOT NULL);";

    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task WorkCommittedTogetherKeepsEachCallersResultAndUndoesOnlyWhatFailed()
    {
        using (var database = new Database(_folder, "test.db", Schema, _ => { }))
        {
            var saves = Enumerable.Range(1, 400).Select(player => Task.Run(() => database.Atomically(() =>
            {
                database.Run("INSERT INTO saves VALUES (@1, @2)", player, player * 10);
                if (player % 7 == 0)
                {
                    throw new InvalidOperationException($"refused {player}");
                }

                // Work within work belongs to the outer piece, and sees its own rows.
                return database.Atomically(() => database.Value<long>("SELECT coins FROM saves WHERE player = @1", player));
            })));

            foreach (var (save, player) in saves.Select((save, i) => (save, i + 1)))
            {
                if (player % 7 == 0)
                {
                    Assert.Equal($"refused {player}", (await Assert.ThrowsAsync<InvalidOperationException>(() => save)).Message);
                }
                else
                {
                    Assert.Equal(player * 10, await save);
                }
            }

            // What a caller was told is already in the file, as a second reader sees it.
            using var reader = new Database(_folder, "test.db", Schema, _ => { });
            Assert.Equal(400 - 400 / 7, reader.Value<long>("SELECT count(*) FROM saves"));
            Assert.Equal(0, reader.Value<long>("SELECT count(*) FROM saves WHERE player % 7 = 0"));
        }
    }

    [Fact]
    public void AStatementRunAgainTakesNewValuesOfAnyKind()
    {
        using var database = new Database(_folder, "test.db", "CREATE TABLE IF NOT EXISTS notes (text);", _ => { });
        foreach (object? value in new object?[] { "words", 42L, null, 1.5 })
        {
            database.Run("INSERT INTO notes VALUES (@1)", value);
        }

        Assert.Equal(["words", "42", "", "1.5"], database.Rows(row => row.IsDBNull(0) ? "" : Convert.ToString(row.GetValue(0))!, "SELECT text FROM notes"));
    }
}
