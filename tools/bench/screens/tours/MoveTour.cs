/*
 * Films the reels, four staged matches, a shuffle and the walk away from the table. Each match is
 * dealt on a fresh visit to the table, so nothing of the last one is left on the board.
 */
namespace Brindlemoor.Bench;

/// <summary>The board in motion.</summary>
public static class MoveTour
{
    public static void Play(HeadlessGame game, Photographer photo)
    {
        photo.Arrive(level: 14, coins: 48_250);
        game.SitDown(GameTable.MovesTable, photo);
        game.Click("Play");
        photo.Film("reels", 3);
        // The top row drawn is row 2, with reds in columns 1, 2 and 4; moving the last one left to
        // column 3 completes the line.
        Film("match", ".rr.r/./.", 4, 2, 1);
        Film("cascade", "..b..../.rr.r../bbyb", 4, 1, 2);
        Film("stripe", "..V..../.Hr.r../.......", 4, 1, 1.2);
        Film("bomb", "......./..Br.r./......./.......", 5, 2, 1.2);

        game.Wait(2);
        // Called directly, so the board need not really run out of moves.
        InGameMenuViewControl.Instance.OutOfMovesTextStart();
        photo.Shoot("no-more-moves", 0.6);
        game.Wait(2);
        game.Click("Shuffle");
        photo.Film("shuffle", 2);
        game.WaitUntil(() => game.TakesMoves);
        game.Click("Menu");
        game.Click("Leave table");
        game.Click("Leave");
        photo.Film("leaving", 0.6);

        void Film(string name, string corner, int x, int y, double seconds)
        {
            game.LeaveTable();
            game.SitDown(GameTable.MovesTable, photo);
            game.Deal(corner);
            game.Swap(x, y, Check.LEFT);
            photo.Film(name, seconds);
        }
    }
}
