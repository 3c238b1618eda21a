namespace Brindlemoor.Game;

/// <summary>One day of the return streak and what it adds to the daily reward.</summary>
public sealed partial class DailyBonusContext : DataContext
{
    [Observable]
    public partial int Day { get; set; }

    [Observable]
    public partial int ReturnBonus { get; set; }
}
