using System.Numerics;
using Dunmarrow.Engine.Core;
using Dunmarrow.Engine.Diagnostics;
using Dunmarrow.Engine.Hosting;
using Dunmarrow.Engine.Widgets;
using Raylib_cs;

namespace Dunmarrow.Platform;

/// <summary>Stand-in for the platform branch's window host: clears the window, draws texts, saves screenshots.</summary>
public sealed class RaylibHost : IFrameHost
{
    private readonly Log log;

    public RaylibHost(HostOptions options, Log log)
    {
        this.log = log;
        // Raylib's own log goes to standard output, which the app keeps for its results.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        if (options.Hidden)
        {
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        }
        Raylib.InitWindow(options.Width, options.Height, options.Title);
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public void PollInput(World world)
    {
        world.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var scale = world.DesignSize / world.ScreenSize;
        var pointer = DesignCoordinates.ToCanvas(Raylib.GetMousePosition() * scale, world.DesignSize);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            world.Input.PressPointer(pointer);
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            world.Input.ReleasePointer(pointer);
        }
    }

    public void Draw(World world)
    {
        var scale = world.ScreenSize / world.DesignSize;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(16, 64, 32, 255));
        foreach (var text in world.FindAll<Text>())
        {
            var rect = DesignCoordinates.BoundsOf(text.Owner);
            Raylib.DrawText(text.Content, (int)(rect.X * scale.X), (int)(rect.Y * scale.Y), (int)(32 * scale.Y), Color.RayWhite);
        }
        Raylib.EndDrawing();
    }

    public bool SaveScreenshot(World world, string path)
    {
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!saved)
        {
            log.Error($"could not write the screenshot {path}");
        }
        return saved;
    }

    public void Dispose() => Raylib.CloseWindow();
}
