using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Routines;

/// <summary>A method of a component called by name once its delay has passed.</summary>
internal sealed class DelayedCall(Component owner, string method, double dueAt, long notBeforeFrame)
{
    public Component Owner { get; } = owner;

    public string Method { get; } = method;

    public double DueAt { get; } = dueAt;

    public long NotBeforeFrame { get; } = notBeforeFrame;

    public bool Cancelled { get; set; }
}
