namespace Brindlemoor.Game;

/// <summary>The weighted draw behind spawn odds and prizes.</summary>
public static class VOQGameTools
{
    /// <summary>
    /// Draws an index by weight, never <paramref name="blockIdx"/>. An index without weight wins only if none has any.
    /// </summary>
    public static int LotterySelect(IEnumerable<float> odds, int blockIdx = -1)
    {
        var weights = odds as IReadOnlyList<float> ?? [.. odds];
        var sum = 0f;
        for (var index = 0; index < weights.Count; index++)
        {
            sum += index != blockIdx && weights[index] > 0 ? weights[index] : 0;
        }

        var left = Chance.Range(0f, sum);
        var last = -1;
        for (var index = 0; index < weights.Count; index++)
        {
            if (index == blockIdx || (sum > 0 && weights[index] is not > 0))
            {
                continue;
            }

            left -= weights[index] > 0 ? weights[index] : 0;
            last = index;
            if (left <= 0)
            {
                return index;
            }
        }

        // Rounding can leave a crumb of the draw over.
        if (left > 0)
        {
            Debug.LogError($"OVERRAN LOTTO: {left.ToStringInvariant()} / {sum.ToStringInvariant()}");
        }

        return last;
    }
}
