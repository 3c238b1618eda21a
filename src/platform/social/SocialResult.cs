using System.Text.Json;

namespace Brindlemoor.Platform;

/// <summary>How a social dialog ended.</summary>
public sealed class SocialResult
{
    /// <summary>Empty unless the player left the dialog after something went wrong.</summary>
    public string Error { get; init; } = "";

    public bool Cancelled { get; init; }

    /// <summary>The network's answer as JSON, without any token; empty unless the dialog succeeded.</summary>
    public string Raw { get; init; } = "";

    /// <summary>The same answer, decoded; its lists are <c>List&lt;object&gt;</c>.</summary>
    public Dictionary<string, object> Values { get; init; } = [];

    internal static SocialResult From(JsonElement answer) =>
        new() { Raw = answer.GetRawText(), Values = BackendValues.FieldsFromJson(answer) };
}
