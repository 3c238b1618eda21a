/*
 * Enables the animations whose entry name equals the bound text and disables the other entries,
 * with a fallback for when none matches. A change of the property arrives through OnChange and
 * goes to ApplyNewValue.
 */
namespace Brindlemoor.Game;

/// <summary>Plays the sprite animation that a bound text names.</summary>
public class VOQ_UISpriteAnimSwitch : PathBinding
{
    public List<AnimEntry> m_anims = [];
    public SpriteAnimation? m_fallbackAnim;

    [TestsOnly]
    public void PlayAnim(string newValue)
    {
        switch (Property)
        {
            case Property<string> text:
                text.Value = newValue;
                break;
            case Property<int> number when newValue.TryParseInteger(out int value):
                number.Value = value;
                break;
            // Also reached when an int property gets text that isn't a number; the name is then
            // applied without being stored.
            default:
                ApplyNewValue(newValue);
                break;
        }
    }

    protected override void OnChange() => ApplyNewValue(Property.AsText() ?? "");

    protected virtual void ApplyNewValue(string newValue)
    {
        SpriteAnimation? match = null;
        foreach (var entry in m_anims)
        {
            Switch(entry.anim, entry.name == newValue);
            match = entry.name == newValue ? entry.anim : match;
        }

        // The fallback may also be an entry. If it is the match it already plays, and switching it
        // here would turn it off.
        if (m_fallbackAnim != null && m_fallbackAnim != match)
        {
            Switch(m_fallbackAnim, match == null);
        }
    }

    private static void Switch(SpriteAnimation anim, bool on)
    {
        anim.Enabled = on;
        if (on)
        {
            // Runs on each applied value, so naming an animation that already plays starts it
            // over.
            anim.Restart();
        }
    }

    public record AnimEntry(string name, SpriteAnimation anim);
}
