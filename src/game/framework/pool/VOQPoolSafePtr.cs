/*
 * A handle notes the life stamp of its component's copy when it is made, and Validated compares
 * that with the present stamp at each checked access. The conversions to a handle turn null into a
 * null handle. The explicit conversion back and GetHashCode read the stored component without the
 * check.
 */
namespace Brindlemoor.Game;

/// <summary>A handle to a component that reads as null once its pooled object has been taken back, reused or destroyed.</summary>
public sealed class VOQPoolSafePtr
{
    /// <summary>
    /// No real stamp can equal it, as they start at 0 and only rise.
    /// </summary>
    private const int NotPooled = -1;

    private readonly int m_lifeStamp;
    private Component? m_object;

    private VOQPoolSafePtr(Component component) => (m_object, m_lifeStamp) = (component, StampOf(component));

    [Dormant]
    public Node? gameObject => Validated()?.Node;

    [Dormant]
    public Node? transform => gameObject;

    public static implicit operator VOQPoolSafePtr?(Component? component) => From(component);

    public static implicit operator VOQPoolSafePtr?(Node? node) => From(node?.Get<Component>());

    /// <summary>The stored component, without checking it.</summary>
    public static explicit operator Component?(VOQPoolSafePtr? ptr) => ptr?.m_object;

    public static bool operator ==(VOQPoolSafePtr? ptr, Component? component) => ptr?.Validated() == component;

    public static bool operator !=(VOQPoolSafePtr? ptr, Component? component) => !(ptr == component);

    [Dormant]
    public T? GetValue<T>()
        where T : class => Validated() as T;

    public override bool Equals(object? obj) => obj is VOQPoolSafePtr other && other.Validated() == Validated();

    public override int GetHashCode() => m_object?.GetHashCode() ?? 0;

    private static VOQPoolSafePtr? From(Component? component) => component == null ? null : new(component);

    private static int StampOf(Component component) => component.Node.Get<VOQGameObjectPoolMember>()?.LifeStamp ?? NotPooled;

    private Component? Validated()
    {
        // A returned copy keeps its stamp until it is handed out again, so being inactive has to
        // count as gone as well. A handle made at stamp 3 fails first because the copy is
        // inactive, later because the stamp is 4. A component that wasn't pooled skips both tests.
        if (m_object == null || (m_lifeStamp != NotPooled && !(m_object.Node.ActiveInHierarchy && StampOf(m_object) == m_lifeStamp)))
        {
            // Forgotten for good, so the handle stays null even if the copy becomes active again.
            m_object = null;
        }

        return m_object;
    }
}
