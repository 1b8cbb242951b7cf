using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Animation;

/// <summary>
/// The world's animation step: at the animation phase of every frame it advances each active animation player and
/// particle burst by the frame's duration. One per world, found as a world service.
/// </summary>
public sealed class AnimationSystem
{
    private readonly List<IAnimationStep> members = [];

    private AnimationSystem()
    {
    }

    /// <summary>Things it moves, active or not.</summary>
    public int Count => members.Count;

    /// <summary>The world's animation system, created and hooked into the frame on first use.</summary>
    public static AnimationSystem Attach(World world)
    {
        if (world.Get<AnimationSystem>() is { } existing)
        {
            return existing;
        }
        var system = new AnimationSystem();
        world.Provide(system);
        world.AddSystem(FramePhase.Animation, system.Step);
        return system;
    }

    internal void Add(IAnimationStep member)
    {
        if (!members.Contains(member))
        {
            members.Add(member);
        }
    }

    internal void Remove(IAnimationStep member) => members.Remove(member);

    private void Step(World world)
    {
        var delta = world.Time.Delta;
        for (var i = 0; i < members.Count; i++)
        {
            var member = members[i];
            if (member.IsActiveAndEnabled)
            {
                member.Advance(delta);
            }
        }
    }
}
