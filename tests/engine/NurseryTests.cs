using Brindlemoor.Desktop;

namespace Brindlemoor.Engine.Tests;

public class NurseryTests
{
    private const long Megabyte = 1 << 20;

    /// <summary>
    /// Each frame allocates so many megabytes, after a collection of the runtime's own where it is marked "r"; the second
    /// column is how many collections the nursery has asked for once each frame has rested.
    /// </summary>
    [Theory]
    [InlineData("0 1 0.9 0 0", "0 0 0 0 0")]
    [InlineData("0 1 1", "0 0 1")]
    [InlineData("0 2 1.5 0.5 3", "0 1 1 2 3")]
    [InlineData("0 1.5 r1 1 1", "0 0 0 0 1")]
    public void CollectsOnceTheBudgetIsAllocatedSinceTheLastCollectionOfAnyKind(string frames, string asked)
    {
        var (allocated, collections, forced) = (0L, 0, 0);
        var nursery = new Nursery(2 * Megabyte, () => allocated, () => collections, () => (collections, forced) = (collections + 1, forced + 1));
        var after = new List<int>();
        foreach (var frame in frames.Split(' '))
        {
            if (frame.StartsWith('r'))
            {
                collections++;
            }

            allocated += (long)(double.Parse(frame.TrimStart('r'), System.Globalization.CultureInfo.InvariantCulture) * Megabyte);
            nursery.CollectWhenFull();
            after.Add(forced);
        }

        Assert.Equal(asked, string.Join(' ', after));
    }
}
