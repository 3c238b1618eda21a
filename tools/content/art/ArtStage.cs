/*
 * Gathers pictures from SVG files and from painters, renders them in parallel through a shared
 * linker and raster cache, and writes the results into the stage's output folder. All sprites but
 * the window icon are packed into the atlas, while the icon goes to AppIcon. The typeface files
 * and a JSON description of the fonts follow. A misplaced SVG stops the build before any rendering
 * starts.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brindlemoor.Content;

/// <summary>Builds the sprite atlases, the typefaces and the window icon.</summary>
public sealed class ArtStage() : Stage("art")
{
    private const string SharedDefinitions = "defs.svg";
    private const string WindowIcon = "app_icon";

    /// <summary>
    /// The web defaults write camel-case names, so Body becomes "body" in fonts.json.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    protected override void Build(string sources, string output)
    {
        Picture[] pictures = [.. Drawn(sources), .. Painters.All()];
        var linker = new SvgLinker(Path.Combine(sources, SharedDefinitions), pictures);

        // The output folder is emptied before every build, so the cache lies beside the built content.
        var cache = new RasterCache(Path.GetFullPath(Path.Combine(output, "..", "..", "art-cache")));
        var sprites = new RasterSprite[pictures.Length];

        // Handed out one by one, because a few neighbouring pictures take most of the time.
        var queue = Partitioner.Create(pictures, EnumerablePartitionerOptions.NoBuffering);
        // Each picture fills the slot of its own index, so the threads share no slot and the
        // sprites keep the order of the pictures whichever finishes first.
        Parallel.ForEach(queue, (picture, _, index) => sprites[index] = RasterSprite.Render(picture, linker, cache));
        cache.DropUnused();

        var atlas = Atlas.Pack(sprites.Where(sprite => sprite.Picture.Name != WindowIcon));
        atlas.WritePages(output);
        File.WriteAllText(Path.Combine(output, "atlas.json"), JsonSerializer.Serialize(atlas.Describe(), Json));

        // Single throws unless exactly one picture in any group bears the icon's name.
        var icon = sprites.Single(sprite => sprite.Picture.Name == WindowIcon);
        AppIcon.Write(output, icon.Raster.Width, icon.Raster.WithStraightAlpha());

        File.WriteAllBytes(Path.Combine(output, "body.ttf"), Typeface.Body.File);
        File.WriteAllBytes(Path.Combine(output, "bold.ttf"), Typeface.Bold.File);
        var fonts = new { Body = Typeface.Body.Describe(), Bold = Typeface.Bold.Describe(), Display = LetterPainter.Describe() };
        File.WriteAllText(Path.Combine(output, "fonts.json"), JsonSerializer.Serialize(fonts, Json));
    }

    private static IEnumerable<Picture> Drawn(string sources)
    {
        foreach (var file in FilesIn(sources, "*.svg"))
        {
            var folders = Path.GetRelativePath(sources, file).Split(Path.DirectorySeparatorChar);
            // Matches only the definitions at the top of the sources; a defs.svg inside a group's
            // folder is a picture like the others.
            if (folders is [SharedDefinitions])
            {
                continue;
            }

            if (folders.Length == 1)
            {
                throw new ContentException(file, "A picture belongs in a folder named after its atlas group.");
            }

            // Only the first folder counts as the group: board/red/tile.svg gives group "board"
            // and name "tile".
            yield return new Picture(folders[0], Path.GetFileNameWithoutExtension(file), File.ReadAllText(file), file);
        }
    }
}
