namespace Brindlemoor.Game;

/// <summary>The base of the components that play their node's audio source under the sound option and the effect caps.</summary>
public abstract class OptionalSound : Component
{
    public bool m_playOnEnable = true;

    /// <summary>A tune that stands in for the music while it plays (the level-up's, the roulette's) obeys the music option.</summary>
    public bool IsMusic;

    /// <summary>While set, a change of the option that the sound obeys stops or restarts it.</summary>
    public bool SetSettingsChanged
    {
        get;
        set
        {
            field = value;
            VOQOptionsHandler.sSfxSettingChanged -= Play;
            VOQOptionsHandler.sMusicSettingChanged -= Play;
            if (value && IsMusic)
            {
                VOQOptionsHandler.sMusicSettingChanged += Play;
            }
            else if (value)
            {
                VOQOptionsHandler.sSfxSettingChanged += Play;
            }
        }
    }

    private bool IsAllowed => IsMusic ? VOQOptionsHandler.IsMusicOn : VOQOptionsHandler.IsSFXOn;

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

        if (IsAllowed)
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
