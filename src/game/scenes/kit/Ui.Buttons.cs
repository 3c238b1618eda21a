namespace Brindlemoor.Game;

public static partial class Ui
{
    private const float DisabledAlpha = 0.55f;

    public static Node Button(string caption, ButtonSkin skin, float width = Theme.ButtonWidth, float height = Theme.ButtonHeight) =>
        Button(ButtonCaption(caption, width - 40, height), skin, width, height).Named(caption);

    public static Node Button(
        string icon, string caption, ButtonSkin skin, float width = Theme.ButtonWidth, float height = Theme.ButtonHeight)
    {
        var content = Row(Icon(icon, height * 0.58f), ButtonCaption(caption, width - 44 - (height * 0.58f), height)).Spaced(8);
        return Button(content, skin, width, height).Named(caption);
    }

    /// <summary>A button with any content on its face.</summary>
    public static Node Button(Node content, ButtonSkin skin, float width, float height)
    {
        var caption = Group("Caption", content).At(0, 2).Having(new Panel(), out var fade);
        var face = Image(skin.Normal, width, height).With(caption);
        return Tappable(face).Set<PushButton>(button =>
        {
            button.Face = face.Get<Sprite>();
            button.Refreshed += reacts => fade.Alpha = reacts ? 1 : DisabledAlpha;
            button.Skin = skin;
        });
    }

    public static Node RoundButton(string icon, ButtonSkin? skin = null, float size = 64) =>
        Button(Icon(icon, size * 0.6f).At(0, -1), skin ?? Theme.RoundQuiet, size, size).Named(icon);

    /// <summary>The primary button, showing a price that follows the path.</summary>
    [Dormant]
    public static Node PriceButton<T>(string icon, ValuePath<T> pricePath, float width = Theme.ButtonWidth)
        where T : INumber<T> =>
        Button(icon, "", Theme.Primary, width).Named("Price").BindNumber(pricePath);

    /// <summary>Makes anything a button of its size: it swells under the pointer, dips when pressed, and clicks.</summary>
    public static Node Tappable(Node look)
    {
        Layout.Settle();
        var feel = Group("Feel", look);
        return Group(look.Name, feel).Sized(look.Size.X, look.Size.Y).Blocking()
            .Having(new PushButton { ClickSound = "click" })
            .Having(new VOQ_UIButtonResponse
            {
                tweenTarget = feel,
                hoverScale = new Vector3(1.04f, 1.04f, 1),
                pressedOffset = new Vector3(0, -2, 0),
                duration = 0.08f,
            });
    }

    /// <summary>An on/off switch; its <see cref="ToggleButton"/> is on the node that this gives.</summary>
    public static Node Toggle(Action<bool> toggled)
    {
        var look = Image("toggle_off");
        var toggle = new ToggleButton();
        toggle.IsOnProperty.Changed += () => look.Get<Sprite>()!.SpriteName = toggle.IsOn ? "toggle_on" : "toggle_off";
        toggle.Toggled += toggled;
        toggle.Toggled += on => UiSound.Play(on ? "toggle_on" : "toggle_off");
        return Tappable(look).Named("Toggle").Set<PushButton>(button => button.ClickSound = null).Having(toggle);
    }

    public static Node OnClick(this Node button, Action action) => button.Set<PushButton>(push => push.Clicked += action);

    /// <summary>Escape clicks this button while it is the newest such button on show.</summary>
    public static Node OnBackKey(this Node button) => button.Having(new VOQ_UIDeviceBackButton());

    /// <summary>A click runs the view-model's command, but not twice in quick succession.</summary>
    public static Node Command(this Node button, CommandPath path, float debounce = WexoOnClickBinding.DefaultDebounce) =>
        button.Having(new WexoOnClickBinding { Path = path, debounceTime = debounce });

    /// <summary>A tap runs the command once; holding the button repeats it.</summary>
    public static Node HoldCommand(this Node button, CommandPath path) => button.Having(new VOQ_WEXOPressHoldBinding { Path = path });

    private static Node ButtonCaption(string caption, float maxWidth, float buttonHeight) =>
        Text(caption, Theme.Poster with { Size = MathF.Round(buttonHeight * 0.38f) }).Hugging(maxWidth);
}
