namespace Brindlemoor.Game.Tests;

public class DamageTests
{
    [Theory]
    [InlineData("gems", Damage.Zeros)]
    [InlineData("betmods", Damage.NegativeNumbers)]
    public void ASignedSheetThatCannotBePlayedIsRefused(string sheet, Damage damage)
    {
        using var career = new Career(SaveKind.Veteran, seed: 1);
        Sabotage.Sheets(career.Relay!, damage, sheet);
        career.Launch((game, _) =>
        {
            game.ExpectError("online cfg failed validation");
            game.EnterTable(GameTable.MovesTable);
            game.PlayRound();
        });
        Assert.Empty(career.Faults);
    }
}
