namespace Brindlemoor.Bench;

/// <summary>Follows a tour about. The game runs the same whether or not a picture is wanted.</summary>
public sealed class Photographer
{
    private const long Fortune = 9_999_999_999;
    private const int StripColumns = 6;
    private const int StripRows = 2;

    private readonly HeadlessGame game;
    private readonly OffscreenCanvas canvas;
    private readonly TextAudit audit;
    private readonly ScreensOrder order;
    private readonly string tour;

    public Photographer(HeadlessGame game, OffscreenCanvas canvas, TextAudit audit, ScreensOrder order, string tour)
    {
        (this.game, this.canvas, this.audit, this.order, this.tour) = (game, canvas, audit, order, tour);
        Screen.Resize(order.Sizes[0].Width, order.Sizes[0].Height);
    }

    public int Saved { get; private set; }

    public bool IsRich => order.IsRich;

    /// <summary>Launches the game into the lobby of a player of that level, or of one who has everything.</summary>
    public void Arrive(int level, long coins)
    {
        game.Launch();
        game.BecomeVeteran(IsRich ? 99 : level, IsRich ? Fortune : coins, IsRich ? 99_999 : 12);
        game.Player.HighRollerTier = IsRich ? game.Player.m_highRollerTiers!.Count - 1 : 0;
        game.Player.P_ScratcherTime = Clock.UtcNow.AddDays(1);
    }

    /// <summary>Saves the screen as it is that many seconds from now, at every size.</summary>
    public void Shoot(string name, double after = 1)
    {
        game.Wait(after);
        name = $"{tour}-{name}";
        if (!order.Wants(name))
        {
            return;
        }

        foreach (var size in order.Sizes)
        {
            Resize(size);
            Save(canvas.Take(), $"{name}-{size.Width}x{size.Height}");
            audit.Check(name, game.Labels());
        }

        Resize(order.Sizes[0]);
    }

    /// <summary>Saves the coming seconds as a strip of frames.</summary>
    public void Film(string name, double seconds)
    {
        const int Frames = StripColumns * StripRows;
        name = $"{tour}-{name}";
        var (width, height) = (Screen.Width / 2, Screen.Height / 2);
        var strip = order.Wants(name) ? new Photo(width * StripColumns, height * StripRows) : null;
        for (var i = 0; i < Frames; i++)
        {
            game.Wait(seconds / Frames);
            strip?.PasteHalved(canvas.Take(), i % StripColumns * width, i / StripColumns * height);
        }

        if (strip is not null)
        {
            Save(strip, name + "-strip");
        }
    }

    private void Save(Photo photo, string name)
    {
        photo.SavePng(Path.Combine(order.Folder, name + ".png"));
        Saved++;
    }

    private void Resize((int Width, int Height) size)
    {
        if (size == (Screen.Width, Screen.Height))
        {
            return;
        }

        // Everything finds its new place in frames that take next to no time.
        var usual = game.FrameTime;
        Screen.Resize(size.Width, size.Height);
        game.FrameTime = TimeSpan.FromMicroseconds(100);
        game.Step(2);
        game.FrameTime = usual;
    }
}
