namespace Brindlemoor.Game;

/// <summary>The powers that <see cref="Powers"/> can set off.</summary>
public enum PowerType
{
    NONE,
    POWH,
    POWV,
    POWT,
    POW5,
    POW6,
}
