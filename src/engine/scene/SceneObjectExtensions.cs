namespace Brindlemoor.Engine;

public static class SceneObjectExtensions
{
    /// <summary>A true null for a destroyed object, because <c>?.</c>, <c>??</c> and <c>is null</c> ignore overloaded equality.</summary>
    public static T? OrNull<T>(this T? sceneObject)
        where T : SceneObject => sceneObject is { IsDestroyed: false } ? sceneObject : null;
}
