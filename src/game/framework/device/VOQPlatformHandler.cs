namespace Brindlemoor.Game;

/// <summary>Removes its object, as it is created, from the builds that it doesn't belong in.</summary>
public class VOQPlatformHandler : Component
{
    /// <summary>A filter value that any setting but an empty one matches.</summary>
    public const string AnyValue = "!^";

    // This build counts as the Android one, or its Amazon variant; the other switches are not consulted.
    public bool m_Android = true, m_Amazon = true;
    [Dormant]
    public bool m_iOS = true, m_Desktop = true, m_MetroX86 = true, m_MetroARM = true, m_WP8 = true, m_browser = true, m_Flash = true;
    public bool m_QABuildOnly;

    /// <summary>Any match removes the object.</summary>
    public Filter[] m_destroyFilters = [];

    /// <summary>If there are any, one must match.</summary>
    public Filter[] m_keepFilters = [];

    public static bool CheckCriteria(Filter f)
    {
        var setting = VOQCrossPlatformCfg.GetValue(f.m_key);
        return setting == f.m_value || (f.m_value == AnyValue && setting.Length > 0);
    }

    protected override void OnCreate()
    {
        var bBelongs = !m_destroyFilters.Any(CheckCriteria)
            && (m_keepFilters.Length == 0 || m_keepFilters.Any(CheckCriteria))
            && (!m_QABuildOnly || VOQMiscTools.IsQABuild())
            && (VOQMiscTools.GetManufacturer() == "Amazon" ? m_Amazon : m_Android);
        if (!bBelongs)
        {
            KillMe();
        }
    }

    protected virtual void KillMe() => Node.Destroy();

    /// <summary>A key of the cross-platform settings and the value to look for.</summary>
    public sealed record Filter(string m_key, string m_value);
}
