using Dunmarrow.Engine.Assets;
using Dunmarrow.Engine.Audio;
using Dunmarrow.Engine.Core;
using Dunmarrow.Engine.Diagnostics;
using Dunmarrow.Engine.Effects;
using Dunmarrow.Engine.Storage;
using Dunmarrow.Engine.Time;
using Dunmarrow.Engine.Widgets;
using Dunmarrow.Game.Economy;

namespace Dunmarrow.Game.Tests.Economy;

/// <summary>
/// A prize wheel alone in a headless world on a manual clock: its disc, pointer, start button, confetti, a counted
/// tick sound, a helper with one heart per slice, and a store in a fresh folder of its own.
/// </summary>
internal sealed class WheelRig<T> : IDisposable
    where T : SpinWheelManager, new()
{
    public const float Frame = 1f / 60f;

    private readonly string folder;

    public WheelRig(int slices = 8, int seed = 1, bool build = true, Action<PersistentStore>? saved = null)
    {
        folder = Directory.CreateTempSubdirectory("dunmarrow-wheel-").FullName;
        World = new World(Clock, seed);
        World.Log.AddSink(Log);
        Store = new PersistentStore(Path.Combine(folder, "store.json"), World.Log);
        saved?.Invoke(Store);
        PersistentStore.Attach(World, Store);
        World.Provide<IAudioOutput>(Audio);

        var root = World.CreateObject("WheelRoot");
        var disc = root.AddChild("Disc");
        Slices = disc.AddChild("Slices");
        var pointer = root.AddChild("Pointer");
        Button = root.AddChild("SpinButton").AddComponent<Button>();
        var burst = root.AddChild("Confetti").AddComponent<ParticleBurst>();
        var tick = root.AddChild("Tick").AddComponent<AudioSource>(s => s.Clip = new SoundClip("tick", null, 0.03f));
        var win = root.AddChild("Win").AddComponent<AudioSource>();
        Wheel = root.AddComponent<T>(w =>
        {
            w.items = [.. Enumerable.Range(0, slices).Select(i => new SpinItem { text = "S" + i })];
            w.wheel = disc;
            w.handle = pointer;
            w.startButton = Button;
            w.happyParticle = burst;
            w.beepAudio = tick;
            w.winAudio = win;
            w.autoGenerateParent = Slices;
        });
        var hearts = Enumerable.Range(0, slices).Select(i =>
        {
            var heart = root.AddChild("Heart" + i);
            heart.AddComponent<HeartAnimations>();
            return heart;
        }).ToList();
        Helper = root.AddComponent<WheelHelper>(h =>
        {
            h.hearts = hearts;
            h.center = root.AddChild("Centre");
        });
        if (build)
        {
            Wheel.AutoGenerateSpin();
        }
        Step();
    }

    public ManualClock Clock { get; } = new();

    public World World { get; }

    public MemoryLogSink Log { get; } = new();

    public SilentAudioOutput Audio { get; } = new();

    public PersistentStore Store { get; }

    public T Wheel { get; }

    public WheelHelper Helper { get; }

    public Button Button { get; }

    /// <summary>The object the wheel builds its graphics under.</summary>
    public SceneObject Slices { get; }

    public IEnumerable<string> Errors => Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Step()
    {
        Clock.Advance(Frame);
        World.Step();
        World.EndFrame();
    }

    public void Run(float seconds)
    {
        for (var i = 0; i < Math.Ceiling(seconds / Frame); i++)
        {
            Step();
        }
    }

    /// <summary>Steps, calling the observer after every frame, until the wheel stops; fails if it is still turning after a minute.</summary>
    public void RunToStop(Action? everyFrame = null)
    {
        for (var i = 0; i < 3600; i++)
        {
            Step();
            everyFrame?.Invoke();
            if (!Wheel.IsWheelSpinning())
            {
                return;
            }
        }
        Assert.Fail("the wheel was still turning after a minute");
    }

    public void Dispose()
    {
        Store.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
