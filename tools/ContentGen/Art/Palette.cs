using SkiaSharp;

namespace Dunmarrow.Tools.ContentGen.Art;

/// <summary>The game's colours, shared by every drawing so the pictures sit well with the windows around them.</summary>
internal static class Palette
{
    /// <summary>Pitch green, the game's background.</summary>
    public static readonly SKColor Pitch = new(0x0E, 0x5A, 0x2E);

    /// <summary>The lighter pitch stripe.</summary>
    public static readonly SKColor PitchStripe = new(0x13, 0x6B, 0x37);

    /// <summary>Reward and main-action gold.</summary>
    public static readonly SKColor Gold = new(0xF5, 0xB7, 0x2A);

    /// <summary>Dark text on gold.</summary>
    public static readonly SKColor GoldInk = new(0x4A, 0x32, 0x00);

    /// <summary>Heart red.</summary>
    public static readonly SKColor Heart = new(0xE5, 0x3B, 0x4A);

    /// <summary>Right-answer green.</summary>
    public static readonly SKColor Right = new(0x2E, 0xB8, 0x5C);

    /// <summary>Ink, the colour of text and outlines.</summary>
    public static readonly SKColor Ink = new(0x1B, 0x24, 0x1F);

    /// <summary>Muted text.</summary>
    public static readonly SKColor Muted = new(0x6B, 0x7A, 0x70);

    /// <summary>The face-down answer's grey green.</summary>
    public static readonly SKColor FaceDown = new(0x3A, 0x46, 0x40);

    /// <summary>Card white.</summary>
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);

    /// <summary>The light fill of icons drawn in ink.</summary>
    public static readonly SKColor IconFill = new(0xE4, 0xF2, 0xE8);

    /// <summary>Referee-card yellow.</summary>
    public static readonly SKColor CardYellow = new(0xFF, 0xD0, 0x1F);

    /// <summary>Referee-card red.</summary>
    public static readonly SKColor CardRed = new(0xE0, 0x26, 0x32);
}
