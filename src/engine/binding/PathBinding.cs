namespace Brindlemoor.Engine;

/// <summary>A binding that follows the property at one path.</summary>
public abstract class PathBinding : Binding
{
    public ValuePath Path { get; set; }

    protected IProperty? Property { get; private set; }

    protected override void Bind() => Property = Watch(Path);

    protected override void Unbind() => Property = null;
}
