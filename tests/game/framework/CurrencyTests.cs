/*
 * Checks how the currency bank applies a change, tells its listeners and keeps a binary
 * transaction log. The tests all start with Bank, which creates the local player, sets up chips at
 * index 0 and tokens at index 1, and points the shared bank instance at a log path. They then
 * change balances and compare the resulting files, reports and amounts.
 */
using static Brindlemoor.Game.Tests.FrameworkRig;

namespace Brindlemoor.Game.Tests;

public class CurrencyTests
{
    [Fact]
    public void AChangeIsStoredLoggedAndAnnounced() => HeadlessGame.Bare(game =>
    {
        var bank = Bank(SavePath("transv3.log"));
        var changes = new List<(long, long)>();
        bank.AddChangeDelegate(1, (before, after) => changes.Add((before, after)));
        Player.PlayerData["tokens"].SetValue(2);
        Player.OnlineID = "ab";
        bank.AddCurrency(1, -3, "Buy");
        bank.AddCurrency("gems", 1, "x");
        bank.AddCurrency(2, 1, "x");

        Assert.Equal([(2, -1)], changes);
        // Texts carry a length byte and numbers are little-endian: index 1 in four bytes, then the
        // change -3 and the new balance 2 - 3 = -1 in eight each. The whole file must match, so
        // the two rejected calls leave no record.
        byte[] record =
        [
            5, .. "@VOQ@"u8, 16, .. "03/02/2026 12:00"u8, 5, .. "ab[0]"u8, 3, .. "Buy"u8,
            1, 0, 0, 0, 0xfd, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255,
        ];
        Assert.Equal(record, File.ReadAllBytes(bank.LogFileName));
        game.ExpectError("INVALID currency type: gems");
        game.ExpectError("INVALID currency index: 2");
    });

    [Fact]
    public void TheReaderFindsItsWayPastGarbage() => HeadlessGame.Bare(game =>
    {
        var bank = Bank(SavePath("transv3.log"));
        bank.AddCurrency(0, 5_000_000_000, "Win");
        // The first record takes 51 bytes, so these land at 51 to 53. The 5 passes as an anchor's
        // length but no anchor text follows, hence its different message; the reader moves on byte
        // by byte to the record at 54.
        File.AppendAllBytes(bank.LogFileName, [9, 5, 9]);
        Player.LoadPlayer("0", null, null);

        Assert.Equal(
            """
            03/02/2026 12:00,[0],Win,0,5000000000,5000000000
            broken at position 51
            broken anchor at position 52
            broken at position 53
            03/02/2026 12:00,[0],_load,0,0,5000000000
            03/02/2026 12:00,[0],_load,1,0,0

            """,
            VOQCurrency.DeserializeLog(bank.LogFileName, 3));
        game.ExpectError("Screwed up at position");
    });

    [Fact]
    public void SwappingKeepsAnUnfinishedUpload() => HeadlessGame.Bare(_ =>
    {
        var folder = Directory.CreateDirectory(SavePath("my.logs")).FullName;
        var bank = Bank(folder + "/transv3.log");
        foreach (var tag in (string[])["first", "second"])
        {
            bank.AddCurrency(0, 1, tag);
            bank.SwapLog();
        }

        Assert.Contains("first", File.ReadAllText(folder + "/transv3.swp.log"));
        bank.ClearLogSwap();
        Assert.Contains("second", File.ReadAllText(Assert.Single(Directory.GetFiles(folder))));
    });

    [Fact]
    public void AnUnwritableLogDoesNotBlockTheChange() => HeadlessGame.Bare(game =>
    {
        // The path is an existing folder, so opening it as a log file fails.
        var bank = Bank(Services.Folders.Save);
        bank.AddCurrency("chips", 500, "Win");
        Assert.Equal(500, bank.GetCurrencyAmount(0));
        Assert.Single(Reports("Sys.CurrencyLogErr"));
        game.ExpectError("Failed to write to currency log");
    });

    private static VOQCurrency Bank(string log)
    {
        Player.CreateLocalPlayer();
        VOQCurrency.SetupCurrencies("chips", "tokens");
        VOQCurrency.Instance.LogTransactions(log);
        return VOQCurrency.Instance;
    }
}
