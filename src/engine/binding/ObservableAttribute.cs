namespace Brindlemoor.Engine;

/// <summary>
/// Makes a partial property bindable. The build writes its holder <c>NameProperty</c>, which the binding finds by that
/// name, and both accessors, which read and write the holder's value. A setter may be shaped by two optional partial
/// methods of the declaring class: <c>OnNameSetting(ref T value)</c> before the value is stored, and <c>OnNameSet()</c>
/// after, or <c>OnNameSet(T previous)</c> where the value it held before matters. They run on every write, as a setter's
/// body does.
/// </summary>
/// <param name="arguments">What the holder's constructor is given, such as a starting value.</param>
[AttributeUsage(AttributeTargets.Property, Inherited = false)]
public sealed class ObservableAttribute(params object?[] arguments) : Attribute
{
    public object?[] Arguments { get; } = arguments;

    /// <summary>
    /// The holder's generic type, such as <c>typeof(PersistentProperty&lt;&gt;)</c>, or a holder of the property's own type
    /// that is not generic; <see cref="Property{T}"/> when unset.
    /// </summary>
    public Type? Holder { get; set; }
}
