/*
 * Pulses one piece with a mark on it, at once through SuggestPiece or after suggestionTimer
 * seconds through HintOneOf. One hint is tracked at a time, and ClearSuggestion undoes it whether
 * it is still waiting or already showing. notifyBoardHasChanged calls that too, so a hint ends
 * when the board changes.
 */
namespace Brindlemoor.Game;

// Pointing an idle player to a piece that has a move.
public sealed partial class GameManager
{
    private const float HintScale = 1.35f;
    private const float HintSeconds = 1;

    public Node? suggestedPiece;

    private Node? shownHintMark;
    private int suggestionID;
    private Vector3 pieceOriginalSize;
    private Vector3 newSize;

    /// <summary>Hints the cell's piece at once.</summary>
    public void SuggestPiece(int x, int y)
    {
        // Must come first: ChooseHint records the current scale as the original, which during a
        // pulse would be an enlarged one.
        ClearSuggestion();
        ChooseHint(board[x, y].piece?.thisPiece);
        PulseHint();
    }

    public void ClearSuggestion()
    {
        StopRoutine(nameof(suggestPiece));
        if (suggestedPiece != null)
        {
            // The tween stops before the scale is restored, or it would go on changing it.
            Tween.Cancel(suggestionID);
            suggestedPiece.LocalScale = pieceOriginalSize;
        }

        shownHintMark?.Destroy();
        suggestedPiece = shownHintMark = null;
    }

    private void HintOneOf(List<GamePiece> candidates)
    {
        // End-game pieces are hinted only when there is no other candidate.
        var harmless = candidates.FindAll(piece => piece.pd is not EndGamePiece);
        ChooseHint(Chance.Pick(harmless.Count > 0 ? harmless : candidates).thisPiece);
        StartRoutine(suggestPiece(), nameof(suggestPiece));
    }

    private void ChooseHint(Node? visual)
    {
        suggestedPiece = visual;
        pieceOriginalSize = visual?.LocalScale ?? Vector3.One;
        newSize = pieceOriginalSize * new Vector3(HintScale, HintScale, 1);
    }

    private IEnumerator suggestPiece()
    {
        yield return Wait.Seconds(suggestionTimer);
        PulseHint();
    }

    private void PulseHint()
    {
        if (suggestedPiece != null)
        {
            shownHintMark = HintMark?.Spawn(suggestedPiece);
            suggestedPiece.SetSiblingIndex(int.MaxValue);
            suggestionID = Tween.Scale(suggestedPiece, newSize, HintSeconds).Eased(Ease.InOutSine).Repeating(Repeat.PingPong).Id;
        }
    }
}
