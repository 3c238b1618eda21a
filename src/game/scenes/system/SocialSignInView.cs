/*
 * Builds the sign-in card, whose fields write straight into the request. SignIn and CreateProfile
 * take no arguments and rely on the Name and Password stored there. SocialCard adds the status
 * line, and its UsableWhile turns both buttons off while the request is busy.
 */
namespace Brindlemoor.Game;

/// <summary>Signs in to the stand-in social network, or makes a profile there. Enter signs in.</summary>
public static class SocialSignInView
{
    public static Node Build(SocialSignInRequest request) =>
        SocialCard.Build(request, SocialDialog.NetworkName,
            [
                Image("friends_group", 168, 140),
                Entry("Name", Field(maxLength: SocialSignInRequest.LongestName), text => request.Name = text, request.SignIn),
                Entry("Password", Field(maxLength: SocialSignInRequest.LongestPassword, secret: true), text => request.Password = text,
                    request.SignIn),
                SocialCard.Notice(),
            ],
            Row(
                Button("New profile", Theme.Secondary).OnClick(request.CreateProfile).UsableWhile(request, () => !request.IsBusy),
                Button("Sign in", Theme.Primary).OnClick(request.SignIn).UsableWhile(request, () => !request.IsBusy)));

    /// <summary>
    /// Needs a well that carries a TextField. The text is stored at each change, not on submit, so
    /// the buttons find it up to date as well.
    /// </summary>
    private static Node Entry(string name, Node well, Action<string> store, Action submit)
    {
        var field = well.Get<TextField>()!;
        field.TextProperty.Changed += () => store(field.Text);
        field.Submitted += submit;
        return Column(Caption(name, Theme.ContentWidth - 24).Aligned(TextAlign.Left), well.Named(name + "Field")).Spaced(4);
    }
}
