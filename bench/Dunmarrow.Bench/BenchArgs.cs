namespace Dunmarrow.Bench;

/// <summary>Reads "--name value" and "--flag" options of a runner's command line.</summary>
public sealed class BenchArgs(string[] args)
{
    public bool Has(string flag) => Array.IndexOf(args, flag) >= 0;

    public int Int(string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var value) ? value : fallback;
    }

    public string Text(string name, string fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
    }
}
