using System.Security.Cryptography;
using System.Text;

namespace Brindlemoor.Game;

/// <summary>
/// Digests as hexadecimal text, and the first line that shows whether a data text was changed. Nothing is encrypted.
/// </summary>
public static class VOQCrypt
{
    public const string HASH_TAG = "voqhash_";

    /// <summary>The application salt, set at start-up.</summary>
    public static string ms_applicationHash = "";

    public static string SHASum(string text) => Convert.ToHexStringLower(SHASum(Encoding.UTF8.GetBytes(text)));

    public static byte[] SHASum(byte[] bytes) => SHA1.HashData(bytes);

    public static string Md5Sum(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static string AddFileHash(string text, bool bSHA = true) => $"{HASH_TAG}{SaltedDigest(text, bSHA)}\n{text}";

    /// <summary>The text after its hash line; the whole text, with an empty hash, when it has none.</summary>
    public static string StripFileHash(string text, out string hash)
    {
        var lineEnd = text.StartsWith(HASH_TAG, StringComparison.Ordinal) ? text.IndexOf('\n') : -1;
        hash = lineEnd < 0 ? "" : text[HASH_TAG.Length..lineEnd];
        return text[(lineEnd + 1)..];
    }

    /// <summary>Takes the hash line off the text, whether or not it matches.</summary>
    public static bool ValidateFileHash(ref string text, bool bSHA = true)
    {
        text = StripFileHash(text, out var stored);
        if (string.IsNullOrEmpty(ms_applicationHash))
        {
            Debug.LogError("EMPTY SECURITY HASH!!!");
        }

        var computed = SaltedDigest(text, bSHA);
        if (computed != stored && stored.Length > 0 && VOQMiscTools.IsQABuild())
        {
            Debug.LogError($"Validate: {computed} != {stored}");
        }

        return computed == stored;
    }

    [Dormant]
    public static string GetBinaryFileHash(byte[] bytes) => throw new NotImplementedException("Only texts carry a hash line.");

    private static string SaltedDigest(string text, bool bSHA) =>
        bSHA ? SHASum(text + ms_applicationHash) : Md5Sum(text + ms_applicationHash);
}
