namespace Brindlemoor.Game;

/// <summary>A base for the components of reusable effects.</summary>
public class VOQResetable : Component;
