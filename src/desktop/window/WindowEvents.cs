/*
 * Turns SDL's events into the engine's input and tracks the window's state. SDL calls Watch, which
 * finds the instance through its handle and enqueues whatever Translate returns. Window events go
 * on to Note, which updates the state and enqueues nothing. The two share size: Note stores it,
 * and Translate measures pointer positions against it. The watch runs from construction until
 * Dispose.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Brindlemoor.Desktop.SdlEvent;

namespace Brindlemoor.Desktop;

/// <summary>Watches the window's events as they arrive. Polling instead would lose a click that begins and ends within a frame.</summary>
internal sealed unsafe class WindowEvents : IDisposable
{
    private const int LeftButton = 1;
    private const int KeypadEnter = 0x40000058;
    private const int ControlOrCommand = 0x0cc0;

    private GCHandle self;
    private Vector2 size = Screen.Size;
    private bool repaint;

    public WindowEvents()
    {
        // Native code holds only this handle's value; the handle keeps the instance from being
        // collected until Dispose frees it.
        self = GCHandle.Alloc(this);
        Sdl.SDL_AddEventWatch(&Watch, GCHandle.ToIntPtr(self));
    }

    public bool IsMinimised { get; private set; }

    /// <summary>Unmapped: nothing that is drawn would be seen.</summary>
    public bool IsHidden { get; private set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>Whether the window has lost its picture, or changed its size, since the last call.</summary>
    public bool TakeRepaint()
    {
        var taken = repaint;
        repaint = false;
        return taken;
    }

    public void Dispose()
    {
        // The watch goes first, named by the same function and handle value that registered it;
        // were the handle freed earlier, an event could still arrive and look it up.
        Sdl.SDL_DelEventWatch(&Watch, GCHandle.ToIntPtr(self));
        self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Watch(nint self, SdlEvent* happened)
    {
        if (((WindowEvents)GCHandle.FromIntPtr(self).Target!).Translate(happened) is { } input)
        {
            Input.Enqueue(input);
        }

        return 0;
    }

    /// <summary>
    /// Any one of the modifier bits makes V a paste; without them it is Other.
    /// </summary>
    private static Key KeyOf(SdlEvent* happened) => happened->KeyCode switch
    {
        '\e' => Key.Escape,
        '\r' or KeypadEnter => Key.Enter,
        '\b' => Key.Backspace,
        '\t' => Key.Tab,
        ' ' => Key.Space,
        'v' when (happened->KeyModifiers & ControlOrCommand) != 0 => Key.Paste,
        _ => Key.Other,
    };

    private InputEvent? Translate(SdlEvent* happened)
    {
        // Moves the origin from the top left to the window's centre, turns Y upwards and aims at
        // the pixel's middle: in an 800 by 600 window, (0, 0) becomes (-399.5, 299.5). Only the
        // mouse move and button cases use it; for other kinds these bytes hold something else.
        var place = new Vector2(happened->X + 0.5f - (size.X / 2), (size.Y / 2) - happened->Y - 0.5f);
        switch (happened->Kind)
        {
            case EventKind.MouseMove:
                return new InputEvent.Move(place);
            case EventKind.MouseDown or EventKind.MouseUp when happened->MouseButton == LeftButton:
                return new InputEvent.Button(place, happened->Kind == EventKind.MouseDown);
            case EventKind.Wheel:
                return new InputEvent.Wheel(happened->WheelY);
            // Repeats from a held key are dropped, except for Backspace, which reports key down
            // again each time.
            case EventKind.KeyDown or EventKind.KeyUp when happened->IsRepeat == 0 || KeyOf(happened) == Key.Backspace:
                return new InputEvent.Keyboard(KeyOf(happened), happened->Kind == EventKind.KeyDown);
            case EventKind.TextInput:
                return new InputEvent.Typed(Marshal.PtrToStringUTF8((nint)happened->Text) ?? "");
            case EventKind.Window:
                Note(happened);
                return null;
            default:
                return null;
        }
    }

    private void Note(SdlEvent* happened)
    {
        switch (happened->Change)
        {
            case WindowChange.SizeChanged:
                size = new Vector2(happened->NewWidth, happened->NewHeight);
                repaint = true;
                break;
            // Being maximised or restored also ends the minimised state.
            case WindowChange.Minimised or WindowChange.Maximised or WindowChange.Restored:
                IsMinimised = happened->Change == WindowChange.Minimised;
                repaint = true;
                break;
            case WindowChange.Shown or WindowChange.Hidden:
                IsHidden = happened->Change == WindowChange.Hidden;
                repaint = true;
                break;
            case WindowChange.Exposed:
                repaint = true;
                break;
            case WindowChange.FocusGained or WindowChange.FocusLost:
                HasFocus = happened->Change == WindowChange.FocusGained;
                break;
        }
    }
}
