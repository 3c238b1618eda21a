/*
 * Shows one button of each on and off pair and passes clicks to the AudioPlayer on the game
 * manager's node. OnCreate finds the player and the four buttons, then sets both pairs. FXTracker
 * components report clicks to slaveClick, which does nothing if that setup failed.
 */
namespace Brindlemoor.Game;

/// <summary>Two pairs of on and off buttons, for a board that carries a sound player of its own.</summary>
public sealed class FXToggle : Component
{
    /// <summary>
    /// The order must match the values of soundButtonType, which ShowPair uses as indexes, with
    /// each off button right after its on button.
    /// </summary>
    private static readonly string[] ButtonNames = ["FX Button on", "FX Button off", "Music Button on", "Music Button off"];

    private Node[] buttons = [];

    /// <summary>Null when the scene lacks the player or a button.</summary>
    private AudioPlayer? audio;

    public void slaveClick(soundButtonType IamA)
    {
        if (audio == null)
        {
            return;
        }

        if (IamA is soundButtonType.FX_ON or soundButtonType.FX_OFF)
        {
            // The button shown tells the present state, so a click on FX_ON turns effects off.
            audio.enableSoundFX = IamA == soundButtonType.FX_OFF;
            ShowPair(soundButtonType.FX_ON, audio.enableSoundFX);
            return;
        }

        ShowPair(soundButtonType.MUSIC_ON, IamA == soundButtonType.MUSIC_OFF);
        audio.toggleBGM();
    }

    protected override void OnCreate()
    {
        if (GameManager.FindNode()?.Get<AudioPlayer>() is not { } audio)
        {
            Debug.Log("Cannot find game manager script! revise the FXtoggle script!");
            return;
        }

        buttons = [.. ButtonNames.Select(Stage.Root.Find).OfType<Node>()];
        // A missing button was filtered out and would shift those after it, so a short array is
        // unusable.
        if (buttons.Length < ButtonNames.Length)
        {
            Debug.Log("You changed the \"Sound Button\" game object! revise the FXtoggle script!");
            return;
        }

        // Set last, so a non-null field implies that all four buttons were found.
        this.audio = audio;
        ShowPair(soundButtonType.FX_ON, audio.enableSoundFX);
        ShowPair(soundButtonType.MUSIC_ON, audio.bgm.Length > 0 ? audio.enableMusic : null);
    }

    /// <summary>Null hides both buttons.</summary>
    private void ShowPair(soundButtonType onButton, bool? isOn)
    {
        // Null equals neither true nor false, so both buttons go dark.
        buttons[(int)onButton].SetActive(isOn == true);
        buttons[(int)onButton + 1].SetActive(isOn == false);
    }
}
