using System.Text.Json.Nodes;

namespace Brindlemoor.Server;

/// <summary>A client's changes to one object.</summary>
/// <param name="Writer">A random name for the client's copy of the object, known to nobody else.</param>
/// <param name="Sequence">Counts that copy's saves from 1. A number that has been applied before marks a resend.</param>
internal sealed record SaveRequest(string Writer, long Sequence, JsonObject Written, JsonObject Added)
{
    public const int WriterLength = 32;

    public static SaveRequest Parse(JsonObject body)
    {
        body.Only("writer", "sequence", "set", "add");
        var save = new SaveRequest(body.Text("writer"), body.Integer("sequence"), body.Nested("set", new JsonObject()),
            body.Nested("add", new JsonObject()));
        return save is { Writer.Length: WriterLength, Sequence: > 0 }
            ? save
            : throw Refusal.BadRequest("Bad writer or sequence number.");
    }

    public void ApplyTo(JsonObject fields, ObjectClass type, Caller caller, Uploads uploads)
    {
        foreach (var (name, sent) in Written)
        {
            var value = FieldValues.Checked(name, type.WritableKindOf(name), sent);
            if (FieldValues.Tagged(value, FieldValues.FileTag) is { } file && uploads.PathOf(file) == null)
            {
                throw Refusal.Unknown("file", file);
            }

            // A reference vouches for who wrote the object. One that can't be confirmed is left out rather than
            // refused, because a player whose session is broken must still reach support.
            if (FieldValues.Tagged(value, FieldValues.UserTag) is not { } userId || userId == caller.UserId)
            {
                fields[name] = value;
            }
        }

        foreach (var (name, _) in Added)
        {
            if (type.WritableKindOf(name) != FieldKind.Integer)
            {
                throw Refusal.WrongType(name);
            }

            var sum = (Int128)(fields[name].AsInteger() ?? 0) + Added.Integer(name);
            fields[name] = sum >= long.MinValue && sum <= long.MaxValue
                ? (long)sum
                : throw Refusal.BadRequest($"\"{name}\" would overflow.");
        }
    }
}
