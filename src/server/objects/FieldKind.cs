namespace Brindlemoor.Server;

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
