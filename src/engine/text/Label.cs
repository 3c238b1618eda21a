namespace Brindlemoor.Engine;

/// <summary>Text in its node's box. It is never clipped: what doesn't fit wraps, if allowed, and then shrinks.</summary>
public sealed class Label : Visual, IArranger
{
    private const float VerticalSlack = 0.25f;

    private readonly TextLayout layout = new();
    private Vector2? laidOutFor;

    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    public Typeface Face { get; set => Change(ref field, value); }

    public float FontSize { get; set => Change(ref field, value); } = 24;

    public TextAlign Align { get; set => Change(ref field, value); }

    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>Drawn in capitals whatever the case it is written in, as a matter of lettering: the text stays as written.</summary>
    public bool Capitals { get; set => Change(ref field, value); }

    /// <summary>Switch off for text that comes from other people, so that it is drawn as it stands.</summary>
    public bool ObeysMarks { get; set => Change(ref field, value); } = true;

    /// <summary>The node's width follows the text, up to this limit; 0 leaves the width alone.</summary>
    public float AutoWidth { get; set => Change(ref field, value); }

    /// <summary>The node's height follows the text, up to this limit; 0 leaves the height alone.</summary>
    public float AutoHeight { get; set => Change(ref field, value); }

    /// <summary>For the plain faces; the display lettering has its own outline.</summary>
    public Color Outline { get; set; }

    public override Rect LocalBounds => Lines.Bounds.Transformed(Matrix3x2.CreateScale(Scale));

    public TextLayout Lines
    {
        get
        {
            var box = new Vector2(AutoWidth > 0 ? AutoWidth : Node.Size.X, AutoHeight > 0 ? AutoHeight : Node.Size.Y);
            if (laidOutFor != box)
            {
                laidOutFor = box;
                layout.Arrange(this, box);
            }

            return layout;
        }
    }

    /// <summary>The text in a form that is drawn as it stands, even between colour marks.</summary>
    public static string Escape(string text) => text.Replace("[", "[[");

    void IArranger.Arrange()
    {
        if (AutoWidth > 0 || AutoHeight > 0)
        {
            var height = Lines.Bounds.Height + (Lines.FontSize * VerticalSlack);
            Node.Size = new Vector2(AutoWidth > 0 ? Lines.Bounds.Width : Node.Size.X, AutoHeight > 0 ? height : Node.Size.Y);
        }
    }

    protected internal override void Draw(in Brush brush)
    {
        var text = Lines;
        if (text.Glyphs.IsEmpty)
        {
            return;
        }

        // A box that hugs the text has no room to align in.
        var placed = AutoWidth > 0 ? brush with { ToScreen = Matrix3x2.CreateTranslation(-text.Bounds.Center) * brush.ToScreen } : brush;
        var tint = Color.Faded(brush.Alpha);
        if (Face is Typeface.Gold or Typeface.Poster)
        {
            DisplayLettering.Draw(placed, text, tint);
        }
        else if (text.Bounds.Transformed(placed.ToScreen).Overlaps(brush.Clip))
        {
            brush.List.Texts.Add(new TextRun(text, placed.ToScreen, tint, Outline.Faded(tint.A), brush.Clip, brush.List.Quads.Count));
        }
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
        {
            return;
        }

        setting = value;
        laidOutFor = null;
        if (Node is not null && (AutoWidth > 0 || AutoHeight > 0))
        {
            Layout.Request(this);
        }
    }
}
