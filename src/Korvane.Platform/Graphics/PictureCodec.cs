using System.Runtime.InteropServices;
using SkiaSharp;

namespace Korvane.Platform.Graphics;

/// <summary>Pictures to and from file bytes. Works on any thread.</summary>
public static class PictureCodec
{
    /// <summary>A few bytes of file can claim a picture of gigabytes.</summary>
    public const int MaxPixels = 2048 * 2048;

    /// <summary>Reads a PNG or a JPEG. Null for anything else, a damaged file or too large a picture.</summary>
    public static Picture? Decode(ReadOnlySpan<byte> bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg, Info: var size }
            || (long)size.Width * size.Height > MaxPixels)
        {
            return null;
        }

        var picture = new Picture(size.Width, size.Height);
        using var bitmap = new SKBitmap(LayoutOf(picture));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        bitmap.GetPixelSpan().CopyTo(MemoryMarshal.AsBytes(picture.Pixels.AsSpan()));
        return picture;
    }

    public static byte[] EncodePng(Picture picture)
    {
        using var image = SKImage.FromPixelCopy(LayoutOf(picture), MemoryMarshal.AsBytes(picture.Pixels.AsSpan()));
        using var data = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return data.ToArray();
    }

    /// <summary>The whole picture, smoothly stretched to another size.</summary>
    public static Picture Scale(Picture picture, int width, int height)
    {
        var scaled = new Picture(width, height);
        using var image = SKImage.FromPixelCopy(LayoutOf(picture), MemoryMarshal.AsBytes(picture.Pixels.AsSpan()));
        using var bitmap = new SKBitmap(LayoutOf(scaled));
        using var target = bitmap.PeekPixels();
        image.ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        bitmap.GetPixelSpan().CopyTo(MemoryMarshal.AsBytes(scaled.Pixels.AsSpan()));
        return scaled;
    }

    private static SKImageInfo LayoutOf(Picture picture) =>
        new(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
