namespace Brindlemoor.Game;

/// <summary>A named text that ships with the game.</summary>
public sealed record TextResource(string Name, string Text)
{
    /// <summary>Reads a file of the built content, such as "sheets/gems.csv"; null when it isn't there.</summary>
    public static TextResource? Load(string path) =>
        SafeFile.Read(Path.Combine(Assets.Folder, path)) is { } text ? new(Path.GetFileNameWithoutExtension(path), text) : null;
}
