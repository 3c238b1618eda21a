/*
 * Plays four launches in a row against a local web server and checks which resources each one
 * delivers, and in what order. The launches share Services.Folders, so what one downloads is there
 * for the next, and their order matters.
 */
namespace Brindlemoor.Platform.Tests;

public class MarketingResourceTests
{
    [Fact]
    public void TheLastGoodDownloadStandsInForTheBuiltInResources() => HeadlessGame.Bare(game =>
    {
        using var web = new LoopbackWeb();
        Assert.Equal(["CurrentDataGroup", "Fresh"], Launch("""{"Fresh": {"n": 1}}"""));
        // The same content served again brings no second delivery.
        Assert.Equal(["Fresh"], Launch("""{"Fresh": {"n": 1}}"""));
        Assert.Equal(["Fresh"], Launch("""{"Broken": 5}"""));
        // The broken download before this left "Fresh" stored, so it comes first and "Newer"
        // follows.
        Assert.Equal(["Fresh", "Newer"], Launch("""{"Newer": {}}"""));

        // The name of the first resource of each delivery in one run, whose server comes up late.
        List<string> Launch(string served)
        {
            var (server, deliveries) = (new TaskCompletionSource<Uri?>(), new List<string>());
            using var client = new HttpWeb(server.Task);
            var marketing = new LiveMarketing(Services.Folders, client);
            marketing.ResourcesUpdated += () => marketing.GetResources((all, _) => deliveries.Add(all!.First().Value["uid"]), Assert.Null);
            marketing.StartSession(new MarketingConfig(1, "key", "1", "EN", null));
            Assert.Empty(deliveries);
            marketing.Update();

            // The address is known only now, after the first Update, so the first delivery can't
            // come from the download. Resolving "/" keeps just the server's root.
            server.SetResult(new Uri(new Uri(web.Serve("/live/resources.json", served)), "/"));
            game.Step();
            marketing.Update();
            return deliveries;
        }
    });
}
