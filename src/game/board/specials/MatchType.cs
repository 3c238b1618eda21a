/*
 * Builds the criteria once, in OnCreate, from the power flags, so a flag changed later has no
 * effect on the list.
 */
namespace Brindlemoor.Game;

/// <summary>Lists the shapes of match that a board recognises.</summary>
public sealed class MatchType : Component
{
    public readonly List<MatchTypes> criteria = [];
    public bool match4Power = true;
    public bool matchTPower = true;
    public bool match5Power = true;
    public bool match6Power = true;

    protected override void OnCreate()
    {
        // Indexed by the enum's value, so the order must follow MatchTypes; MATCH3 can't be
        // switched off.
        bool[] wanted = [true, match4Power, matchTPower, match5Power, match6Power];
        criteria.AddRange(Enum.GetValues<MatchTypes>().Where(shape => wanted[(int)shape]));
    }
}
