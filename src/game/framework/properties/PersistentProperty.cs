namespace Brindlemoor.Game;

/// <summary>A bindable number, flag or text that is kept in the device's preferences.</summary>
public sealed class PersistentProperty<T> : Property<T>
{
    private static readonly TypeCode Kind = Type.GetTypeCode(typeof(T));

    private readonly string _key;

    public PersistentProperty(string key, T defaultValue = default!) : base(defaultValue)
    {
        _key = key;
        if (!Services.Preferences.HasKey(key))
        {
            Write(defaultValue);
        }

        base.Store(Read());
    }

    private static bool IsSupported =>
        !typeof(T).IsEnum && Kind is TypeCode.Boolean or TypeCode.String or (>= TypeCode.SByte and <= TypeCode.Decimal);

    /// <summary>Shows the value and keeps it in the preferences, however it is written.</summary>
    public override void Store(T newValue)
    {
        Write(newValue);
        base.Store(newValue);
    }

    private static void WarnUnsupported() => Debug.LogWarning($"Type {typeof(T).Name} is not supported for persistent properties");

    // Preferences are texts underneath, so every width of number keeps its full range.
    private void Write(T value)
    {
        if (!IsSupported)
        {
            WarnUnsupported();
        }
        else if (value is bool flag)
        {
            Services.Preferences.SetInt(_key, flag ? 1 : 0);
        }
        else
        {
            Services.Preferences.SetString(_key, FormattableString.Invariant($"{value}"));
        }
    }

    private T Read()
    {
        if (!IsSupported)
        {
            WarnUnsupported();
            return default!;
        }

        try
        {
            object stored = Kind == TypeCode.Boolean ? Services.Preferences.GetInt(_key) : Services.Preferences.GetString(_key);
            return (T)Convert.ChangeType(stored, Kind, CultureInfo.InvariantCulture);
        }
        catch (Exception damage) when (damage is FormatException or OverflowException)
        {
            return Value;
        }
    }
}
