namespace Brindlemoor.Testing;

/// <summary>Rubbing the foil off an open scratch card.</summary>
public static class ScratchSteps
{
    extension(HeadlessGame game)
    {
        public ScratcherGameController Card => game.Lobby.m_dailyScratcherPanel.GetInChildren<ScratcherGameController>()!;

        /// <summary>One flick, over in a single frame, from the middle of one cell to the middle of another.</summary>
        public void Scratch(int fromCell, int toCell)
        {
            game.WaitUntil(() => game.Card.Node.ActiveSelf && !VOQMenuTools.bIsAnimating);
            var cells = game.Card.winGlowSprites;
            game.Drag(game.ScreenOf(cells[fromCell].Node), game.ScreenOf(cells[toCell].Node), steps: 1);
        }

        /// <summary>Opens every cell, and waits for the result.</summary>
        public void ScratchCard()
        {
            for (var row = 0; row < game.Card.numGameRows; row++)
            {
                game.Scratch(row * game.Card.numGameColumns, ((row + 1) * game.Card.numGameColumns) - 1);
            }

            game.WaitUntil(() => game.CanClick("Collect"));
        }
    }
}
