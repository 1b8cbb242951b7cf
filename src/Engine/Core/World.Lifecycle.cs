namespace Dunmarrow.Engine.Core;

public sealed partial class World
{
    /// <summary>
    /// Starts building many objects at once: their creation hooks wait until <see cref="EndBatch"/>, so every
    /// component sees the whole tree (and the fields its builder set) when it is created.
    /// </summary>
    public void BeginBatch() => batchDepth++;

    public void EndBatch()
    {
        if (--batchDepth > 0)
        {
            return;
        }
        var created = batched.ToArray();
        batched.Clear();
        foreach (var c in created)
        {
            if (!c.IsDestroyed && c.Owner.ActiveInHierarchy)
            {
                Activate(c);
            }
        }
    }

    internal void OnComponentAdded(Component c)
    {
        c.IsLive = true;
        live.Add(c);
        if (batchDepth > 0)
        {
            batched.Add(c);
        }
        else if (c.Owner.ActiveInHierarchy)
        {
            Activate(c);
        }
    }

    internal void OnActiveChanged(SceneObject obj, bool nowActive)
    {
        foreach (var c in obj.Components.ToArray())
        {
            if (nowActive)
            {
                Activate(c);
            }
            else if (c.Created && c.Enabled && !c.IsDestroyed)
            {
                // Like an object switched off in any engine: its routines end with it.
                Scheduler.StopAll(c);
                Guard(c, static c => c.OnDisable());
            }
        }
        foreach (var child in obj.Children.ToArray())
        {
            if (child.ActiveSelf)
            {
                OnActiveChanged(child, nowActive);
            }
        }
    }

    internal void OnEnabledChanged(Component c)
    {
        if (c.IsDestroyed || !c.Owner.ActiveInHierarchy)
        {
            return;
        }
        if (c.Enabled)
        {
            Activate(c);
        }
        else if (c.Created)
        {
            Guard(c, static c => c.OnDisable());
        }
    }

    private void Activate(Component c)
    {
        if (batchDepth > 0 && !c.Created)
        {
            // Created with the rest of the batch once it all exists; components created before it go on at once.
            if (!batched.Contains(c))
            {
                batched.Add(c);
            }
            return;
        }
        if (!c.Created)
        {
            c.Created = true;
            Guard(c, static c => c.OnCreate());
        }
        if (c.IsDestroyed || !c.Enabled || !c.Owner.ActiveInHierarchy)
        {
            return;
        }
        Guard(c, static c => c.OnEnable());
        if (!c.Started && !awaitingFirstFrame.Contains(c))
        {
            awaitingFirstFrame.Add(c);
        }
    }
}
