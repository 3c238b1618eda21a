namespace Brindlemoor.Game;

/// <summary>
/// When the lobby comes back after a level-up has opened a table, says so once, with the unlock's own sound, so that the
/// new table doesn't simply stand there unlocked.
/// </summary>
public sealed class TableOpenedToast : Component
{
    protected override void LateUpdate()
    {
        if (!GamePlayer.Exists || GamePlayer.Instance.m_context is not { P_InMainMenu: true, TableOpenedUnannounced: { } opened } player)
        {
            return;
        }

        player.TableOpenedUnannounced = null;
        Toast.Show(opened.DisplaySprite is { Length: > 0 } icon ? icon : "icon_star",
            VOQMiscTools.StringFormat("{0} is open!", opened.DisplayName), "Pick it from the tables below", "unlock");
    }
}
