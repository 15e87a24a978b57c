using System.Buffers;

namespace Platform.Core;

/// <summary>
/// Saves a record to its file off the calling thread: the record is rendered into a buffer that the saves reuse
/// and written with <see cref="SafeFile.WriteAllBytes"/>, into the file's folder, made when missing. One save runs at a time; a save asked for while another
/// runs waits, and a newer one replaces it before it starts, so the newest always wins. A failed save is reported
/// to <see cref="SaveFailures"/> and the old file stays. Records handed over belong to the saver from then on.
/// </summary>
/// <remarks>
/// PERF: the hand-over takes no lock, so a frame thread never waits for a saver thread that the system has put
/// aside while it held one.
/// </remarks>
/// <typeparam name="T">The record saved.</typeparam>
public sealed class BackgroundSave<T>
    where T : class
{
    private readonly string name;
    private readonly Action<T, IBufferWriter<byte>> render;
    private readonly Action<T>? failed;
    private readonly Action<string>? beforeWrite;
    private readonly ArrayBufferWriter<byte> output = new(64 * 1024);
    private Job? waiting;
    // 1 from the moment a save starts the saver until the saver finds nothing more waiting.
    private int draining;
    private Task running = Task.CompletedTask;

    /// <param name="name">The file as a failure report names it.</param>
    /// <param name="render">Writes the record's file content into the buffer; runs on the saver's thread.</param>
    /// <param name="failed">Runs on the saver's thread after a save of the record failed and was reported.</param>
    /// <param name="beforeWrite">Runs on the saver's thread with the file's path before each write.</param>
    public BackgroundSave(string name, Action<T, IBufferWriter<byte>> render, Action<T>? failed = null,
        Action<string>? beforeWrite = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(render);
        this.name = name;
        this.render = render;
        this.failed = failed;
        this.beforeWrite = beforeWrite;
    }

    /// <summary>Saves the record to the file soon; returns at once.</summary>
    public void Save(string path, T record)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(record);
        Interlocked.Exchange(ref waiting, new Job(path, record));
        if (Interlocked.CompareExchange(ref draining, 1, 0) == 0)
        {
            Volatile.Write(ref running, Task.Run(Drain));
        }
    }

    /// <summary>Returns when every save asked for so far has finished, written or failed.</summary>
    public void WaitForPending()
    {
        var spin = new SpinWait();
        while (true)
        {
            Task last = Volatile.Read(ref running);
            last.Wait();
            if (Volatile.Read(ref draining) == 0 && Volatile.Read(ref waiting) is null)
            {
                return;
            }
            // A save has started the saver and is about to publish its task.
            spin.SpinOnce();
        }
    }

    private void Drain()
    {
        while (true)
        {
            if (Interlocked.Exchange(ref waiting, null) is { } next)
            {
                Write(next.Path, next.Record);
                continue;
            }
            Volatile.Write(ref draining, 0);
            // A save asked for after the exchange and before the flag was cleared found the saver running and started none.
            if (Volatile.Read(ref waiting) is null || Interlocked.CompareExchange(ref draining, 1, 0) != 0)
            {
                return;
            }
        }
    }

    private void Write(string path, T record)
    {
        try
        {
            output.ResetWrittenCount();
            render(record, output);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            beforeWrite?.Invoke(path);
            SafeFile.WriteAllBytes(path, output.WrittenSpan);
        }
        // No caller is left to take any failure, so every one counts as a failed save, as the app's own saves count theirs.
        catch (Exception e)
        {
            SaveFailures.Report("write " + name, e);
            failed?.Invoke(record);
        }
    }

    private sealed record Job(string Path, T Record);
}
