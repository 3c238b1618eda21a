namespace Brindlemoor.Game;

public sealed partial class VOQGameFeed
{
    /// <summary>One line of the ticker.</summary>
    public sealed class FeedItem
    {
        private const char Separator = '|';

        public string text = "";
        public string timestamp = "";
        public int feedPos;

        /// <summary>Reads what <see cref="ToString"/> wrote, from the right, since the text may hold the separator too.</summary>
        public static FeedItem? FromString(string line) => line.Split(Separator) is [.. { Length: > 0 } pieces, var time, var position]
            ? new FeedItem
            {
                text = string.Join(Separator, pieces),
                timestamp = time,
                feedPos = position.TryParseInteger(out int place) ? place : 0,
            }
            : null;

        public override string ToString() => string.Join(Separator, text, timestamp, feedPos.ToStringInvariant());
    }
}
