/*
 * Spoils JSON bytes through Spoil and comma-separated sheets through SpoilSheet, each with a
 * switch on the kind of damage. The kinds that keep the shape share Value: Replace puts it at the
 * leaves of a parsed JSON tree, and Cell puts it in the numeric cells of a sheet. Nothing is
 * random, so the same input and kind give the same result.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlemoor.Testing;

public static class DamageExtensions
{
    private const int BloatBytes = 6 << 20;
    private const int BloatCopies = 200;

    extension(Damage damage)
    {
        // Rests on the order of the enum: a kind declared after Bloated counts as keeping the
        // shape.
        public bool KeepsShape => damage > Damage.Bloated;

        /// <summary>What takes the place of each value.</summary>
        public JsonNode Value => damage switch
        {
            Damage.HugeNumbers => int.MaxValue,
            Damage.NegativeNumbers => -7,
            Damage.Zeros => 0,
            Damage.Words => "many {0} [words",
            _ => new JsonArray(1, new JsonObject()),
        };

        /// <summary>Spoils JSON, or any other bytes. Members whose names are spared keep their values.</summary>
        public byte[] Spoil(byte[] bytes, params string[] spared) => damage switch
        {
            Damage.CutShort => bytes[..(bytes.Length / 2)],
            Damage.Empty => [],
            Damage.Bloated => [.. Enumerable.Repeat((byte)'[', BloatBytes), .. bytes],
            _ => Encoding.UTF8.GetBytes(damage.Replace(Parse(bytes), spared).ToJsonString()),
        };

        /// <summary>Spoils a sheet's rows, and leaves its heading.</summary>
        public string SpoilSheet(string sheet)
        {
            // CutShort needs a heading and at least two rows, since it reads lines[2]. Bloated
            // turns 3 rows into 600 under one heading.
            var lines = sheet.TrimEnd().Split('\n');
            return damage switch
            {
                Damage.CutShort => $"{lines[0]}\n{lines[1]}\n{lines[2][..(lines[2].Length / 2)]}",
                Damage.Empty => lines[0],
                Damage.Bloated => string.Join('\n', [lines[0], .. Enumerable.Repeat(lines[1..], BloatCopies).SelectMany(rows => rows)]),
                _ => string.Join('\n', [lines[0], .. lines.Skip(1).Select(line => string.Join(',', line.Split(',').Select(Cell)))]),
            };

            // Text cells stay as they are. The list is quoted so that its comma doesn't split the
            // cell in two.
            string Cell(string cell) => !double.TryParse(cell, out _) ? cell : damage == Damage.Lists ? "\"1,2\"" : $"{damage.Value}";
        }

        // A spared member is cloned because a node can have only one parent. A null becomes Value,
        // as other leaves do.
        private JsonNode Replace(JsonNode? json, string[] spared) => json switch
        {
            JsonObject members => new JsonObject(members.Select(member => KeyValuePair.Create(
                member.Key, spared.Contains(member.Key) ? member.Value?.DeepClone() : damage.Replace(member.Value, spared)))),
            JsonArray items => new JsonArray([.. items.Select(item => damage.Replace(item, spared))]),
            JsonValue time when damage == Damage.HugeNumbers && $"{time}".Contains(':') && DateTime.TryParse($"{time}", out _) =>
                $"{time}".Contains('T') ? "9999-12-31T23:59:59Z" : "12/31/9999 23:59:59",
            _ => damage.Value,
        };
    }

    /// <summary>
    /// Null for bytes that are not JSON makes Replace return the bare Value, so Zeros turns them
    /// into 0.
    /// </summary>
    private static JsonNode? Parse(byte[] bytes)
    {
        try
        {
            return JsonNode.Parse(bytes);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
