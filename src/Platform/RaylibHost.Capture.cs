using Dunmarrow.Engine.Assets;
using Dunmarrow.Engine.Core;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Dunmarrow.Platform;

public sealed partial class RaylibHost
{
    private static readonly Color CardBackground = new(0x0E, 0x5A, 0x2E, 0xFF);

    private RenderTexture2D card;

    /// <inheritdoc/>
    public byte[]? CaptureSubtree(SceneObject root, int width, int height)
    {
        if (width is <= 0 or > AssetStore.MaxPictureSide || height is <= 0 or > AssetStore.MaxPictureSide)
        {
            log.Error($"capture of \"{root.Path}\" refused: {width}x{height} is not a picture size");
            return null;
        }
        if (root.IsDestroyed)
        {
            log.Error($"capture of \"{root.Path}\" refused: the object is gone");
            return null;
        }
        if (card.Id == 0 || card.Texture.Width != width || card.Texture.Height != height)
        {
            if (card.Id != 0)
            {
                Raylib.UnloadRenderTexture(card);
            }
            card = Raylib.LoadRenderTexture(width, height);
        }
        Raylib.BeginTextureMode(card);
        Raylib.ClearBackground(CardBackground);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, 1, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        renderer.DrawSubtree(root, width, height);
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(card.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var png = EncodeAndUnload(image);
        log.Info($"captured \"{root.Path}\" at {width}×{height}");
        return png;
    }

    /// <inheritdoc/>
    public byte[]? CaptureScreen()
    {
        if (!hasFrame || attached is not { } world)
        {
            log.Error("no frame has been drawn yet, so there is no screen to capture");
            return null;
        }
        return EncodeAndUnload(LoadScreenImage(world, out _, out _));
    }

    /// <inheritdoc/>
    public bool SetText(string text)
    {
        Raylib.SetClipboardText(text);
        return true;
    }

    /// <summary>The 24-bit RGB image as PNG bytes; the image is unloaded.</summary>
    private static unsafe byte[] EncodeAndUnload(Raylib_cs.Image image)
    {
        try
        {
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 3);
            return PngEncoder.Encode(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
