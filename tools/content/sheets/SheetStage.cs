namespace Brindlemoor.Content;

/// <summary>Puts the hash line in front of each data sheet, so that the sources stay plain CSV.</summary>
public sealed class SheetStage() : Stage("sheets")
{
    protected override string[] OtherInputs => [SheetSigner.SettingsFile];

    protected override void Build(string sources, string output)
    {
        var signer = new SheetSigner(sources);
        foreach (var file in FilesIn(sources, "*.csv"))
        {
            signer.Sign(file, Path.Combine(output, Path.GetFileName(file)));
        }
    }
}
