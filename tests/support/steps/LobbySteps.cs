namespace Brindlemoor.Testing;

/// <summary>Getting about the lobby, as a player would.</summary>
public static class LobbySteps
{
    private static readonly string[] TableCards = ["Jewel Hall", "Clock Tower", "Storm Moor", "Pirate Ship"];

    // The ways out of whatever may interrupt, least committing first.
    private static readonly string[] WaysOut = ["No thanks", "Not now", "OK", "Close", "Dismiss", "Spin", "Collect"];

    extension(HeadlessGame game)
    {
        public GamePlayer.PlayerContext Player => GamePlayer.Instance.m_context;

        public GameTable.GameContext Table => GameTable.Instance.m_context;

        public MainMenuController Lobby => MainMenuController.Instance;

        public long Coins => VOQCurrency.Instance.GetCurrencyAmount(0);

        public long Tokens => VOQCurrency.Instance.GetCurrencyAmount(1);

        public void SetCoins(long coins) => VOQCurrency.Instance.AddCurrency(0, coins - game.Coins, "test");

        /// <summary>Waits for the start-up to end. The launch's popups stay open.</summary>
        public void WaitForLobby() => game.WaitUntil(() => game.Lobby.IsReady, 60);

        /// <summary>Reaches a lobby with nothing over it; a new player's welcome is closed without entering a table.</summary>
        public void ReachLobby()
        {
            game.WaitForLobby();
            game.Lobby.CloseFirstTimeWelcomePanel();
            game.DismissUntil(() => game.CanClick("Menu") && !VOQMenuTools.bIsAnimating && VOQ_UIDeviceBackButton.Blockers.Count == 0);
        }

        /// <summary>Reaches the lobby as a player who is past the tutorial, the scripted rounds and, by default, the tables' hints.</summary>
        public void BecomeVeteran(int level = 20, long coins = 1_000_000, long tokens = 0, bool firstVisits = false)
        {
            game.WaitForLobby();
            FTEManager.Instance.SkipFTE();
            for (var table = 1; table < TableCards.Length && !firstVisits; table++)
            {
                VOQPlayer.Instance.PlayerExtra[$"modePlayed{table}"].SetValue(1);
            }

            while (game.Player.P_Level < level)
            {
                OZMService.Instance.LevelIncremented(++game.Player.P_Level);
            }

            game.SetCoins(coins);
            VOQCurrency.Instance.AddCurrency(1, tokens - game.Tokens, "test");
            game.ReachLobby();
        }

        /// <summary>Pages to the table's card, clicks it, and waits for the betting panel.</summary>
        public void EnterTable(int table)
        {
            var card = Stage.Root.Find(TableCards[table])!;
            for (var pages = 0; pages < TableCards.Length && Math.Abs(card.Position.X) > 100; pages++)
            {
                game.Click(card.Position.X > 0 ? "NextTable" : "PreviousTable");
                game.Wait(0.7);
            }

            game.Click(card);
            game.WaitUntil(() => !game.Player.P_InMainMenu && game.CanClick("BetMinus"));
        }

        /// <summary>Goes back to the lobby through the menu, confirming if a round is on.</summary>
        public void LeaveTable()
        {
            game.Click("Menu");
            game.Click("Leave table");
            if (!game.TryWaitUntil(() => game.Player.P_InMainMenu, 0.2))
            {
                game.Click("Leave");
            }

            game.ReachLobby();
        }

        /// <summary>Waits for the condition, turning down offers and collecting rewards that come up meanwhile.</summary>
        public void DismissUntil(Func<bool> condition, double seconds = 120)
        {
            for (var deadline = Clock.RealTime + seconds; !game.TryWaitUntil(condition, 0.5); game.DismissOne())
            {
                if (Clock.RealTime > deadline)
                {
                    throw game.Failure("No way out was found");
                }
            }
        }

        /// <summary>Clicks the way out of whatever is in front, if there is one.</summary>
        public void DismissOne()
        {
            if (WaysOut.Select(game.Reachable).FirstOrDefault(button => button != null) is { } way)
            {
                game.ClickAt(game.ScreenOf(way));
            }
        }
    }
}
