using System.Buffers.Binary;

namespace Dunmarrow.Engine.Assets;

/// <summary>Small reads for header parsers: each answers -1 (or false) at the end of the stream instead of throwing.</summary>
internal static class StreamBytes
{
    public static int ReadUInt16BigEndian(Stream stream)
    {
        Span<byte> two = stackalloc byte[2];
        return TryFill(stream, two) ? BinaryPrimitives.ReadUInt16BigEndian(two) : -1;
    }

    /// <summary>Fills <paramref name="target"/> completely, or returns false when the stream ends first.</summary>
    public static bool TryFill(Stream stream, Span<byte> target) =>
        stream.ReadAtLeast(target, target.Length, throwOnEndOfStream: false) == target.Length;

    /// <summary>Moves forward by <paramref name="count"/> bytes; false when that passes the end.</summary>
    public static bool Skip(Stream stream, long count)
    {
        if (count < 0 || stream.Position + count > stream.Length)
        {
            return false;
        }
        stream.Seek(count, SeekOrigin.Current);
        return true;
    }
}
