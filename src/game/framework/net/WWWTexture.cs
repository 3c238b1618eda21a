/*
 * Fetches a picture by address and shows it on the node's own Picture and on those registered with
 * ApplyToRenderer. Download tries the shared cache first, then starts DownloadRoutine, or leaves
 * the work to OnEnable if the component is not running. A static counter limits the requests of
 * all instances together. An instance holds a slot exactly while its request field is set, so the
 * two must change together.
 */
namespace Brindlemoor.Game;

/// <summary>Shows a picture from the web. Each address is downloaded once a run, and only a few at a time.</summary>
public class WWWTexture : Component
{
    public const int kMaxActiveStreams = 2;

    private const float SecondsBetweenSlotChecks = 0.1f;

    private static readonly Dictionary<string, Texture> ms_texCache = [];
    private static int ms_numActive;

    public string m_serverPath = "";
    public bool m_bDownloadAtStart;
    public Action<Texture>? m_onNewTextureEvent;

    private readonly List<Picture> m_interestedRenderers = [];
    private readonly Dictionary<Picture, Texture?> ownTextures = [];
    private bool m_bNeedsDownloadOnEnable;
    /// <summary>
    /// True from the start of the routine, so also while it waits for a slot. The request is still
    /// null then, and stopping gives no slot back.
    /// </summary>
    private bool m_bIsDownloading;
    private WebCall? request;

    public Texture? RemoteTexture { get; private set; }

    public void Download(string url)
    {
        // Download returns early while a download is under way, so a new address must cancel the
        // old one first. The same address lets it go on.
        if (url != m_serverPath)
        {
            StopDownload();
        }

        m_serverPath = url;
        Download();
    }

    public void Download()
    {
        if (m_bIsDownloading)
        {
            return;
        }

        m_bNeedsDownloadOnEnable = false;
        if (ms_texCache.TryGetValue(m_serverPath, out var cached))
        {
            RemoteTexture = cached;
            ApplyNewTexture();
        }
        else if (IsRunning)
        {
            StartDownload();
        }
        else
        {
            m_bNeedsDownloadOnEnable = true;
        }
    }

    /// <summary>Downloads even what is in the cache.</summary>
    public void StartDownload()
    {
        StopDownload();
        if (m_serverPath.Length > 0)
        {
            StartRoutine(DownloadRoutine(m_serverPath), nameof(DownloadRoutine));
        }
    }

    public virtual void ApplyNewTexture()
    {
        if (Node.Get<Picture>() is { } own)
        {
            Show(own);
        }

        // The list is not emptied, so these pictures also get any later texture.
        m_interestedRenderers.ForEach(Show);
        m_onNewTextureEvent?.Invoke(RemoteTexture!);
    }

    /// <summary>Gives the picture the texture now, or once it has arrived.</summary>
    [Dormant]
    public void ApplyToRenderer(Picture renderer)
    {
        if (RemoteTexture != null)
        {
            Show(renderer);
        }
        else
        {
            m_interestedRenderers.Add(renderer);
        }
    }

    /// <summary>Gives every picture the texture back that it had before.</summary>
    [Dormant]
    public virtual void ResetTexture()
    {
        foreach (var (renderer, texture) in ownTextures)
        {
            renderer.Texture = texture;
        }

        ownTextures.Clear();
    }

    protected override void OnStart()
    {
        if (m_bDownloadAtStart)
        {
            StartDownload();
        }
    }

    protected override void OnEnable()
    {
        if (m_bNeedsDownloadOnEnable)
        {
            Download();
        }
    }

    protected override void OnDisable()
    {
        // Read before StopDownload clears it, so that an interrupted download starts again on the
        // next enable.
        m_bNeedsDownloadOnEnable |= m_bIsDownloading;
        StopDownload();
    }

    private void Show(Picture renderer)
    {
        // TryAdd keeps only the first texture seen. A second Show would otherwise record a
        // downloaded texture as the one to restore.
        ownTextures.TryAdd(renderer, renderer.Texture);
        renderer.Texture = RemoteTexture;
    }

    private void StopDownload()
    {
        StopRoutine(nameof(DownloadRoutine));
        request?.Abort();
        ReleaseSlot();
    }

    private void ReleaseSlot()
    {
        // Takes off a slot only if one is held, so a repeated call changes nothing.
        ms_numActive -= request == null ? 0 : 1;
        (request, m_bIsDownloading) = (null, false);
    }

    private IEnumerator DownloadRoutine(string url)
    {
        m_bIsDownloading = true;
        while (ms_numActive >= kMaxActiveStreams)
        {
            // In real time, because pictures also show in dialogs that stop the game.
            yield return Wait.RealSeconds(SecondsBetweenSlotChecks);
        }

        // No yield lies between the check above and this line, so no other routine can take the
        // same slot.
        ms_numActive++;
        // The local keeps the call within reach after ReleaseSlot has cleared the field.
        var request = this.request = Services.Web.Get(url);
        while (!request.IsDone)
        {
            yield return null;
        }

        ReleaseSlot();
        if (request.Error != null)
        {
            Debug.LogError($"WWWTexture error: {request.Error}");
        }
        else if (request.Bytes.AsSpan().StartsWith("GIF89a2"u8) || PixelTexture.Decode(request.Bytes) is not { } texture)
        {
            Debug.LogError($"No good: {WebAddress.ForLog(url)}");
        }
        else
        {
            // Filed under the address the routine began with, because m_serverPath is public and
            // may have changed meanwhile.
            RemoteTexture = ms_texCache[url] = texture;
            ApplyNewTexture();
        }
    }
}
