/*
 * Writes the current record to a binary stream and reads it back, with a digest at the end that
 * tells whether both sides saw the same content. WriteEntries and ReadEntries gather the same text
 * (key, value, then 1 or 0 for the dirty flag) in the same order, so a change to one has to be
 * made in the other.
 */
using System.Text;

namespace Brindlemoor.Game;

// The file layout before JSON: the top-level entries, then the extras, each a count and (key, text, dirty) triples; then a digest.
public sealed partial class VOQPlayer
{
    [TestsOnly]
    public void WritePlayerDataSelfSerialize(BinaryWriter writer)
    {
        var digested = new StringBuilder();
        WriteEntries(writer, [.. TopEntries], digested);
        WriteEntries(writer, [.. ExtraEntries], digested);
        writer.Write(PlayerFile.Digest(digested.ToString()));
    }

    /// <summary>Fills the current record, and answers whether the digest matched.</summary>
    [TestsOnly]
    public bool ReadPlayerDataSelfDeserialize(BinaryReader reader)
    {
        var digested = new StringBuilder();
        ReadEntries(reader, m_playerData, digested);
        ReadEntries(reader, PlayerExtra, digested);
        // The record has been filled by now, so false doesn't mean that it was left as it was.
        return reader.ReadString() == PlayerFile.Digest(digested.ToString());
    }

    private static void WriteEntries(BinaryWriter writer, KeyValuePair<string, QuilNode>[] entries, StringBuilder digested)
    {
        writer.Write((uint)entries.Length);
        foreach (var (key, node) in entries)
        {
            writer.Write(key);
            writer.Write(node.AsString());
            writer.Write(node.Dirty ? 1 : 0);
            digested.Append(key).Append(node.AsString()).Append(node.Dirty ? '1' : '0');
        }
    }

    private static void ReadEntries(BinaryReader reader, QuilNode parent, StringBuilder digested)
    {
        for (var left = reader.ReadUInt32(); left > 0; left--)
        {
            var key = reader.ReadString();
            var node = parent[key];
            node.SetValue(reader.ReadString());
            // Comes after SetValue, so that the flag from the stream is the one that stays.
            node.Dirty = reader.ReadInt32() == 1;
            digested.Append(key).Append(node.AsString()).Append(node.Dirty ? '1' : '0');
        }
    }
}
