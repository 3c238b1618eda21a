using Brindlemoor.Desktop;

namespace Brindlemoor.Engine.Tests;

public class LoadSweeperTests
{
    /// <summary>
    /// Each rest is "seconds:uploads so far", with a "s" after it while a show is on; the second column is how many sweeps had
    /// run after each rest.
    /// </summary>
    [Theory]
    [InlineData("0:0 1:0 5:0", "0 0 0")]
    [InlineData("0:3 0.2:3 0.5:3 0.6:3 2:3", "0 0 1 1 1")]
    [InlineData("0:3 0.4:5 0.8:5 0.9:5", "0 0 0 1")]
    [InlineData("0:3 0.5:3s 1:3s 1.2:3", "0 0 0 1")]
    [InlineData("0:3 0.6:3 1:4 1.4:4 1.6:4", "0 1 1 1 2")]
    public void SweepsOnceAfterEachLoadWhenThePicturesHaveBeenQuietAndNothingIsShown(string rests, string swept)
    {
        var sweeps = 0;
        var sweeper = new LoadSweeper(TimeSpan.FromSeconds(0.5), () => sweeps++);
        var after = new List<int>();
        foreach (var rest in rests.Split(' '))
        {
            var showing = rest.EndsWith('s');
            var (seconds, uploads) = rest.TrimEnd('s').Split(':') is [var time, var count]
                ? (double.Parse(time, System.Globalization.CultureInfo.InvariantCulture), int.Parse(count, System.Globalization.CultureInfo.InvariantCulture))
                : throw new FormatException(rest);
            sweeper.Rest(TimeSpan.FromSeconds(seconds), uploads, showing);
            after.Add(sweeps);
        }

        Assert.Equal(swept, string.Join(' ', after));
    }
}
