namespace Dunmarrow.Game.Services;

public sealed partial class AnalyticsService
{
    private bool writerFailing;

    /// <summary>The writer thread: sleeps until woken or the flush interval passes, then writes everything queued.</summary>
    private void WriterLoop()
    {
        var lines = new AnalyticsLineWriter();
        while (true)
        {
            if (Volatile.Read(ref disposed) == 0)
            {
                wake.WaitOne(options.FlushInterval);
            }
            long ticket;
            lock (flushGate)
            {
                ticket = flushRequested;
            }
            WriteQueued(lines);
            lock (flushGate)
            {
                flushCompleted = ticket;
                Monitor.PulseAll(flushGate);
            }
            // Done once the queue is closed and empty: nothing can be added any more.
            if (queue.Reader.Completion.IsCompleted)
            {
                break;
            }
        }
        file.Dispose();
        uploader?.Complete(options.ShutdownTimeout);
        uploader?.Dispose();
    }

    private void WriteQueued(AnalyticsLineWriter lines)
    {
        try
        {
            while (WriteBatch(lines))
            {
            }
            writerFailing = false;
        }
        catch (Exception e)
        {
            // The writer must outlive any fault, or every later event would pile up unwritten.
            if (!writerFailing)
            {
                writerFailing = true;
                log.Error($"analytics: writing events failed: {e}");
            }
        }
    }

    /// <summary>Writes up to one batch; true when a full batch was read and more may be waiting.</summary>
    private bool WriteBatch(AnalyticsLineWriter lines)
    {
        lines.Clear();
        var read = 0;
        while (read < options.BatchSize && queue.Reader.TryRead(out var e))
        {
            read++;
            lines.Add(e);
        }
        if (lines.Count > 0)
        {
            if (file.Append(lines.Lines, lines.Count))
            {
                Interlocked.Add(ref written, lines.Count);
            }
            uploader?.Enqueue(lines.ToJsonArray(), lines.Count);
        }
        return read == options.BatchSize;
    }
}
