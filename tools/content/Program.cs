using Brindlemoor.Content;

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Brindlemoor.Content REPOSITORY OUTPUT");
    return 2;
}

Stage[] stages =
[
    new ArtStage(),
    new AudioStage(),
    new SheetStage(),
    new LiveStage(),
];

try
{
    foreach (var stage in stages)
    {
        stage.BuildIfChanged(Path.GetFullPath(args[0]), Path.GetFullPath(args[1]));
    }

    return 0;
}
catch (Exception failure) when (ContentException.Within(failure) is { } broken)
{
    // This is the form that MSBuild shows as an error on a file.
    Console.Error.WriteLine($"{broken.File} : error CONTENT1: {broken.Message}");
    return 1;
}
