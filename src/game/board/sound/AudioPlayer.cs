/*
 * Turns PlayFx values into sound. Short effects go from playSound through ClipOf to one shared
 * source, with a brief cool-down for the kinds that CoolDownOf lists. PlayFanfare spawns longer
 * sounds on their own nodes and starts a pauseBGM routine, which raises the shared pauses count
 * and lowers it again when the sound is done. OnCreate subscribes to the option events and loads
 * the playlist, and OnDestroy undoes the subscriptions.
 */
namespace Brindlemoor.Game;

/// <summary>Plays the game's effects and music, as far as the player's options allow.</summary>
public sealed partial class AudioPlayer : SingletonResource<AudioPlayer>
{
    /// <summary>A cascade that lands many pieces at once sounds once.</summary>
    private const float CoolDownSeconds = 0.01f;

    public AudioSource player = null!;
    public bool enableSoundFX = true;
    public AudioClip? gameOverSoundFx, switchSoundFx, DropSoundFx, matchSoundFx, specialMatchSoundFx, badMoveSoundFx;
    public AudioClip? arrowSoundFx, starSoundFx, rainbowSoundFx, convertingSpecialFx, treasureCollectedFx;
    public AudioClip? rockPanelHitFx, shadedPanelHitFx, icePanelHitFx, lockedPanelHitFx;
    public AudioClip? wheelClickFx, electWheelSwitchFx, wheelStopFx, reelStopFx, positiveFx, negativeFx, comboFx, useLuckFx;
    public AudioClip?[] coinFx = [];
    public Template? lightningFx, reelSpinFx;
    public Template? fanfareShortFx, fanfareLongFx, levelUpFx, rouletteFx, fanfareHighRollerFx;

    /// <summary>
    /// One flag for each kind, so that a rock hit does not silence an ice hit in the same cascade.
    /// </summary>
    private readonly customBool dropStatus = new(), rockHitCD = new(), lockHitCD = new(), iceHitCD = new(), shadeHitCD = new();

    private bool EffectsOn => enableSoundFX && VOQOptionsHandler.IsSFXOn;

    public void playSound(PlayFx thisFx)
    {
        if (!EffectsOn)
        {
            return;
        }

        if (thisFx == PlayFx.COIN_FX)
        {
            PlayCoinFX();
        }
        else if (thisFx == PlayFx.LIGHTNING_FX)
        {
            lightningFx?.Spawn();
        }
        else if (ClipOf(thisFx) is { } clip && CoolDownOf(thisFx) is var resting and not { state: true })
        {
            // Reached when the kind has a clip and its flag, if it has one, is down. Kinds without
            // a flag may overlap freely.
            player.PlayOneShot(clip);
            if (resting is not null)
            {
                // The routine raises the flag and lowers it after the cool-down. Requests for the
                // same kind in between are dropped, not queued.
                StartRoutine(resting.coolDown(CoolDownSeconds));
            }
        }
    }

    public AudioClip? PlayCoinFX()
    {
        // Checked here as well as in playSound, because callers can come straight to this method.
        // The length test keeps the random pick from an empty array.
        if (!EffectsOn || coinFx.Length == 0)
        {
            return null;
        }

        var clip = coinFx[Chance.Cosmetic.Next(coinFx.Length)];
        player.PlayOneShot(clip);
        return clip;
    }

    /// <summary>Plays a long sound on a node of its own while the music waits. The caller may stop it early.</summary>
    public BasicSound? PlayFanfare(PlayFx thisFx)
    {
        var musicOn = enableMusic && VOQOptionsHandler.IsMusicOn;
        // A kind whose option is off fails its guard and falls to the last arm, so it gives null
        // just as an unknown kind does.
        var template = thisFx switch
        {
            PlayFx.FANFARE_HIGHROLLER when EffectsOn => fanfareHighRollerFx,
            PlayFx.FANFARE_LONG when EffectsOn => fanfareLongFx,
            PlayFx.FANFARE_SHORT when EffectsOn => fanfareShortFx,
            PlayFx.ROULETTE_LOOP when musicOn => rouletteFx,
            PlayFx.LEVELUP when musicOn => levelUpFx,
            _ => null,
        };
        if (template?.Spawn().Get<BasicSound>() is not { } sound)
        {
            return null;
        }

        var isMusic = thisFx is PlayFx.ROULETTE_LOOP or PlayFx.LEVELUP;
        StartRoutine(isMusic ? pauseBGM(sound) : pauseBGM(sound.Node.Get<AudioSource>()?.Clip?.Length ?? 0));
        return sound;
    }

