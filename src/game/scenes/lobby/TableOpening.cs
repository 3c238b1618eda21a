namespace Brindlemoor.Game;

/// <summary>
/// When the lobby comes back after a level-up has opened a table, brings that table's card to the middle of the row and
/// plays its unlock, once, so that the new table doesn't simply stand there unlocked.
/// </summary>
public sealed class TableOpening : Component
{
    public ScrollArrowsUI Row = null!;

    // A popup that greets the returning player (a free scratch card, a gift) would hide the lock as it opens, so the opening
    // waits until the lobby is at rest, with nothing over it.
    protected override void LateUpdate()
    {
        if (GamePlayer.Exists && GamePlayer.Instance.m_context is { P_InMainMenu: true, TableOpenedUnannounced: { } opened } player
            && MainMenuController.Exists)
        {
            Open(player, opened);
        }
    }

    // Kept apart from the check that runs every frame: the lambdas below share one object for the locals they capture,
    // which is made as the method that declares them begins, and would be made in every idle frame of the lobby.
    private void Open(GamePlayer.PlayerContext player, LevelUpContext opened)
    {
        var card = TableOpenedBy(player, opened);
        if (!MainMenuController.Instance.IsAtRest)
        {
            card?.Get<CardUnlock>()?.Hold();
            return;
        }

        player.TableOpenedUnannounced = null;
        void Announce() => Toast.Show(opened.DisplaySprite is { Length: > 0 } icon ? icon : "icon_star",
            VOQMiscTools.StringFormat("{0} is open!", opened.DisplayName), "Tap Play to try it", "unlock");
        if (card?.Get<CardUnlock>() is not { } unlock)
        {
            Announce();
            return;
        }

        var cards = Row.m_scrollView.Content.Children;
        Row.m_scrollView.CenterOn(Enumerable.Range(0, cards.Count).FirstOrDefault(place => cards[place] == card));
        unlock.Play(Announce);
    }

    /// <summary>The card of the table that the level row opens: the nth row that opens a table opens the nth after the first.</summary>
    private Node? TableOpenedBy(GamePlayer.PlayerContext player, LevelUpContext opened)
    {
        var order = player.m_gameOrder;
        var place = player.LevelUpCollection.TakeWhile(row => row != opened)
            .Count(row => row.Reward == LevelUpContext.RewardType.UNLOCK_MODE) + 1;
        return order.Count == 0 ? null : Row.m_ButtonObjects.ElementAtOrDefault(order[Math.Min(place, order.Count - 1)]);
    }
}
