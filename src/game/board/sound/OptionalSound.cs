namespace Brindlemoor.Game;

/// <summary>The base of the components that play their node's audio source under the sound option and the effect caps.</summary>
public abstract class OptionalSound : Component
{
    public bool m_playOnEnable = true;

    /// <summary>While set, a change of the sound option stops or restarts the sound.</summary>
    public bool SetSettingsChanged
    {
        get;
        set
        {
            field = value;
            VOQOptionsHandler.sSfxSettingChanged -= Play;
            if (value)
            {
                VOQOptionsHandler.sSfxSettingChanged += Play;
            }
        }
    }

    public abstract void Play();

    public void Stop()
    {
        SetSettingsChanged = false;
        Node.Get<AudioSource>()?.Stop();
    }

    /// <summary>The source, if it may be played now.</summary>
    protected AudioSource? PermittedSource()
    {
        var cap = Node.Get<SFXCountCap>();
        if (cap is { HasPermission: false } || Node.Get<AudioSource>() is not { } source)
        {
            return null;
        }

        if (source.Loop)
        {
            SetSettingsChanged = true;
        }

        if (VOQOptionsHandler.IsSFXOn)
        {
            return source;
        }

        source.Stop();
        return null;
    }

    protected override void OnEnable()
    {
        if (m_playOnEnable)
        {
            Play();
        }
    }

    protected override void OnDestroy() => SetSettingsChanged = false;
}
