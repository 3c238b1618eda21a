namespace Brindlemoor.Game;

/// <summary>
/// A short word that something off the board has arrived: a purchase, a reward, a share, a table opened. It drops in
/// under the counters, stays a moment and goes, and takes no clicks, so nothing waits for it.
/// </summary>
public static class Toast
{
    private static readonly Queue<(string Icon, string Title, string Text, string Sound)> Waiting = new();

    public static void Show(string icon, string title, string text, string sound = "fx_positive") =>
        Waiting.Enqueue((icon, title, text, sound));

    public static bool TryTake(out (string Icon, string Title, string Text, string Sound) toast) => Waiting.TryDequeue(out toast);
}
