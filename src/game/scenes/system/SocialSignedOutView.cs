namespace Brindlemoor.Game;

/// <summary>Shown in place of a social dialog while nobody is signed in.</summary>
public static class SocialSignedOutView
{
    public static Node Build(SocialSignedOutRequest request) =>
        Card(
                Image("friends_group"),
                Body(request.Problem, 380),
                Button(M3_Strings.m_OKText, Theme.Primary).OnClick(request.Cancel))
            .Titled("Not signed in")
            .ClosedBy(request);
}
