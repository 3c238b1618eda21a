using System.Globalization;

namespace Brindlemoor.Engine;

/// <summary>Shows a value in the label on its node.</summary>
public class TextBinding : PathBinding
{
    /// <summary>A composite format such as "Level {0}" or "{0:N0}".</summary>
    public string Format { get; set; } = "{0}";

    protected virtual object? GetValue() => Property?.BoxedValue;

    protected virtual void ApplyNewValue(string newValue) => Node.Get<Label>()?.Text = newValue;

    protected override void OnChange() =>
        ApplyNewValue(GetValue() is { } value ? string.Format(CultureInfo.InvariantCulture, Format, value) : "");
}
