namespace Brindlemoor.Platform;

/// <summary>The file steps that can fail under the files that keep coins and progress.</summary>
public enum DiskStep
{
    Write,
    Rename,
    Flush,
}
