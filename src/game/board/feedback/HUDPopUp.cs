namespace Brindlemoor.Game;

/// <summary>The amount that floats up from a paying cell.</summary>
public sealed class HUDPopUp : Component
{
    private const float RiseTiles = 0.8f;
    private const float RiseSeconds = 1;
    private const float ShowSeconds = 1.2f;
    private const float PopSeconds = 0.22f;
    private const float FadeSeconds = 0.3f;
    private const long Thousand = 1_000, Million = 1_000_000, Billion = 1_000_000_000;

    // At most three significant digits.
    private static readonly (long Threshold, long RoundToNearest, long Unit)[] Formats =
    [
        (999_500_000, 10_000_000, Billion),
        (99_950_000, 1_000_000, Million),
        (9_995_000, 100_000, Million),
        (999_500, 10_000, Million),
        (99_950, 1_000, Thousand),
        (1_000, 100, Thousand),
    ];

    public Vector3 m_originalPosition;
    public Color m_orgColor = Color.White;
    public Color m_thousandsColor = Color.White;
    public Color m_millionsColor = Color.White;
    public Color m_billionsColor = Color.White;

    /// <summary>How many tiles six digits span.</summary>
    public float m_scaleUpSize = 1;

    private Label myLabel = null!;
    private GameManager gm = null!;

    public void display(int score)
    {
        var (text, color) = (score.ToStringInvariant(), m_orgColor);
        foreach (var (threshold, roundToNearest, unit) in Formats)
        {
            if (GetFormattedScore(score, threshold, roundToNearest, unit, out var shortened, out var unitColor))
            {
                (text, color) = (shortened, unitColor);
                break;
            }
        }

        (myLabel.Text, myLabel.Color, myLabel.Enabled) = (text, color, true);
        Rise();
    }

    public bool GetFormattedScore(long score, long threshold, long roundToNearest, long prefixNum, out string scoreString, out Color c)
    {
        if (score < threshold)
        {
            (scoreString, c) = ("", Color.White);
            return false;
        }

        (var suffix, c) = prefixNum switch
        {
            Billion => ("B", m_billionsColor),
            Million => ("M", m_millionsColor),
            _ => ("K", m_thousandsColor),
        };
        scoreString = (MathF.Round((float)score / roundToNearest) * roundToNearest / prefixNum).ToStringInvariant() + suffix;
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
        myLabel.Scale = new Vector2(gm.size * m_scaleUpSize / Math.Max(myLabel.Lines.Bounds.Width, ZLNUtils.SmallestSize));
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
