namespace Brindlemoor.Game;

/// <summary>One day of the return streak and what it adds to the daily reward.</summary>
public sealed class DailyBonusContext : DataContext
{
    public Property<int> DayProperty { get; } = new();
    public int Day { get => DayProperty.Value; set => DayProperty.Value = value; }

    public Property<int> ReturnBonusProperty { get; } = new();
    public int ReturnBonus { get => ReturnBonusProperty.Value; set => ReturnBonusProperty.Value = value; }
}
