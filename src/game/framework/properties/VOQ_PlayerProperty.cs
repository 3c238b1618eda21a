namespace Brindlemoor.Game;

/// <summary>
/// A bindable value that mirrors an entry of whichever player record is current. A new value marks the record changed.
/// </summary>
public sealed class VOQ_PlayerProperty<T> : Property<T>, IDisposable
{
    private string? m_playerKey;
    private string[] m_dataPath = [];

    /// <param name="dataPath">Keys, joined by "/", of the dictionaries that lead to the entry.</param>
    public VOQ_PlayerProperty(string? playerKey = null, string? dataPath = null)
    {
        SetDataKey(playerKey, dataPath);
        VOQPlayer.OnPlayerChanged += SetStartingValue;
    }

    /// <summary>Without a path, the one given before stays.</summary>
    public void SetDataKey(string? playerKey, string? dataPath = null)
    {
        m_playerKey = playerKey;
        if (!string.IsNullOrEmpty(dataPath))
        {
            m_dataPath = dataPath.Split('/');
        }

        SetStartingValue();
    }

    /// <summary>Shows the value and writes it to the record: what a player sees here is what the record keeps.</summary>
    public override void Store(T newValue)
    {
        var text = newValue is float number ? number.ToStringInvariant() : FormattableString.Invariant($"{newValue}");
        if (GetPlayerNode() is { } entry && entry.AsString() != text)
        {
            entry.SetValue(text);

            // Otherwise a change that nothing else marks, such as a level raised before a quit, would never be saved.
            VOQPlayer.Instance.SetDirty();
        }

        base.Store(newValue);
    }

    /// <summary>Reads the entry again, without writing anything back.</summary>
    public void SetStartingValue()
    {
        if (m_playerKey != null && GetPlayerNode() is { } entry)
        {
            base.Store(entry.GetValue<T>()!);
        }
    }

    public QuilNode? GetPlayerNode() => GetPlayerNodeFrom(VOQPlayer.Instance.PlayerData);

    public QuilNode? GetPlayerNodeFrom(QuilNode? node)
    {
        foreach (var segment in m_dataPath)
        {
            node = node?[segment];
        }

        var entry = m_playerKey == null ? null : node?[m_playerKey];
        if (entry == null)
        {
            Debug.LogError($"VOQ_PlayerProperty - invalid voqplayer data path specified for: {m_playerKey}");
        }

        return entry;
    }

    public void Dispose() => VOQPlayer.OnPlayerChanged -= SetStartingValue;
}
