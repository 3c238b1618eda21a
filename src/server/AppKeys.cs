namespace Brindlemoor.Server;

/// <summary>What a client must present with every backend call.</summary>
public sealed record AppKeys(string ApplicationId, string ClientKey)
{
    public bool IsComplete => ApplicationId.Length > 0 && ClientKey.Length > 0;

    internal bool Accept(string applicationId, string clientKey) =>
        IsComplete && applicationId == ApplicationId && Secrets.AreEqual(clientKey, ClientKey);

    public override string ToString() => ApplicationId;
}
