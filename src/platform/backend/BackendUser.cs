namespace Brindlemoor.Platform;

/// <summary>A signed-in account and its record.</summary>
public sealed class BackendUser : BackendObject
{
    internal BackendUser(string objectId, string session) : base("_User", objectId) => Session = session;

    public new string ObjectId => base.ObjectId!;

    internal string Session { get; set; }

    private EarlierWriter[] earlier = [];

    /// <summary>
    /// The names that earlier runs saved under: the one that kept this copy before, and any that unanswered saves went
    /// under. Once a fetch has asked, each says the last of its saves that the server applied.
    /// </summary>
    public IReadOnlyList<EarlierWriter> Earlier => Volatile.Read(ref earlier);

    /// <summary>Has the next fetch ask how far the name's saves got, unless it is this copy's own or is asked about already.</summary>
    public void AskAbout(string name)
    {
        if (name != Writer && !Earlier.Any(known => known.Name == name))
        {
            // Fetches read the list on other threads, so it is replaced whole.
            Volatile.Write(ref earlier, [.. Earlier, new EarlierWriter(name)]);
        }
    }
}

/// <summary>A name that an earlier run of this device saved under.</summary>
public sealed class EarlierWriter(string name)
{
    public string Name { get; } = name;

    /// <summary>Null until the server has said.</summary>
    public long? Applied { get; internal set; }
}
