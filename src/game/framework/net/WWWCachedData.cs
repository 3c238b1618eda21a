/*
 * Stores each answer in a file named after the hash of its address. CacheData adds the hash line
 * and CheckForCached returns the text only if that line still fits, so reader and writer must use
 * the very same address. Storage failures are logged rather than thrown, and a reader sees them as
 * a miss. Entries carry no age and stay until overwritten or destroyed.
 */
namespace Brindlemoor.Game;

/// <summary>Answers to web requests, one file an address in the save folder, each guarded by a hash line.</summary>
public static class WWWCachedData
{
    public const string kCacheFilePrefix = "VOQC_";

    /// <summary>The cached text; null when there is none or it has been changed.</summary>
    public static string? CheckForCached(string url)
    {
        var path = PathOf(TextHash.Of(url));
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var text = File.ReadAllText(path);
            // Passed by ref, so the caller gets the text as the check leaves it, not as it was
            // read.
            if (VOQCrypt.ValidateFileHash(ref text))
            {
                return text;
            }

            Debug.LogError("Tampered cache");
        }
        catch (Exception failure) when (SafeFile.IsStorageFailure(failure))
        {
            Debug.LogError($"Failed to read wwwcache: {failure.Message}");
        }

        return null;
    }

    public static void CacheData(string url, string results)
    {
        try
        {
            File.WriteAllText(PathOf(TextHash.Of(url)), VOQCrypt.AddFileHash(results));
        }
        catch (Exception failure) when (SafeFile.IsStorageFailure(failure))
        {
            Debug.LogError($"Failed to save wwwcache: {failure.Message}");
        }
    }

    public static void DestroyData(string url) => DestroyData(TextHash.Of(url));

    public static void DestroyData(int hash)
    {
        try
        {
            // Deleting a file that does not exist is no error.
            File.Delete(PathOf(hash));
        }
        catch (Exception failure) when (SafeFile.IsStorageFailure(failure))
        {
            Debug.LogError($"Failed to destroy wwwcache: {failure.Message}");
        }
    }

    /// <summary>
    /// Negative hashes have no minus sign in hex: 255 gives VOQC_FF and -1 gives VOQC_FFFFFFFF.
    /// </summary>
    private static string PathOf(int hash) => $"{VOQMiscTools.GetSaveFolder(false)}/{kCacheFilePrefix}{hash:X}";
}
