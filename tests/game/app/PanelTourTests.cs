/*
 * Brings up every lobby panel in a series of launches that share one list of names not yet seen.
 * Launch puts a PanelWatcher on the lobby, which strikes a name off while its panel is showing,
 * and then hands over to a script such as FirstDay or NextDay. The scripts build on each other:
 * the account, the level and the calendar reached in one are what the next one starts from. Panels
 * that ordinary play doesn't pass are opened last, by the TourStop in their entries, and the list
 * must then be empty.
 */
namespace Brindlemoor.Game.Tests;

/// <summary>Every panel of the lobby is brought up by playing, and left again with the mouse.</summary>
public sealed class PanelTourTests : OnlineScenario
{
    [Fact]
    public void EveryPanelCanBeReachedAndLeft()
    {
        var unseen = LobbyPanels.All.Select(panel => panel.Name).ToList();
        // Names are struck off by value, so two panels sharing one would both count as seen when
        // either came up.
        Assert.Equal(unseen.Count, unseen.Distinct().Count());

        using var friend = new TestDevice(Server);
        // Ben must have a profile before Ann's script can pick him from the list of friends to
        // invite.
        friend.Run(game => game.RegisterProfile("Ben"));
        Launch(Device, unseen, FirstDay);
        Launch(Device, unseen, SignInAndInvite);
        friend.Play(game =>
        {
            game.ReachLobby();
            game.CreateProfile("Ben", "Sign in");
        });

        // The daily scratch card that NextDay plays is reached by moving the device's clock on a
        // day between launches.
        Device.Time.Advance(TimeSpan.FromDays(1));
        Launch(Device, unseen, NextDay);
        // The sale has to be there before the launch that clicks through its offer.
        AddSale(-1, 2, "{'banner': 'Fair week', 'pack_0_15000': {'b': 5000}}");
        Launch(Device, unseen, game => Clicks(game, "Go to store", "Close"));
        Launch(Device, unseen, TourStops);
        Assert.Empty(unseen);
    }

    private static void Launch(TestDevice device, List<string> unseen, Action<HeadlessGame> play) => device.Play(game =>
    {
        AssertEveryNamedPanelIsAnEntry(game.Lobby);
        // The watcher goes on before the script runs, so a panel that shows early in the script is
        // noticed too.
        game.Lobby.Node.Add(new PanelWatcher(unseen));
        play(game);
    });

    private static void FirstDay(HeadlessGame game)
    {
        game.Click("Let's play!");
        game.WaitUntil(() => game.Reads("Your first round"));
        game.PlayRound();
        game.LeaveTable();
        game.WaitUntil(() => game.Reads("Coming up at level"));

        Clicks(game, "DailyCollect", "Collect", "Help", "Close", "Menu", "Privacy", "Close", "Quit game", "Stay", "Resume");
        Clicks(game, "NextTable", "Locked", "OK", "Store", "Coins1", "Buy");
        game.EnterTable(GameTable.MovesTable);
        game.Click("Dismiss");
        game.StartRound();
        Clicks(game, "Menu", "Leave table", "Stay", "Resume");
        game.FinishRound();
        // The offers awaited below are looked for from level 3 on. If the rounds above already
        // reached it, no more are played here.
        while (game.Player.P_Level < 3)
        {
            game.PlayRound();
        }

        PlayUntilOffered(game, "Price");
        game.Click("Price");
        PlayUntilOffered(game, "Double it!");
        Clicks(game, "Double it!", "Red", "Take winnings");
        // The offers came up in the middle of play, so the round in progress is finished before
        // the launch ends.
        game.FinishRound();
    }

    private static void SignInAndInvite(HeadlessGame game)
    {
        game.WaitForLobby();
        game.Click("Sign in");
        game.FillInProfile("Ann", "New profile");
        Clicks(game, "Collect", "Invite", "Invite friends", "Ben", "Send", "Close");

        // The one shortcut: the hours of play that open the other tables.
        game.BecomeVeteran(level: 12, coins: 100_000, firstVisits: true);
        foreach (var table in new[] { GameTable.LightningTable, GameTable.TimeTable, GameTable.PirateTable })
        {
            game.EnterTable(table);
            game.Click("Dismiss");
            game.PlayRound();
            game.LeaveTable();
        }
    }

    private static void NextDay(HeadlessGame game)
    {
        game.DismissUntil(() => game.CanClick("Scratch it!"));
        game.Click("Scratch it!");
        game.ScratchCard();
        game.ReachLobby();
    }

    // The panels that no play above passes on its way, by the way their entries give.
    private static void TourStops(HeadlessGame game)
    {
        game.ReachLobby();
        // An entry without a tour gives null, which OfType drops. Its panel has to be met by one
        // of the scripts instead.
        foreach (var stop in LobbyPanels.All.Select(panel => panel.Tour).OfType<TourStop>())
        {
            // The way in may take several clicks, the way out takes one, and the next stop starts
            // from the lobby again.
            Clicks(game, [.. stop.Open, stop.Leave]);
            game.ReachLobby();
        }
    }

    private static void Clicks(HeadlessGame game, params string[] buttons) => Array.ForEach(buttons, game.Click);

    /// <summary>
    /// Keeps playing until the button can be clicked, looking for it for up to 0.3 seconds between
    /// moves. The test fails after 1,800 seconds on the game's own clock.
    /// </summary>
    private static void PlayUntilOffered(HeadlessGame game, string button)
    {
        for (var deadline = Clock.RealTime + 1800; !game.TryWaitUntil(() => game.CanClick(button), 0.3);)
        {
            Assert.True(Clock.RealTime < deadline, $"\"{button}\" was never offered");
            if (game.IsBetting)
            {
                game.StartRound();
            }

            // Anything in the way is dismissed before the swap, one thing a pass, so the button
            // being waited for is looked for again in between.
            game.DismissOne();
            game.TryBestSwap();
        }
    }

    // A panel that the controller names but that isn't one of the lobby's entries would go unseen by the tour.
    private static void AssertEveryNamedPanelIsAnEntry(MainMenuController lobby)
    {
        var entries = LobbyPanels.All.Select(panel => lobby.Panel(panel.Name)).ToHashSet();
        // GetFields gives the public fields, so a panel counts as named if it is a public Node
        // field whose name ends in Panel.
        var named = typeof(MainMenuController).GetFields()
            .Where(field => field.FieldType == typeof(Node) && field.Name.EndsWith("Panel", StringComparison.Ordinal)).ToList();
        // Assert.All passes on an empty list, so a change of the fields' type or names would
        // otherwise switch this check off unnoticed.
        Assert.NotEmpty(named);
        Assert.All(named, field => Assert.Contains((Node)field.GetValue(lobby)!, entries));
    }

    private sealed class PanelWatcher(List<string> unseen) : Component
    {
        /// <summary>
        /// A panel is seen if it is active, with all its parents, when a frame's LateUpdate comes.
        /// One that opens and closes between two of them stays on the list.
        /// </summary>
        protected override void LateUpdate() => unseen.RemoveAll(name =>
            MainMenuController.Instance.Panel(name) is { ActiveInHierarchy: true });
    }
}
