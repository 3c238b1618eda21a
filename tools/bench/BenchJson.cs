using System.Text.Json.Serialization;

namespace Brindlemoor.Bench;

/// <summary>What the bench's probes and workers hand back, written without reflection so that a player's build can run them.</summary>
[JsonSerializable(typeof(Dictionary<string, double>))]
[JsonSerializable(typeof(Outcome))]
internal sealed partial class BenchJson : JsonSerializerContext;
