/*
 * Follows the count of spinning reels through game time: on the moves table they stop by
 * themselves, on the lightning table by presses, and a cancel stops the rest.
 */
using static Brindlemoor.Game.Tests.EconomyFixture;

namespace Brindlemoor.Game.Tests;

public class ReelTests
{
    [Fact]
    public void ReelsStopInTurnOnceTheBoardIsBuiltAndLightningWaitsForAPress() => InLobby(game =>
    {
        game.BecomeVeteran();
        game.EnterTable(GameTable.MovesTable);
        Table.IsShuffling = true;
        GameManager.Instance.StartRoutine(Table.ReelSpinAnimations());
        game.Wait(3);
        // Three seconds pass without a stop, because the board is still shuffling.
        Assert.Equal(7, Table.T_ReelsSpinning);
        Table.IsShuffling = false;
        game.Wait(0.8);
        // Three of the seven have stopped, one after another.
        Assert.Equal(4, Table.T_ReelsSpinning);
        game.Wait(2);
        Assert.Equal(0, Table.T_ReelsSpinning);

        Table.SelectTable(GameTable.LightningTable);
        GameManager.Instance.StartRoutine(Table.ReelSpinAnimations());
        game.Wait(5);
        Assert.Equal(7, Table.T_ReelsSpinning);
        Table.PressReel(true);
        Table.PressReel(false);
        game.Wait(0.5);
        // Each of the two presses stops one reel.
        Assert.Equal(5, Table.T_ReelsSpinning);

        // Cancelled in the middle of a stop, the count must not go below nothing.
        Table.CancelReelSpin();
        game.Wait(1);
        Assert.Equal(0, Table.T_ReelsSpinning);
    });
}
