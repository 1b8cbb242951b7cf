using System.Buffers.Binary;

namespace Dunmarrow.Engine.Assets;

/// <summary>Reads a picture's pixel size from the start of a PNG (its IHDR chunk) or a JPEG (its frame header).</summary>
internal static class ImageHeader
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>True when the bytes start like a PNG or a JPEG file.</summary>
    public static bool HasSignature(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith(PngSignature) || (bytes.Length >= 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF);

    /// <summary>Reads the size from a seekable stream at the file's start; false for anything that is not a PNG or JPEG header.</summary>
    public static bool TryReadSize(Stream stream, out int width, out int height)
    {
        width = 0;
        height = 0;
        Span<byte> start = stackalloc byte[8];
        if (!StreamBytes.TryFill(stream, start[..2]))
        {
            return false;
        }
        if (start[0] == 0xFF && start[1] == 0xD8)
        {
            return TryReadJpeg(stream, out width, out height);
        }
        return StreamBytes.TryFill(stream, start[2..]) && start.SequenceEqual(PngSignature)
            && TryReadPng(stream, out width, out height);
    }

    private static bool TryReadPng(Stream stream, out int width, out int height)
    {
        width = 0;
        height = 0;
        // The first chunk must be IHDR: length 13, type, then width and height as big-endian 31-bit numbers.
        Span<byte> chunk = stackalloc byte[8 + 13];
        if (!StreamBytes.TryFill(stream, chunk)
            || BinaryPrimitives.ReadUInt32BigEndian(chunk) != 13
            || !chunk[4..8].SequenceEqual("IHDR"u8))
        {
            return false;
        }
        var w = BinaryPrimitives.ReadUInt32BigEndian(chunk[8..]);
        var h = BinaryPrimitives.ReadUInt32BigEndian(chunk[12..]);
        if (w is 0 or > int.MaxValue || h is 0 or > int.MaxValue)
        {
            return false;
        }
        width = (int)w;
        height = (int)h;
        return true;
    }

    private static bool TryReadJpeg(Stream stream, out int width, out int height)
    {
        width = 0;
        height = 0;
        while (true)
        {
            if (stream.ReadByte() != 0xFF)
            {
                return false;
            }
            int marker;
            do
            {
                // A marker may be padded with any number of 0xFF fill bytes.
                marker = stream.ReadByte();
            }
            while (marker == 0xFF);
            if (marker is 0x01 or (>= 0xD0 and <= 0xD7))
            {
                continue;
            }
            // Running out, a second image start, the image end or the scan before any frame header: no size here.
            if (marker is < 0 or 0xD8 or 0xD9 or 0xDA)
            {
                return false;
            }
            var length = StreamBytes.ReadUInt16BigEndian(stream);
            if (length < 2)
            {
                return false;
            }
            if (IsFrameHeader(marker))
            {
                Span<byte> frame = stackalloc byte[5];
                if (length < 2 + 6 || !StreamBytes.TryFill(stream, frame))
                {
                    return false;
                }
                height = BinaryPrimitives.ReadUInt16BigEndian(frame[1..]);
                width = BinaryPrimitives.ReadUInt16BigEndian(frame[3..]);
                return width > 0 && height > 0;
            }
            if (!StreamBytes.Skip(stream, length - 2))
            {
                return false;
            }
        }
    }

    /// <summary>SOF0 to SOF15, less the three markers in that range that mean something else (DHT, JPG, DAC).</summary>
    private static bool IsFrameHeader(int marker) => marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC);
}
