namespace Brindlemoor.Engine;

/// <summary>A binding that follows the properties at several paths.</summary>
public abstract class MultiPathBinding : Binding
{
    public List<ValuePath> Paths { get; set; } = [];

    /// <summary>One entry a path; null where the path isn't bound.</summary>
    protected IProperty?[] Properties { get; private set; } = [];

    protected override void Bind() => Properties = [.. Paths.Select(Watch)];

    protected override void Unbind() => Properties = [];
}
