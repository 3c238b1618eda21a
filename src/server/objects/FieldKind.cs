namespace Brindlemoor.Server;

/// <summary>The kinds of value that a stored field can hold.</summary>
internal enum FieldKind
{
    Integer,
    Number,
    Flag,
    Text,
    Date,
    User,
    File,
}
