namespace Brindlemoor.Game;

public sealed partial class ElectronicWheel
{
    /// <summary>One slice of the prize wheel. Slices run clockwise from the top.</summary>
    public sealed class PieContext : DataContext
    {
        /// <summary>The amount, in the slice's currency.</summary>
        public Property<int> ChipsProperty { get; } = new();
        public int Chips { get => ChipsProperty.Value; set => ChipsProperty.Value = value; }

        public Property<int> CurrencyIndexProperty { get; } = new();
        public int CurrencyIndex { get => CurrencyIndexProperty.Value; set => CurrencyIndexProperty.Value = value; }

        public float Odds { get; set; }
    }
}
