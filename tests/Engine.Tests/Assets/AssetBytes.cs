using System.Buffers.Binary;

namespace Dunmarrow.Engine.Tests.Assets;

/// <summary>The smallest file starts the header readers need, built by hand.</summary>
public static class AssetBytes
{
    /// <summary>PNG signature and an IHDR chunk (8-bit RGBA); the CRC is left zero since sizes come before it.</summary>
    public static byte[] Png(uint width, uint height)
    {
        var bytes = new byte[8 + 8 + 13 + 4];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20), height);
        bytes[24] = 8;
        bytes[25] = 6;
        return bytes;
    }

    /// <summary>SOI, a JFIF segment, a table segment, fill bytes, then a frame header of the given kind.</summary>
    public static byte[] Jpeg(int width, int height, byte frameMarker = 0xC0)
    {
        var app0 = Segment(0xE0, [.. "JFIF\0"u8, 1, 1, 0, 0, 1, 0, 1, 0, 0]);
        var table = Segment(0xDB, new byte[65]);
        var frame = Segment(frameMarker, [8, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 1, 1, 0x11, 0]);
        return [0xFF, 0xD8, .. app0, .. table, 0xFF, .. frame, .. Segment(0xDA, new byte[8])];
    }

    public static byte[] Segment(byte marker, byte[] body) =>
        [0xFF, marker, (byte)((body.Length + 2) >> 8), (byte)(body.Length + 2), .. body];

    /// <summary>A PCM WAV file: RIFF, an optional odd-sized chunk before the format, fmt, then data.</summary>
    public static byte[] Wav(int sampleRate, int channels, int bits, int dataBytes, bool extraChunk, uint? declaredData = null)
    {
        var blockAlign = channels * bits / 8;
        var fmt = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, 1);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(4), (uint)sampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(8), (uint)(sampleRate * blockAlign));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), (ushort)bits);
        byte[] extra = extraChunk ? [.. Chunk("LIST", "INFOabc"u8.ToArray()), 0] : [];
        var data = Chunk("data", new byte[dataBytes]);
        if (declaredData is { } declared)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(4), declared);
        }
        byte[] body = [.. "WAVE"u8, .. extra, .. Chunk("fmt ", fmt), .. data];
        return [.. Chunk("RIFF", body)];
    }

    /// <summary>An Ogg stream of two pages: the codec's first header packet, then a last page at the granule.</summary>
    public static byte[] Ogg(byte[] firstPacket, long lastGranule) =>
        [.. OggPage(0, firstPacket), .. OggPage(lastGranule, new byte[100]), .. OggPage(-1, new byte[10])];

    public static byte[] VorbisHead(int sampleRate)
    {
        var packet = new byte[30];
        packet[0] = 1;
        "vorbis"u8.CopyTo(packet.AsSpan(1));
        packet[11] = 2;
        BinaryPrimitives.WriteUInt32LittleEndian(packet.AsSpan(12), (uint)sampleRate);
        return packet;
    }

    public static byte[] OpusHead(ushort preSkip)
    {
        var packet = new byte[19];
        "OpusHead"u8.CopyTo(packet);
        packet[8] = 1;
        packet[9] = 2;
        BinaryPrimitives.WriteUInt16LittleEndian(packet.AsSpan(10), preSkip);
        BinaryPrimitives.WriteUInt32LittleEndian(packet.AsSpan(12), 44100);
        return packet;
    }

    private static byte[] OggPage(long granule, byte[] payload)
    {
        var header = new byte[27];
        "OggS"u8.CopyTo(header);
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(14), 0x5EED);
        header[26] = 1;
        return [.. header, (byte)payload.Length, .. payload];
    }

    private static byte[] Chunk(string id, byte[] body)
    {
        var head = new byte[8];
        System.Text.Encoding.ASCII.GetBytes(id).CopyTo(head, 0);
        BinaryPrimitives.WriteUInt32LittleEndian(head.AsSpan(4), (uint)body.Length);
        return [.. head, .. body];
    }
}
