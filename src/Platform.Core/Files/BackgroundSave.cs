using System.Buffers;

namespace Platform.Core;

/// <summary>
/// Saves a record to its file off the calling thread: the record is rendered into a buffer that the saves reuse
/// and written with <see cref="SafeFile.WriteAllBytes"/>. One save runs at a time; a save asked for while another
/// runs waits, and a newer one replaces it before it starts, so the newest always wins. A failed save is reported
/// to <see cref="SaveFailures"/> and the old file stays. Records handed over belong to the saver from then on.
/// </summary>
/// <typeparam name="T">The record saved.</typeparam>
public sealed class BackgroundSave<T>
    where T : class
{
    private readonly object gate = new();
    private readonly string name;
    private readonly Action<T, IBufferWriter<byte>> render;
    private readonly ArrayBufferWriter<byte> output = new(64 * 1024);
    private (string Path, T Record)? waiting;
    private bool draining;
    private Task running = Task.CompletedTask;

    /// <param name="name">The file as a failure report names it.</param>
    /// <param name="render">Writes the record's file content into the buffer; runs on the saver's thread.</param>
    public BackgroundSave(string name, Action<T, IBufferWriter<byte>> render)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(render);
        this.name = name;
        this.render = render;
    }

    /// <summary>Saves the record to the file soon; returns at once.</summary>
    public void Save(string path, T record)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(record);
        lock (gate)
        {
            waiting = (path, record);
            if (!draining)
            {
                draining = true;
                running = Task.Run(Drain);
            }
        }
    }

    /// <summary>Returns when every save asked for so far has finished, written or failed.</summary>
    public void WaitForPending()
    {
        Task last;
        lock (gate)
        {
            last = running;
        }
        last.Wait();
    }

    private void Drain()
    {
        while (true)
        {
            (string Path, T Record) next;
            lock (gate)
            {
                if (waiting is not { } job)
                {
                    draining = false;
                    return;
                }
                next = job;
                waiting = null;
            }
            Write(next.Path, next.Record);
        }
    }

    private void Write(string path, T record)
    {
        try
        {
            output.ResetWrittenCount();
            render(record, output);
            SafeFile.WriteAllBytes(path, output.WrittenSpan);
        }
        // No caller is left to take any failure, so every one counts as a failed save, as the app's own saves count theirs.
        catch (Exception e)
        {
            SaveFailures.Report("write " + name, e);
        }
    }
}
