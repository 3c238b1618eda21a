using System.Runtime.InteropServices;

namespace Brindlemoor.Platform;

/// <summary>
/// The language that the player's system is set to, as two capital letters, or "EN" when it names none. The game runs
/// without the runtime's culture data, which would otherwise answer this, so it asks the system where the runtime would.
/// </summary>
public static partial class SystemLanguage
{
    private const string Fallback = "EN";
    private const int LongestLocaleName = 85;
    private const uint Utf8Encoding = 0x08000100;
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";

    // The order in which the C library, and the runtime's culture data after it, look for the language of messages.
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static string OfThisSystem()
    {
        try
        {
            return Of(OperatingSystem.IsWindows() ? WindowsLocale() : OperatingSystem.IsMacOS() ? MacLocale() : FromEnvironment(Environment.GetEnvironmentVariable));
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return Fallback;
        }
    }

    /// <summary>The first locale variable that is set, in the order that the C library reads them.</summary>
    public static string? FromEnvironment(Func<string, string?> variable) =>
        LocaleVariables.Select(variable).FirstOrDefault(value => !string.IsNullOrEmpty(value));

    /// <summary>
    /// The language of a locale's name, such as "de_DE.UTF-8", "pt-BR" or "sr_RS@latin". "C" and "POSIX" are English, as
    /// are languages that have no two-letter code: the game's texts and its analytics know only those.
    /// </summary>
    public static string Of(string? locale)
    {
        var language = locale.AsSpan();
        if (language.IndexOfAny("_-.@") is >= 0 and var end)
        {
            language = language[..end];
        }

        return language.Length == 2 && char.IsAsciiLetter(language[0]) && char.IsAsciiLetter(language[1])
            ? language.ToString().ToUpperInvariant()
            : Fallback;
    }

    private static string? WindowsLocale()
    {
        var name = new char[LongestLocaleName];
        var length = LCIDToLocaleName(GetUserDefaultUILanguage(), name, name.Length, 0);
        return length > 1 ? new string(name, 0, length - 1) : null;
    }

    private static string? MacLocale()
    {
        var locale = CFLocaleCopyCurrent();
        if (locale == 0)
        {
            return null;
        }

        try
        {
            var name = new byte[LongestLocaleName];
            return CFStringGetCString(CFLocaleGetIdentifier(locale), name, name.Length, Utf8Encoding) != 0
                ? System.Text.Encoding.UTF8.GetString(name, 0, Array.IndexOf(name, (byte)0) is >= 0 and var end ? end : name.Length)
                : null;
        }
        finally
        {
            CFRelease(locale);
        }
    }

    [LibraryImport("kernel32")]
    private static partial ushort GetUserDefaultUILanguage();

    [LibraryImport("kernel32", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int LCIDToLocaleName(uint locale, [Out] char[] name, int length, uint flags);

    [LibraryImport(CoreFoundation)]
    private static partial nint CFLocaleCopyCurrent();

    // The identifier belongs to the locale: it is not released apart from it.
    [LibraryImport(CoreFoundation)]
    private static partial nint CFLocaleGetIdentifier(nint locale);

    [LibraryImport(CoreFoundation)]
    private static partial byte CFStringGetCString(nint text, [Out] byte[] buffer, nint length, uint encoding);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(nint reference);
}
