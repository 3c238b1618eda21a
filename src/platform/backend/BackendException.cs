namespace Brindlemoor.Platform;

/// <summary>A failed backend call, with the code that tells why.</summary>
public sealed class BackendException(BackendError code, string message, Exception? cause = null) : Exception(message, cause)
{
    public BackendError Code { get; } = code;
}