    [Dormant]
    public void toggleFX() => enableSoundFX = !enableSoundFX;

    /// <summary>Drops every pause and cool-down under way and starts the playlist again.</summary>
    public void StartAfresh()
    {
        // Must come before the resets. A cool-down still running would flip its cleared flag back
        // to true, and a pending pause would lower the count below zero.
        StopAllRoutines();
        dropStatus.state = rockHitCD.state = lockHitCD.state = iceHitCD.state = shadeHitCD.state = false;
        pauses = 0;
        // The routine that waits for loading was stopped too, so the flag it would have set is set
        // here. With no clips it stays false and restartBGM does nothing.
        m_loaded = bgm.Length > 0;
        restartBGM();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        player ??= Stage.Root.Find("AudioSource")!.Get<AudioSource>()!;
        // The handler is bound to this very source, so player must be in place first and stay the
        // same for OnDestroy to remove it.
        VOQOptionsHandler.sSfxSettingChanged += player.Stop;
        loadBGM();
    }

    protected override void OnDestroy()
    {
        // Harmless when loadBGM found no clips and never subscribed: removing an absent handler
        // does nothing.
        VOQOptionsHandler.sMusicSettingChanged -= toggleBGM;
        VOQOptionsHandler.sSfxSettingChanged -= player.Stop;
        base.OnDestroy();
    }

    /// <summary>
    /// Null means silence, either for an unassigned clip or for a kind played another way, such as
    /// the fanfares.
    /// </summary>
    private AudioClip? ClipOf(PlayFx thisFx) => thisFx switch
    {
        PlayFx.MATCHFX => matchSoundFx,
        PlayFx.SPECIALMATCH => specialMatchSoundFx,
        PlayFx.SWITCHFX => switchSoundFx,
        PlayFx.DROPFX => DropSoundFx,
        PlayFx.BADMOVEFX => badMoveSoundFx,
        PlayFx.ARROWFX => arrowSoundFx,
        PlayFx.STAR => starSoundFx,
        PlayFx.RAINBOW => rainbowSoundFx,
        PlayFx.GAMEOVER => gameOverSoundFx,
        PlayFx.ROCKP => rockPanelHitFx,
        PlayFx.LOCKP => lockedPanelHitFx,
        PlayFx.ICEP => icePanelHitFx,
        PlayFx.SHADEDP => shadedPanelHitFx,
        PlayFx.CONVERTSPEC => convertingSpecialFx,
        PlayFx.TREASURECOLLECTED => treasureCollectedFx,
        PlayFx.REELSTOP => reelStopFx,
        PlayFx.POSITIVE => positiveFx,
        PlayFx.NEGATIVE => negativeFx,
        PlayFx.COMBO => comboFx,
        PlayFx.WHEEL_CLICK => wheelClickFx,
        PlayFx.PIE_SELECTED => wheelStopFx,
        PlayFx.ELECTWHEEL_SWITCH => electWheelSwitchFx,
        PlayFx.USELUCK_FX => useLuckFx,
        _ => null,
    };

    private customBool? CoolDownOf(PlayFx thisFx) => thisFx switch
    {
        PlayFx.DROPFX => dropStatus,
        PlayFx.ROCKP => rockHitCD,
        PlayFx.LOCKP => lockHitCD,
        PlayFx.ICEP => iceHitCD,
        PlayFx.SHADEDP => shadeHitCD,
        _ => null,
    };

    /// <summary>A flag that stays switched over for a while.</summary>
    public sealed class customBool
    {
        public bool state;

        /// <summary>
        /// Flips the flag instead of setting it, so two overlapping runs would cancel out.
        /// playSound avoids that by starting one only while the flag is down.
        /// </summary>
        public IEnumerator coolDown(float timer)
        {
            state = !state;
            yield return Wait.RealSeconds(timer);
            state = !state;
        }
    }
}
