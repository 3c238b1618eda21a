namespace Brindlemoor.Platform;

/// <summary>A web address or a mail that no program would take, shown for the player to use by hand.</summary>
public sealed class LinkTextRequest(string title, string explanation, string text) : ModalRequest
{
    public string Title { get; } = title;

    public string Explanation { get; } = explanation;

    public string Text { get; } = text;
}
