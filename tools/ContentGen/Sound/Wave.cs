namespace Dunmarrow.Tools.ContentGen.Sound;

/// <summary>The shape of an oscillator's wave.</summary>
internal enum Wave
{
    /// <summary>A pure tone.</summary>
    Sine,

    /// <summary>Soft and hollow.</summary>
    Triangle,

    /// <summary>Bright and buzzy, with every harmonic.</summary>
    Saw,

    /// <summary>Hollow and reedy, with the odd harmonics.</summary>
    Square,
}
