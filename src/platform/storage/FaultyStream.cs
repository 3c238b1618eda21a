namespace Brindlemoor.Platform;

/// <summary>A file stream whose writes and flushes go through a plan of faults first.</summary>
internal sealed class FaultyStream(FileStream file, string path, IDiskFaults faults) : Stream
{
    private long flushed = -1;

    public override bool CanRead => false;

    public override bool CanSeek => file.CanSeek;

    public override bool CanWrite => true;

    public override long Length => file.Length;

    public override long Position
    {
        get => file.Position;
        set => file.Position = value;
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        var (failure, written) = faults.Plan(DiskStep.Write, path, buffer.Length);
        if (failure != null)
        {
            // A full disk takes what fits; the rest of the record is cut off.
            file.Write(buffer[..Math.Clamp(written, 0, buffer.Length)]);
            throw failure;
        }

        file.Write(buffer);
    }

    public override void WriteByte(byte value) => Write([value]);

    public override void Flush() => file.Flush();

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => file.Seek(offset, origin);

    public override void SetLength(long value) => file.SetLength(value);

    /// <summary>What <see cref="Disk.Flush"/> asks of it: the data onto the disk, or the planned failure.</summary>
    public void FlushToDisk()
    {
        if (faults.Plan(DiskStep.Flush, path, 0).Failure is { } failure)
        {
            throw failure;
        }

        file.Flush(flushToDisk: true);
        flushed = file.Length;
        faults.Done(DiskStep.Flush, path);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            file.Dispose();
            faults.Closed(path, flushed);
        }

        base.Dispose(disposing);
    }
}
