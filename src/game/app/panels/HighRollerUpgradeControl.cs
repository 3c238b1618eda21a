/*
 * Plays the ceremony after the player accepts the offer, as one timed routine. ResetToStarting
 * puts the buttons, popup and tweens back to their first state, and has to run before the ceremony
 * can be shown again. The routine reveals the texts, then the badge with a fanfare, raises the
 * tier and finally reports to the lobby.
 */
namespace Brindlemoor.Game;

/// <summary>Turns the high-roller offer into the ceremony that raises the player's tier.</summary>
public sealed class HighRollerUpgradeControl : Component
{
    public AlphaTweener m_whiteOverlay = null!;
    public Node m_yesButton = null!;
    public Node m_noButton = null!;
    public Node m_particleFX = null!;
    public Node m_badgeContainer = null!;
    public Node m_textsGroups = null!;
    public Node m_popupGroup = null!;

    public void ResetToStarting()
    {
        m_noButton.SetActive(true);
        m_yesButton.SetActive(true);
        m_popupGroup.Find("Close")?.SetActive(true);
        m_popupGroup.SetActive(true);
        m_particleFX.SetActive(false);
        Rewind(m_textsGroups);
        Rewind(m_badgeContainer);
        Rewind(m_whiteOverlay.Node);
        m_badgeContainer.LocalScale = Vector3.One;
    }

    public void StartUpgradeHighRollerSequence() => StartRoutine(HighRollerUpgradeSequcnce());

    public IEnumerator HighRollerUpgradeSequcnce()
    {
        yield return null;
        // The former music setting is kept and put back at the end, so music that was off before
        // the fanfare stays off after it.
        var audio = AudioPlayer.Instance;
        (var hadMusic, audio.enableMusic) = (audio.enableMusic, false);
        m_noButton.SetActive(false);
        m_yesButton.SetActive(false);

        // Accepted, the offer is answered: nothing on it may decline it any more.
        m_popupGroup.Find("Close")?.SetActive(false);
        yield return Wait.Seconds(1);

        Play(m_textsGroups);
        yield return Wait.Seconds(0.6f);

        audio.PlayFanfare(PlayFx.FANFARE_HIGHROLLER);
        Play(m_badgeContainer);
        Play(m_whiteOverlay.Node);
        m_particleFX.SetActive(true);
        yield return Wait.Seconds(5.75f);

        // The tier rises 7.35 seconds after the buttons go (1 + 0.6 + 5.75), just before the popup
        // is hidden. The lobby hears of it 5 seconds later.
        GamePlayer.Instance.m_context.RaiseToOfferedHighRollerTier();
        m_popupGroup.SetActive(false);
        yield return Wait.Seconds(5);

        audio.enableMusic = hadMusic;
        MainMenuController.Instance.HighRollerUpgradeComplete();
    }

    private static void Rewind(Node node)
    {
        foreach (var tween in node.GetAll<Tweener>())
        {
            tween.ResetToBeginning();
            // Also switched off, or the tween would start running before its turn comes.
            tween.Enabled = false;
        }
    }

    /// <summary>
    /// Enabling a tween doesn't rewind it; the start position comes from Rewind.
    /// </summary>
    private static void Play(Node node) => node.GetAll<Tweener>().ForEach(static tween => tween.Enabled = true);
}
