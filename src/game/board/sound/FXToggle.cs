namespace Brindlemoor.Game;

/// <summary>Two pairs of on and off buttons, for a board that carries a sound player of its own.</summary>
public sealed class FXToggle : Component
{
    private static readonly string[] ButtonNames = ["FX Button on", "FX Button off", "Music Button on", "Music Button off"];

    private Node[] m_buttons = [];

    /// <summary>Null when the scene lacks the player or a button.</summary>
    private AudioPlayer? m_audio;

    public void slaveClick(soundButtonType IamA)
    {
        if (m_audio == null)
        {
            return;
        }

        if (IamA is soundButtonType.FX_ON or soundButtonType.FX_OFF)
        {
            m_audio.enableSoundFX = IamA == soundButtonType.FX_OFF;
            ShowPair(soundButtonType.FX_ON, m_audio.enableSoundFX);
            return;
        }

        ShowPair(soundButtonType.MUSIC_ON, IamA == soundButtonType.MUSIC_OFF);
        m_audio.toggleBGM();
    }

    protected override void OnCreate()
    {
        if (GameManager.FindNode()?.Get<AudioPlayer>() is not { } audio)
        {
            Debug.Log("Cannot find game manager script! revise the FXtoggle script!");
            return;
        }

        m_buttons = [.. ButtonNames.Select(Stage.Root.Find).OfType<Node>()];
        if (m_buttons.Length < ButtonNames.Length)
        {
            Debug.Log("You changed the \"Sound Button\" game object! revise the FXtoggle script!");
            return;
        }

        m_audio = audio;
        ShowPair(soundButtonType.FX_ON, audio.enableSoundFX);
        ShowPair(soundButtonType.MUSIC_ON, audio.bgm.Length > 0 ? audio.enableMusic : null);
    }

    /// <summary>Null hides both buttons.</summary>
    private void ShowPair(soundButtonType onButton, bool? isOn)
    {
        m_buttons[(int)onButton].SetActive(isOn == true);
        m_buttons[(int)onButton + 1].SetActive(isOn == false);
    }
}
