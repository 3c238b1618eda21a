namespace Brindlemoor.Game;

public sealed partial class ElectronicWheel
{
    /// <summary>One slice of the prize wheel. Slices run clockwise from the top.</summary>
    public sealed partial class PieContext : DataContext
    {
        /// <summary>The amount, in the slice's currency.</summary>
        [Observable]
        public partial int Chips { get; set; }

        [Observable]
        public partial int CurrencyIndex { get; set; }

        public float Odds { get; set; }
    }
}
