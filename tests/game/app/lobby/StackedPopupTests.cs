namespace Brindlemoor.Game.Tests;

// However many popups are up, what lies beneath the topmost is darkened once, and the topmost not at all.
public class StackedPopupTests
{
    private const float OneDim = 0.3f;
    private const float Tolerance = 0.03f;

    [Fact]
    public void TheStoreOverTheLuckOfferDimsTheOfferOnceAndTheTableNoFurther() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves, tokens: 4);
        game.StartOn("JJ.J");
        game.LeaveMoves(1);
        game.Swap(3, 0, Check.LEFT);
        game.WaitUntil(() => game.CanClick("Price"), 120);
        game.Wait(1);
        AssertLight(OneDim, LightAbove(game), "the table, under the offer alone");

        game.Click("Price");
        game.WaitUntil(() => game.CanClick("Tokens1"));
        game.Wait(1);
        AssertLight(OneDim, LightAbove(game), "the table, under the offer and the store");
        AssertLight(OneDim, LightAbove(game, "No thanks"), "the offer, under the store");
        AssertLight(1, LightAbove(game, "Lucky Pair"), "the store");

        game.Escape();
        game.WaitUntil(() => game.CanClick("Price"));
        game.Wait(1);
        AssertLight(OneDim, LightAbove(game), "the table, once the store has gone");
        AssertLight(1, LightAbove(game, "No thanks"), "the offer, on top again");
    });

    [Fact]
    public void AnAlertOverAPopupDimsThePopupOnceAndTheLobbyNoFurther()
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        device.Play(game => game.WaitForLobby());
        device.Time.Advance(TimeSpan.FromHours(169));
        device.Play(game =>
        {
            game.WaitUntil(() => game.Reads("10,000 Free Coins!"));
            game.Wait(1);
            AssertLight(OneDim, LightAbove(game), "the lobby, under the sign-in ask and the alert");
            AssertLight(OneDim, LightAbove(game, "Later"), "the sign-in ask, under the alert");

            game.Click("OK");
            game.Wait(1);
            AssertLight(OneDim, LightAbove(game), "the lobby, under the sign-in ask alone");
            AssertLight(1, LightAbove(game, "Later"), "the sign-in ask, on top again");
        });
    }

    private static void AssertLight(float expected, float light, string where) =>
        Assert.True(Math.Abs(expected - light) <= Tolerance, $"{where}: {light:F3} of the light gets through, not {expected}");

    /// <summary>
    /// How much of the light of what is drawn beneath the label with that text (or beneath everything) gets through the
    /// screen-wide dims drawn after it.
    /// </summary>
    private static float LightAbove(HeadlessGame game, string? text = null)
    {
        var picture = new DrawList();
        Stage.Draw(picture);
        var from = text is null ? 0 : QuadsBefore(game.Labels().Last(label => label.Text == text), picture);
        var light = 1f;
        foreach (var quad in picture.Quads.Skip(from).Where(IsDim))
        {
            light *= 1 - ((quad.Tint >> 24) / 255f);
        }

        return light;
    }

    // Plain text comes as a text run; lettering comes as quads, which are the first that go when it isn't drawn.
    private static int QuadsBefore(Label label, DrawList picture)
    {
        if (picture.Texts.Find(run => run.Text == label.Lines) is { Text: not null } run)
        {
            return run.QuadsBefore;
        }

        var without = new DrawList();
        label.Enabled = false;
        Stage.Draw(without);
        label.Enabled = true;
        var index = 0;
        while (index < without.Quads.Count && picture.Quads[index] == without.Quads[index])
        {
            index++;
        }

        return index;
    }

    // Dark, see-through and as large as the picture.
    private static bool IsDim(Quad quad)
    {
        var (alpha, red, green, blue) = (quad.Tint >> 24, quad.Tint & 0xff, (quad.Tint >> 8) & 0xff, (quad.Tint >> 16) & 0xff);
        return alpha is > 0 and < 255 && Math.Max(red, Math.Max(green, blue)) <= 0x20
            && Math.Abs(quad.Across.X) >= Screen.Width * 0.9f && Math.Abs(quad.Up.Y) >= Screen.Height * 0.9f;
    }
}
