namespace Brindlemoor.Game;

/// <summary>
/// Shows, in the bars beside the picture, the ornaments of the place on screen: the hall of the bonus games while one is
/// up, else the lobby's or the table's.
/// </summary>
public sealed class PlaceInTheBars : Component
{
    private const int Lobby = -1;
    private const int Bonus = -2;

    public Node m_lobby = null!;
    public Node m_bonus = null!;
    public Node[] Tables = [];

    private int shown = int.MinValue;

    protected override void LateUpdate()
    {
        var place = Place();
        if (place == shown)
        {
            return;
        }

        shown = place;
        m_lobby.SetActive(place == Lobby);
        m_bonus.SetActive(place == Bonus);
        for (var table = 0; table < Tables.Length; table++)
        {
            Tables[table].SetActive(table == place);
        }
    }

    private static int Place() =>
        BonusStage.IsUp ? Bonus
        : GameTable.Exists && GamePlayer.Exists && !GamePlayer.Instance.m_context.P_InMainMenu
            ? GameTable.Instance.m_context.TableCollection.SelectedIndex
            : Lobby;
}
