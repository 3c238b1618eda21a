namespace Brindlemoor.Testing;

/// <summary>A way to spoil a text. The first three strike it as a whole; the others keep its shape and replace its values.</summary>
public enum Damage
{
    CutShort,
    Empty,
    Bloated,
    HugeNumbers,
    NegativeNumbers,
    Zeros,
    Words,
    Lists,
}
