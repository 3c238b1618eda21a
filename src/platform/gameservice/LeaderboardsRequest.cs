namespace Brindlemoor.Platform;

/// <summary>Asks for the leaderboard screen.</summary>
public sealed class LeaderboardsRequest : ModalRequest;
