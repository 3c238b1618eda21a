namespace Brindlemoor.Platform;

/// <summary>Failures planned for the file steps under <see cref="Disk"/>, and a record of what reached the disk.</summary>
public interface IDiskFaults
{
    /// <summary>A file is about to be opened for writing; <paramref name="emptied"/> when the open empties it.</summary>
    void Opening(string path, bool emptied);

    /// <summary>The failure planned for this step, if any; for a write, how many of its bytes reach the file first.</summary>
    (Exception? Failure, int Written) Plan(DiskStep step, string path, int bytes);

    /// <summary>The step went through; a rename names its target.</summary>
    void Done(DiskStep step, string path, string? target = null);

    /// <summary>A file opened for writing is closed, with this many of its bytes flushed to the disk; -1 for none.</summary>
    void Closed(string path, long flushed);
}
