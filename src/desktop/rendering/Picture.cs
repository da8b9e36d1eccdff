/*
 * Keeps an RGB image in one byte array, row after row from the top with no padding. The indexer
 * and Paste reach their pixels through Row, while SavePng and OfPresentTarget give OpenGL or
 * Raylib the whole array at once.
 */
using Raylib_cs;
using Silk.NET.OpenGL;
using static Overvault.Desktop.OpenGl.Driver;

namespace Overvault.Desktop.Rendering;

/// <summary>Opaque pixels in ordinary memory. X and Y count from the top left.</summary>
public sealed class Picture(int width, int height)
{
    private const int Channels = 3;

    private readonly byte[] _bytes = new byte[width * height * Channels];

    public int Width => width;
    public int Height => height;

    public Colour this[int x, int y]
    {
        get
        {
            var pixel = Row(y)[(x * Channels)..];
            return Colour.Hex((uint)(pixel[0] << 16 | pixel[1] << 8 | pixel[2]));
        }
        set
        {
            var pixel = Row(y)[(x * Channels)..];
            for (int channel = 0; channel < Channels; channel++)
                pixel[channel] = (byte)Scalar.RoundToInt(value.ToVector()[channel] * byte.MaxValue);
        }
    }

    /// <summary>Copies another picture, which must fit, into this one.</summary>
    public void Paste(Picture other, int left, int top)
    {
        // Each row is copied into a slice that ends with this picture's row, so a picture that is
        // too wide throws instead of running on into the next row. One that is too tall throws
        // only after the rows that fit are copied.
        for (int y = 0; y < other.Height; y++)
            other.Row(y).CopyTo(Row(top + y)[(left * Channels)..]);
    }

    /// <exception cref="IOException">The file cannot be written.</exception>
    public unsafe void SavePng(string path)
    {
        // Raylib reads through a raw pointer, so the array must stay pinned until the export
        // returns.
        fixed (byte* bytes = _bytes)
        {
            var image = new Image
            {
                Data = bytes,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8,
            };
            if (!Raylib.ExportImage(image, path))
                throw new IOException($"{path} cannot be written.");
        }
    }

    internal static Picture OfPresentTarget(int width, int height)
    {
        var upsideDown = new Picture(width, height);
        // By default OpenGL pads rows to a multiple of four bytes. A row 5 pixels wide would take
        // 16 bytes instead of the 15 that Row counts on, and the image would slant.
        Gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        Gl.ReadPixels(0, 0, (uint)width, (uint)height, GLEnum.Rgb, GLEnum.UnsignedByte, upsideDown._bytes.AsSpan());
        var picture = new Picture(width, height);
        // OpenGL delivers the bottom row first. With a height of 3, row 0 comes from row 2.
        for (int y = 0; y < height; y++)
            upsideDown.Row(height - 1 - y).CopyTo(picture.Row(y));
        return picture;
    }

    /// <summary>
    /// With a width of 4, row 2 is the 12 bytes from byte 24.
    /// </summary>
    private Span<byte> Row(int y) => _bytes.AsSpan(y * width * Channels, width * Channels);
}
