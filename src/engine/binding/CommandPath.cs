namespace Brindlemoor.Engine;

/// <summary>
/// A checked path to a command, a view-model's public method without parameters. It is no value, so that a button can't
/// be given a property to run and a label can't be given a command to show.
/// </summary>
public readonly struct CommandPath(string text)
{
    public string Text => text ?? "";

    public override string ToString() => Text;
}
