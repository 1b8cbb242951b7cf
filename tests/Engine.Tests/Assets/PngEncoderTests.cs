using System.Buffers.Binary;
using System.IO.Compression;
using Dunmarrow.Engine.Assets;

namespace Dunmarrow.Engine.Tests.Assets;

public sealed class PngEncoderTests
{
    private static readonly byte[] Pixels = [.. Enumerable.Range(0, 3 * 2 * 3).Select(i => (byte)(i * 13))];

    [Fact]
    public void ThePicture_IsSignatureHeaderDataAndEnd_WithTheChecksumsOtherReadersCompute()
    {
        var png = PngEncoder.Encode(3, 2, Pixels);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        // Length 13, "IHDR", 3×2, 8-bit RGB, then the chunk's CRC-32 as zlib computes it.
        Assert.Equal(Convert.FromHexString("0000000D49484452000000030000000208020000001216F14D"), png[8..33]);
        Assert.Equal(Convert.FromHexString("0000000049454E44AE426082"), png[^12..]);
    }

    [Fact]
    public void TheData_InflatesToTheRowsEachAfterAFilterByte()
    {
        var png = PngEncoder.Encode(3, 2, Pixels);
        var length = (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(33));
        Assert.Equal("IDAT"u8.ToArray(), png[37..41]);

        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(png, 41, length), CompressionMode.Decompress))
        {
            zlib.CopyTo(inflated);
        }

        Assert.Equal([0, .. Pixels[..9], 0, .. Pixels[9..]], inflated.ToArray());
    }

    [Fact]
    public void APlainPicture_IsAcceptedAsAPictureOfItsSize()
    {
        var picture = AssetStore.CheckPicture("plain", PngEncoder.Plain(512, 512, 1, 2, 3), AssetStore.DefaultMaxPictureBytes, out var problem);

        Assert.Null(problem);
        Assert.Equal((512, 512), (picture!.Width, picture.Height));
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(2, 2, 11)]
    public void WrongSizes_AreRefused(int width, int height, int bytes) =>
        Assert.ThrowsAny<ArgumentException>(() => PngEncoder.Encode(width, height, new byte[bytes]));
}
