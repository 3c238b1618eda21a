namespace Brindlemoor.Game;

/// <summary>The amount that floats up from a paying cell.</summary>
public sealed class HUDPopUp : Component
{
    private const float RiseTiles = 0.8f;
    private const float RiseSeconds = 1;
    private const float ShowSeconds = 1.2f;
    private const float PopSeconds = 0.22f;
    private const float FadeSeconds = 0.3f;

    // Cleared neighbours show their amounts side by side at the same moment: each keeps inside its own cell, with a gap,
    // or three of "600" would read as one "600600600". The label shrinks what is wider than its box.
    private const float MostTilesWide = 0.9f;

    public Vector3 m_originalPosition;
    public Color m_orgColor = Color.White;
    public Color m_thousandsColor = Color.White;
    public Color m_millionsColor = Color.White;
    public Color m_billionsColor = Color.White;

    /// <summary>How many tiles six digits would span at the letter size of the amounts; one wider than its box shrinks to it.</summary>
    public float m_scaleUpSize = 1;

    private Label myLabel = null!;
    private GameManager gm = null!;

    /// <summary>How many amounts it has shown, so that what places it can tell one from the next.</summary>
    public int Displays { get; private set; }

    public void display(int score)
    {
        var (text, color) = (score.ToStringInvariant(), m_orgColor);
        if (CompactAmount.For(score) is { } band)
        {
            GetFormattedScore(score, band.From, band.Step, band.Unit, out text, out color);
        }

        (myLabel.Text, myLabel.Color, myLabel.Enabled) = (text, color, true);
        Displays++;
        Rise();
    }

    /// <summary>Takes the amount down at once, wherever its rise and fade have got to.</summary>
    public void Hide()
    {
        Tween.CancelAll(Node);
        myLabel.Enabled = false;
    }

    public bool GetFormattedScore(long score, long threshold, long roundToNearest, long prefixNum, out string scoreString, out Color c)
    {
        if (score < threshold)
        {
            (scoreString, c) = ("", Color.White);
            return false;
        }

        var band = new CompactAmount(threshold, roundToNearest, prefixNum);
        (scoreString, c) = (band.Format(score), band.ByUnit(m_thousandsColor, m_millionsColor, m_billionsColor));
        return true;
    }

    protected override void OnCreate()
    {
        myLabel = Node.Get<Label>()!;
        myLabel.Enabled = false;
        if (GameManager.FindNode()?.Get<GameManager>() is not { } engine)
        {
            Debug.LogError("HUDPopUp script cannot find GameManager. Revise the script!");
            return;
        }

        gm = engine;
        myLabel.Text = "123456";
        ZLNUtils.Bake(Node);
        var showSize = gm.size * m_scaleUpSize / Math.Max(myLabel.Lines.Bounds.Width, ZLNUtils.SmallestSize);
        myLabel.Scale = new Vector2(showSize);
        Node.Size = Node.Size with { X = MostTilesWide * gm.size / showSize };
    }

    private void Rise()
    {
        Tween.CancelAll(Node);
        Node.LocalPosition = m_originalPosition;
        Node.LocalScale = new Vector3(0.4f);

        // From the top row it stops short of the cabinet's frame.
        var top = Math.Min(m_originalPosition.Y + (RiseTiles * gm.size), (gm.Rows - 0.5f) * gm.size / 2);
        Tween.MoveLocal(Node, m_originalPosition with { Y = top }, RiseSeconds).Eased(Ease.OutQuad);
        Tween.Scale(Node, Vector3.One, PopSeconds).Eased(Ease.OutBack);
        Tween.Fade(Node, 0, FadeSeconds).Delayed(ShowSeconds - FadeSeconds).Then(() => myLabel.Enabled = false);
    }
}
