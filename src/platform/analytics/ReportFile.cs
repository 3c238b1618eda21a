/*
 * Appends timestamped records to a size-capped log. Append holds the lock from formatting to
 * writing, because Format fills a single reused buffer that is then measured and written. A
 * storage failure loses that record but doesn't reach the caller, and only the first one is
 * logged.
 */
using System.Buffers;
using System.Text.Json;

namespace Brindlemoor.Platform;

/// <summary>A file of one JSON object a line. When it is full it replaces its one older sibling and starts afresh.</summary>
public sealed class ReportFile(string path, long sizeCap = 1 << 20)
{
    private readonly Lock writing = new();
    private readonly ArrayBufferWriter<byte> line = new();
    private bool hasWarned;

    public void Append(string kind, string name, IEnumerable<KeyValuePair<string, object?>>? values = null)
    {
        lock (writing)
        {
            Format(kind, name, values);
            try
            {
                // Counts the coming line too: at the default cap of 1,048,576 bytes, a file of
                // 1,048,500 and a line of 100 would make 1,048,600, so the file is moved aside
                // first, as analytics.jsonl to analytics.old.jsonl.
                if (new FileInfo(path) is { Exists: true } file && file.Length + line.WrittenCount > sizeCap)
                {
                    File.Move(path, Path.ChangeExtension(path, ".old.jsonl"), overwrite: true);
                }

                File.AppendAllBytes(path, line.WrittenSpan);
            }
            catch (Exception failure) when (SafeFile.IsStorageFailure(failure))
            {
                if (!hasWarned)
                {
                    hasWarned = true;
                    Log.Warning($"Can't write {path}: {failure.Message}");
                }
            }
        }
    }

    private void Format(string kind, string name, IEnumerable<KeyValuePair<string, object?>>? values)
    {
        line.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", Clock.UtcNow);
            json.WriteString("kind", kind);
            json.WriteString("name", name);
            json.WriteStartObject("values");
            foreach (var (key, value) in values ?? [])
            {
                json.WriteString(key, value == null ? null : Convert.ToString(value, CultureInfo.InvariantCulture));
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        // Added only after the writer's disposal has flushed the object into the buffer; earlier,
        // the newline would land before the JSON.
        line.Write("\n"u8);
    }
}
