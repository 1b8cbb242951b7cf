using Dunmarrow.Engine.Storage;

namespace Dunmarrow.Tools.ContentGen;

/// <summary>Renders planned files side by side and writes each atomically, leaving alone any file already holding the same bytes.</summary>
public static class ContentWriter
{
    /// <summary>Writes <paramref name="files"/> below <paramref name="contentFolder"/>; returns how many were written and how many were already up to date.</summary>
    public static (int Written, int Unchanged) Write(string contentFolder, IReadOnlyList<ContentFile> files)
    {
        var written = 0;
        var unchanged = 0;
        Parallel.ForEach(files, file =>
        {
            var bytes = file.Render();
            var path = Path.Combine(contentFolder, file.RelativePath);
            if (IsSame(path, bytes))
            {
                Interlocked.Increment(ref unchanged);
                return;
            }
            AtomicFile.WriteAllBytes(path, bytes);
            Interlocked.Increment(ref written);
        });
        return (written, unchanged);
    }

    private static bool IsSame(string path, byte[] bytes)
    {
        var info = new FileInfo(path);
        return info.Exists && info.Length == bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
    }
}
