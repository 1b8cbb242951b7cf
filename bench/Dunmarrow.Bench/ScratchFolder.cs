namespace Dunmarrow.Bench;

/// <summary>A fresh temp folder for one runner's saved data, deleted with everything in it when the runner ends.</summary>
public static class ScratchFolder
{
    /// <summary>Runs <paramref name="run"/> on a new folder and returns its exit code.</summary>
    public static int Use(string prefix, Func<string, int> run)
    {
        var folder = Directory.CreateTempSubdirectory(prefix).FullName;
        try
        {
            return run(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
