using System.Globalization;

namespace Brindlemoor.Server.Tests;

public sealed class DatabaseTests : IDisposable
{
    private const string Schema = "CREATE TABLE IF NOT EXISTS saves (player INTEGER PRIMARY KEY, coins INTEGER NOT NULL);";

    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task WorkCommittedTogetherKeepsEachCallersResultAndUndoesOnlyWhatFailed()
    {
        using (var database = new Database(folder, "test.db", Schema, _ => { }))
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
            using var reader = new Database(folder, "test.db", Schema, _ => { });
            Assert.Equal(400 - 400 / 7, reader.Value<long>("SELECT count(*) FROM saves"));
            Assert.Equal(0, reader.Value<long>("SELECT count(*) FROM saves WHERE player % 7 = 0"));
        }
    }

    [Fact]
    public async Task CallersWhoFindTheFileTakenHoldNoThreadAndHearOfTheirWorkOnceItIsCommitted()
    {
        using var database = new Database(folder, "test.db", Schema, _ => { });
        using var holding = new ManualResetEventSlim();
        using var letGo = new ManualResetEventSlim();
        var first = Task.Run(() => database.Atomically(() =>
        {
            holding.Set();
            letGo.Wait();
            return database.Run("INSERT INTO saves VALUES (0, 0)");
        }));
        holding.Wait();

        // All from this one thread, which would wait at the first of them if a caller had to wait for the file.
        var saves = Enumerable.Range(1, 200).Select(player => database.AtomicallyAsync(() => player % 7 == 0
            ? throw new InvalidOperationException($"refused {player}")
            : database.Run("INSERT INTO saves VALUES (@1, @2)", player, player * 10))).ToList();
        Assert.DoesNotContain(saves, save => save.IsCompleted);

        letGo.Set();
        Assert.Equal(1, await first);
        using var reader = new Database(folder, "test.db", Schema, _ => { });
        foreach (var (save, player) in saves.Select((save, i) => (save, i + 1)))
        {
            if (player % 7 == 0)
            {
                Assert.Equal($"refused {player}", (await Assert.ThrowsAsync<InvalidOperationException>(() => save)).Message);
            }
            else
            {
                Assert.Equal(1, await save);
                Assert.Equal(player * 10, reader.Value<long>("SELECT coins FROM saves WHERE player = @1", player));
            }
        }

        Assert.Equal(1 + 200 - 200 / 7, reader.Value<long>("SELECT count(*) FROM saves"));
    }

    [Fact]
    public async Task TheLogStartsAfreshEvenWhileSavesNeverPause()
    {
        using var database = new Database(folder, "test.db", "CREATE TABLE IF NOT EXISTS notes (text);", _ => { },
            checkpointEvery: TimeSpan.FromMilliseconds(20), longestLog: 100);
        var note = new string('x', 4000);
        var written = 0L;

        // Savers that don't wait for each other, and readers beside them, as requests are. They write 80 MB, several times
        // what a log started afresh is cut back to (16 MB), however slow the machine: for a set time, a busy machine wrote
        // too little for the file's length to tell a log that started afresh from one that never did.
        await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(async () =>
        {
            for (var i = 0; i < 2_500; i++)
            {
                await database.AtomicallyAsync(() => database.Run("INSERT INTO notes VALUES (@1)", note));
                Interlocked.Add(ref written, note.Length);
                Assert.Equal(1, database.Value<long>("SELECT 1 FROM notes LIMIT 1"));
            }
        })));

        // Without a fresh start the log holds every note written; with one, the few since the last.
        var log = new FileInfo(Path.Combine(folder, "test.db-wal")).Length;
        Assert.True(log < written / 4, $"The log holds {log} bytes after {written} were written.");
    }

    [Fact]
    public void AStatementRunAgainTakesNewValuesOfAnyKind()
    {
        using var database = new Database(folder, "test.db", "CREATE TABLE IF NOT EXISTS notes (text);", _ => { });
        foreach (object? value in new object?[] { "words", 42L, null, 1.5 })
        {
            database.Run("INSERT INTO notes VALUES (@1)", value);
        }

        Assert.Equal(["words", "42", "", "1.5"], database.Rows(row => row.IsDBNull(0) ? "" : Convert.ToString(row.GetValue(0), CultureInfo.InvariantCulture)!, "SELECT text FROM notes"));
    }
}
