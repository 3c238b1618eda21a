/*
 * Turns a property's boxed value into a number or text under the invariant culture, with a missing
 * property treated like one that holds null.
 */
using System.Globalization;

namespace Brindlemoor.Engine;

public static class PropertyExtensions
{
    /// <summary>The value as a number; 0 for anything that isn't one.</summary>
    public static double AsNumber(this IProperty? property) =>
        property?.BoxedValue is IConvertible value and not (string or DateTime or char)
            ? value.ToDouble(CultureInfo.InvariantCulture)
            : 0;

    public static string? AsText(this IProperty? property) =>
        property?.BoxedValue is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;
}
