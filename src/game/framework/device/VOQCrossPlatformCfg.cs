/*
 * Parses the setting on first use and keeps the result, so later changes to it aren't seen;
 * "bundle" is answered from the package name instead.
 */
namespace Brindlemoor.Game;

/// <summary>Build switches, kept as one setting of "key,value" pairs joined by "|".</summary>
public static class VOQCrossPlatformCfg
{
    public const string RESOURCE_NAME = "VOQxpl";

    private static Dictionary<string, string>? m_cfgData;

    public static void StaticInitialize()
    {
        if (m_cfgData != null)
        {
            return;
        }

        var text = Services.Settings[RESOURCE_NAME];
        if (text.Length == 0)
        {
            Debug.LogError("No XPlatform file found");
            // The field stays null, so the next call tries and logs again, while GetValue gives an
            // empty text.
            return;
        }

        m_cfgData = VOQPlayer.ParseDataLine(text, "|", ",");
    }

    public static string GetValue(string key)
    {
        StaticInitialize();
        return key == "bundle" ? VOQMiscTools.GetBundleIdentifier() : m_cfgData.SafeGetString(key);
    }
}
