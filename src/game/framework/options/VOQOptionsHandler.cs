/*
 * Keeps the two switches in static fields and combines them with the snapped and user-music flags
 * on each read. The setters go through Change, which saves and announces real changes only, and
 * OnStart loads the stored choices through them. The getters create the instance, because it is
 * what loads the choices and follows pausing.
 */
namespace Brindlemoor.Game;

/// <summary>The music and sound-effect options. The music also stops while the game is in the background.</summary>
public sealed class VOQOptionsHandler : AutoCreatedSingleton<VOQOptionsHandler>
{
    private const string MusicKey = "music";
    private const string SfxKey = "sfx";
    [Dormant]
    private const int CursorHold = 500;

    public static SettingChanged? sMusicSettingChanged;
    public static SettingChanged? sSfxSettingChanged;

    // Only a host shell would know of these three.
    public static bool m_bUserMusicOn;
    public static bool m_isSnapped;
    [Dormant]
    public static bool m_lastInputTouch;

    /// <summary>
    /// Matches the default of IsStoredOn, so with nothing stored OnStart neither writes nor
    /// notifies.
    /// </summary>
    private static bool m_bMusicOn = true;
    private static bool m_bSfxOn = true;
    [Dormant]
    private static bool m_bHardwareCursorOn = true;

    public delegate void SettingChanged();

    public static bool IsMusicOn
    {
        get
        {
            CreateInstance();
            return m_bMusicOn && !m_bUserMusicOn && !m_isSnapped;
        }
        set => Change(ref m_bMusicOn, value, MusicKey, sMusicSettingChanged);
    }

    public static bool IsSFXOn
    {
        get
        {
            CreateInstance();
            return m_bSfxOn && !m_isSnapped;
        }
        set => Change(ref m_bSfxOn, value, SfxKey, sSfxSettingChanged);
    }

    [Dormant]
    public static bool IsHardwareCursorOn
    {
        get => m_bHardwareCursorOn;
        set
        {
            // Without this check, setting true twice would add 500 twice, and a single false would
            // not undo it.
            if (value != m_bHardwareCursorOn)
            {
                VOQMetroBridge._bMetroNeedsCursor += value ? CursorHold : -CursorHold;
                m_bHardwareCursorOn = value;
            }
        }
    }

    [Dormant]
    public static bool LastInputTouch
    {
        get => false;
        set => m_lastInputTouch = value;
    }

    [Dormant]
    public static bool ShowSoftwareCursor => true;

    [Dormant]
    public static bool MultiTouchOn
    {
        get => false;
        set { }
    }

    [Dormant]
    public static bool IsUserMusicPlaying() => false;

    public static void OnSnapChanged() => m_isSnapped = false;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (VOQMetroBridge.Exists)
        {
            OnSnapChanged();
        }
    }

    protected override void OnStart()
    {
        m_bUserMusicOn = false;
        IsMusicOn = IsStoredOn(MusicKey);
        IsSFXOn = IsStoredOn(SfxKey);
        m_bHardwareCursorOn = false;
        m_lastInputTouch = VOQMetroBridge.IsTouchPresent;
    }

    protected override void OnAppPause(bool paused)
    {
        // Taken first, because pausing clears m_bMusicOn below.
        var bWasOn = IsMusicOn;
        m_bUserMusicOn &= paused;
        // Set directly, since the property would save the silence as the player's choice and
        // resuming would find 0.
        m_bMusicOn = !paused && IsStoredOn(MusicKey);
        // Tells listeners on pausing only if music was on, and on resuming only if it is on now.
        if (paused ? bWasOn : IsMusicOn)
        {
            sMusicSettingChanged?.Invoke();
        }
    }

    private static bool IsStoredOn(string key) => Services.Preferences.GetInt(key, 1) > 0;

    private static void Change(ref bool option, bool value, string key, SettingChanged? changed)
    {
        if (option == value)
        {
            return;
        }

        // Set and saved before the listeners run, so they read the new value.
        option = value;
        Services.Preferences.SetInt(key, value ? 1 : 0);
        Services.Preferences.Flush();
        changed?.Invoke();
    }
}
