namespace Brindlemoor.Game;

public sealed partial class Spinner
{
    /// <summary>One slice of the roulette. Slices run clockwise from the top of the wheel.</summary>
    public sealed partial class PieContext : DataContext
    {
        [Observable("")]
        public partial string Sprite { get; set; }

        public Selection SliceColor { get; set; }

        public Selection SliceGem { get; set; }

        public float MinAngle { get; set; }

        public float MaxAngle { get; set; }

        public bool Matches(Selection bet) => SliceGem == bet || SliceColor == bet;

        public bool Contains(float angle) => MinAngle <= angle && angle <= MaxAngle;

        /// <summary>Where the wheel stops in this slice. Near the end it runs up against the next peg and is brushed back.</summary>
        public void GetAngle(float epsilon, out float angle, out float brushBack)
        {
            (angle, brushBack) = (Chance.Range(MinAngle, MaxAngle), 0);
            if (angle >= MaxAngle - (1.5f * epsilon))
            {
                angle = Chance.Range(MaxAngle - (epsilon * 2 / 3), MaxAngle);
                brushBack = 2 * (angle + epsilon - MaxAngle);
            }
        }
    }
}
