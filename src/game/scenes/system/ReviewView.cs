/*
 * Builds the review card, taking its title, message and both captions from the request's prompt.
 */
namespace Brindlemoor.Game;

/// <summary>Asks for a review, under an arc of five stars.</summary>
public static class ReviewView
{
    public static Node Build(ReviewRequest request) =>
        Card(
                Showpiece(Group("Stars", [.. Enumerable.Range(-2, 5).Select(Star)]), 150),
                Body(request.Prompt.Message).Literal(),
                Row(
                    Button(request.Prompt.Decline, Theme.Quiet).OnClick(request.Cancel),
                    Button(request.Prompt.Accept, Theme.Primary).OnClick(request.Accept)))
            .Titled(request.Prompt.Title)
            .ClosedBy(request);

    /// <summary>
    /// Place runs from -2 to 2. The middle star is 100 wide at height 12; the outer ones are 72
    /// wide at (±184, -16), turned by 20 away from the middle.
    /// </summary>
    private static Node Star(int place) =>
        Icon("review_star", 100 - (14 * Math.Abs(place))).At(place * 92, 12 - (7 * place * place))
            .Rotated(place * -10).PoppingIn((place + 3) * 0.08f);
}
