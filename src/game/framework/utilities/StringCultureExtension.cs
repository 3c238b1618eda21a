using System.Runtime.CompilerServices;

namespace Brindlemoor.Game;

/// <summary>Numbers to and from text, the same in every locale.</summary>
public static class StringCultureExtension
{
    /// <summary>At most seven significant digits.</summary>
    public static string ToStringInvariant(this float val) => val.ToString("G7", CultureInfo.InvariantCulture);

    public static string ToStringInvariant(this int val) => val.ToString(CultureInfo.InvariantCulture);

    public static string ToStringInvariant(this long val) => val.ToString(CultureInfo.InvariantCulture);

    /// <summary>Accepts a plain run of digits only, not even a sign or a point; a failure leaves the value as it was.</summary>
    public static bool TryParseInvariant(this string? inString, out float val)
    {
        Unsafe.SkipInit(out val);
        if (inString is not { Length: > 0 } || !inString.All(char.IsAsciiDigit))
        {
            return false;
        }

        val = float.Parse(inString, NumberStyles.None, CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>Accepts blanks, a sign and digits.</summary>
    public static bool TryParseInteger<T>(this string? text, out T value)
        where T : struct, IBinaryInteger<T> =>
        T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>Accepts blanks, a sign, digits, a decimal point and an exponent.</summary>
    public static bool TryParseFloat<T>(this string? text, out T value)
        where T : struct, IFloatingPoint<T>
    {
        if (T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && T.IsFinite(value))
        {
            return true;
        }

        value = T.Zero;
        return false;
    }
}
