namespace Brindlemoor.Game;

/// <summary>Runs a house ad: its slides, its countdown, and at the end the way out.</summary>
public sealed class HouseAdPlayer(HouseAdRequest ad) : Component
{
    public Node[] Slides = [];
    public Node Countdown = null!, Waiting = null!, Close = null!, Finish = null!;
    public Label Seconds = null!;
    public Sprite Progress = null!;

    private int slide = -1;
    private int secondsShown = -1;

    protected override void OnEnable() => Refresh();

    // An ad watched to its end has earned its coins, even if the player quits before pressing its button: the quit's
    // last frame pays them and saves.
    protected override void OnAppQuit() => ad.Cancel();

    protected override void Update()
    {
        ad.Watch(Clock.RealDeltaTime);
        Refresh();
    }

    private void Refresh()
    {
        Progress.Fill = 1 - (ad.SecondsLeft / ad.Duration);
        var due = Math.Min((int)(Progress.Fill * Slides.Length), Slides.Length - 1);
        if (due != slide)
        {
            // The slide just before stays, for the new one to fade in over.
            Slides.ElementAtOrDefault(due - 2)?.SetActive(false);
            Slides[slide = due].SetActive(true);
            UiSound.Play("whoosh");
        }

        var seconds = (int)MathF.Ceiling(ad.SecondsLeft);
        if (seconds != secondsShown)
        {
            secondsShown = seconds;
            Seconds.Text = seconds.ToStringInvariant();
            Countdown.SetActive(seconds > 0);
            Waiting.SetActive(seconds > 0);
            Close.SetActive(seconds == 0);
            Finish.SetActive(seconds == 0);
        }
    }
}
