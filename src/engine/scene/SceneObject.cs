using System.Runtime.CompilerServices;

namespace Brindlemoor.Engine;

/// <summary>Something that lives in the scene. Once destroyed it compares equal to null.</summary>
public abstract class SceneObject
{
    public bool IsDestroyed { get; private protected set; }

    public static bool operator ==(SceneObject? left, SceneObject? right) => ReferenceEquals(left.OrNull(), right.OrNull());

    public static bool operator !=(SceneObject? left, SceneObject? right) => !(left == right);

    public abstract void Destroy();

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}
