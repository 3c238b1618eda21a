namespace Brindlemoor.Bench;

/// <summary>A command's arguments, each given as --name value.</summary>
public sealed class Options(string[] args)
{
    public int Seed => Number("seed", 1);

    public string? Text(string name) => args.SkipWhile(arg => arg != "--" + name).ElementAtOrDefault(1);

    public int Number(string name, int fallback) => Text(name) is { } text ? int.Parse(text) : fallback;
}
