namespace Brindlemoor.Game;

/// <summary>"NewTutorials": the first round's board, its drops, and what is said about each move.</summary>
public static class TutorialScene
{
    // A letter for each ordinary pay-table slot: red, blue, yellow, teal, pink.
    private const string Gems = "RBYTP";

    // As seen on screen. At every step the taught swap is the only one that either of its cells can make.
    private static readonly string[] Rows =
    [
        "RBTYYPR",
        "YYRPRTB",
        "BBPRBTT",
        "TBTTPYB",
        "YRPBRRY",
        "RYBTRTP",
        "TYYBYYP",
    ];

    // One group for each refill. None of these gems makes a line, whichever column takes it.
    private static readonly string[] Drops = ["RRP", "YTY", "BRP", "YRB", "TYBBY"];

    public static Node Build()
    {
        var tutorial = new TutorialDirected
        {
            m_board = BoardFile(),
            m_gemDropOrder = [.. string.Concat(Drops).Select(gem => Gems.IndexOf(gem))],
            // The first round of the script, at its column: the fixed board and drops are what make it a win.
            m_OddsIndex = FTEManager.Instance.mGames[0][0].odds,
            m_elements =
            [
                Step("gem_red", "Make a match", new(3, 4), new(3, 5),
                    "Drag the red gem up to line up three. Every match pays coins!"),
                Step("gem_teal", "Start a combo", new(0, 3), new(1, 3),
                    "Drag the teal gem right. Falling gems that match pay a bonus!"),
                Step("gem_yellow", "Longer lines pay more", new(2, 1), new(3, 1),
                    "Match the blue gems, and a yellow one drops into a line of five!"),
                Step("gem_diamond", "Your turn!", -Vector2.One, -Vector2.One,
                    "Win all you can before your moves run out. Three diamonds are a jackpot!"),
            ],
        };

        return Fitted(TutorialDirected.TemplateName,
                SwapHighlighter.IntoTheMiddle().As(out tutorial.m_highlighterT),
                SwapHighlighter.AlongTheLine().As(out tutorial.m_highlighterLong))
            .With(Array.ConvertAll(tutorial.m_elements, step => step.panel))
            .Sized(Theme.DesignWidth, Theme.DesignWidth * 1.5f)
            .Having(new Panel())
            .Having(tutorial);
    }

    private static TutorialDirected.TutorialElement Step(string gem, string title, Vector2 from, Vector2 to, string text)
    {
        var words = Column(
            Text(title, Theme.Strong with { Size = 30, Color = Color.Hex(0x5a2da6) }, 490).Aligned(TextAlign.Left),
            Text(text, Theme.Strong with { Size = 23, Color = Color.Hex(0x431c06) }, 490).Aligned(TextAlign.Left).Wrapping(64));
        var bubble = Row(Icon(gem, 88), words.Spaced(0)).Backed("speech_bubble").AtLeast(656, 144);
        return new(Group(title, bubble).At(0, 348).PoppingIn().Having(new SoundOnShow("popup_open")).Inactive(), from, to);
    }

    private static byte[] BoardFile()
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(2 * Rows.Length * Rows[0].Length);
        for (var x = 0; x < Rows[0].Length; x++)
        {
            foreach (var row in Enumerable.Reverse(Rows))
            {
                writer.Write((int)GemContext.SpecialType.NORMAL);
                writer.Write(Gems.IndexOf(row[x]));
            }
        }

        return file.ToArray();
    }
}
