using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brindlemoor.Game.Tests;

/// <summary>The feed when a hub announces its changes over a socket.</summary>
public sealed class FeedHubTests : OnlineScenario
{
    [Fact]
    public void ANoticeBringsTheNewLinesAndASilentHubIsDialledAgain() => Device.Play(game =>
    {
        using var hub = new TcpListener(IPAddress.Loopback, 0);
        hub.Start();
        game.ReachLobby();
        var feed = VOQGameFeed.Instance;
        feed.m_onNewFeedEvent += _ => { };
        Assert.True(feed.StartFeed(3, "127.0.0.1", ((IPEndPoint)hub.LocalEndpoint).Port));
        using var line = Answer();

        line.Send("riddle"u8);
        Assert.Equal(VOQCrypt.SHASum("riddle" + feed.secretKey), Hear());
        line.Send("welcome"u8);

        // A return to the game pings the hub, but only once it has been welcomed.
        Await(() =>
        {
            game.Minimise(TimeSpan.Zero);
            return line.Available > 0;
        });
        feed.PostFeed("Robin won", 900);
        game.LetSave();
        Assert.Empty(feed.m_lastFeed);
        line.Send("feed|7"u8);
        Await(() => feed.m_lastFeed.Count == 1);

        game.Wait(6);
        using var second = Answer();

        // The hub hangs up when this script ends, which the game's last frame may or may not hear of.
        game.ThrowIfErrors();
        game.AllowError("stream dead");
        game.AllowError("Read socket stream err");

        Socket Answer()
        {
            Await(hub.Pending);
            return hub.AcceptSocket();
        }

        string Hear()
        {
            Await(() => line.Available > 0);
            var bytes = new byte[line.Available];
            return Encoding.ASCII.GetString(bytes, 0, line.Receive(bytes));
        }

        // The socket works in real time, so game time has to stand still for it.
        void Await(Func<bool> condition)
        {
            var frameTime = game.FrameTime;
            game.FrameTime = TimeSpan.Zero;
            Assert.True(SpinWait.SpinUntil(() =>
            {
                game.Step();
                return condition();
            }, TimeSpan.FromSeconds(20)));
            game.FrameTime = frameTime;
        }
    });
}
