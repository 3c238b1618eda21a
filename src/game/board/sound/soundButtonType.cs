namespace Brindlemoor.Game;

/// <summary>The four buttons of an <see cref="FXToggle"/>.</summary>
public enum soundButtonType
{
    FX_ON,
    FX_OFF,
    MUSIC_ON,
    MUSIC_OFF,
}
