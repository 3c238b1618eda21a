/*
 * Turns a result into an index into SpritePaths, formats the entry found there into a sprite name
 * and sets it on the Sprite of its own node.
 */
namespace Brindlemoor.Game;

/// <summary>Picks its sprite's picture by the answer or the comparison.</summary>
public class VOQ_WEXOMultiSpriteBinding : VOQ_WEXOMultiBinding
{
    public string format = "{0}";
    public bool makePixelPerfect = true;
    public List<string> SpritePaths = [];

    private Sprite? _UiSpriteReceiver;

    public virtual string MakeSpriteName(string value) => string.Format(CultureInfo.InvariantCulture, Localization.Expand(format), value);

    protected override void OnCreate() => _UiSpriteReceiver = Node.Get<Sprite>();

    /// <summary>
    /// A yes shares entry 0 with Greater, a no shares entry 1 with Less.
    /// </summary>
    protected override void ApplyNewValue(bool newValue) => ApplyNewValue(newValue ? 0 : 1);

    protected override void ApplyNewValue(int newValueRef)
    {
        if (newValueRef == NotComparable || _UiSpriteReceiver == null)
        {
            return;
        }

        _UiSpriteReceiver.SpriteName = MakeSpriteName(SpritePaths.ElementAtOrDefault(newValueRef) ?? "");
        if (makePixelPerfect)
        {
            // Comes after the name is set, so that the size follows the new picture.
            _UiSpriteReceiver.TakeNaturalSize();
        }
    }
}
