/*
 * Checks the odds and prize tables of the roulette, the prize wheel and the scratch card. Random
 * results are tested in two ways: Shares repeats a draw and gives the fraction of each outcome,
 * and rules that must hold for every draw are asserted inside the loop. Sheets are passed in as
 * comma-separated text with a header row, so the expected numbers can be worked out from them.
 * InLobby, Shares, Saved and Player come from EconomyFixture through the static import.
 */
using static Brindlemoor.Game.Tests.EconomyFixture;

namespace Brindlemoor.Game.Tests;

public class BonusOddsTests
{
    /// <summary>
    /// The odds add up to 4, so the last row should win half of the time. The middle row pays
    /// either 1000 chips or 7 tokens, depending on the player.
    /// </summary>
    private const string WheelSheet = "chips,odds,currencyIndex,tokens\n3,1,0,0\n1000,1,1,7\n2000,2,0,0";

    [Fact]
    public void TheRouletteStopsOnASliceThatAgreesWithItsOutcome() => InLobby(_ =>
    {
        var wheel = new Spinner.WheelContext();
        foreach (var bet in new[] { Spinner.Selection.BLACK, Spinner.Selection.GEM3 })
        {
            var shares = Shares(
                () =>
                {
                    // Put back before every spin, since a win sets the streak to 0 and a loss
                    // raises it to 4. Left alone, a run of losses would raise the chance and spoil
                    // the measured share.
                    Saved["DDLStreak"].SetValue(3);
                    var slice = wheel.GetWheelResult(bet, out var won);
                    slice.GetAngle(9, out var angle, out var brushBack);
                    Assert.Equal((won, won ? 0 : 4), (slice.Matches(bet), Saved["DDLStreak"].AsInt()));

                    // The wheel is drawn 9 degrees ahead, and that too must be inside the slice.
                    Assert.InRange(angle - brushBack, slice.MinAngle, slice.MaxAngle - 9);
                    return won ? 1 : 0;
                },
                2000);
            // Over 2000 spins the tolerance of 0.035 is a little more than three standard
            // deviations for a chance of one half.
            Assert.Equal(bet == Spinner.Selection.BLACK ? 0.5 : 0.25, shares[1], 0.035);
        }

        (Spinner.Selection Bet, int Losses, double Chance)[] help =
        [
            (Spinner.Selection.RED, 5, 0.5), (Spinner.Selection.RED, 6, 0.675), (Spinner.Selection.RED, 8, 0.95),
            (Spinner.Selection.GEM1, 10, 0.25), (Spinner.Selection.GEM1, 11, 0.3375),
        ];
        // The help starts after five losses on a colour and after ten on a gem. The first loss
        // beyond that multiplies the chance by 1.35, from 0.5 to 0.675 or from 0.25 to 0.3375.
        // After eight losses on red it stands at 0.95, still short of certain.
        Assert.All(help, each => Assert.Equal(each.Chance, wheel.WinChance(each.Bet, each.Losses), 0.0001));
    });

    [Fact]
    public void TheRouletteCopesWithDamagedHistoryAndAThinSheet() => InLobby(_ =>
    {
        var wheel = new Spinner.WheelContext();
        // The sheet below has three slices, so only 1 and 0 are valid. The letter, the gap and the
        // 7 must be skipped without losing the rest.
        Saved["rouletteHistory"].SetValue("1,x,,7,0");
        wheel.ApplySpinnerData("sprite,isred,odds2X,odds4X\na,1,0.5,0.25\nb,1\na,1");
        Assert.Equal(["b", "a"], wheel.History.Select(slice => slice.Sprite));

        wheel.AddToHistory(wheel.PieCollection[2], 2);
        // The third slice shares its sprite with the first and is saved as 0. It goes to the front
        // of "1,0", and the limit of two drops the oldest entry, leaving "0,1".
        Assert.Equal("0,1", Saved["rouletteHistory"].AsString());
        // All three slices are red and show two different sprites, which leaves bets on the first
        // two gems and none on a colour.
        Assert.Equal([Spinner.Selection.GEM1, Spinner.Selection.GEM2], Enum.GetValues<Spinner.Selection>().Where(wheel.CanBetOn));
    });

