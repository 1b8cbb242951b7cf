using System.Globalization;

namespace Dunmarrow.Game.Play;

/// <summary>A prefix followed by a number, rebuilt only when the number changes so per-frame displays allocate nothing.</summary>
public sealed class CachedNumberText(string prefix, int offset)
{
    private int? last;
    private string text = "";

    /// <summary>The text for the value (shown as value + offset).</summary>
    public string For(int value)
    {
        if (last != value)
        {
            last = value;
            text = prefix + (value + offset).ToString(CultureInfo.InvariantCulture);
        }
        return text;
    }
}
