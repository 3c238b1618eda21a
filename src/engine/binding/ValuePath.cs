namespace Brindlemoor.Engine;

/// <summary>
/// A dotted path to a value of any type, for the bindings that take whatever they are given (a formatted text, a
/// visibility test). Each view-model's generated <c>Paths</c> hands out the typed <see cref="ValuePath{T}"/>, which turns
/// into this, so that a renamed or mistyped member breaks the build instead of a scene.
/// </summary>
public readonly struct ValuePath(string text)
{
    public string Text => text ?? "";

    public override string ToString() => Text;
}

/// <summary>A checked path to a value of type <typeparamref name="T"/>, so that a binding that needs one can say so.</summary>
public readonly struct ValuePath<T>(string text)
{
    public string Text => text ?? "";

    public static implicit operator ValuePath(ValuePath<T> path) => new(path.Text);

    public override string ToString() => Text;
}
