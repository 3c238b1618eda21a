namespace Brindlemoor.Engine;

/// <summary>Holds the command at its path; a subclass decides when to run it.</summary>
public abstract class CommandBinding : Binding
{
    public CommandPath Path { get; set; }

    protected Action? Command { get; private set; }

    protected override void Bind() => Command = Resolve<Action>(Path.Text);

    protected override void Unbind() => Command = null;
}
