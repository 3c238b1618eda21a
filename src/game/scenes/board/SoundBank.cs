/*
 * Builds the AudioPlayer node that BoardTemplates registers by name, filling it with two sorts of
 * sound. Plain clips are handed over for the player's own source, while longer or looping sounds
 * are templates that build a node with a source of its own. Sound and Tune both start from Playing
 * and differ in what ends or pauses the node.
 */
namespace Brindlemoor.Game;

/// <summary>The sound player with all its clips.</summary>
public static class SoundBank
{
    /// <summary>
    /// Names without a clip are dropped when the list is built, so the player's bgm can be shorter
    /// than this.
    /// </summary>
    private static readonly string[] Music = ["music_moves", "music_time", "music_lightning", "music_pirate"];

    /// <summary>
    /// The source is made first because the player's initialiser takes it as its player.
    /// </summary>
    public static Node Build() => new Node(nameof(AudioPlayer)).Having(new AudioSource(), out var source).Having(new AudioPlayer
    {
        player = source,
        bgm = [.. Music.Select(AudioClip.Named).OfType<AudioClip>()],
        matchSoundFx = Clip(PlayFx.MATCHFX),
        specialMatchSoundFx = Clip(PlayFx.SPECIALMATCH),
        switchSoundFx = Clip(PlayFx.SWITCHFX),
        DropSoundFx = Clip(PlayFx.DROPFX),
        badMoveSoundFx = Clip(PlayFx.BADMOVEFX),
        arrowSoundFx = Clip(PlayFx.ARROWFX),
        starSoundFx = Clip(PlayFx.STAR),
        rainbowSoundFx = Clip(PlayFx.RAINBOW),
        gameOverSoundFx = Clip(PlayFx.GAMEOVER),
        rockPanelHitFx = Clip(PlayFx.ROCKP),
        lockedPanelHitFx = Clip(PlayFx.LOCKP),
        icePanelHitFx = Clip(PlayFx.ICEP),
        shadedPanelHitFx = Clip(PlayFx.SHADEDP),
        convertingSpecialFx = Clip(PlayFx.CONVERTSPEC),
        treasureCollectedFx = Clip(PlayFx.TREASURECOLLECTED),
        reelStopFx = Clip(PlayFx.REELSTOP),
        positiveFx = Clip(PlayFx.POSITIVE),
        negativeFx = Clip(PlayFx.NEGATIVE),
        comboFx = Clip(PlayFx.COMBO),
        wheelClickFx = Clip(PlayFx.WHEEL_CLICK),
        wheelStopFx = Clip(PlayFx.PIE_SELECTED),
        electWheelSwitchFx = Clip(PlayFx.ELECTWHEEL_SWITCH),
        useLuckFx = Clip(PlayFx.USELUCK_FX),
        coinFx = [Clip(PlayFx.COIN_FX), AudioClip.Named("coin_2"), AudioClip.Named("coin_3"), AudioClip.Named("coin_4")],
        lightningFx = Sound(PlayFx.LIGHTNING_FX),
        reelSpinFx = Sound(PlayFx.REELSPIN, loop: true),
        fanfareShortFx = Sound(PlayFx.FANFARE_SHORT),
        fanfareLongFx = Sound(PlayFx.FANFARE_LONG),
        fanfareHighRollerFx = Sound(PlayFx.FANFARE_HIGHROLLER),
        levelUpFx = Tune(PlayFx.LEVELUP, loop: false),
        rouletteFx = Tune(PlayFx.ROULETTE_LOOP, loop: true),
    });

    /// <summary>
    /// The clip's name comes from the enum member, so WHEEL_CLICK looks for "fx_wheel_click".
    /// Renaming a member therefore means renaming its clip. Gives null when there is no such clip.
    /// </summary>
    private static AudioClip? Clip(PlayFx effect) => AudioClip.Named("fx_" + effect.ToString().ToLowerInvariant());

    /// <summary>A sound that plays itself. A loop belongs to whoever started it; any other goes when it is over.</summary>
    private static Template Sound(PlayFx effect, bool loop = false) => new(effect.ToString(), () =>
    {
        // Only the loop gets QuietWhilePaused, to fall silent with a paused table; a single sound
        // gets the component that ties its node to its playing.
        var sound = Playing(effect, loop);
        return loop ? sound.Having(new QuietWhilePaused(sound.Get<AudioSource>()!)) : sound.Having(new FXKeepAliveWithSound());
    });

    /// <summary>
    /// Like Sound, but marked as music. A looping tune gets nothing that ends or pauses it, so
    /// whoever starts it must remove it.
    /// </summary>
    private static Template Tune(PlayFx effect, bool loop) => new(effect.ToString(), () =>
    {
        var tune = Playing(effect, loop, isMusic: true);
        // The node lasts as long as its clip, with m_useDeltaTime off; without a clip the time is
        // zero.
        return loop ? tune : tune.Having(new SelfDestruct { m_useDeltaTime = false, m_deathTime = Clip(effect)?.Length ?? 0 });
    });

    /// <summary>
    /// The clip is looked up when the node is built, not when the template is made.
    /// </summary>
    private static Node Playing(PlayFx effect, bool loop, bool isMusic = false) =>
        new Node(effect.ToString()).Having(new AudioSource { Clip = Clip(effect), Loop = loop }).Having(new BasicSound { IsMusic = isMusic });
}
