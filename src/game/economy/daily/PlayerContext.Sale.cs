namespace Brindlemoor.Game;

public sealed partial class GamePlayer
{
    public sealed partial class PlayerContext
    {
        public Property<string> SaleTimeLeftProperty { get; } = new("");
        public string SaleTimeLeft { get => SaleTimeLeftProperty.Value; set => SaleTimeLeftProperty.Value = value; }

        public Property<string> SaleDescTextProperty { get; } = new("");
        public string SaleDescText { get => SaleDescTextProperty.Value; set => SaleDescTextProperty.Value = value; }

        public Property<string> SaleDesc2TextProperty { get; } = new("");
        public string SaleDesc2Text { get => SaleDesc2TextProperty.Value; set => SaleDesc2TextProperty.Value = value; }

        /// <summary>The end of the running sale, in local time. It isn't saved.</summary>
        public Property<string> SaleExpirationTimeProperty { get; } = new("");
        public DateTime SaleExpirationTime
        {
            get
            {
                var end = StoredTime.Read(SaleExpirationTimeProperty.Value, DateTimeKind.Unspecified)
                    ?? Repair(SaleExpirationTimeProperty, Clock.Now);
                M3_GameInfo.ScheduleDefaultNotifications();
                return end;
            }

            set => SaleExpirationTimeProperty.Value = StoredTime.Write(value);
        }
    }
}
