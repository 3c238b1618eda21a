/*
 * Lights the frame and pops up short texts while the round goes on. MatchMade starts the lights
 * and, for a combo, ShowComboText, which ends by starting ComboCountdown; that waits, fades the
 * text and has ComboFadeOutDone switch it off. The no-more-moves text runs its own timed routine
 * but shares PopAndLift.
 */
namespace Brindlemoor.Game;

// Feedback that runs beside the round: the frame lights, the combo text and the no-more-moves text.
public sealed partial class InGameMenuViewControl
{
    /// <summary>
    /// Slots up to 2 get scattered lights; from 3 upwards the whole frame lights up.
    /// </summary>
    private const int LastModestSlot = 2;
    /// <summary>
    /// Slots above 5 show no combo text, however high the combo.
    /// </summary>
    private const int LastComboSlot = 5;
    private const float TextLift = 0.2f;
    private const float TextInTime = 0.25f;
    private const float TextOutTime = 0.2f;

    public void MatchMade(GemContext gc)
    {
        var color = LightColorOf(gc);
        StartRoutine(gc.SlotNum > LastModestSlot
            ? m_frameLightControls.LightAll(color, 1)
            : m_frameLightControls.RandomLights(0.05f, 10, color));
        if (gc.SlotNum <= LastComboSlot && Table.Combo > 1)
        {
            StartRoutine(ShowComboText(Table.Combo));
        }
    }

    /// <summary>The text grows and reddens with the combo.</summary>
    public IEnumerator ShowComboText(float comboNum)
    {
        // A countdown left from the previous combo would fade this new text too early. It is
        // stopped by name, so the name given to StartRoutine at the end must match.
        StopRoutine(nameof(ComboCountdown));
        Tween.CancelAll(m_comboText);
        StartRoutine(VOQMenuTools.FadePanel(m_comboText.Parent!, true, TextInTime, null, true));
        bComboTextActive = true;
        m_comboText.LocalPosition = Vector3.Zero;
        m_comboText.LocalScale = PopInScale;
        m_comboText.SetActive(true);
        yield return null;

        // A frame has passed since the text was switched on, and an earlier fade's
        // ComboFadeOutDone may have hidden it meanwhile.
        m_comboText.SetActive(true);
        // Green and blue fall as the combo grows: 2 gives 1, plain white; 4 gives 0.6; 6 would
        // give 0.2 but is held at 0.3.
        var paleness = Math.Clamp(1 - ((0.2f * comboNum) - 0.4f), 0.3f, 1);
        m_comboText.Get<Label>()!.Color = new Color(1, paleness, paleness);
        // Combo 2 gives scale 1 and 3 gives 1.2; from 4 on it stays at 1.4.
        PopAndLift(m_comboText, Math.Min((0.2f * comboNum) + 0.6f, 1.4f));
        StartRoutine(ComboCountdown(), nameof(ComboCountdown));
    }

    public IEnumerator ComboCountdown()
    {
        yield return Wait.Seconds(1);
        yield return VOQMenuTools.FadePanel(m_comboText.Parent!, false, TextOutTime, ComboFadeOutDone, false);
    }

    public void ComboFadeOutDone()
    {
        m_comboText.SetActive(false);
        bComboTextActive = false;
    }

    public void OutOfMovesTextStart() => StartRoutine(ShowNoMoreMovesText());

    public IEnumerator ShowNoMoreMovesText()
    {
        var panel = m_noMoreMovesText.Parent!;
        m_noMoreMovesText.SetActive(true);
        m_noMoreMovesText.LocalPosition = Vector3.Zero;
        StartRoutine(VOQMenuTools.FadePanel(panel, true, TextInTime, null, true));
        PopAndLift(m_noMoreMovesText, 1);
        yield return Wait.Seconds(3.5f);
        StartRoutine(VOQMenuTools.FadePanel(panel, false, TextOutTime, ComboFadeOutDone, false));
        // Longer than the 0.2-second fade, so the text is switched off only once the fade has had
        // time to end.
        yield return Wait.Seconds(0.5f);
        m_noMoreMovesText.SetActive(false);
    }

    private static void PopAndLift(Node text, float scale)
    {
        Tween.Scale(text, new Vector3(scale, scale, 1), TextInTime).Eased(Ease.OutBack);
        Tween.MoveLocal(text, Vector3.UnitY * TextLift, 1.5f).Eased(Ease.OutCirc);
    }

    private Color LightColorOf(GemContext gc)
    {
        var palette = m_frameLightControls.m_lightColors;
        // Slots beyond the palette take its last colour: with six colours, slot 9 uses index 5.
        // The palette needs at least one colour, since Math.Clamp throws when the upper bound is
        // -1.
        return palette[Math.Clamp(gc.SlotNum, 0, palette.Length - 1)];
    }
}
