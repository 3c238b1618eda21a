/*
 * Overlays the payloads of several SDL event kinds on one block of memory, so that a native event
 * can be read in place through a pointer. Fields share offsets, so a value means something only
 * once Kind, and for window events then Change, shows which payload is there.
 */
using System.Runtime.InteropServices;

namespace Brindlemoor.Desktop;

/// <summary>The fields that we read of SDL's event union, at their places in it.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal unsafe struct SdlEvent
{
    [FieldOffset(0)] public EventKind Kind;
    [FieldOffset(12)] public WindowChange Change;
    [FieldOffset(12)] public fixed byte Text[32];
    [FieldOffset(16)] public int NewWidth;
    [FieldOffset(20)] public int NewHeight;
    [FieldOffset(16)] public byte MouseButton;
    [FieldOffset(20)] public int X;
    [FieldOffset(24)] public int Y;
    [FieldOffset(20)] public int WheelY;
    [FieldOffset(13)] public byte IsRepeat;
    /// <summary>
    /// Shares its four bytes with NewHeight, X and WheelY, so read it only for key events.
    /// </summary>
    [FieldOffset(20)] public int KeyCode;
    [FieldOffset(24)] public ushort KeyModifiers;

    public enum EventKind : uint
    {
        Window = 0x200,
        KeyDown = 0x300,
        KeyUp = 0x301,
        TextInput = 0x303,
        MouseMove = 0x400,
        MouseDown = 0x401,
        MouseUp = 0x402,
        Wheel = 0x403,
        User = 0x8000,
    }

    public enum WindowChange : byte
    {
        Shown = 1,
        Hidden = 2,
        Exposed = 3,
        SizeChanged = 6,
        Minimised = 7,
        Maximised = 8,
        Restored = 9,
        FocusGained = 12,
        FocusLost = 13,
    }
}
