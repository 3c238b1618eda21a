/*
 * Passes a bound address on to the VOQ_UIWWWTexture on its node, which does the download.
 */
namespace Brindlemoor.Game;

/// <summary>Shows the picture at a bound web address.</summary>
public class WexoWWWTextureBinding : TextBinding
{
    private VOQ_UIWWWTexture? _UiWWWTexture;

    protected override void OnCreate() => _UiWWWTexture = Node.Get<VOQ_UIWWWTexture>();

    /// <summary>
    /// Anything but a string becomes null.
    /// </summary>
    protected override object? GetValue() => base.GetValue() as string;

    protected override void ApplyNewValue(string newValue)
    {
        if (string.IsNullOrEmpty(newValue))
        {
            // Without an address, the previous picture must not stay.
            _UiWWWTexture?.ResetTexture();
            return;
        }

        _UiWWWTexture?.Download(newValue);
    }
}
