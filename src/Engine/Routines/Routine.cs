using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Routines;

/// <summary>Handle of a running timed routine; stop it with <see cref="Component.StopRoutine"/>.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait?> body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator<Wait?> Body { get; }

    /// <summary>Its body is running right now (a stop from inside it must wait until the step returns).</summary>
    internal bool Stepping { get; set; }

    internal Wait? Waiting { get; set; }

    internal double ResumeAt { get; set; }

    /// <summary>The frame number before which the routine may not resume (routines never run twice in a frame).</summary>
    internal long NotBeforeFrame { get; set; }
}
