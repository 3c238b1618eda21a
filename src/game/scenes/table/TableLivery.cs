namespace Brindlemoor.Game;

/// <summary>Parts of the cabinet that wear the selected table's colours, or show the player's high-roller tier.</summary>
public static class TableLivery
{
    private const int Tiers = 3;

    private static readonly string[] Tables = ["moves", "time", "lightning", "pirate"];

    public static Node Part(string sprite) => Image($"{sprite}_{Tables[0]}").Bind(
        TableScene.SelectedTable,
        (node, table) => node.Get<Sprite>()!.SpriteName = $"{sprite}_{Tables[Math.Clamp(table, 0, Tables.Length - 1)]}");

    // Only the player's own tier is ever named, so that the other tiers' pictures are never loaded.
    public static Node Finery(string prefix) => Image("").Named("Finery").Bind(
        TableModel.Player.HighRollerTier,
        (node, tier) => node.Get<Sprite>()!.SpriteName = tier > 0 ? prefix + Math.Min(tier, Tiers).ToStringInvariant() : "");
}
