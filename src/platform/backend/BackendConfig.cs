namespace Brindlemoor.Platform;

/// <summary>The values that whoever runs the server has set for all players.</summary>
public sealed class BackendConfig(IReadOnlyDictionary<string, object> values)
{
    /// <summary>The value, or the type's default when it is absent.</summary>
    public T? Get<T>(string key) => BackendValues.TryConvert(values.GetValueOrDefault(key), out T? value) ? value : default;
}
