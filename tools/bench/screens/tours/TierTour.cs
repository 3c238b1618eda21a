/*
 * Takes one game from the invitation through the crowning to the lobby, then visits the tables up
 * to PirateTable and shoots each tier there by setting the player's tier directly.
 */
namespace Brindlemoor.Bench;

/// <summary>The high-roller invitation, the crowning, and each tier's finery.</summary>
public static class TierTour
{
    public static void Play(HeadlessGame game, Photographer photo)
    {
        photo.Arrive(level: 35, coins: 1_480_000);
        game.Player.HighRollerTier = 0;
        game.EnterTable(GameTable.MovesTable);
        game.WinRound(0.6);
        game.WaitUntil(() => game.CanClick("Accept"));
        photo.Shoot("offer");
        game.Click("Accept");
        photo.Film("crowning", 7);
        photo.Shoot("crowned", 2);
        game.ReachLobby();
        for (var table = 0; table <= GameTable.PirateTable; table++)
        {
            game.EnterTable(table);
            // Starts at 1 because 0 is the tier held before the invitation; table 0 gives names
            // such as table1-tier1.
            for (var tier = 1; tier < game.Player.m_highRollerTiers!.Count; tier++)
            {
                game.Player.HighRollerTier = tier;
                photo.Shoot($"table{table + 1}-tier{tier}");
            }

            game.LeaveTable();
        }
    }
}
