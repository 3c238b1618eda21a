using System.Text.Json.Nodes;

namespace Brindlemoor.Server;

/// <summary>A member of the stand-in social network.</summary>
internal sealed record SocialProfile(string Id, string Name)
{
    public JsonObject ToJson() => new() { ["id"] = Id, ["name"] = Name };
}
