namespace Brindlemoor.Engine;

/// <summary>A button's picture in each of its states.</summary>
public sealed record ButtonSkin(string Normal, string Hover, string Pressed, string Disabled);
