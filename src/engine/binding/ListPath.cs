namespace Brindlemoor.Engine;

/// <summary>The checked path of a <see cref="ContextList"/>, and of the members that every list has.</summary>
public readonly struct ListPath(string text)
{
    public ValuePath<int> Count => new(Member("Count"));

    public ValuePath<bool> HasItems => new(Member("HasItems"));

    public ValuePath<int> SelectedIndex => new(Member("SelectedIndex"));

    public ValuePath<DataContext?> SelectedItem => new(Member("SelectedItem"));

    public string Text => text ?? "";

    public override string ToString() => Text;

    private string Member(string name) => Text + "." + name;
}
