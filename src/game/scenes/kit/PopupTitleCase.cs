namespace Brindlemoor.Game;

/// <summary>
/// Keeps a popup's ribbon in the popups' one case style: a title that arrives in capitals, from the text table or from
/// remote data, is shown in sentence case. The big signs of a win are no popups, and keep their capitals.
/// </summary>
public sealed class PopupTitleCase : Component
{
    protected override void LateUpdate()
    {
        if (Node.Get<Label>() is { Text: var text } label && IsInCapitals(text))
        {
            label.Text = char.ToUpperInvariant(text[0]) + text[1..].ToLowerInvariant();
        }
    }

    // Runs every frame that a popup is up, so it reads the text without allocating.
    private static bool IsInCapitals(string text)
    {
        var letters = 0;
        foreach (var character in text)
        {
            if (char.IsLower(character))
            {
                return false;
            }

            letters += char.IsLetter(character) ? 1 : 0;
        }

        return letters > 1;
    }
}
