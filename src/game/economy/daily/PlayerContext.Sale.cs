/*
 * Holds the texts of a sale and its end, which is stored as text and parsed again at each read.
 */
namespace Brindlemoor.Game;

public sealed partial class GamePlayer
{
    public sealed partial class PlayerContext
    {
        [Observable("")]
        public partial string SaleTimeLeft { get; set; }

        [Observable("")]
        public partial string SaleDescText { get; set; }

        [Observable("")]
        public partial string SaleDesc2Text { get; set; }

        /// <summary>The end of the running sale, in local time. It isn't saved.</summary>
        public Property<string> SaleExpirationTimeProperty { get; } = new("");
        public DateTime SaleExpirationTime
        {
            get
            {
                // The end is local time, hence Clock.Now and not UtcNow. With no readable end the
                // present is stored, so the sale reads as ending now. Reading also reschedules the
                // notifications.
                var end = StoredTime.Read(SaleExpirationTimeProperty.Value, DateTimeKind.Unspecified)
                    ?? Repair(SaleExpirationTimeProperty, Clock.Now);
                M3_GameInfo.ScheduleDefaultNotifications();
                return end;
            }

            set => SaleExpirationTimeProperty.Value = StoredTime.Write(value);
        }
    }
}
