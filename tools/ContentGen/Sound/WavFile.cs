using System.Buffers.Binary;

namespace Dunmarrow.Tools.ContentGen.Sound;

/// <summary>Encodes mono samples as a 16-bit PCM WAV file at 44.1 kHz.</summary>
internal static class WavFile
{
    /// <summary>The size of the RIFF, format and data headers together.</summary>
    public const int HeaderBytes = 44;

    /// <summary>The WAV bytes of <paramref name="samples"/> (nominally -1 to 1; anything beyond is clipped).</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples)
    {
        var dataBytes = samples.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(36 + dataBytes));
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], SampleBuffer.Rate);
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], SampleBuffer.Rate * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            var value = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32767, 32767);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + (i * 2))..], value);
        }
        return bytes;
    }
}
