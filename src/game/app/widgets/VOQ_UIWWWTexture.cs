namespace Brindlemoor.Game;

/// <summary>A picture widget that shows a download once it has arrived.</summary>
public class VOQ_UIWWWTexture : Picture
{
    private Texture? m_origTex;
    private WWWTexture? m_wwwTex;
    private string m_lastUrl = "";

    public void Download(string url)
    {
        if (string.IsNullOrEmpty(url) || url == m_lastUrl)
        {
            return;
        }

        if (m_wwwTex == null)
        {
            m_wwwTex = Node.Add<WWWTexture>();
            m_wwwTex.m_onNewTextureEvent += ApplyNewTexture;
        }

        m_wwwTex.Download(url);
        m_lastUrl = url;
    }

    public void ApplyNewTexture(Texture? texture) => Texture = texture;

    /// <summary>Also forgets the address, so that signing in again brings the same picture back.</summary>
    public void ResetTexture()
    {
        // A download still under way would put the old picture back.
        m_wwwTex?.Download("");
        (Texture, m_lastUrl) = (m_origTex, "");
    }

    protected override void OnCreate() => m_origTex = Texture;

    protected override void OnEnable()
    {
        if (m_lastUrl.Length > 0)
        {
            m_wwwTex?.Download();
        }
    }
}
