namespace Brindlemoor.Game;

// The playlist. It keeps real time, as the music plays on while the game is paused.
public sealed partial class AudioPlayer
{
    public readonly Dictionary<string, AudioClip> bgmDict = [];
    public AudioClip[] bgm = [];
    public float silenceLength = 30;

    /// <summary>Gates the tunes of <see cref="PlayFanfare"/>; the playlist follows the option alone.</summary>
    public bool enableMusic = true;

    /// <summary>A source of its own, so that stopping the music cuts no effect short.</summary>
    private AudioSource musicSource = null!;

    private AudioClip? m_curMusic;
    private bool m_loaded;
    private bool resumeAfterPause;
    private int pauses;

    /// <summary>Empty between tracks.</summary>
    public string CurrentMusicClip => m_curMusic?.Name ?? "";

    public bool paused => pauses > 0;

    public void restartBGM()
    {
        if (m_loaded)
        {
            StopMusic();
            StartRoutine(playBGM(), nameof(playBGM));
        }
    }

    public void toggleBGM()
    {
        if (!VOQOptionsHandler.IsMusicOn)
        {
            StopMusic();
        }
        else if (m_curMusic is null)
        {
            restartBGM();
        }
    }

    private void loadBGM()
    {
        musicSource = Node.Create("Music", Node).Add<AudioSource>();
        if (bgm.Length == 0)
        {
            return;
        }

        foreach (var clip in bgm)
        {
            bgmDict.TryAdd(clip.Name, clip);
        }

        VOQOptionsHandler.sMusicSettingChanged += toggleBGM;
        StartRoutine(waitLoad(), nameof(waitLoad));
    }

    private IEnumerator waitLoad()
    {
        while (!GameTable.Exists || !GameManager.Table.BetModApplied
            || !GamePlayer.Exists || GamePlayer.Instance.m_context.P_Level <= 0)
        {
            yield return null;
        }

        m_loaded = true;
        toggleBGM();
    }

    private IEnumerator playBGM()
    {
        var index = Chance.Cosmetic.Next(bgm.Length);
        while (true)
        {
            while (!VOQOptionsHandler.IsMusicOn || paused)
            {
                yield return null;
            }

            var names = GameTable.Exists ? GameManager.Table.TableCollection.SelectedItem?.bgm : null;
            index = (index + 1) % (names is { Count: > 0 } ? names.Count : bgm.Length);
            musicSource.Stop();
            musicSource.Clip = m_curMusic = names is { Count: > 0 } ? bgmDict[names[index]] : bgm[index];
            musicSource.Play();
            yield return Wait.RealSeconds(m_curMusic.Length);
            m_curMusic = null;
            yield return Wait.RealSeconds(silenceLength);
        }
    }

    private void StopMusic()
    {
        StopRoutine(nameof(playBGM));
        musicSource.Stop();
        (m_curMusic, resumeAfterPause) = (null, false);
    }

    private IEnumerator pauseBGM(float seconds)
    {
        HoldMusic();

        // Counted in frames' lengths: a fanfare waits while the window is minimised, and so must the music.
        for (var left = seconds; left > 0; left -= Clock.RealDeltaTime)
        {
            yield return null;
        }

        ReleaseMusic();
    }

    private IEnumerator pauseBGM(BasicSound bs)
    {
        HoldMusic();
        while (bs != null && bs.Node.Get<AudioSource>() is { IsPlaying: true })
        {
            yield return null;
        }

        ReleaseMusic();
    }

    private void HoldMusic()
    {
        pauses++;
        if (musicSource.IsPlaying)
        {
            resumeAfterPause = true;
            musicSource.Pause();
        }
    }

    // Fanfares may overlap; the music comes back after the last.
    private void ReleaseMusic()
    {
        if (--pauses == 0 && resumeAfterPause)
        {
            resumeAfterPause = false;
            musicSource.Play();
        }
    }
}
