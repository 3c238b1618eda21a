using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http.Features;

namespace Brindlemoor.Server;

/// <summary>Uploaded files, each under an unguessable name that owes nothing to the one it was sent with.</summary>
internal sealed class Uploads(string folder, Database database, Quotas quotas)
{
    public const string Kind = "file";

    private const int LargestFile = 8 << 20;
    private const int PieceSize = 80 << 10;
    private const string Extension = ".zip";

    // The disk gives every file a block at least, however little it holds, so a file counts for no less: counted by its
    // bytes alone, empty or tiny uploads would cost the account next to nothing and could fill the disk all the same.
    private const int SmallestFile = 4 << 10;

    // A file is written under this ending and renamed once whole, so a kill leaves nothing that could be served.
    private const string Unfinished = ".part";

    public string? PathOf(string name)
    {
        var isOurs = name.EndsWith(Extension, StringComparison.Ordinal) && name[..^Extension.Length].All(char.IsAsciiHexDigitLower);
        return isOurs && File.Exists(Path.Combine(folder, name)) ? Path.Combine(folder, name) : null;
    }

    /// <summary>Removes what a server that was killed in the middle of an upload left behind.</summary>
    public void ClearUnfinished()
    {
        if (Directory.Exists(folder))
        {
            Secrets.CreatePrivateFolder(folder);
            foreach (var file in Directory.EnumerateFiles(folder, "*" + Unfinished))
            {
                File.Delete(file);
            }
        }
    }

    public async Task Receive(HttpContext http, string userId)
    {
        http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = LargestFile;
        Secrets.CreatePrivateFolder(folder);
        var name = Secrets.NewToken() + Extension;
        var path = Path.Combine(folder, name);
        var partial = path + Unfinished;

        // A declared size is checked first, so a file that can't be kept isn't read at all.
        if (http.Request.ContentLength is { } declared)
        {
            quotas.CheckUpload(userId, Math.Max(declared, SmallestFile));
        }

        long size = 0;
        try
        {
            await using (var file = Secrets.OpenPrivateFile(partial, FileMode.CreateNew))
            {
                // Each piece counts before it is written, so that uploads sent at once, or sent without a size, can't
                // put more on the disk than the account and the server may keep.
                var piece = new byte[PieceSize];
                while (await http.Request.Body.ReadAsync(piece, http.RequestAborted) is var length and > 0)
                {
                    quotas.Hold(userId, length);
                    size += length;
                    await file.WriteAsync(piece.AsMemory(0, length), http.RequestAborted);
                }

                file.Flush(flushToDisk: true);
            }

            database.Atomically(() =>
            {
                quotas.Take(userId, Kind, name, Math.Max(size, SmallestFile));
                File.Move(partial, path);
                return size;
            });
        }
        finally
        {
            quotas.Drop(userId, size);
            File.Delete(partial);
        }

        await http.Answer(new JsonObject { ["name"] = name });
    }

    public Task Serve(HttpContext http) =>
        http.AnswerWithFile(PathOf(http.Route("name")) ?? throw Refusal.NotFound(), "application/octet-stream");
}
