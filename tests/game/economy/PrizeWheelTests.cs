/*
 * Checks that the prize wheel pays what it shows, once. The first test reads the prize off the
 * drawn panel and compares it with the transaction log, so the picture and the payment are judged
 * independently of the wheel's own state. The others follow a level-up from the board to the wheel
 * and open a wheel with no slices.
 */
namespace Brindlemoor.Game.Tests;

public class PrizeWheelTests
{
    private static ContextList<ElectronicWheel.PieContext> Slices => ElectronicWheel.Instance.m_context.PieCollection;

    [Fact]
    public void EachShowingPaysTheSliceThatStaysLitOnce() => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran();
        for (var showing = 0; showing < 4; showing++)
        {
            var logged = Transaction.ReadLog().Count;
            game.Lobby.OpenSpinnerPanel();
            // The second click must neither start another spin nor pay again, which the single new
            // log entry proves.
            game.DoubleClick("Spin");
            game.WaitUntil(() => game.Shows("WheelWin"));

            // Read off the screen: the prize that is drawn nearest to the brightest lamp.
            game.Wait(0.9);
            var face = game.Lobby.m_spinnerPanel.Find("Slices")!;
            // The lit slice is marked by additive sprites, of which the least transparent is the
            // lamp that stayed on.
            var lamp = face.GetAllInChildren<Sprite>().Where(sprite => sprite.Additive).MaxBy(sprite => sprite.Alpha)!;
            var prize = face.GetAllInChildren<Label>().MinBy(label => Vector3.Distance(label.Node.Position, lamp.Node.Position))!;
            // A pile of tokens beside the label means currency 1; without one the prize is in
            // currency 0.
            var currency = prize.Node.Parent!.Child("tokens_pile") is null ? 0 : 1;

            game.WaitUntil(() => !game.Lobby.m_spinnerPanel.ActiveSelf);
            var paid = Assert.Single(Transaction.ReadLog().Skip(logged));
            Assert.Equal(("spin", currency, prize.Text), (paid.Tag, paid.Currency, $"{paid.Amount:N0}"));
        }
    });

    [Fact]
    public void ALevelUpLeadsThroughTheWheelToOneCollect() => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran(level: 2, coins: 20_000);
        // One point short, so that the experience of the coming round is sure to lift level 2 to
        // 3.
        game.Player.P_CurrExp = game.Player.ToNextLevelXP - 1;
        game.EnterTable(FixedBoards.Moves);
        game.StartOn("rr.r");
        game.LeaveMoves(1);
        // Moves the lone red next to the pair, which makes a match of three and uses the last
        // move.
        game.Swap(3, 0, Check.LEFT);
        game.WaitUntil(() => game.CanClick("Spin"), 30);
        game.Click("Spin");
        game.WaitUntil(() => game.Shows("WheelWin"));
        var shown = game.Lobby.m_spinnerPanel.Find("Amount")!.GetInChildren<Label>()!.Text;
        game.DoubleClick("Collect");
        game.WaitUntil(() => game.IsBetting);

        // The level of the first luck offer brings the tokens to pay for it.
        Assert.Equal((3, shown), (game.Player.P_Level, $"{game.Tokens:N0}"));
        Assert.Equal([game.Tokens], game.Credited("spin"));
    });

    [Fact]
    public void AWheelWithoutSlicesClosesWithoutAPrize() => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran(coins: 5000);
        game.Lobby.OpenSpinnerPanel();
        // Emptied after the panel has opened, so the spin itself meets the empty wheel.
        Slices.Clear();
        game.Click("Spin");
        game.ExpectError("Wheel Not Initialized");
        game.WaitUntil(() => !game.Lobby.m_spinnerPanel.ActiveSelf);
        Assert.Equal((5000, 0), (game.Coins, game.Tokens));
    });
}
