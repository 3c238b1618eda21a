/*
 * Launches the game against damaged server data, and against a server that has lost its accounts,
 * and checks that play goes on. The first test spoils one sheet before the launch and then plays a
 * round, while the second uses one device for two launches with the server restarted in between.
 */
namespace Brindlemoor.Game.Tests;

public class DamageTests
{
    [Theory]
    [InlineData("gems", Damage.Zeros)]
    [InlineData("betmods", Damage.NegativeNumbers)]
    public void ASignedSheetThatCannotBePlayedIsRefused(string sheet, Damage damage)
    {
        using var career = new Career(SaveKind.Veteran, seed: 1);
        // The damage has to be in place before Launch, or the game would load a good sheet.
        Sabotage.Sheets(career.Relay!, damage, sheet);
        career.Launch((game, _) =>
        {
            game.ExpectError("online cfg failed validation");
            game.EnterTable(GameTable.MovesTable);
            game.PlayRound();
        });
        // Refusing the sheet is expected; the round must still be played without a fault.
        Assert.Empty(career.Faults);
    }

    [Fact]
    public void AServerThatDoesNotKnowTheDeviceGivesItOneNewAccount()
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        device.Play(game =>
        {
            game.ReachLobby();
            game.AllowOutage();
            server.Stop();
            game.Earn(5);
        });

        // Several calls are turned away at once, and each of them asks for a new session.
        server.StartAfresh();
        device.Play(game =>
        {
            game.AllowAllButExceptions();
            game.ReachLobby();
            game.Earn(1);
            game.ExpectCoins(5001);
            Assert.DoesNotContain(game.Messages, message => message.Contains("failed to sign into service"));
        });
    }
}
