namespace Brindlemoor.Game;

/// <summary>A scratch card, what it turned out to be worth, and the two ways to collect it.</summary>
public static class ScratchCardPanel
{
    /// <summary>Longer than the gap between the two clicks of a double click.</summary>
    private const float ChoicesDelay = 0.5f;

    private static ValuePath<int> State => LobbyModel.Player.ScratcherGameFinished;

    private static GamePlayer.PlayerContext Player => GamePlayer.Instance.m_context;

    public static Node Build(MainMenuController lobby)
    {
        var card = new ScratcherGameController();
        var (fountain, confetti) = BigWin(card);
        return BonusStage.Popup("ScratchCard",
            fountain,
            ScratchTicketView.Build(card).At(0, 62),
            confetti,
            Group("Hint",
                    Image("hand_pointer", 72, 72).At(-214, -442).Drifting(40, 0, 0.6f).Guiding(),
                    // A card, once bought, has no way out but its squares, so the line says so.
                    Text("Hold and drag: scratch all nine squares to go on", Theme.Outlined with { Size = 26 }, 600).At(0, -352),
                    Button("Reveal all", Theme.Secondary, 260, 76).At(0, -442).OnClick(card.scratchTexture.RevealAll))
                .VisibleWhen(State, BooleanTest.EqualTo, GamePlayer.PlayerContext.CardInPlay),
            Result().At(0, -346).HiddenWhen(State, BooleanTest.EqualTo, GamePlayer.PlayerContext.CardInPlay),
            Buttons(lobby).At(0, -442).VisibleWhen(State, BooleanTest.EqualTo, GamePlayer.PlayerContext.CardScratched))
            .Having(card).Having(new AudioSource { Clip = AudioClip.Named("scratch_win") });
    }

    private static Node Result()
    {
        var amount = Amount(Icons.Coin, 50, 300).Named("PrizeAmount");
        var win = Row(Text("You win", Theme.Poster with { Size = 36 }).Hugging(), amount).PoppingIn();
        var loss = Text("No match this time", Theme.Poster with { Size = 36 }).PoppingIn()
            .Having(new SoundOnShow("fx_negative")).Inactive();
        return Group("Result", win, loss).WhenScratched(won =>
        {
            amount.GetInChildren<Label>()!.Text = Player.P_TotalScratcherReward.ToString("N0", CultureInfo.InvariantCulture);
            amount.GetInChildren<Sprite>()!.SpriteName = Icons.Of(Player.ScratcherCurrencyType);

            // Off and on again, so that it springs up anew.
            win.SetActive(false);
            loss.SetActive(false);
            (won ? win : loss).SetActive(true);
        });
    }

    private static Node Buttons(MainMenuController lobby)
    {
        var offer = Text("", Theme.Poster with { Size = 24 }, 280);
        var collect = Button("Collect", Theme.Primary, 260, 88).OnClick(() => Collect(lobby.OnCollectScratcherButton));
        var again = Button(Column(offer, BuyScratchCardButton.Build(lobby)).Spaced(-2), Theme.Secondary, 330, 88).Named("CollectAndBuy")
            .OnClick(() => Collect(lobby.OnCollectScratcherAndBuyButton));
        // They take the place of "Reveal all", so they come a moment after the result: the second click of a double
        // click on it would otherwise collect the prize, or open the store, before the player had seen the card.
        var choices = Row(again, collect).PoppingIn(ChoicesDelay);
        return Group("Choices", choices).WhenScratched(won =>
        {
            offer.Get<Label>()!.Text = won ? "Collect & buy another" : "Buy another";
            collect.GetInChildren<Label>()!.Text = won ? "Collect" : "Done";
            choices.Get<ScaleTweener>()!.Restart();
        });
    }

    private static void Collect(Action close)
    {
        if (Player.ScratcherGameFinished == GamePlayer.PlayerContext.CardScratched)
        {
            Player.OnScratcherCollect();
            close();
        }
    }

    // The prize counts down to nothing as it is collected, so it is read only at this moment.
    private static Node WhenScratched(this Node node, Action<bool> show) => node.Bind(State, (_, state) =>
    {
        if (state == GamePlayer.PlayerContext.CardScratched)
        {
            show(Player.P_TotalScratcherReward > 0);
        }
    });

    // The fountain's coins rise from behind the card, so that they never hide the squares that won them.
    private static (Node Fountain, Node Confetti) BigWin(ScratcherGameController card)
    {
        var (fountain, confetti) = (Group("BigWinCoins", Celebration.CoinFountain().At(0, 250)), Group("BigWin", Celebration.Confetti()));
        card.fx_bigWin = [.. fountain.GetAllInChildren<Particles>(), .. confetti.GetAllInChildren<Particles>()];
        Array.ForEach(card.fx_bigWin, effect => (effect.PlayOnEnable, effect.Duration) = (false, 2));
        return (fountain, confetti);
    }
}
