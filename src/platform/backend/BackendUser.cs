namespace Brindlemoor.Platform;

/// <summary>A signed-in account and its record.</summary>
public sealed class BackendUser : BackendObject
{
    internal BackendUser(string objectId, string session) : base("_User", objectId) => Session = session;

    public new string ObjectId => base.ObjectId!;

    internal string Session { get; set; }
}
