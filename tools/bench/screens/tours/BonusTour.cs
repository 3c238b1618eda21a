/*
 * Plays through the scratch card, the level-up wheel and the double-or-nothing roulette, taking
 * pictures on the way. The card comes first, from the lobby; the other two need a seat at a table,
 * since they stage rounds on its board. The scratch card and the roulette are left to chance and
 * repeated until one wins, so the pictures of a loss exist only if a loss came first.
 */
namespace Brindlemoor.Bench;

/// <summary>The level-up and the three bonus games, under way and won.</summary>
public static class BonusTour
{
    public static void Play(HeadlessGame game, Photographer photo)
    {
        photo.Arrive(level: 5, coins: 18_250);
        ScratchCard(game, photo);

        // A level that opens a table brings its card to the middle, once, as the lobby comes back, and opens its lock.
        game.Player.TableOpenedUnannounced = game.Player.LevelUpCollection.First(level => level.Reward == LevelUpContext.RewardType.UNLOCK_MODE);
        photo.Film("table-opening", 1.6);
        photo.Shoot("table-opened", 0.4);
        game.SitDown(GameTable.MovesTable, photo);
        LevelUp(game, photo);
        Roulette(game, photo);
    }

    private static void ScratchCard(HeadlessGame game, Photographer photo)
    {
        // ReachLobby runs after the winning card too, so the tour goes on from the lobby. A
        // repeated card saves under the same names, and its pictures replace the earlier ones.
        for (var won = false; !won; game.ReachLobby())
        {
            // Arrive put this time a day ahead, so it is brought back to now before the lobby
            // looks at it again.
            game.Player.P_ScratcherTime = Clock.UtcNow;
            game.Lobby.UpdateScratcherTime();
            game.Click("DailyCollect");
            photo.Shoot("scratch-notice");
            game.Click("Scratch it!");
            photo.Shoot("scratch-new", 1.5);
            game.Scratch(0, 2);
            game.Scratch(2, 6);
            photo.Shoot("scratch-half", 0.1);
            game.Click("Reveal all");
            game.WaitUntil(() => game.CanClick("Collect") || game.CanClick("Done"));
            won = game.Player.P_TotalScratcherReward > 0;
            photo.Shoot(won ? "scratch-won" : "scratch-lost");
            if (won)
            {
                game.Click("Collect");
                photo.Film("scratch-collect", 1.2);
            }
        }
    }

    private static void LevelUp(HeadlessGame game, Photographer photo)
    {
        // One point short of the next level, so that the round won next crosses it.
        game.Player.P_CurrExp = game.Player.ToNextLevelXP - 1;
        game.WinRound(0.6);
        game.DismissUntil(() => game.Reads("LEVEL UP!"));
        photo.Shoot("level-up");
        game.WaitUntil(() => game.CanClick("Spin"));
        photo.Shoot("wheel");
        game.Click("Spin");
        photo.Film("wheel-spin", 4.4);
        photo.Shoot("wheel-won", 0.8);
        game.WaitUntil(() => game.CanClick("Share"));
        photo.Shoot("level-prize");
        game.Click("Collect");
        photo.Film("level-collect", 1.2);
        game.FinishRound();
    }

    // A return below the bet, so that the banner's title after the wheel shows what the wheel made of the round.
    private static void Roulette(HeadlessGame game, Photographer photo)
    {
        // A lost spin ends its round and a new one is staged. A won spin leaves the round open,
        // because its winnings are still to be taken below.
        for (var won = false; !won;)
        {
            game.WinRound(0.6);
            game.WaitUntil(() => game.CanClick("Double it!"));
            photo.Shoot("double-ask", 0.8);
            game.Click("Double it!");
            photo.Shoot("roulette", 1.5);
            game.Click("Red");
            photo.Film("roulette-spin", 3);
            // The film covers a fixed three seconds, so the amount is read only once the wheel has
            // stopped.
            game.WaitUntil(() => !Spinner.Instance.m_context.IsSpinning);
            won = game.Table.T_CurrentWonAmount > 0;
            photo.Shoot(won ? "roulette-won" : "roulette-lost", 0.4);
            if (!won)
            {
                game.FinishRound();
            }
        }

        game.Click("Take winnings");
        game.WaitUntil(() => game.Reads("YOU WON"));
        photo.Shoot("roulette-taken", 1.2);
    }
}
