namespace Brindlemoor.Game.Tests;

/// <summary>Waits for a toast and looks at what it covers, as a player sees it.</summary>
public static class ToastWatch
{
    /// <summary>Once the toast with that title has fully arrived, no text outside it is drawn under it but those allowed.</summary>
    public static void CoversOnly(HeadlessGame game, string title, Func<Node, bool> mayCover)
    {
        game.WaitUntil(() => game.Reads(title), 2);
        game.Wait(0.4);
        var toast = Stage.Root.Find("Toasts")!.GetAllInChildren<Label>(false).First(label => label.Text == title).Node;
        while (toast.Name != "Toast")
        {
            toast = toast.Parent!;
        }

        var (min, max) = CoinWatch.ScreenBox(toast);
        var covered = game.Labels()
            .Where(label => !Within(label.Node, toast) && !mayCover(label.Node))
            .Where(label => game.ScreenOf(label.Node) is var at && at.X > min.X && at.X < max.X && at.Y > min.Y && at.Y < max.Y)
            .Select(label => label.Text);
        Assert.Empty(covered);
    }

    public static bool Within(Node node, Node ancestor)
    {
        for (var level = node; level is not null; level = level.Parent)
        {
            if (level == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    public static bool WithinNamed(Node node, string name)
    {
        for (var level = node; level is not null; level = level.Parent)
        {
            if (level.Name == name)
            {
                return true;
            }
        }

        return false;
    }
}
