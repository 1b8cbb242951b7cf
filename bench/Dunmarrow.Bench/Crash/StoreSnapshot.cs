using System.Text.Json;

namespace Dunmarrow.Bench.Crash;

/// <summary>The store file as it stands on disk: its whole-number values, or why it cannot be read as a store.</summary>
internal sealed class StoreSnapshot
{
    private StoreSnapshot(IReadOnlyDictionary<string, int> values, string? problem)
    {
        Values = values;
        Problem = problem;
    }

    /// <summary>The values; empty when there is no file or it cannot be read.</summary>
    public IReadOnlyDictionary<string, int> Values { get; }

    /// <summary>What is wrong with the file, or null for a readable store (or none at all).</summary>
    public string? Problem { get; }

    /// <summary>The value under a key, or the fallback.</summary>
    public int Get(string key, int fallback = 0) => Values.TryGetValue(key, out var value) ? value : fallback;

    /// <summary>Reads the file; one being replaced at that instant is read again a moment later.</summary>
    public static StoreSnapshot Read(string path)
    {
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                return File.Exists(path) ? Parse(File.ReadAllBytes(path)) : new StoreSnapshot(new Dictionary<string, int>(), null);
            }
            catch (IOException) when (attempt < 20)
            {
                Thread.Sleep(5);
            }
        }
    }

    private static StoreSnapshot Parse(byte[] bytes)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return new StoreSnapshot(values, $"a JSON {document.RootElement.ValueKind} rather than an object");
            }
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (!entry.Value.TryGetInt32(out var value))
                {
                    return new StoreSnapshot(values, $"\"{entry.Name}\" is not a whole number");
                }
                values[entry.Name] = value;
            }
            return new StoreSnapshot(values, null);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return new StoreSnapshot(values, $"not valid JSON ({e.Message})");
        }
    }
}
