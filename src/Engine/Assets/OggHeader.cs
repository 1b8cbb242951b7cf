using System.Buffers.Binary;

namespace Dunmarrow.Engine.Assets;

/// <summary>
/// Estimates an Ogg Vorbis or Ogg Opus file's length: the granule position (samples so far) of the stream's last page,
/// divided by the sample rate from the stream's first packet.
/// </summary>
internal static class OggHeader
{
    private const int PageHeaderBytes = 27;
    private const int MaxPageBytes = PageHeaderBytes + 255 + 255 * 255;
    private const int OpusRate = 48000;

    /// <summary>The length in seconds, or null when the stream is not a readable Ogg Vorbis or Opus file.</summary>
    public static double? TryReadDuration(Stream stream)
    {
        Span<byte> first = stackalloc byte[PageHeaderBytes + 255 + 19];
        var read = stream.ReadAtLeast(first, first.Length, throwOnEndOfStream: false);
        first = first[..read];
        if (!IsPageStart(first, 0) || first.Length < PageHeaderBytes)
        {
            return null;
        }
        var serial = BinaryPrimitives.ReadUInt32LittleEndian(first[14..]);
        var packetStart = PageHeaderBytes + first[26];
        if (first.Length < packetStart + 19)
        {
            return null;
        }
        var packet = first[packetStart..];
        double rate;
        long skipped = 0;
        if (packet[0] == 1 && packet[1..7].SequenceEqual("vorbis"u8))
        {
            rate = BinaryPrimitives.ReadUInt32LittleEndian(packet[12..]);
        }
        else if (packet[..8].SequenceEqual("OpusHead"u8))
        {
            // Opus counts granules at 48 kHz whatever the source rate, after a pre-skip of priming samples.
            rate = OpusRate;
            skipped = BinaryPrimitives.ReadUInt16LittleEndian(packet[10..]);
        }
        else
        {
            return null;
        }
        if (rate <= 0 || LastGranule(stream, serial) is not { } granule)
        {
            return null;
        }
        return Math.Max(0, granule - skipped) / rate;
    }

    /// <summary>The granule position of the stream's last page that ends a packet, looked for in the file's tail.</summary>
    private static long? LastGranule(Stream stream, uint serial)
    {
        var tailStart = Math.Max(0, stream.Length - MaxPageBytes);
        var tail = new byte[stream.Length - tailStart];
        stream.Seek(tailStart, SeekOrigin.Begin);
        if (!StreamBytes.TryFill(stream, tail))
        {
            return null;
        }
        for (var at = tail.Length - PageHeaderBytes; at >= 0; at--)
        {
            if (!IsPageStart(tail, at) || BinaryPrimitives.ReadUInt32LittleEndian(tail.AsSpan(at + 14)) != serial)
            {
                continue;
            }
            var granule = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(at + 6));
            // -1 marks a page on which no packet ends; an earlier page holds the position.
            if (granule >= 0)
            {
                return granule;
            }
        }
        return null;
    }

    private static bool IsPageStart(ReadOnlySpan<byte> bytes, int at) =>
        bytes.Length >= at + PageHeaderBytes && bytes.Slice(at, 4).SequenceEqual("OggS"u8) && bytes[at + 4] == 0;
}
