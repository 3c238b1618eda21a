/*
 * Builds the prompt's dialog around one text field, with a hint that hides as soon as there is
 * text.
 */
namespace Brindlemoor.Game;

/// <summary>A question with a field to type or paste the answer into. Enter confirms.</summary>
public static class PromptView
{
    public static Node Build(PromptRequest prompt)
    {
        var hint = Caption(prompt.Hint, Theme.ContentWidth - 56).Named("Hint").Aligned(TextAlign.Left).Literal();
        var well = Field().As(out TextField field).With(hint);
        // Attached before the text is set, so that a prompt opening with an answer hides its hint
        // too.
        field.TextProperty.Changed += () => hint.Hidden = field.Text.Length > 0;
        field.Text = prompt.Text;
        field.Submitted += Confirm;
        field.Focus();
        return DialogCard.Build(prompt, prompt.Title, prompt.Message, prompt.Picture,
            well,
            Row(
                Button(prompt.CancelButton, Theme.Quiet).OnClick(prompt.Cancel),
                Button(prompt.ConfirmButton, Theme.Primary).OnClick(Confirm)));

        // Reads the field when called, so Enter and the button both send the latest text.
        void Confirm() => prompt.Confirm(field.Text);
    }
}
