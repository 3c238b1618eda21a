namespace Brindlemoor.Platform;

/// <summary>Asks for the achievements screen.</summary>
public sealed class AchievementsRequest : ModalRequest;