    [Fact]
    public void ThePrizeWheelFitsThePlayer() => InLobby(_ =>
    {
        var wheel = new ElectronicWheel.WheelContext();
        Player.ApplyHighRollerTable("dailyRewardBonusScalar\n1.5");
        (Player.LuckTokensEnabled, Player.P_Level) = (true, 2);
        wheel.ApplyWheelData(WheelSheet);
        // The chips are multiplied by 1.5 and rounded down: 3 gives 4.5 and so 4. At level 2 the
        // token row still pays its chips, 1500.
        Assert.Equal([(4, 0), (1500, 0), (3000, 0)], wheel.PieCollection.Select(slice => (slice.Chips, slice.CurrencyIndex)));
        Assert.Equal(0.5, Shares(() => wheel.GetElectronicWheelIndices(10)![^1])[2], 0.012);

        // The level of the first luck offer always wins the tokens.
        Player.P_Level = 3;
        // The slices were worked out for the old level and have to be built again.
        wheel.ProcessWheelInfo();
        Assert.Equal((7, 1), (wheel.PieCollection[1].Chips, wheel.PieCollection[1].CurrencyIndex));
        // The indices run through the slices in order, go on past the five asked for and end on 1,
        // the token slice. Twenty repeats show that chance no longer plays a part.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal([0, 1, 2, 0, 1, 2, 0, 1], wheel.GetElectronicWheelIndices(5)!));
    });

    [Fact]
    public void ACardShowsThreeAlikeExactlyWhenItWins() => InLobby(
        game =>
        {
            var card = BuildCard();
            ScratcherGameController.LoadScratcherData(
                "sprite,amount,type,odds,odds2\ngem_red,0,0,1,1\ngem_blue,10,0,1,1\ngem_teal,20,0,1,1\nicon_token,5,2,1,1\n"
                + "gem_pink,30,0,1,1\ngem_green,40,0,1,1\ngem_diamond,2500000,0,1,1");
            // Two rows are too few. The sheet is refused with an error and the prizes loaded
            // before stay in use, as the loop below needs them.
            ScratcherGameController.LoadScratcherData("sprite,amount,type,odds,odds2\ngem_red,0,0,1,1\ngem_blue,10,0,1,1");
            game.ExpectError("too few coin prizes");

            // Remainders by 2 and 3 go through all four combinations of the two flags every six
            // cards.
            for (var i = 0; i < 300; i++)
            {
                (Player.LuckTokensEnabled, Player.IsFreeScratcher) = (i % 2 == 0, i % 3 == 0);
                card.ResetGame();
                var prize = ScratcherGameController.Prizes[Player.P_ScratcherRewardType];
                var symbols = card.gameSprites.CountBy(cell => cell.SpriteName!).ToDictionary();
                var lines = symbols.Where(symbol => symbol.Value > 2).Select(symbol => (symbol.Key, symbol.Value));
                // A winning card has one symbol exactly three times and no other more than twice.
                // A losing card has none above two.
                Assert.Equal(card.IsWinner() ? [(prize.spriteName, 3)] : [], lines);
                Assert.Equal((prize.prizeValue, prize.IsLuck ? 1 : 0), (Player.P_TotalScratcherReward, Player.ScratcherCurrencyType));
                // The row for gem_red pays nothing, so its symbol must not turn up on a card.
                Assert.DoesNotContain("gem_red", symbols.Keys);
                Assert.True(Player.LuckTokensEnabled || !symbols.ContainsKey("icon_token"));
            }
        },
        """{ "FTE": { "scratch": "99", "scratchBought": "-1" } }""");

    /// <summary>
    /// Puts together by hand the parts of a card that the test uses: nine cells with a sprite and a
    /// label each, and the layer to scratch off. The node joins the stage last, when the fields are
    /// filled.
    /// </summary>
    private static ScratcherGameController BuildCard()
    {
        var node = new Node("Card");
        var card = node.Add(new ScratcherGameController());
        var cells = Enumerable.Range(0, 9).Select(_ => new Node("Cell")).ToArray();
        card.gameSprites = Array.ConvertAll(cells, cell => cell.Add(new Sprite()));
        card.winAmountLabels = Array.ConvertAll(cells, cell => cell.Add(new Label()));
        card.scratchTexture = node.Add(new ScratchOffTexture
        {
            UITextureToScratch = node.Add(new Picture()),
            originalScratchTexture = new PixelTexture(60, 60),
        });
        Stage.Add(node);
        return card;
    }
}
