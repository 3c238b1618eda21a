namespace Brindlemoor.Bench;

/// <summary>Each table on a first visit, while betting, spinning and in play.</summary>
public static class TableTour
{
    private static readonly string[] Names = ["moves", "time", "lightning", "pirate"];

    public static void Play(HeadlessGame game, Photographer photo)
    {
        photo.Arrive(level: 14, coins: 48_250);
        // Lines enough to run past both ends of the ticker, where they fade into its rail.
        VOQGameFeed.Instance.PostFeed("Marigold T. won 9,000,000", 9_000_000);
        VOQGameFeed.Instance.PostFeed("Tobias R. won 2,500,000", 2_500_000);
        VOQGameFeed.Instance.PostFeed("Wren A. won 750,000", 750_000);
        foreach (var (table, name) in Names.Index())
        {
            game.SitDown(table, photo);
            photo.Shoot($"{name}-betting");
            if (table != GameTable.MovesTable)
            {
                Action[] hints = [game.Lobby.OnTutorial2PanelOpen, game.Lobby.OnTutorial3PanelOpen, game.Lobby.OnTutorial4PanelOpen];
                hints[table - 1]();
                photo.Shoot($"{name}-hint", 1.5);
                game.Click("Dismiss");
            }

            game.Click("PayTable");
            photo.Shoot($"{name}-pay-table");
            game.Escape();
            game.Click("Play");
            photo.Shoot($"{name}-spinning", 1.4);
            if (game.CanClick("StopReels"))
            {
                game.Click("StopReels");
                photo.Film($"{name}-strike", 2);
            }
            else
            {
                game.WaitUntil(() => game.TakesMoves);
                game.TryBestSwap();
                photo.Shoot($"{name}-match", 0.45);
                if (table == GameTable.MovesTable)
                {
                    // The second step of a cascade, as its banner greets it and its match pays the combo.
                    game.Board.currentCombo = 1;
                    game.Board.increaseCombo();
                    game.Table.Combo = 1.25f;
                    InGameMenuViewControl.Instance.MatchMade(game.Table.GemCollection[0]);
                    photo.Shoot($"{name}-combo", 0.6);
                }

                game.WaitUntil(() => game.TakesMoves);
                photo.Shoot($"{name}-play", 1.5);
                if (table == GameTable.TimeTable)
                {
                    // Seconds bought with luck: the clock runs on at once beneath the word of them.
                    Toast.Show("icon_clock", "+10 seconds", "Your luck keeps the round going");
                    photo.Shoot($"{name}-more-seconds", 0.5);
                }
            }

            game.LeaveTable();
        }

        game.SitDown(GameTable.MovesTable, photo);
        game.StartRound();
        game.Click("Menu");
        photo.Shoot("pause");
        game.Click("Leave table");
        photo.Shoot("leave-round");
    }
}
