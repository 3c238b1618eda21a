namespace Brindlemoor.Game;

/// <summary>A player's picture in a brass frame, with a silhouette until the picture has arrived.</summary>
public static class Portrait
{
    private const float PictureShare = 0.8f;

    public static Node Build(float size, out Node picture) =>
        Group("Portrait",
            Image("portrait_back", size, size),
            Icon("icon_person", size * 0.62f),
            new Node("Picture").Sized(size * PictureShare, size * PictureShare).Having(new VOQ_UIWWWTexture()).As(out picture),
            Image("portrait_frame", size, size)).Sized(size, size);

    /// <summary>The portrait of whoever is signed in.</summary>
    public static Node OfPlayer(float size)
    {
        var portrait = Build(size, out var picture);
        picture.Add(new WexoWWWTextureBinding { Path = LobbyModel.Social.PlayerPic });
        return portrait;
    }

    public static Node At(string address, float size)
    {
        var portrait = Build(size, out var picture);
        picture.Get<VOQ_UIWWWTexture>()!.Download(address);
        return portrait;
    }
}
