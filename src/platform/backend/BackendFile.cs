namespace Brindlemoor.Platform;

/// <summary>An uploaded file, under the name that the server chose for it. It can be stored in an object's field.</summary>
public sealed record BackendFile(string Name, Uri Url);
