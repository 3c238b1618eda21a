/*
 * Checks how the server looks after its data folder: the limits on uploads, half-written files,
 * access modes and a damaged database, and also how the program reports bad settings and commands.
 * Several tests stop or restart the server with other limits or with files changed in between, and
 * then look at the folder directly. HoldsBack and BreaksOff are upload bodies that stall or fail
 * partway, which lets a test catch the server in the middle of an upload. RunProgram starts the
 * server's assembly as a process of its own and returns its exit code and error text.
 */
using System.Diagnostics;

namespace Brindlemoor.Server.Tests;

public sealed class StorageTests : ServerTest
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private string Files => Path.Combine(DataFolder, "production-files");

    /// <summary>
    /// The folder may not exist before the first upload, which counts as no files. Half-written
    /// files are counted as well, since any name matches.
    /// </summary>
    private string[] FilesLeft() => Directory.Exists(Files) ? Directory.GetFiles(Files) : [];

    [Fact]
    public async Task UploadsAndObjectsStayWithinEachPlayersShareAndTheServers()
    {
        // Each upload is 6000 bytes. Ann's second would make 12,000 of her 10,000, and Carol's
        // would make 18,000 of the 15,000 for all. Bob's fits only if Ann's refused one has left
        // nothing behind in the count.
        await RestartAsync(options => options with { Limits = new(PerUser: 10_000, Total: 15_000, FreeSpace: 0) });
        var (ann, annsRecord) = await Player("ann");
        var (bob, _) = await Player("bob");
        var (carol, _) = await Player("carol");

        await Upload(ann);
        await Fails(BackendError.TooLarge, Upload(ann));
        await Upload(bob);
        await Fails(BackendError.TooLarge, Upload(carol));
        // Forty texts of 400 characters are 16,000 in all, more than the room that is left, so at
        // least one save must fail, and WhenAll passes its error on.
        await Fails(BackendError.TooLarge, Task.WhenAll(Enumerable.Range(0, 40).Select(_ =>
            ann.SaveAsync(new BackendObject("QAGameRecord") { ["mode"] = new string('m', 400) }))));

        // What is full is the room for uploads, never that for progress.
        annsRecord.Increment("chips", 100);
        await ann.SaveAsync(annsRecord);
        Assert.Equal(2, Directory.GetFiles(Files).Length);

        // No disk has this much free, so now the free space alone is the reason to refuse. The two
        // earlier files must outlast the restart.
        await RestartAsync(options => options with { Limits = StorageLimits.Default with { FreeSpace = long.MaxValue } });
        await Fails(BackendError.TooLarge, Upload(carol));
        Assert.Equal(2, Directory.GetFiles(Files).Length);
    }

    // The disk gives every file a block of its own, however little it holds, so empty or tiny uploads can't be free.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public async Task EveryUploadCountsAtLeastTheBlockThatItTakes(int size)
    {
        await RestartAsync(options => options with { Limits = new(PerUser: 10_000, Total: long.MaxValue, FreeSpace: 0) });
        var (ann, _) = await Player("ann");
        // Two uploads fit into 10,000 and a third doesn't, so each must count for more than 3,333
        // bytes and at most 5,000, even when it is empty.
        for (var fits = 0; fits < 2; fits++)
        {
            await ann.UploadAsync("supportdata.zip", new MemoryStream(new byte[size]), "application/zip");
        }

        await Fails(BackendError.TooLarge, ann.UploadAsync("supportdata.zip", new MemoryStream(new byte[size]), "application/zip"));
        Assert.Equal(2, FilesLeft().Length);
    }

    // Each upload alone fits the share; the one still coming in must count all the same, or many at once fill the disk.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AnUploadUnderWayCountsAgainstTheShare(bool declaresItsSize)
    {
        // One upload of 600,000 bytes fits into the million, but two make 1,200,000.
        await RestartAsync(options => options with { Limits = new(PerUser: 1_000_000, Total: long.MaxValue, FreeSpace: 0) });
        var (_, signIn) = await Send("POST", "/api/signup", """{"username": "ann", "password": "secret"}""");
        var session = (string)signIn["session"]!;
        var first = new HoldsBack(600_000);
        // Not awaited, because the answer can't come before the body's last byte is let go.
        var firstAnswer = SendUpload(session, first, declaresItsSize);
        // Waits up to 5 seconds, 100 times 50 ms, for the first 599,999 bytes to reach the disk,
        // so that the second upload meets one that is well under way.
        for (var wait = 0; wait < 100 && FilesLeft().Sum(file => new FileInfo(file).Length) < first.HeldAt; wait++)
        {
            await Task.Delay(50);
        }

        var second = new HoldsBack(600_000);
        // Released before it is sent, so this body runs through without a stop.
        second.GoOn();
        using (var secondAnswer = await SendUpload(session, second, declaresItsSize))
        {
            Assert.Equal(413, (int)secondAnswer.StatusCode);
        }

        // The first upload may finish only now. It must still succeed, so the refused one can't
        // have cost it its room.
        first.GoOn();
        using (var firstDone = await firstAnswer)
        {
            Assert.Equal(200, (int)firstDone.StatusCode);
        }

        Assert.Single(FilesLeft());
    }

    [Fact]
    public async Task AnUploadCutOffOrKilledMidwayLeavesNoFile()
    {
        var (_, signIn) = await Send("POST", "/api/signup", """{"username": "ann", "password": "secret"}""");
        using (var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Server.Address, "/api/files/supportdata.zip")))
        {
            request.Content = new StreamContent(new BreaksOff());
            // Promises a full mebibyte, of which the body delivers little more than half, so the
            // server can tell that the upload is incomplete.
            request.Content.Headers.ContentLength = 1 << 20;
            request.Headers.Add("X-Application-Id", Keys.ApplicationId);
            request.Headers.Add("X-Client-Key", Keys.ClientKey);
            request.Headers.Add("X-Session", (string)signIn["session"]!);
            await Assert.ThrowsAnyAsync<Exception>(() => Http.SendAsync(request));
        }

        // The break may come before the server opened the folder at all, which then holds nothing either.
        for (var wait = 0; wait < 50 && FilesLeft().Length > 0; wait++)
        {
            await Task.Delay(100);
        }

        Assert.Empty(FilesLeft());

        // What a killed server left half written is gone at its next start.
        Directory.CreateDirectory(Files);
        // The name must be one that the server takes for an unfinished upload, or the restart
        // would have no reason to remove it.
        await File.WriteAllBytesAsync(Path.Combine(Files, new string('a', 96) + ".zip.part"), [1, 2]);
        await RestartAsync();
        Assert.Empty(Directory.GetFiles(Files));
    }

    [Fact]
    public async Task TheDataFolderIsItsOwnersAloneEvenWhereItWasOpenBefore()
    {
        // Windows has no such file modes, and setting them there throws.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // The server must be down while the modes are opened, so that the next start finds them
        // that way.
        await Server.DisposeAsync();
        Directory.CreateDirectory(Files);
        var open = OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        File.SetUnixFileMode(DataFolder, open);
        File.SetUnixFileMode(Files, open);
        // The database gets rw-r-xr-x, which lets others read it until the server narrows it
        // again.
        File.SetUnixFileMode(Path.Combine(DataFolder, "production.db"), open & ~UnixFileMode.UserExecute);

        await RestartAsync();
        // A sign-up and an upload after the restart make the check below cover newly written files
        // as well as the ones that were open before.
        var (ann, _) = await Player("ann");
        await Upload(ann);

        Assert.Equal((OwnerOnly, OwnerOnly), (File.GetUnixFileMode(DataFolder), File.GetUnixFileMode(Files)));
        foreach (var file in Directory.GetFiles(DataFolder).Concat(Directory.GetFiles(Files)))
        {
            Assert.Equal((file, UnixFileMode.UserRead | UnixFileMode.UserWrite), (file, File.GetUnixFileMode(file)));
        }
    }

    [Theory]
    [InlineData("damaged", "This is not a database, but a page of notes.")]
    [InlineData("damaged", "SQLite format 3\0 and then nothing that makes sense")]
    [InlineData("empty", "")]
    public async Task ADamagedOrEmptyDatabaseIsReportedAndADamagedOneKeptAside(string word, string content)
    {
        await Server.DisposeAsync();
        var database = Path.Combine(DataFolder, "production.db");
        // A write-ahead log left beside the database could bring old pages back over the planted
        // content. Deleting a file that isn't there does no harm.
        File.Delete(database + "-wal");
        await File.WriteAllTextAsync(database, content);

        await RestartAsync();
        var (_, ann) = await Player("ann");

        Assert.Contains(word, Assert.Single(Warnings));
        // The sign-up above worked, and its user is the only one, so the server went on with a new
        // database.
        Assert.Single(Server.Operator.List("_User"));
        var aside = Directory.GetFiles(DataFolder, "production.db.damaged-*");
        // A damaged database must be kept once with its content unchanged. An empty one has
        // nothing worth keeping, so no copy is expected.
        Assert.Equal(word == "damaged" ? [content] : [], aside.Select(File.ReadAllText));
    }

    /// <summary>
    /// An array, a bare string and an object cut short must all end in the same message and exit
    /// code 2, not in an unhandled exception.
    /// </summary>
    [Theory]
    [InlineData("[\"backendApplicationId\", \"app\"]")]
    [InlineData("\"backendApplicationId\"")]
    [InlineData("{\"backendApplicationId\": ")]
    public async Task SettingsThatAreNoJsonObjectStopTheProgramWithOneMessage(string settings)
    {
        var file = Path.Combine(Folder, "settings.json");
        await File.WriteAllTextAsync(file, settings);

        Assert.Equal((2, $"The settings file {file} must hold one JSON object of names and values."),
            await RunProgram("--settings", file, "--data-dir", DataFolder));
    }

    // A script that runs the commands tries again after 1, when the data couldn't be reached; after 2 it must mend its words.
    [Theory]
    [InlineData(2, "Expected NAME=NUMBER, not \"coins=lots\".", "add-code", "SPRING", "coins=lots")]
    [InlineData(2, "Unknown switch \"gems\".", "add-code", "SPRING", "gems=5")]
    [InlineData(2, "A code's \"ltokens\" is a whole number from 0 to 2147483647.", "add-code", "SPRING", "ltokens=-50")]
    [InlineData(2, "A code's \"lvl\" is a whole number from 0 to 2147483647.", "add-code", "SPRING", "coins=5", "lvl=3000000000")]
    [InlineData(2, "\"soon\" is not a date.", "add-sale", "soon", "2030-06-03", "{}")]
    [InlineData(2, "Object not found.", "set-user", "nobody", "SyncOnSave=1")]
    [InlineData(1, null, "add-code", "SPRING", "coins=5")]
    public async Task ACommandThatCantBeCarriedOutSaysWhetherItsWordsOrItsDataAreAtFault(int exitCode, string? message,
        params string[] command)
    {
        // The data folder can't be made where a file lies, so only the good command gets as far as the data.
        var dataFolder = exitCode == 1 ? Path.Combine(Folder, "a-file") : DataFolder;
        await File.WriteAllTextAsync(Path.Combine(Folder, "a-file"), "");

        var (code, said) = await RunProgram(["--data-dir", dataFolder, .. command]);

        Assert.Equal(exitCode, code);
        // A null message accepts any wording, since the text is then compared with itself.
        Assert.Equal(message ?? said, said);
        // This asks the test's own server, which works on DataFolder, so it shows that no refused
        // command wrote a code there.
        Assert.Empty(Server.Operator.List("Redeem"));
    }

    /// <summary>
    /// Runs the assembly through dotnet, with each argument passed on its own so that spaces and
    /// quotes need no escaping. Only standard error is returned, without the line end. It is read
    /// to its end before the wait for the exit, since a program blocked on a full pipe would not
    /// finish.
    /// </summary>
    private static async Task<(int ExitCode, string Message)> RunProgram(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in (string[])[typeof(GameServer).Assembly.Location, .. arguments])
        {
            start.ArgumentList.Add(argument);
        }

        using var program = Process.Start(start)!;
        var message = await program.StandardError.ReadToEndAsync();
        await program.WaitForExitAsync();
        return (program.ExitCode, message.Trim());
    }

    private static Task<BackendFile> Upload(IBackend backend) =>
        backend.UploadAsync("supportdata.zip", new MemoryStream(new byte[6000]), "application/zip");

    private async Task<HttpResponseMessage> SendUpload(string session, HoldsBack body, bool declaresItsSize)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Server.Address, "/api/files/supportdata.zip"));
        request.Content = new StreamContent(body);
        // Setting null outright keeps the content from working out the length of its stream. The
        // body then goes out in chunks, and the server learns its size only as it arrives.
        request.Content.Headers.ContentLength = declaresItsSize ? body.Length : null;
        request.Headers.Add("X-Application-Id", Keys.ApplicationId);
        request.Headers.Add("X-Client-Key", Keys.ClientKey);
        request.Headers.Add("X-Session", session);
        // A connection that breaks while sending counts as a 413. That suits the second upload,
        // which is to be refused, and still fails the first, which must get 200.
        try
        {
            return await Http.SendAsync(request);
        }
        catch (HttpRequestException)
        {
            // The server may answer and close before the whole body is sent; the answer is what counts.
            return new HttpResponseMessage(System.Net.HttpStatusCode.RequestEntityTooLarge);
        }
    }

    /// <summary>A body that stops one byte short of its end until told to go on, as a slow or stalling sender does.</summary>
    private sealed class HoldsBack(int length) : MemoryStream(new byte[length])
    {
        /// <summary>
        /// Continuations run elsewhere, so GoOn returns at once and doesn't carry on with the
        /// sending on the test's own thread.
        /// </summary>
        private readonly TaskCompletionSource goOn = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>
        /// For a body of 600,000 bytes this is 599,999, the position at which reading stops.
        /// </summary>
        public long HeldAt => Length - 1;

        public void GoOn() => goOn.TrySetResult();

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default)
        {
            if (Position == HeldAt)
            {
                await goOn.Task.WaitAsync(cancellation);
            }

            // Reads are cut short so that one ends exactly at HeldAt, or the check above could be
            // jumped over. Past that point HeldAt - Position is 0 and then -1, and the minimum of
            // 1 lets the last byte through and then the empty read that ends the body.
            return await base.ReadAsync(buffer[..(int)Math.Min(buffer.Length, Math.Max(1, HeldAt - Position))], cancellation);
        }
    }

    /// <summary>A body whose sending fails halfway, as when the game is killed in the middle of an upload.</summary>
    private sealed class BreaksOff() : MemoryStream(new byte[1 << 20])
    {
        /// <summary>
        /// The limit is 524,288 bytes, and exactly that many still pass. With full reads of 64 KiB
        /// the ninth goes through, and the tenth throws at 589,824. The cap on each read keeps one
        /// large buffer from taking the whole body before the break.
        /// </summary>
        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default) =>
            Position > 512 << 10 ? throw new IOException("The game was killed.") : base.ReadAsync(buffer[..Math.Min(buffer.Length, 64 << 10)], cancellation);

        /// <summary>
        /// The same break for a sender that reads synchronously, which would otherwise get the
        /// whole body.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) =>
            Position > 512 << 10 ? throw new IOException("The game was killed.") : base.Read(buffer, offset, Math.Min(count, 64 << 10));
    }
}
