/*
 * Turns the pointer's hover, press and click into a picture and a Clicked event. The listener
 * methods store the new state and call Refresh, which chooses the sprite from the skin and passes
 * on whether the button reacts.
 */
namespace Brindlemoor.Engine;

/// <summary>Shows a hit area's state on a sprite and raises its clicks.</summary>
public sealed class PushButton : Component, IPointerListener
{
    private bool isOver;
    private bool isPressed;

    public event Action? Clicked;

    /// <summary>Raised with whether the button reacts, for captions and icons that dim with it.</summary>
    public event Action<bool>? Refreshed;

    public Sprite? Face { get; set; }

    public ButtonSkin? Skin
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public string? ClickSound { get; set; }

    public bool Interactable
    {
        // Counts as interactable while there is no node or hit area to say otherwise; setting the
        // value adds the area if needed.
        get => Node?.Get<HitArea>()?.Interactable ?? true;
        set => Node.GetOrAdd<HitArea>().Interactable = value;
    }

    public void Refresh()
    {
        if (Skin is { } skin)
        {
            // Disabled outranks pressed, and pressed outranks hover, so a button held down under
            // the pointer shows its pressed picture.
            Face?.SpriteName = !Interactable ? skin.Disabled : isPressed ? skin.Pressed : isOver ? skin.Hover : skin.Normal;
        }

        Refreshed?.Invoke(Interactable);
    }

    void IPointerListener.OnHover(bool over)
    {
        isOver = over;
        Refresh();
    }

    void IPointerListener.OnPress(bool pressed)
    {
        isPressed = pressed;
        Refresh();
    }

    void IPointerListener.OnClick()
    {
        if (ClickSound is not null)
        {
            UiSound.Play(ClickSound);
        }

        Clicked?.Invoke();
    }

    /// <summary>
    /// Hover and press from before it was disabled may no longer hold, so it starts again with
    /// neither.
    /// </summary>
    protected override void OnEnable()
    {
        (isOver, isPressed) = (false, false);
        Refresh();
    }
}
