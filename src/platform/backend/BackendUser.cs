namespace Brindlemoor.Platform;

/// <summary>A signed-in account and its record.</summary>
public sealed class BackendUser : BackendObject
{
    internal BackendUser(string objectId, string session) : base("_User", objectId) => Session = session;

    public new string ObjectId => base.ObjectId!;

    internal string Session { get; set; }

    /// <summary>The name of the run that kept this copy before, and once a fetch has asked, the last of its saves that the server applied.</summary>
    public EarlierWriter? Earlier { get; internal set; }
}

/// <summary>A name that an earlier run of this device saved under.</summary>
public sealed class EarlierWriter(string name)
{
    public string Name { get; } = name;

    /// <summary>Null until the server has said.</summary>
    public long? Applied { get; internal set; }
}
