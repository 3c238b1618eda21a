/*
 * Tests the round's optional goals: a score, a board free of shaded panels, a tally of gems, and
 * treasures brought to goal cells. The polling routine routineCheck calls checkScore and
 * CheckBoardGoals for the goals whose flags are set. A goal that is met goes through EndIf, which
 * starts gameOver unless the round is already over. setUpTypes fills desc beforehand, so that the
 * gem tally has labels to write to.
 */
namespace Brindlemoor.Game;

// Goals that end a round early. None of the four tables switches one on.
public sealed partial class WinningConditions
{
    private const float GoalIconSize = 2.5f;
    private const float GoalRowHeight = 3;

    /// <summary>
    /// Indexed by gem, like numToGet. An entry stays null for a gem that is not wanted, or when
    /// there is no text template.
    /// </summary>
    public readonly Label?[] desc = new Label?[GameManager.MaxGems];
    public readonly List<GamePiece> treasureList = [];

    public bool isScoreGame;
    public int scoreToReach = 100000;
    public bool isClearShadedGame;
    public bool isGetTypesGame;
    public int[] numToGet = new int[GameManager.MaxGems];
    public Node? placeholderPanel;
    public Template? textHolder;
    public bool isTreasureGame;
    public Label? treasureLabel, treasureText;
    public int numOfTreasures = 3;
    public int maxOnScreen = 2;

    /// <summary>In percent.</summary>
    public int chanceToSpawn = 10;

    public List<Vector2> treasureGoal = [];
    public int treasuresCollected;

    private IEnumerable<int> WantedGems => Enumerable.Range(0, numToGet.Length).Where(gem => numToGet[gem] > 0);

    public void checkScore() => EndIf(gm.score > scoreToReach);

    public void checkShaded() => EndIf(!gm.board.Cast<Board>().Any(cell => cell.panel.pnd is ShadedPanel));

    public void checkNumsOfType()
    {
        foreach (var gem in WantedGems)
        {
            desc[gem]?.Text = Math.Max(numToGet[gem] - gm.matchCount[gem], 0).ToStringInvariant() + " left";
        }

        // With no gem wanted, All holds for the empty sequence and the goal counts as met.
        EndIf(WantedGems.All(gem => gm.matchCount[gem] >= numToGet[gem]));
    }

    public void checkTreasures()
    {
        // A listed piece may have stopped being a treasure. Dropping it first lets the loop rely
        // on pd being set.
        treasureList.RemoveAll(piece => piece.pd is not TreasurePiece);
        // FindAll returns a new list, so the loop can remove pieces from treasureList as it goes.
        foreach (var piece in treasureList.FindAll(HasReachedGoal))
        {
            treasuresCollected++;
            piece.pd!.onPieceDestroyed(piece);
            piece.removePiece();
            piece.master.isFilled = false;
            treasureList.Remove(piece);
            gm.notifyBoardHasChanged();
        }

        treasureText?.Text = Math.Max(numOfTreasures - treasuresCollected, 0).ToStringInvariant();
        EndIf(treasuresCollected >= numOfTreasures);

        bool HasReachedGoal(GamePiece piece) => !piece.master.isFalling && treasureGoal.Contains(new(piece.master.X, piece.master.Y));
    }

    /// <summary>
    /// Treasures on the board count towards the total: with 3 wanted, 1 collected and 2 in play, no
    /// more spawn. The test for a chance above 0 must precede the division, which is whole: 10
    /// gives a range of 10, and 30 gives 3.
    /// </summary>
    public bool canSpawnTreasure() =>
        isTreasureGame
        && treasuresCollected + treasureList.Count < numOfTreasures
        && treasureList.Count < maxOnScreen
        && chanceToSpawn > 0
        && Chance.Range(0, 100 / chanceToSpawn) == 0;

    /// <summary>Lists the gems to collect, each with a text for how many are left.</summary>
    public void setUpTypes()
    {
        if (placeholderPanel == null)
        {
            Debug.LogError("Placeholder panel missing for types... unable to create.Check winning conditions script again!");
            return;
        }

        var y = 0f;
        foreach (var slot in WantedGems)
        {
            // Stepping down before placing puts the first row at -3 and the second at -6.
            y -= GoalRowHeight;
            MakeGoalIcon(Table.GemCollection[slot], placeholderPanel).LocalPosition = new Vector3(1, y, 0);
            var text = textHolder?.Spawn(placeholderPanel);
            text?.LocalPosition = new Vector3(3, y, 0);
            desc[slot] = text?.GetInChildren<Label>();
        }
    }

    private Node MakeGoalIcon(GemContext gem, Node panel)
    {
        // Borrows the first piece type's skin, which must carry a Sprite, and swaps in the gem's
        // own picture.
        var icon = gm.pieceTypes[0].getSkin().Spawn(panel);
        var sprite = icon.Get<Sprite>()!;
        sprite.SpriteName = gem.Sprite;
        ZLNUtils.Fit(icon, GoalIconSize);
        if (!string.IsNullOrEmpty(gem.GlintFX))
        {
            Template.Named(gem.GlintFX)?.Spawn(icon).LocalScale = new Vector3(sprite.Scale, 1);
        }

        return icon;
    }

    private void CheckBoardGoals()
    {
        if (isClearShadedGame)
        {
            checkShaded();
        }

        if (isGetTypesGame)
        {
            checkNumsOfType();
        }

        if (isTreasureGame)
        {
            checkTreasures();
        }
    }
}
