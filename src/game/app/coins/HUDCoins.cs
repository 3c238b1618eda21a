/*
 * SpewCoins is a routine that takes a few coins from the pool per frame and sends them off through
 * SlurpCoin. The end of a coin's tween calls SlurpDone, which gives the coin back and may play a
 * sound. coinFXSounds counts the sounds still playing and is lowered again by FxDone.
 */
namespace Brindlemoor.Game;

/// <summary>A pool of coins that fly in bursts from a win to a counter.</summary>
public sealed class HUDCoins : VOQGameObjectPool
{
    private const double AmountPerCoin = 1.5;
    private const int JackpotCoinFactor = 5;

    public int coinFXSounds;
    public int coinSFXMax = 2;
    public float m_slurpTimeMin = 0.2f;
    public float m_slurpTimeMax = 0.5f;
    public float m_slurpArcMin = -15;
    public float m_slurpArcMax = 60;
    public float m_slurpArcBegin = 0.15f;
    public float m_circularSlurpRad = 20;
    public Vector3 originalScale = new(100, 100, 1);
    public Vector3 targetScale = new(50, 50, 1);
    public int numPerFrame = 1;

    /// <summary>Grows with the logarithm of the amount, so that a million is still only 35 coins.</summary>
    public static int CoinsFor(int amount) =>
        amount < 2 ? 1 : (int)MathF.Ceiling((float)Math.Log(amount, AmountPerCoin));

    public IEnumerator SpewCoins(
        int howmany, Vector3 center, Vector3 target, float rndRadius, bool bCircular, bool isJackPot,
        Node? cover = null, Camera? coverCamera = null, Node? behind = null)
    {
        var camera = Node.GetInParents<Camera>();
        // An amount of 100 gives 12 coins, or 60 for a jackpot when effects are not reduced.
        var left = CoinsFor(howmany) * (isJackPot && VOQDevicePerf.Instance.ReducedFX == 0 ? JackpotCoinFactor : 1);
        while (left > 0)
        {
            // At least one coin leaves per frame; with a numPerFrame of 0, left would never fall
            // and the routine would never end.
            for (var i = 0; i < Math.Max(numPerFrame, 1) && left > 0; i++, left--)
            {
                var coin = SpawnObject(center + (Scatter() * rndRadius), 0);
                coin.GetOrAdd<CoinCover>().Cover(cover, coverCamera, camera, behind);
                SlurpCoin(coin, target, bCircular, isJackPot ? 2 : 1);
            }

            yield return null;
        }
    }

    public void SlurpCoin(Node coin, Vector3 target, bool bCircular, float spewMult)
    {
        var start = coin.Position;
        // A circular burst first throws the coin to a random point around its start; a spewMult of
        // 2 doubles that reach and lifts it by one m_circularSlurpRad. Otherwise the path bends
        // sideways 15% of the way along.
        var middle = bCircular
            ? start + (((Scatter() * spewMult) + (Vector3.UnitY * (spewMult - 1))) * m_circularSlurpRad)
            : Vector3.Lerp(start, target, Maths.Clamp01(m_slurpArcBegin)) + (Vector3.UnitX * Between(m_slurpArcMin, m_slurpArcMax));

        var shrink = coin.GetOrAdd<CoinScale>();
        shrink.lifetime = Between(m_slurpTimeMin, m_slurpTimeMax);
        shrink.ResetScale(originalScale, targetScale);
        // Uses the same lifetime as the shrinking, so that both end about together.
        Tween.Path(coin, [start, middle, target], shrink.lifetime).InRealTime().Then(() => SlurpDone(coin));
    }

    public void SlurpDone(Node coin)
    {
        ReturnObject(coin);
        // The limit is tested first, so no clip is started beyond it, and a null clip takes up no
        // place in the count.
        if (coinFXSounds < coinSFXMax && AudioPlayer.Instance.PlayCoinFX() is { } clip)
        {
            coinFXSounds++;
            CallLater(nameof(FxDone), clip.Length, FxDone);
        }
    }

    public void FxDone() => coinFXSounds--;

    protected override void OnStart() => (originalScale.Z, targetScale.Z) = (1, 1);

    private static float Between(float min, float max) => float.Lerp(min, max, Chance.Cosmetic.NextSingle());

    /// <summary>
    /// The square root spreads points evenly over the disc; without it they would crowd at the
    /// centre.
    /// </summary>
    private static Vector3 Scatter() => (Maths.Direction(Between(0, 360)) * MathF.Sqrt(Between(0, 1))).WithZ();
}
