namespace Brindlemoor.Game;

/// <summary>A label that counts from the number it shows to each new one, with optional colour and scale accents.</summary>
public class VOQ_WEXOLerpValBinding : TextBinding
{
    private const float m_totalTime = 0.5f;
    private const float AccentSeconds = 0.15f;

    public bool m_colorDuringLerp;
    public Color m_originalColor = Color.White;
    public Color m_additionColor = Color.White;
    public Color m_subtractionColor = Color.White;
    public bool m_scaleDuringLerp;
    public float m_scaleAmount = 1;

    private Label? m_label;
    private Vector3 m_orgScale;
    private long? m_oldBindingValue;
    private long shown;
    private bool counting;

    public IEnumerator LerpValue(long oldVal, long newVal)
    {
        counting = true;
        yield return null;
        Accent(newVal >= oldVal ? m_additionColor : m_subtractionColor, Grown(oldVal, newVal));
        for (var t = m_totalTime; t > 0; t -= VOQTime.RealDeltaTime)
        {
            Show(newVal + (long)Math.Round((oldVal - newVal) * (double)Maths.Clamp01(t / m_totalTime)));
            yield return null;
        }

        Show(newVal);
        Accent(m_originalColor, m_orgScale);
        counting = false;
    }

    // Stays in step for as long as new values keep coming, a frame or two apart, and then settles.
    private IEnumerator Following()
    {
        counting = true;
        yield return null;
        yield return null;
        counting = false;
        Accent(m_originalColor, m_orgScale);
    }

    protected override void OnStart()
    {
        (m_label, m_orgScale) = (Node.Get<Label>(), Node.LocalScale);
        base.OnStart();
    }

    // Hiding the label stops its count, which must not leave it on a number in between.
    protected override void OnDisable()
    {
        if (m_oldBindingValue is { } value)
        {
            StopCounting();
            Show(value);
            Accent(m_originalColor, m_orgScale);
        }
    }

    protected override void ApplyNewValue(string newValue)
    {
        if (m_label == null || !Property.AsText().TryParseInteger(out long value))
        {
            return;
        }

        // A hidden label takes its value at once: a count that nobody sees would still be running when the label shows,
        // and the player would watch it climb from a stale number to one that hasn't changed.
        var counts = m_oldBindingValue is not null && Node.ActiveInHierarchy && !Node.HiddenInHierarchy;
        m_oldBindingValue = value;

        // A value that moves again while the label still counts is being counted already, frame by frame, by its owner:
        // counting it once more would hold the label back until the owner stops, so the label follows it as it goes.
        if (counts && counting)
        {
            StopAllRoutines();
            Show(value);
            StartRoutine(Following());
            return;
        }

        StopCounting();
        if (counts)
        {
            StartRoutine(LerpValue(shown, value));
            return;
        }

        Show(value);
    }

    private void StopCounting()
    {
        counting = false;
        StopAllRoutines();
        Tween.CancelAll(Node);
        Node.LocalScale = m_orgScale;
    }

    private void Show(long value)
    {
        shown = value;
        m_label!.Text = string.Format(CultureInfo.InvariantCulture, Format, value);
    }

    // A number that already fills its box grows only as far as the box, so that it never runs under what stands beside it,
    // as a balance in the billions would under the top bar's coin and its plus. The count passes through every number
    // between its two ends, so the wider end is the widest that it shows, as when a number gains a digit on its way.
    // An accent that shrinks is kept as it is.
    private Vector3 Grown(long oldVal, long newVal)
    {
        Show(newVal);
        var width = m_label!.Lines.Bounds.Width;
        Show(oldVal);
        width = Math.Max(width, m_label.Lines.Bounds.Width);
        var room = width > 0 ? Node.Size.X / width : m_scaleAmount;
        return m_orgScale * (m_scaleAmount > 1 ? Math.Clamp(room, 1, m_scaleAmount) : m_scaleAmount);
    }

    private void Accent(Color color, Vector3 scale)
    {
        if (m_colorDuringLerp)
        {
            m_label!.Color = color;
        }

        if (m_scaleDuringLerp)
        {
            Tween.Scale(Node, scale, AccentSeconds).Eased(Ease.OutQuad).InRealTime();
        }
    }
}
