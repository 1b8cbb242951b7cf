using Dunmarrow.Engine.Core;

namespace Dunmarrow.Engine.Audio;

/// <summary>Updates the world's audio output once per frame, after every component's frame step; one per world.</summary>
public sealed class AudioSystem
{
    private AudioSystem()
    {
    }

    /// <summary>The world's audio system, created and hooked into the frame on first use.</summary>
    public static AudioSystem Attach(World world)
    {
        if (world.Get<AudioSystem>() is { } existing)
        {
            return existing;
        }
        var system = new AudioSystem();
        world.Provide(system);
        world.AddSystem(FramePhase.Late, Step);
        return system;
    }

    private static void Step(World world) => world.Get<IAudioOutput>()?.Update();
}
