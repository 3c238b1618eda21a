/*
 * Walks a fresh player from launch through the tutorial round and back to the lobby, ending at a
 * locked table. It launches the game itself and skips Photographer.Arrive, so the player stays new
 * whichever player was ordered.
 */
namespace Brindlemoor.Bench;

/// <summary>A new player's first minutes: the welcome, the lobby and the tutorial.</summary>
public static class FirstStepsTour
{
    /// <summary>
    /// The swap that answers each lesson, in the order the lessons come. Columns and rows count
    /// from zero at the bottom left.
    /// </summary>
    private static readonly (string Title, int X, int Y, Check Direction)[] Lessons =
    [
        ("Make a match", 3, 4, Check.UP),
        ("Start a combo", 0, 3, Check.RIGHT),
        ("Longer lines pay more", 2, 1, Check.RIGHT),
    ];

    public static void Play(HeadlessGame game, Photographer photo)
    {
        game.Launch();
        photo.Film("launch", 2.4);
        photo.Shoot("welcome");
        game.Click("Let's play!");
        photo.Shoot("gift", 0.35);
        photo.Film("arrival", 2);
        photo.Shoot("hint");
        game.StartRound();
        // A swap is made only once its lesson's title is up. Index counts from zero, hence lesson1
        // to lesson3.
        foreach (var (number, (title, x, y, direction)) in Lessons.Index())
        {
            game.WaitUntil(() => game.Reads(title));
            photo.Shoot($"lesson{number + 1}");
            game.Swap(x, y, direction);
        }

        game.WaitUntil(() => game.Reads("Your turn!"));
        photo.Shoot("lesson4");
        game.FinishRound();
        photo.Shoot("after-round");
        game.Lobby.OnBetTutorialPanelOpen();
        photo.Shoot("bet-hint", 1.5);
        game.LeaveTable();
        photo.Shoot("lobby", 5);
        game.Lobby.TryShowUpcomingUnlock();
        photo.Shoot("upcoming-unlock", 1.5);
        game.Click("NextTable");
        photo.Shoot("locked-table", 3);
        game.Click("Locked");
        photo.Shoot("locked-message");
    }
}
