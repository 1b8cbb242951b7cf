using System.Buffers.Binary;

namespace Dunmarrow.Engine.Assets;

/// <summary>Reads a WAV file's length from its RIFF chunks: the format chunk's byte rate and the data chunk's size.</summary>
internal static class WavHeader
{
    /// <summary>The length in seconds, or null when the stream is not a readable WAV file.</summary>
    public static double? TryReadDuration(Stream stream)
    {
        Span<byte> head = stackalloc byte[12];
        if (!StreamBytes.TryFill(stream, head) || !head[..4].SequenceEqual("RIFF"u8) || !head[8..].SequenceEqual("WAVE"u8))
        {
            return null;
        }
        long byteRate = -1;
        long dataBytes = -1;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> format = stackalloc byte[16];
        while ((byteRate < 0 || dataBytes < 0) && StreamBytes.TryFill(stream, chunk))
        {
            var size = (long)BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            var left = stream.Length - stream.Position;
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || !StreamBytes.TryFill(stream, format))
                {
                    return null;
                }
                var sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(format[4..]);
                var blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(format[12..]);
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(format[8..]);
                if (byteRate == 0)
                {
                    byteRate = (long)sampleRate * blockAlign;
                }
                size -= 16;
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                // Recorders that stream often leave the size unset or too large: the bytes that are there count.
                dataBytes = Math.Min(size, left);
            }
            // Chunks are padded to an even size; a data chunk that runs to the end simply stops the walk.
            if (!StreamBytes.Skip(stream, size + (size & 1)) && (byteRate < 0 || dataBytes < 0))
            {
                break;
            }
        }
        if (byteRate <= 0 || dataBytes < 0)
        {
            return null;
        }
        return (double)dataBytes / byteRate;
    }
}
