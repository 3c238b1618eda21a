namespace Brindlemoor.Game;

/// <summary>Every kind of piece and floor, with its skins. A layout names them by their place in these lists.</summary>
public static class BoardKinds
{
    /// <summary>A piece puts its own gem's picture on this.</summary>
    private static readonly Template GemSkin = new("Gem", () => new Node("Gem").Having(new Sprite()));

    public static Node Pieces() => Group("PiecesManager")
        .Having(new NormalPiece { visual = GemSkin })
        .Having(new HorizontalPiece { visual = GemSkin })
        .Having(new VerticalPiece { visual = GemSkin })
        .Having(new BombPiece { visual = GemSkin })
        .Having(new EndGamePiece { visual = GemSkin })
        .Having(Unique(new SpecialFive(), "piece_rainbow"))
        .Having(Unique(new SpecialSix(), "piece_nova"))
        .Having(Unique(new TreasurePiece { isDestructible = false }, "piece_treasure"));

    public static Node Floors() => Group("PanelsManager")
        .Having(new BasicPanel())
        .Having(new EmptyPanel { hasStartingPiece = false })
        .Having(new LockedPanel { isInFront = true, defaultStrength = 1, skin = Skins("floor_lock", 2) })
        .Having(new RockPanel { hasStartingPiece = false, defaultStrength = 3, skin = Skins("floor_rock", 3) })
        .Having(new ShadedPanel { defaultStrength = 1, skin = Skins("floor_shaded", 3) })
        .Having(new FrostPanel { isInFront = true, defaultStrength = 3, skin = Skins("floor_frost", 3) });

    /// <summary>A kind that is no gem: it joins no line, and shuffles leave it where the layout put it.</summary>
    private static PieceDefinition Unique(PieceDefinition kind, string sprite)
    {
        (kind.visual, kind.isSpecial, kind.ignoreReset) = (Skin(sprite), true, true);
        kind.ShowsGem = kind.createdByMatch = false;
        return kind;
    }

    private static Template Skin(string sprite) => new(sprite, () => Image(sprite));

    private static Template[] Skins(string family, int strengths) =>
        [.. Enumerable.Range(0, strengths).Select(strength => Skin($"{family}_{strength}"))];
}
