namespace Brindlemoor.Engine;

/// <summary>An on/off switch that a click flips.</summary>
public sealed class ToggleButton : Component, IPointerListener
{
    /// <summary>Raised for the player's clicks only, so that showing a stored value doesn't count as changing it.</summary>
    public event Action<bool>? Toggled;

    public Property<bool> IsOnProperty { get; } = new();

    public bool IsOn
    {
        get => IsOnProperty.Value;
        set => IsOnProperty.Value = value;
    }

    void IPointerListener.OnClick()
    {
        IsOn = !IsOn;
        Toggled?.Invoke(IsOn);
    }
}
