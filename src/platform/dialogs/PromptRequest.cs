namespace Brindlemoor.Platform;

/// <summary>A question that is answered with a line of text.</summary>
public sealed class PromptRequest(string title, string message, string confirmButton, string cancelButton) : ModalRequest
{
    public string Title { get; } = title;

    public string Message { get; } = message;

    /// <summary>The name of a picture to show above the text, or empty for none.</summary>
    public string Picture { get; init; } = "";

    public string ConfirmButton { get; } = confirmButton;

    public string CancelButton { get; } = cancelButton;

    /// <summary>Shown faintly while the field is empty.</summary>
    public string Hint { get; init; } = "";

    /// <summary>What the field holds at first.</summary>
    public string Text { get; init; } = "";

    public Action<string>? Confirmed { get; init; }

    public Action? Cancelled { get; init; }

    public void Confirm(string text)
    {
        if (IsOpen)
        {
            Close();
            Confirmed?.Invoke(text);
        }
    }

    public override void Cancel()
    {
        if (IsOpen)
        {
            Close();
            Cancelled?.Invoke();
        }
    }
}
