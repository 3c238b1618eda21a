/*
 * Decides at start, and again on A/B deliveries, whether its node is visible. Each live value is
 * stored in the preferences, so the next start can decide before the data arrives. Registration
 * and removal with VOQABTestManager follow the component's own life.
 */
namespace Brindlemoor.Game;

/// <summary>
/// Shows its object only while one A/B value has a given text. Until data arrives it goes by the last value seen.
/// </summary>
public sealed class VOQABTestComponent : Component
{
    public string m_ABValueID = "";
    public string m_onValue = "";
    public bool m_bForcedHidden;
    public HideAction m_hideAction;

    public enum HideAction
    {
        Destroy,
        Scale0,
    }

    private string PreferenceKey => "ab_" + m_ABValueID;

    [Dormant]
    public void ForceHidden(bool bForced)
    {
        m_bForcedHidden = bForced;
        if (bForced)
        {
            Show(false);
        }
    }

    protected override void OnStart()
    {
        if (VOQABTestManager.Instance.IsTestDataReady)
        {
            ApplyLiveValue();
        }
        else
        {
            Show(Services.Preferences.GetString(PreferenceKey) == m_onValue);
        }

        // Show may just have destroyed the node, and a dead component must not leave a callback
        // behind in the manager.
        if (!IsDestroyed)
        {
            VOQABTestManager.Instance.RegisterForABData(ApplyLiveValue);
        }
    }

    protected override void OnDestroy() => VOQABTestManager.Instance.UnregisterForABData(ApplyLiveValue);

    private void ApplyLiveValue()
    {
        var value = VOQABTestManager.Instance.GetTestValue(m_ABValueID);
        Services.Preferences.SetString(PreferenceKey, value);
        Show(value == m_onValue);
    }

    private void Show(bool bMatches)
    {
        // A forced hide wins over a matching value, also on later deliveries.
        var bShown = bMatches && !m_bForcedHidden;
        // Scaling can be undone when the value changes; destroying can't.
        if (m_hideAction == HideAction.Scale0)
        {
            Node.LocalScale = bShown ? Vector3.One : Vector3.Zero;
        }
        else if (!bShown)
        {
            Node.Destroy();
        }
    }
}
