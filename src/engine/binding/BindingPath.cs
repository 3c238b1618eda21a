namespace Brindlemoor.Engine;

/// <summary>
/// A dotted path that the compiler has checked: each view-model's generated <c>Paths</c> hands them out, so that a
/// renamed or mistyped member breaks the build instead of a scene. It resolves like any other path.
/// </summary>
public readonly struct BindingPath(string text)
{
    public string Text => text ?? "";

    public static implicit operator string(BindingPath path) => path.Text;

    public override string ToString() => Text;
}
