namespace Brindlemoor.Server;

/// <summary>Who sent a request. A stale session only matters to the calls that need a user.</summary>
internal readonly record struct Caller(string? UserId, bool HasStaleSession = false)
{
    public string RequireUser() => UserId ?? throw (HasStaleSession ? Refusal.InvalidSession() : Refusal.SessionMissing());
}
