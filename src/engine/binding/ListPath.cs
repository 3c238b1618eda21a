namespace Brindlemoor.Engine;

/// <summary>The checked path of a <see cref="ContextList"/>, and of the members that every list has.</summary>
public readonly struct ListPath(string text)
{
    public BindingPath Count => Member("Count");

    public BindingPath HasItems => Member("HasItems");

    public BindingPath SelectedIndex => Member("SelectedIndex");

    public BindingPath SelectedItem => Member("SelectedItem");

    private string Text => text ?? "";

    public static implicit operator BindingPath(ListPath path) => new(path.Text);

    private BindingPath Member(string name) => new(Text + "." + name);
}
