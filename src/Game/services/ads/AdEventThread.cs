using Dunmarrow.Engine.Diagnostics;

namespace Dunmarrow.Game.Services.Ads;

/// <summary>
/// The network's own side: every event is raised here, off the main thread, one after another in the order they were
/// handed in. It also counts loads in flight, so a caller can wait until the network has nothing left to report.
/// </summary>
internal sealed class AdEventThread(Log log)
{
    // A plain object, not a Lock: waiting for idle needs the monitor's wait and pulse.
    private readonly object gate = new();
    private Task tail = Task.CompletedTask;
    private int pending;

    /// <summary>Raises the event on a background thread after every event handed in before it.</summary>
    public void Raise(Action raise)
    {
        lock (gate)
        {
            pending++;
            // Chained on the thread pool, never run inline: no event ever reaches its listeners on the caller's thread.
            tail = tail.ContinueWith(_ => Run(raise), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <summary>Counts a load that will hand in its result later.</summary>
    public void BeginWork()
    {
        lock (gate)
        {
            pending++;
        }
    }

    /// <summary>The load counted by <see cref="BeginWork"/> has handed in its result.</summary>
    public void EndWork() => Done();

    /// <summary>Waits until no load is in flight and every event has been raised; false when the time ran out first.</summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (gate)
        {
            while (pending > 0)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0 || !Monitor.Wait(gate, TimeSpan.FromMilliseconds(left)))
                {
                    return pending == 0;
                }
            }
            return true;
        }
    }

    private void Run(Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception e)
        {
            // A listener that throws must not stop the events behind it.
            log.Error($"house ads: an event listener failed: {e}");
        }
        finally
        {
            Done();
        }
    }

    private void Done()
    {
        lock (gate)
        {
            pending--;
            Monitor.PulseAll(gate);
        }
    }
}
