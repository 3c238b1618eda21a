namespace Brindlemoor.Game;

/// <summary>"GameScene": the backdrop, the board, and the slot cabinet in front of them.</summary>
public static class TableScene
{
    /// <summary>The binding path of the selected table's number.</summary>
    public static ValuePath<int> SelectedTable => TableModel.CurrentTable.TableCollection.SelectedIndex;

    public const float BoardSize = InGameMenuViewControl.RowsAtFullScale * BoardScene.TileUnits;

    private const int BackdropOrder = 0;
    private const int CabinetOrder = 4;

    public static void Register() => Template.Register(TutorialDirected.TemplateName, TutorialScene.Build);

    public static Node Build()
    {
        var screen = new InGameMenuViewControl();
        var cabinet = PictureCamera("TableCamera", CabinetOrder,
            Fitted("Machine",
                CabinetView.Build(screen),
                LastWinPanel.Build(screen),
                PayTablePanel.BuildStrip(screen, out var payStrip),
                FeedTickerView.Build(screen),
                StatsPanel.Build(screen),
                BettingPanel.Build(screen),
                LightningOverlay.Build(screen),
                BoardTexts.Build(screen),
                EndOfRoundPanel.Build(screen),
                JackpotPanel.Build(screen),
                JackpotPanel.BuildTitle(screen),
                BankruptPanel.Build(screen)),
            PayTablePanel.Build(screen, payStrip));

        var context = new ContextHost();
        return Group("GameScene",
                PictureCamera("BackdropCamera", BackdropOrder, TableBackdrops.Build(screen)),
                Group("TableScreen", cabinet).Having(screen),
                BoardScene.Build())
            .Having(context)
            .Having(new InGameModelView { m_rootContext = context })
            .Do(HideBehindLobby);
    }

    /// <summary>Puts the node in the middle of the board.</summary>
    public static Node OverBoard(this Node node, float up = 0) => node.At(BoardScene.Centre.X, BoardScene.Centre.Y + up);

    // The lobby covers the table completely, so drawing it there would only cost time.
    private static void HideBehindLobby(Node scene) =>
        scene.GetAllInChildren<Camera>().ForEach(camera => camera.Node.HiddenWhen(TableModel.Player.P_InMainMenu));
}
