namespace Brindlemoor.Platform;

/// <summary>Who is talking to the marketing service.</summary>
public sealed record MarketingConfig(int ApplicationId, string ApiKey, string AppVersion, string Language, string? AppStore);
