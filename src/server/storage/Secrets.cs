using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;

namespace Brindlemoor.Server;

/// <summary>Makes ids and tokens, and hashes what must not be stored as it is.</summary>
internal static class Secrets
{
    private const string IdLetters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    private static readonly PasswordHasher<string> Hasher = new();

    public static string NewId() => RandomNumberGenerator.GetString(IdLetters, 16);

    public static string NewToken() => RandomNumberGenerator.GetHexString(48, lowercase: true);

    /// <summary>A token is random enough for a fast hash, which also lets it be looked up.</summary>
    public static string HashToken(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    public static string HashPassword(string password) => Hasher.HashPassword("", password);

    public static bool IsPassword(string hash, string password) =>
        Hasher.VerifyHashedPassword("", hash, password) != PasswordVerificationResult.Failed;

    public static bool AreEqual(string one, string other) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(one), Encoding.UTF8.GetBytes(other));

    /// <summary>Makes a folder, or takes one that exists, and lets only its owner in.</summary>
    public static void CreatePrivateFolder(string path)
    {
        Directory.CreateDirectory(path);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>Makes an empty file that only its owner can read, or takes one that exists and lets only its owner in.</summary>
    public static void CreatePrivateFile(string path)
    {
        if (!File.Exists(path))
        {
            OpenPrivateFile(path, FileMode.OpenOrCreate).Dispose();
        }
        else if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }

    /// <summary>Opens a file for writing; one that it makes can be read by its owner only.</summary>
    public static FileStream OpenPrivateFile(string path, FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        return new FileStream(path, options);
    }
}
