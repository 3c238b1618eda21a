/*
 * Lists the enabled fields in a shared static list and gives the keyboard to one of them, held in
 * focused. Update places and blinks the caret, then hands the frame's input to TakeKeys, which
 * edits through Text. The Text setter cleans and shortens the value before it reaches the label
 * and TextProperty.
 */
namespace Brindlemoor.Engine;

/// <summary>One line of typing, shown in a label with a caret. The newest field, or the one clicked, has the keyboard.</summary>
public sealed class TextField(Label label, Node caret) : Component, IPointerListener
{
    private const float BlinkSeconds = 1;

    private static readonly List<TextField> Shown = [];
    private static TextField? focused;
    /// <summary>
    /// Shared by the fields, so that when Tab moves the focus, a field updated later in the same
    /// frame doesn't take the same keys again.
    /// </summary>
    private static int lastKeyFrame;

    public event Action? Submitted;

    public int MaxLength { get; init; } = 64;

    /// <summary>Shows dots instead of the text.</summary>
    public bool Secret { get; init; }

    public Property<string> TextProperty { get; } = new("");

    public string Text
    {
        get => TextProperty.Value;
        set
        {
            // Line breaks are control characters too, so pasted lines run together into one.
            var plain = string.Concat(value.Where(character => !char.IsControl(character)));

            // A cut inside a pair of surrogates would leave half a character, which goes out as U+FFFD.
            var cut = plain.Length > MaxLength && MaxLength > 0 && char.IsHighSurrogate(plain[MaxLength - 1]) ? MaxLength - 1 : MaxLength;
            plain = plain.Length > cut ? plain[..cut] : plain;
            label.Text = Secret ? new string('•', plain.Length) : plain;
            TextProperty.Value = plain;
        }
    }

    public void Focus() => focused = this;

    void IPointerListener.OnClick() => Focus();

    /// <summary>
    /// Typed characters must show as they are, not be read as colour marks.
    /// </summary>
    protected override void OnAttach() => label.ObeysMarks = false;

    protected override void OnEnable()
    {
        Shown.Add(this);
        // Takes the keyboard only when no field has it, so a field that appears later leaves the
        // focus where it was.
        focused ??= this;
    }

    protected override void OnDisable()
    {
        Shown.Remove(this);
        // The focus passes to the field that has been enabled longest, or to none if this was the
        // last.
        focused = focused == this ? Shown.FirstOrDefault() : focused;
    }

    protected override void Update()
    {
        // With the focus, the caret shows for the first 0.6 of each second.
        caret.Hidden = focused != this || Clock.RealTime % BlinkSeconds > BlinkSeconds * 0.6;
        caret.LocalPosition = label.Node.LocalPosition + new Vector3(label.LocalBounds.Right + 3, 0, 0);
        if (focused == this && lastKeyFrame != Clock.Frame)
        {
            lastKeyFrame = Clock.Frame;
            TakeKeys(Input.Raw);
        }
    }

    private void TakeKeys(InputState input)
    {
        // Typed text goes in before the key is handled, so Enter in the same frame submits it as
        // well.
        if (input.Typed.Length > 0)
        {
            Text += input.Typed;
        }

        switch (input.KeyPressed)
        {
            case Key.Backspace when Text.Length > 0:
                // A low surrogate at the end is the second half of a pair, so both halves go at
                // once.
                Text = Text[..^(Text.Length > 1 && char.IsLowSurrogate(Text[^1]) ? 2 : 1)];
                break;
            case Key.Paste:
                Text += App.ReadClipboard();
                break;
            case Key.Tab:
                // The remainder leads from the last field back to the first; a lone field keeps
                // the focus.
                focused = Shown[(Shown.IndexOf(this) + 1) % Shown.Count];
                break;
            case Key.Enter:
                Submitted?.Invoke();
                break;
        }
    }
}
