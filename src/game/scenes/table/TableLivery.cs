namespace Brindlemoor.Game;

/// <summary>Parts of the cabinet that wear the selected table's colours.</summary>
public static class TableLivery
{
    private static readonly string[] Tables = ["moves", "time", "lightning", "pirate"];

    public static Node Part(string sprite) => Image($"{sprite}_{Tables[0]}").Bind<int>(
        TableScene.SelectedTable,
        (node, table) => node.Get<Sprite>()!.SpriteName = $"{sprite}_{Tables[Math.Clamp(table, 0, Tables.Length - 1)]}");
}
