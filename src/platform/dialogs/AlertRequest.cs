namespace Brindlemoor.Platform;

/// <summary>A title, a message and a row of buttons.</summary>
public sealed class AlertRequest(string title, string message, params string[] buttons) : ModalRequest
{
    public string Title { get; } = title;

    public string Message { get; } = message;

    /// <summary>The name of a picture to show above the text, or empty for none.</summary>
    public string Picture { get; init; } = "";

    public IReadOnlyList<string> Buttons { get; } = buttons;

    public Action<string>? Chosen { get; init; }

    public Action? Cancelled { get; init; }

    public void Choose(string button)
    {
        if (IsOpen)
        {
            Close();
            Chosen?.Invoke(button);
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
