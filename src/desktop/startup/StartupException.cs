namespace Brindlemoor.Desktop;

/// <summary>A reason why the game can't start here, worded for the player.</summary>
public sealed class StartupException(string message) : Exception(message);
