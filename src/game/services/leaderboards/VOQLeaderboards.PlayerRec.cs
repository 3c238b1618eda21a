namespace Brindlemoor.Game;

public sealed partial class VOQLeaderboards
{
    /// <summary>One line of a board.</summary>
    public sealed class PlayerRec(Provider source)
    {
        public readonly Provider provider = source;

        /// <summary>The place that the provider gave it, from 1.</summary>
        public int rank;
        public string displayName = "";
        public string id = "";
        public long score;

        public bool IsMe => provider.IsMe(this);

        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{rank:000}. {displayName}   {score}");
    }
}
