using System.Collections.Concurrent;

namespace Dunmarrow.Engine.Core;

/// <summary>Work handed over from other threads; it runs on the main thread at the start of the next frame, in arrival order.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    public int Count => pending.Count;

    public void Post(Action work) => pending.Enqueue(work);

    internal void Drain(Action<Exception> onError)
    {
        // Only what was queued before the drain began runs now; work posted meanwhile waits a frame.
        var n = pending.Count;
        for (var i = 0; i < n && pending.TryDequeue(out var work); i++)
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                onError(e);
            }
        }
    }
}
