namespace Brindlemoor.Engine;

/// <summary>A component that sizes or places nodes. It is asked to again when its node's box, parent or children change.</summary>
public interface IArranger
{
    void Arrange();
}
