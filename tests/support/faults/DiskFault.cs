namespace Brindlemoor.Testing;

/// <summary>How a planned file step fails.</summary>
public enum DiskFault
{
    Full,
    BrokenDisk,
    ReadOnly,
}
