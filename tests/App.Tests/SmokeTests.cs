namespace Dunmarrow.App.Tests;

/// <summary>The built app as its own process: a real window (under a virtual X server when there is no display).</summary>
public sealed class SmokeTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AWindowRunSavesAScreenshotOfTheWindowsSizeThatShowsSomething()
    {
        var shot = folder.File("window.png");

        var run = AppProcess.Run(["--frames", "30", "--window", "400x700", "--screenshot", shot, "--data-dir", folder.Path], display: true);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        var image = PngImage.Read(shot);
        Assert.Equal((400, 700), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 1, "the screenshot is a single colour");
    }

    [Fact]
    public void AHeadlessRunKeepsStandardOutputClean()
    {
        var run = AppProcess.Run(["--headless", "--frames", "5", "--data-dir", folder.Path]);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Output);
        Assert.True(File.Exists(folder.File("dunmarrow.log")));
    }

    [Fact]
    public void ABadCommandLineIsOneLineOnStandardErrorAndExitCodeTwo()
    {
        var run = AppProcess.Run(["--window", "abc"]);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("dunmarrow: --window: expected WxH, got 'abc'\n", run.Errors);
        Assert.Equal("", run.Output);
    }
}
