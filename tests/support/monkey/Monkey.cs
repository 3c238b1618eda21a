namespace Brindlemoor.Testing;

/// <summary>Plays one launch with no sense and no patience, and stops at the first thing that the game gets wrong.</summary>
public sealed partial class Monkey
{
    /// <summary>A redeem code that the monkey sometimes types.</summary>
    public const string Code = "BANANA";

    private const int TrailLength = 30;
    private const double LongestSpell = 240;

    private readonly HeadlessGame game;
    private readonly Relay? relay;
    private readonly Ledger ledger;
    private readonly Random chance;
    private readonly Dictionary<string, double> tally;
    private readonly Queue<string> trail = new();
    private readonly DrawList picture = new();

    internal Monkey(HeadlessGame game, Relay? relay, Ledger ledger, Random chance, Dictionary<string, double> tally)
    {
        (this.game, this.relay, this.ledger, this.chance, this.tally) = (game, relay, ledger, chance, tally);
        game.AllowOfflineErrors();
        Array.ForEach(ExpectedErrors, game.AllowError);
        game.Table.IsPlayingProperty.Changed += () => Count("rounds", game.Table.IsPlaying ? 1 : 0);
    }

    /// <summary>Spells of mischief with a check after each, until the time is up or the monkey has quit the game.</summary>
    public void Play(double seconds)
    {
        for (var left = seconds; left > 0 && !App.QuitRequested;)
        {
            left -= Timed(() => Misbehave(Math.Min(left, chance.NextDouble() * LongestSpell)));
            if (left > 0 && !App.QuitRequested)
            {
                left -= Timed(Check);
            }
        }

        if (OneIn(2))
        {
            game.Kill();
        }
    }

    /// <summary>One spell and its check, which leaves the game in an idle lobby. A request to quit is ignored.</summary>
    public void PlaySpell(double seconds) => Timed(() =>
    {
        Misbehave(seconds, heedsQuit: false);
        FindTheWayBack();
        ComeToRest();
    });

    /// <summary>Given time, a spell at every table. Then a round and the lobby, with no audit: the data may be damaged.</summary>
    public void Tour(double secondsPerTable) => Timed(() =>
    {
        audits = false;
        for (favourite = secondsPerTable > 0 ? Tables.Length - 1 : 0; favourite >= 0; favourite--)
        {
            FindTheWayBack();
            Misbehave(secondsPerTable, heedsQuit: false);
            FindTheWayBack();
            ComeToRest();
        }
    });

    private void Misbehave(double seconds, bool heedsQuit = true)
    {
        // Some spells are nearly all play, so that rounds end and levels come; others are nearly all mischief.
        var wildness = Pick(0.03, 0.1, 0.3, 0.9);
        game.FrameTime = TimeSpan.FromSeconds(1.0 / Pick(4, 8, 8, 15, 15, 30, 60));
        for (var end = Played + seconds; Played < end && !(heedsQuit && App.QuitRequested);)
        {
            Count("actions");
            (chance.NextDouble() >= wildness ? PlayAlong : OneIn(3) ? Ambush : PickMischief())();
            game.Wait(Math.Pow(chance.NextDouble(), 3) * 1.5);
            game.ThrowIfErrors();
            if (OneIn(10))
            {
                Stage.Draw(picture);
            }
        }
    }

    private double Timed(Action step)
    {
        var began = Played;
        try
        {
            step();
            return Played - began;
        }
        catch (InvalidOperationException fault)
        {
            throw new InvalidOperationException($"{fault.Message}\n{State()}\nLast moves: {string.Join("; ", trail)}", fault);
        }
        finally
        {
            Count("seconds", Played - began);
        }
    }

    private void Note(string move)
    {
        trail.Enqueue($"{Played:F1} {move}");
        if (trail.Count > TrailLength)
        {
            trail.Dequeue();
        }
    }

    private void Count(string what, double amount = 1) => tally[what] = tally.GetValueOrDefault(what) + amount;

    private bool OneIn(int times) => chance.Next(times) == 0;

    private T Pick<T>(params IReadOnlyList<T> choices) => choices[chance.Next(choices.Count)];
}
