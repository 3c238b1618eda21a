/*
 * Exercises web requests, the result cache, picture downloads and the raw socket against servers
 * on the local machine. Callbacks arrive while frames are stepped, so each test starts a request,
 * steps or awaits until the other side has acted, and then checks the answers. Await runs frames
 * that take no time, while Wait moves the game's clock, and the timeout test needs that
 * difference. A server task that is never completed stands for a host that stays silent.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using static Brindlemoor.Game.Tests.FrameworkRig;

namespace Brindlemoor.Game.Tests;

public class NetworkTests
{
    private static readonly byte[] OnePixel =
        Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==");

    [Fact]
    public void EachRequestAnswersOnceAndLeavesNothingBehind() => HeadlessGame.Bare(game =>
    {
        using var web = new LoopbackWeb();
        var (address, answers) = (web.Serve("/page", "hé"), new List<(bool, string)>());
        void Send(Action<WWWProcessor, Action<bool, string>> request)
        {
            request(WWWProcessor.CreateInstance(), (success, text) => answers.Add((success, text)));
            game.Step(2);
        }

        // A dictionary alone is sent as form fields, hence "a+b=1%262" in the body; in the next
        // call, which also passes a body, the dictionary holds the headers.
        Send((www, done) => www.GetURL(address, new() { ["a b"] = "1&2" }, done));
        Send((www, done) => www.GetURL(address, new() { ["X-Key"] = "k", ["Content-Type"] = "text/x" }, "é", done));
        Send((www, done) => www.GetURL(web.AddressOf("/gone?access_token=SECRET&x=1"), done));
        // The file scheme has to be refused, or an address could make the game read local files
        // such as this one.
        Send((www, done) => www.GetURL("file://" + Path.Combine(Services.Folders.Credentials, "device-id"), done));

        Assert.Equal(
            [(true, "hé"), (true, "hé"), (false, "404 Not Found"), (false, "Only http and https addresses are fetched")],
            answers);
        Assert.EndsWith("\n\na+b=1%262", web.Requests.First());
        Assert.Matches("(?s)^POST .*X-Key: k.*Content-Type: text/x.*\n\né$", web.Requests.ElementAt(1));
        // The failed request is logged, but its query, which may carry an access token, must not
        // be.
        Assert.DoesNotContain(game.Messages, message => message.Contains("SECRET"));
        // Each processor removes its node from the stage once it has answered.
        Assert.Null(Stage.Root.Child("WWWProcessor"));
        game.ExpectError("WWWProcessor request failed");
    });

    [Fact]
    public void ASilentServerTimesOut() => HeadlessGame.Bare(game =>
    {
        using var web = new LoopbackWeb();
        var answers = new List<string>();
        WWWProcessor.CreateInstance().GetURL(web.Serve("/slow", new TaskCompletionSource<byte[]>().Task), (_, text) => answers.Add(text), 2);
        // No game time passes here, so the two seconds of the timeout are still whole when Wait
        // begins: nothing at 1.9, the answer at 2.1.
        game.Await(() => !web.Requests.IsEmpty);
        game.Wait(1.9);
        Assert.Empty(answers);
        game.Wait(0.2);
        Assert.Equal(["timed out"], answers);
        // The answer comes before the connection is closed, so the test waits for that before it
        // ends.
        game.Await(() => NetworkActivity.InFlight == 0);
        game.ExpectError("timedOut");
    });

    [Fact]
    public void TheCacheAnswersUntilItsFileIsChanged() => HeadlessGame.Bare(game =>
    {
        using var web = new LoopbackWeb();
        VOQCrypt.ms_applicationHash = "salt";
        Assert.Equal("one", Fetch(web.Serve("/page", "one")));
        // The server now says "two", but the stored answer wins and the address is not fetched
        // again.
        Assert.Equal("one", Fetch(web.Serve("/page", "two")));
        // The save folder holds just the cache file, and one added character breaks its check, so
        // the next call goes back to the server.
        File.AppendAllText(Assert.Single(Directory.GetFiles(Services.Folders.Save)), "!");
        Assert.Equal("two", Fetch(web.AddressOf("/page")));
        game.ExpectError("Tampered cache");

        WWWCachedData.CacheData("abc", "");
        // The file is named after the hash of its key in hexadecimal: "abc" hashes to 1099313834,
        // which is 418632AA. An empty text is stored as well.
        Assert.True(File.Exists(SavePath("VOQC_418632AA")));

        string? Fetch(string address)
        {
            string? answer = null;
            var www = WWWProcessor.CreateInstance();
            www.m_behavior = WWWProcessor.Behavior.CachedResults;
            www.GetURL(address, (_, text) => answer = text);
            game.Step(2);
            return answer;
        }
    });

    [Fact]
    public void PicturesShareTwoSlotsAndGiveThemBack() => HeadlessGame.Bare(game =>
    {
        using var web = new LoopbackWeb();
        var (never, good) = (new TaskCompletionSource<byte[]>().Task, web.Serve("/good", Task.FromResult(OnePixel)));
        var (first, second, third) = (Download(web.Serve("/1", never)), Download(web.Serve("/2", never)), Download(good));
        game.Await(() => web.Requests.Count == 2);
        // The third download gets a second in which it could start, yet only the two silent ones
        // are in flight, because they hold both slots.
        game.Wait(1);
        Assert.Equal(2, NetworkActivity.InFlight);

        // Destroying a picture must free its slot, or the third one would never load.
        first.Node.Destroy();
        game.Wait(0.2);
        game.Await(() => third.Node.Get<Picture>()!.Texture != null);
        // A new address on the same picture drops its pending download, which frees the second
        // slot.
        second.Download(web.Serve("/other", Task.FromResult(OnePixel)));
        game.Await(() => second.RemoteTexture != null);
        Assert.Same(third.RemoteTexture, Download(good).RemoteTexture);
        // The repeated "/good" was answered from memory with the same texture, so the requests are
        // /1, /2, /good and /other.
        Assert.Equal(4, web.Requests.Count);

        // Await switched this off and does not switch it back on. Without it, the two steps below
        // might end before the reply is in.
        game.WaitsForNetwork = true;
        var broken = Download(web.Serve("/broken", "not a picture"));
        game.Step(2);
        Assert.Null(broken.RemoteTexture);
        game.ExpectError("No good");

        static WWWTexture Download(string address)
        {
            var picture = Node.Create("Picture").Add<Picture>().Node.Add<WWWTexture>();
            picture.Download(address);
            return picture;
        }
    });

    [Fact]
    public void APictureThatWasResetIgnoresItsLateDownload() => HeadlessGame.Bare(game =>
    {
        using var web = new LoopbackWeb();
        var answer = new TaskCompletionSource<byte[]>();
        var address = web.Serve("/portrait", answer.Task);
        var portrait = Node.Create("Portrait").Add<VOQ_UIWWWTexture>();
        portrait.Download(address);
        game.Await(() => web.Requests.Count == 1);
        portrait.ResetTexture();
        // The reply arrives only after the reset, and the picture must stay empty.
        answer.SetResult(OnePixel);
        game.Await(() => NetworkActivity.InFlight == 0);
        game.Step(2);
        Assert.Null(portrait.Texture);

        // A reset must not block the address for good: asking for it again still loads the
        // picture.
        portrait.Download(address);
        game.Await(() => portrait.Texture != null);
    });

    [Fact]
    public void TheSocketTalksReconnectsAndReportsItsEnd() => HeadlessGame.Bare(game =>
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var (received, errors) = (new List<string>(), new List<string>());
        // A message delivered off the main thread is recorded as an empty text, so the count of
        // 300 characters below would never be reached.
        var socket = new VOQSockets { OnReceiveMessage = text => received.Add(Dispatch.IsMainThread ? text : ""), OnError = errors.Add };
        // Nothing is connected yet, so this text is dropped and not queued; the first bytes the
        // peer reads are those of the next message.
        socket.SendData("lost");
        Assert.True(socket.Connect("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port));
        game.Await(socket.IsAlive);
        using (var peer = listener.AcceptTcpClient())
        {
            socket.SendData("hé");
            var heard = new byte[2];
            peer.GetStream().ReadExactly(heard);
            // Text goes out as ASCII, one byte for each character here, so é turns into a question
            // mark.
            Assert.Equal("h?", Encoding.ASCII.GetString(heard));
            peer.GetStream().Write(Encoding.ASCII.GetBytes(new string('x', 300)));
            game.Await(() => received.Sum(text => text.Length) == 300);
            // One write of 300 bytes arrives in several pieces, so a message handler cannot take
            // one call for one whole message.
            Assert.True(received.Count > 1);
        }

        // Leaving the block above closed the peer, which the socket reports once as "stream dead".
        // With the listener stopped too, Reconnect has nobody to reach and adds "connect failed".
        game.Await(() => errors.Count == 1);
        Assert.False(socket.IsAlive());
        listener.Stop();
        socket.Reconnect();
        game.Await(() => errors.Count == 2);
        Assert.Equal(["stream dead", "connect failed"], errors);
        errors.ForEach(game.ExpectError);
    });
}
