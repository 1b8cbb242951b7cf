using System.Numerics;
using Dunmarrow.Engine.Core;
using Dunmarrow.Engine.Diagnostics;
using Dunmarrow.Engine.Time;

namespace Dunmarrow.Engine.Tests.Widgets;

/// <summary>A world on a manual clock with helpers to place objects on the 540×960 canvas.</summary>
internal sealed class UiFixture
{
    public UiFixture()
    {
        World = new World(Clock, seed: 1);
        World.Log.AddSink(LogLines);
    }

    public ManualClock Clock { get; } = new();

    public World World { get; }

    public MemoryLogSink LogLines { get; } = new();

    /// <summary>An object centred at the canvas point with the given size.</summary>
    public SceneObject At(string name, Vector2 centre, Vector2 size, SceneObject? parent = null)
    {
        var o = World.CreateObject(name, parent);
        o.Rect.Place(new Vector2(0.5f, 0.5f), centre, size);
        return o;
    }

    public void Frame()
    {
        Clock.Advance(1 / 60.0);
        World.Step();
        World.EndFrame();
    }
}
