/*
 * Plays rounds to their end and checks the popups that follow: the double-or-nothing offer, the
 * level-up with its wheel, and the high-roller offer with its ceremony in the lobby.
 * WinASmallRound gives most tests a quick win, and experience set one point short of a level makes
 * that win a level-up. The tests of an owed tier need two launches on one device, the first killed
 * with the debt on record and the second expected to settle it. They also compare the player's
 * tier with the account's on a TestServer, and one of them puts a Relay in between to alter what
 * the server sends.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Brindlemoor.Game.Tests;

public class RoundEndPopupTests
{
    [Fact]
    public void ALateAcceptOpensNoRoulette() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves);
        WinASmallRound(game);
        // The timer must be seen running first: it can also stand at 0 before the offer comes, and
        // the next wait would then pass at once.
        game.WaitUntil(() => game.Table.DoubleOrNothingTimer > 1);
        game.WaitUntil(() => game.Table.DoubleOrNothingTimer == 0);
        var accept = game.Lobby.m_doubleOrNothingAskPanel.Find("Double it!")!;
        var resting = accept.Position;
        // A button that has left its resting place shows that the panel is sliding away. The click
        // goes straight to the button in that moment, when the offer has already lapsed.
        game.WaitUntil(() => accept.Position != resting);
        PointerRouter.Click(accept);
        Assert.False(game.Lobby.m_doubleOrNothingPanel.ActiveSelf);
    });

    [Fact]
    public void ALevelUpShowsItsPrizeAndTakesOneCollect() => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran(level: 1, coins: 20_000);
        game.Player.P_CurrExp = game.Player.ToNextLevelXP - 1;
        game.EnterTable(FixedBoards.Moves);
        WinASmallRound(game);
        game.WaitUntil(() => game.Reads("LEVEL UP!"));
        // Read once the round has been paid, so the final sum differs from it by the prize alone.
        var before = game.Coins;
        game.Wait(1);
        game.Escape();
        game.WaitUntil(() => game.Lobby.m_spinnerPanel.ActiveSelf);

        // A wheel that stops at once must not leave the table's cameras to be switched off after it.
        const int Prize = 2345;
        game.Player.SpinnerResult(Prize, 0);
        game.Player.LevelUpRewardAmountView = Prize;
        game.Lobby.CloseSpinnerPanel();
        game.WaitUntil(() => game.CanClick("Share"));
        Assert.True(game.Reads("2,345") && game.Reads($"{before:N0}") && game.Reads("Max Bet Up"), game.Describe());
        Assert.True(game.Reads("Next: Double or Nothing at level 3, one level to go"), game.Describe());

        game.Click("Collect");
        game.Wait(0.9);
        // The second Collect comes while the first is still being carried out, and must neither
        // pay again nor start another close.
        game.Click("Collect");
        game.WaitUntil(() => !game.Lobby.m_panelStack.Contains(game.Lobby.m_levelUpPanel));
        // A fresh popup shows up a stray second close: it must still be there for its OK after a
        // wait of 2.
        game.Lobby.OpenGenericMessagePopup("News", "Still here", null);
        game.Wait(2);
        game.Click("OK");
        game.WaitUntil(() => game.IsBetting);
        Assert.Equal((2, before + Prize), (game.Player.P_Level, game.Coins));
        Assert.True(game.Reads($"{game.Coins:N0}") && game.Board.GameCamera.Enabled && game.CanClick("Menu"), game.Describe());
    });

    [Fact]
    public void ThePayTableOpenedDuringAPayoutDoesNotFreezeTheLevelUp() => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran(level: 1, coins: 20_000);
        game.Player.P_CurrExp = game.Player.ToNextLevelXP - 1;
        game.EnterTable(GameTable.MovesTable);
        WinASmallRound(game);
        var coins = game.Coins;
        // Coins above the earlier sum mean that the payout has begun, which is the moment at which
        // the pay table has to be opened.
        game.WaitUntil(() => game.Player.P_Currency > coins);
        game.Click("PayTable");
        game.FinishRound();
        Assert.Equal(2, game.Player.P_Level);
    });

    [Fact]
    public void AHighRollerOfferIsDeclinedByEscapeAndAcceptedAWeekLater() => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran(level: 1);
        var tier = game.Player.m_highRollerTiers![1];
        // Meets the tier's level and goes 10,000 coins over its price, which leaves room for the
        // bets of two rounds.
        game.BecomeVeteran(tier.m_levelToUnlock, tier.m_coinsToUnlock + 10_000);
        // Puts the free scratch card 30 days off, so it isn't due even after the jump of 8 days
        // below and can't come between the round and the offer.
        game.Player.P_ScratcherTime = Clock.UtcNow.AddDays(30);
        game.EnterTable(FixedBoards.Moves);
        WinASmallRound(game);
        game.WaitUntil(() => game.CanClick("Accept"));
        game.Wait(1);
        game.Escape();
        game.WaitUntil(() => game.IsBetting);
        Assert.Equal(0, game.Player.HighRollerTier);

        game.Device.Time.Advance(TimeSpan.FromDays(8));
        WinASmallRound(game);
        game.WaitUntil(() => game.CanClick("Accept"));
        game.DoubleClick("Accept");
        game.Wait(6);
        // Escape must not cut the ceremony short: the player is in the lobby by now, but the tier
        // isn't granted yet and Play can't be clicked.
        game.Escape();
        Assert.Equal((true, 0, false), (game.Player.P_InMainMenu, game.Player.HighRollerTier, game.CanClick("Play")));
        game.WaitUntil(() => game.CanClick("Menu"), 8);
        // The tier comes with the end of the ceremony, and the music must be on again by then. The
        // fanfare has sounded once, in spite of the double click on Accept.
        Assert.Equal((1, true), (game.Player.HighRollerTier, AudioPlayer.Instance.enableMusic));
        Assert.Single(game.Sounds, "fx_fanfare_highroller");

        game.EnterTable(FixedBoards.Moves);
        Assert.True(game.Table.T_CurrentBet >= tier.m_minBet);
    });

    // A tier accepted but never reached is granted by the next launch; one that no row of the sheet has, from a damaged or
    // edited record, is no tier at all, and the player and the account keep the one they hold. It waits in the record for
    // a sheet that has it, as a tier offered by a downloaded sheet must.
    [Theory]
    [InlineData("2", 2, false)]
    [InlineData("0", 1, false)]
    [InlineData("-3", 1, false)]
    [InlineData("tier", 1, false)]
    [InlineData("999", 1, true)]
    public void ATierLeftOwedIsGrantedOnlyIfTheSheetHasIt(string owed, int granted, bool waits)
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        device.Play(game =>
        {
            game.BecomeVeteran();
            game.Player.HighRollerTier = 1;
            VOQPlayer.Instance.PlayerData["owedHighRollerTier"].SetValue(owed);
            // The value is written past the game's own setters, so the record is marked as changed
            // by hand and given half a second to be saved before the launch is killed.
            VOQPlayer.Instance.SetDirty();
            game.Wait(0.5);
            game.Kill();
        });
        device.Play(game =>
        {
            game.ReachLobby();
            game.Wait(0.5);
            // The player and the account must agree. A debt of 2 raises both from 1 to 2, while
            // 999 leaves both at 1 and stays on record.
            Assert.Equal((granted, granted), (game.Player.HighRollerTier, (int?)server.Operator.List("_User").Single()["highRollerTier"]));
            Assert.Equal(waits, VOQPlayer.Instance.PlayerData.TryGetValue("owedHighRollerTier", out _));
        });
    }

    // The next launch pays what was owed before the downloaded sheet that offered the tier is applied again.
    [Fact]
    public void ATierLeftOwedFromADownloadedSheetIsGrantedOnceTheSheetIsApplied()
    {
        using var server = new TestServer();
        using var relay = new Relay(server.Address) { Rewrite = WithAFifthTier };
        using var device = new TestDevice(server) { ServerAddress = relay.Address };
        device.Play(game =>
        {
            game.BecomeVeteran();
            game.ReachLobby();
            game.WaitUntil(() => game.Player.m_highRollerTiers.Count == 5, 30);
            game.Player.HighRollerTier = 3;
            // Tiers count from 0, so the added fifth row is tier 4, which the built-in sheet of
            // four rows doesn't have.
            VOQPlayer.Instance.PlayerData["owedHighRollerTier"].SetValue("4");
            VOQPlayer.Instance.SetDirty();
            game.Wait(0.5);
            game.Kill();
        });
        device.Play(game =>
        {
            game.ReachLobby();
            // The launch starts with the built-in sheet, where tier 4 is unknown, so the debt can
            // be settled only after the fifth row is there.
            game.WaitUntil(() => game.Player.m_highRollerTiers.Count == 5, 30);
            game.LetSave();
            Assert.Equal((4, 4), (game.Player.HighRollerTier, (int?)server.Operator.List("_User").Single()["highRollerTier"]));
            Assert.False(VOQPlayer.Instance.PlayerData.TryGetValue("owedHighRollerTier", out _));
        });
    }

    // The A/B data names a download of the high-roller sheet, which has a row more than the built-in one.
    private static byte[] WithAFifthTier(string path, byte[] answer)
    {
        if (path.StartsWith("/sheets/highroller", StringComparison.Ordinal))
        {
            var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "settings.json")))!;
            // The hash that came with the sheet doesn't fit the longer text, so it is taken off
            // before the row is added and a new one is made below.
            var text = VOQCrypt.StripFileHash(Encoding.UTF8.GetString(answer), out _).TrimEnd() + "\n2000000,40,4,8,10000,200000\n";
            // Has to be set before AddFileHash, so that the new hash is made with the salt from
            // the settings.
            VOQCrypt.ms_applicationHash = (string)settings["applicationSalt"]!;
            return Encoding.UTF8.GetBytes(VOQCrypt.AddFileHash(text));
        }

        if (path != "/live/resources.json")
        {
            return answer;
        }

        var resources = JsonNode.Parse(answer)!;
        resources["GameDataGroup_1"]!["highroller"] = "five";
        resources["UrlRepo_highroller"] = new JsonObject { ["five"] = "/sheets/highroller.csv" };
        return Encoding.UTF8.GetBytes(resources.ToJsonString());
    }

    [Fact]
    public void AutoplayStopsAtALevelUpWhoseHighRollerOfferIsTaken() => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran(level: 1);
        var tier = game.Player.m_highRollerTiers![1];
        // Takes level 20 or the tier's own, whichever is higher: a tier that unlocks at 12 gives
        // 20, and one at 35 gives 35.
        var level = Math.Max(20, tier.m_levelToUnlock);
        game.BecomeVeteran(level, tier.m_coinsToUnlock + 10_000);
        game.Player.P_ScratcherTime = Clock.UtcNow.AddDays(30);
        // One point short of a level, so the round that autoplay finishes brings the level-up and
        // the offer together.
        game.Player.P_CurrExp = game.Player.ToNextLevelXP - 1;
        game.EnterTable(FixedBoards.Moves);
        game.StartOn("rr.r");
        game.LeaveMoves(1);
        game.Click("Autoplay");
        Assert.True(game.Table.IsAutoPlay);

        // Accepting leaves for the lobby's ceremony, so the table never gets back to its own stop after the level-up.
        game.DismissUntil(() => game.CanClick("Accept"));
        Assert.Equal(level + 1, game.Player.P_Level);
        game.Click("Accept");
        game.DismissUntil(() => game.Player.HighRollerTier == 1 && game.CanClick("Play"));
        game.EnterTable(FixedBoards.Moves);
        game.StartRound();
        game.Wait(3);
        Assert.False(game.Table.IsAutoPlay);
        // After 3 with no input the new round has not had a move, so autoplay is off in effect as
        // well as by its flag.
        Assert.Equal(0, game.Board.moves);
    });

    /// <summary>
    /// The swap moves the r at column 3 into the gap at column 2, so "rr.r" becomes three in a row.
    /// It is also the last move, so the round ends with that win.
    /// </summary>
    private static void WinASmallRound(HeadlessGame game)
    {
        game.StartOn("rr.r");
        game.LeaveMoves(1);
        game.Swap(3, 0, Check.LEFT);
    }
}
