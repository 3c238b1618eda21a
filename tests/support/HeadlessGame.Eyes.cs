namespace Brindlemoor.Testing;

// A player's eyes: what is on show, and what the pointer can get at.
public sealed partial class HeadlessGame
{
    public Vector2 ScreenOf(Node node) => Camera.Of(node)!.WorldToScreen(node.Position).XY();

    /// <summary>Whether a node of that name is drawn, covered or not.</summary>
    public bool Shows(string name) => Shown<Component>().Any(component => component.Node.Name == name);

    public IEnumerable<Label> Labels() => Shown<Label>();

    public IEnumerable<string> Texts() => Labels().Select(label => label.Text).Where(text => text.Length > 0);

    public bool Reads(string fragment) => Texts().Any(text => text.Contains(fragment, StringComparison.Ordinal));

    public bool CanClick(string nameOrCaption) => Reachable(nameOrCaption) != null;

    /// <summary>The buttons that a click on their centre would reach.</summary>
    public IEnumerable<Node> Buttons() => Shown<PushButton>().Select(button => button.Node).Where(IsReachable);

    /// <summary>Everything that a click on its centre would reach, be it a button or not.</summary>
    public IEnumerable<Node> Targets() => Shown<HitArea>().Select(area => area.Node).Where(IsReachable);

    public string Describe() =>
        $"Buttons: {string.Join(", ", Buttons().Select(button => button.Name))}\nTexts: {string.Join(" | ", Texts().Take(60))}";

    private static IEnumerable<T> Shown<T>()
        where T : Component =>
        Stage.Root.GetAllInChildren<T>(includeInactive: false).Where(component => component.Enabled && IsDrawn(component.Node));

    private static bool IsDrawn(Node node)
    {
        for (var level = node; level is not null; level = level.Parent)
        {
            if (level.Hidden || level.Get<Panel>() is { Alpha: <= 0 })
            {
                return false;
            }
        }

        return Camera.Of(node) is { IsRunning: true };
    }

    private bool IsReachable(Node node) =>
        node.ActiveInHierarchy && (PointerRouter.IgnoreCount == 0 || Input.Captured)
        && PointerRouter.HitAt(ScreenOf(node)) is { Interactable: true } hit && hit.Node == node;

    /// <summary>The topmost such button that a click would reach.</summary>
    public Node? Reachable(string nameOrCaption) => Shown<HitArea>()
        .Select(area => area.Node)
        .Where(node => node.Name == nameOrCaption
            || (node.Get<PushButton>() is not null && node.GetAllInChildren<Label>(false).Exists(label => label.Text == nameOrCaption)))
        .LastOrDefault(IsReachable);
}
