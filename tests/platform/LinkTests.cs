/*
 * Checks which links are handed to the device, how they are escaped, and what happens when no
 * handler takes one. The tests act through Services inside a bare headless game and read the
 * device's record or the current modal.
 */
namespace Brindlemoor.Platform.Tests;

public class LinkTests
{
    [Fact]
    public void OnlyEscapedWebAndMailAddressesReachTheSystem() => HeadlessGame.Bare(game =>
    {
        Services.Links.ComposeMail("help@x.example", "Help! a&cc=b", "é\n$(id)");
        Services.Links.OpenPage("https://x.example/a b");
        Services.Links.OpenPage("file:///etc/passwd");
        Services.Links.OpenPage("--help");
        // Comparing the full list also proves that the file: address and "--help" were not opened.
        // In the mail body, é becomes its UTF-8 bytes %C3%A9 and the line break becomes %0D%0A.
        Assert.Equal(
            ["mailto:help@x.example?subject=Help%21%20a%26cc%3Db&body=%C3%A9%0D%0A%24%28id%29", "https://x.example/a%20b"],
            game.Device.OpenedLinks);
        game.ExpectError("Can't open the web page");
    });

    [Theory]
    [InlineData("/live/privacy.html", "http://127.0.0.1:7/", false)]
    [InlineData("/live/privacy.html", null, false)]
    [InlineData("/live/privacy.html", "https://play.example/", true)]
    [InlineData("https://x.example/privacy.html", "http://127.0.0.1:7/", true)]
    public void OnlyAPageOfTheGamesOwnServerMovesFromRunToRun(string address, string? server, bool lasts) =>
        Assert.Equal(lasts, WebAddress.Lasts(address, server is null ? null : new Uri(server)));

    [Fact]
    public void WithoutAHandlerThePlayerSeesTheText() => HeadlessGame.Bare(_ =>
    {
        var options = new PlatformOptions
        {
            ServerAddress = Task.FromResult<Uri?>(new Uri("http://127.0.0.1:7/")),
            OpenLink = _ => Task.FromResult(false),
        };
        // OpenLink answers false with a completed task, so the modal is already there on the next
        // line, its relative address resolved against the server's.
        new DesktopLinks(options, Services.Modals).OpenPage("/live/privacy.html");
        Assert.Equal("http://127.0.0.1:7/live/privacy.html", Assert.IsType<LinkTextRequest>(Services.Modals.Current).Text);
    });
}
