namespace Brindlemoor.Game;

/// <summary>Asks for the ads of a location, while its object is active or when a button calls it.</summary>
public sealed class VOQAdRequester : Component
{
    public string m_adLocation = "";
    public eAction m_when;

    public enum eAction
    {
        ON_ENABLEDISABLE,
        MANUAL,
    }

    public void Show() => Request(true);

    public void Hide() => Request(false);

    protected override void OnEnable()
    {
        if (m_when == eAction.ON_ENABLEDISABLE)
        {
            Show();
        }
    }

    protected override void OnDisable()
    {
        if (m_when == eAction.ON_ENABLEDISABLE)
        {
            Hide();
        }
    }

    private void Request(bool bShow)
    {
        Debug.Log($"VOQAdRequester: {m_adLocation} {(bShow ? "on" : "off")}", VOQAdManager.LogChannel);
        if (VOQAdManager.Exists)
        {
            VOQAdManager.Instance.ShowAd(m_adLocation, bShow, false);
        }
    }
}
