/*
 * Turns a player's gestures into input events and, through Send, runs frames until the queue is
 * empty. Clicks on a name or node first wait for the target; those on a point act there at once,
 * whatever lies under it.
 */
namespace Brindlemoor.Testing;

// A player's hands: everything goes through the input queue, at the places where things are drawn.
public sealed partial class HeadlessGame
{
    private const double ClickPatience = 10;

    public void MoveTo(Vector2 screen) => Send(new InputEvent.Move(screen));

    public void PressAt(Vector2 screen) => Send(new InputEvent.Move(screen), new InputEvent.Button(screen, true));

    public void Release() => Send(new InputEvent.Button(Input.Pointer, false));

    public void ClickAt(Vector2 screen)
    {
        PressAt(screen);
        Release();
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 3)
    {
        PressAt(from);
        for (var i = 1; i <= steps; i++)
        {
            // Three steps stop at 1/3, 2/3 and the end; the cast avoids whole-number division,
            // which would give 0 until the last.
            MoveTo(Vector2.Lerp(from, to, (float)i / steps));
        }

        Release();
    }

    /// <summary>Waits until a button of that name or caption can be reached and stands still, then clicks it.</summary>
    public void Click(string nameOrCaption) => Click(() => Reachable(nameOrCaption), nameOrCaption);

    public void Click(Node button) => Click(() => IsReachable(button) ? button : null, button.FullName);

    public void DoubleClick(string nameOrCaption)
    {
        Click(nameOrCaption);
        Wait(0.1);
        // Clicks where the pointer was left, without looking for the button again.
        ClickAt(Input.Pointer);
    }

    public void Tap(Key key) => Send(new InputEvent.Keyboard(key, true), new InputEvent.Keyboard(key, false));

    public void Escape() => Tap(Key.Escape);

    public void Type(string text) => Send(new InputEvent.Typed(text));

    private void Click(Func<Node?> find, string what)
    {
        Vector2? last = null;
        WaitUntil(StandsStill, ClickPatience, $"a click on \"{what}\"");
        ClickAt(last!.Value);

        bool StandsStill()
        {
            var before = last;
            last = find() is { } button ? ScreenOf(button) : null;
            // Needs two sightings in a row, a frame apart, since a missing one makes the
            // comparison false. With x at 100, 104 and 104.5, the third call succeeds and the
            // click lands at 104.5.
            return (last - before)?.Length() < 1;
        }
    }

    private void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var input in events)
        {
            Input.Enqueue(input);
        }

        while (Input.HasQueuedEvents)
        {
            Step();
        }
    }
}
