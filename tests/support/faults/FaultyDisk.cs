namespace Brindlemoor.Testing;

/// <summary>
/// A disk under the game's own files that fails one planned step, or every step from it on, and keeps what a power cut
/// would leave: a file's content as last flushed, or as it was before the launch opened it (nothing, for a file that the
/// open emptied). Renames are taken to reach the disk at once.
/// </summary>
public sealed class FaultyDisk : IDiskFaults
{
    private readonly Dictionary<string, byte[]?> durable = [];

    // The game writes its session from the network's threads too.
    private readonly Lock gate = new();
    private bool powerCut;

    /// <summary>The step, counted from 1 over all writes, renames and flushes, that fails; 0 for none.</summary>
    public int FailAt { get; init; }

    public DiskFault Fault { get; init; }

    /// <summary>Whether every step after the first failure fails too, as a disk stays full.</summary>
    public bool Stays { get; init; }

    public int Steps { get; private set; }

    public int Failed { get; private set; }

    /// <summary>The step that failed first, and its file.</summary>
    public string? FirstFailure { get; private set; }

    /// <summary>Writes that were under way at the power cut, or cut off by a full disk, and did not reach the disk.</summary>
    public int WritesCut { get; private set; }

    public void Opening(string path, bool emptied)
    {
        lock (gate)
        {
            ThrowIfPowerCut(path);
            Keep(path);
            if (emptied)
            {
                durable[path] = [];
            }
        }
    }

    public (Exception? Failure, int Written) Plan(DiskStep step, string path, int bytes)
    {
        lock (gate)
        {
            ThrowIfPowerCut(path);
            return PlanStep(step, path, bytes);
        }
    }

    private (Exception? Failure, int Written) PlanStep(DiskStep step, string path, int bytes)
    {
        Steps++;
        if (FailAt == 0 || Steps < FailAt || (Steps > FailAt && !Stays))
        {
            return (null, bytes);
        }

        Failed++;
        FirstFailure ??= $"{step} of {Path.GetFileName(path)}";
        WritesCut += step == DiskStep.Write ? 1 : 0;
        Exception failure = Fault switch
        {
            DiskFault.Full => new IOException("No space left on device"),
            DiskFault.BrokenDisk => new IOException("Input/output error"),
            _ => new UnauthorizedAccessException("Read-only file system"),
        };
        return (failure, Fault == DiskFault.Full ? bytes / 2 : 0);
    }

    public void Done(DiskStep step, string path, string? target = null)
    {
        lock (gate)
        {
            if (step == DiskStep.Rename && target != null)
            {
                Keep(path);
                Keep(target);
                durable[target] = durable.GetValueOrDefault(path);
                durable[path] = null;
            }
        }
    }

    public void Closed(string path, long flushed)
    {
        lock (gate)
        {
            if (flushed >= 0)
            {
                durable[path] = File.ReadAllBytes(path)[..(int)flushed];
            }
        }
    }

    /// <summary>Puts every file back to what had reached the disk; answers how many lost what they were given.</summary>
    public int CutPower()
    {
        lock (gate)
        {
            powerCut = true;
        }

        // A step that a network thread had begun ends before the files are put back.
        SpinWait.SpinUntil(static () => NetworkActivity.InFlight == 0, TimeSpan.FromSeconds(20));
        lock (gate)
        {
            return RestoreDurable();
        }
    }

    private int RestoreDurable()
    {
        var lost = 0;
        foreach (var (path, content) in durable)
        {
            var now = File.Exists(path) ? File.ReadAllBytes(path) : null;
            if (now is null ? content is null : content is not null && now.AsSpan().SequenceEqual(content))
            {
                continue;
            }

            lost++;
            if (content is null)
            {
                File.Delete(path);
            }
            else
            {
                File.WriteAllBytes(path, content);
            }
        }

        WritesCut += lost;
        return lost;
    }

    // Whatever is still under way when the power goes reaches nothing.
    private void ThrowIfPowerCut(string path)
    {
        if (powerCut)
        {
            throw new IOException($"The power is off: {path}");
        }
    }

    // What a file held before this launch first wrote to or renamed it was on the disk already.
    private void Keep(string path)
    {
        if (!durable.ContainsKey(path))
        {
            durable[path] = File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
    }
}
