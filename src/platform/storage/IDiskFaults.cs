namespace Brindlemoor.Platform;

/// <summary>Failures planned for the file steps under <see cref="Disk"/>, and a record of what reached the disk.</summary>
public interface IDiskFaults
{
    /// <summary>The failure planned for this step, if any; for a write, how many of its bytes reach the file first.</summary>
    (Exception? Failure, int Written) Plan(DiskStep step, string path, int bytes);

    /// <summary>The step went through; a rename names its target.</summary>
    void Done(DiskStep step, string path, string? target = null);
}
