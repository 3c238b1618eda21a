namespace Brindlemoor.Engine;

/// <summary>
/// Marks motion that the game asks the player to follow, such as a hand that points where to press. While one is drawn,
/// <see cref="FramePacer"/> keeps the full rate however long nobody touches anything: a hand that steps at a gentler rate
/// jumps several pixels a picture, and reads as broken. It still holds its pose, as all looping motion does, at rest.
/// </summary>
public sealed class Guidance : Component
{
    private static readonly List<Guidance> Running = [];

    public static bool IsAnyDrawn => Running.Exists(static guide => guide.IsDrawn);

    private bool IsDrawn
    {
        get
        {
            for (var level = Node; level is not null; level = level.Parent)
            {
                if (level.Hidden || level.Get<Panel>() is { Alpha: <= 0 })
                {
                    return false;
                }
            }

            return Camera.Of(Node) is { IsRunning: true };
        }
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
