namespace Brindlemoor.Game;

/// <summary>The picture and the name of whoever is signed in to the social network.</summary>
public static class PlayerBadge
{
    public static Node Build(float portraitSize = 64, float nameWidth = 190) =>
        Row(
                Portrait.OfPlayer(portraitSize),
                Text("", Theme.Strong with { Outline = Theme.Ink }).Hugging(nameWidth).Literal().BindText(LobbyModel.Social.FBName))
            .Spaced(10).Named("PlayerBadge");
}
