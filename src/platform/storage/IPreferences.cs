namespace Brindlemoor.Platform;

/// <summary>
/// Small values that belong to the device, not to a player. Changes last once they are flushed, at the latest at exit.
/// </summary>
public interface IPreferences
{
    bool HasKey(string key);

    string GetString(string key, string fallback = "");

    int GetInt(string key, int fallback = 0);

    void SetString(string key, string value);

    void SetInt(string key, int value);

    /// <summary>Answers false, with a logged error, when the changes could not be stored.</summary>
    bool Flush();
}
