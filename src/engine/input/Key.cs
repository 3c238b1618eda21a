namespace Brindlemoor.Engine;

/// <summary>The keys that the game tells apart.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Tab,
    Space,

    /// <summary>The system's paste shortcut.</summary>
    Paste,
    Other,
}
