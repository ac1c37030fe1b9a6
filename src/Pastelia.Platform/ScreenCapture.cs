using System.Runtime.CompilerServices;

namespace Pastelia.Platform;

/// <summary>A picture of three 8-bit channels (RGB, no alpha), top row first: what a photo of the screen holds.</summary>
public sealed class RgbImage
{
    public RgbImage(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
        Rgb = new byte[checked(width * height * 3)];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixels; empty once released.</summary>
    public byte[] Rgb { get; private set; }

    public bool IsReleased { get; private set; }

    /// <summary>The colour at (x, y).</summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 3;
            return (Rgb[i], Rgb[i + 1], Rgb[i + 2]);
        }
    }

    /// <summary>Drops the pixels; a released picture cannot be read or saved.</summary>
    public void Release()
    {
        IsReleased = true;
        Rgb = [];
    }
}

/// <summary>
/// Reads the frame just drawn. A host that draws fills <see cref="Width"/>, <see cref="Height"/> and
/// <see cref="ReadFrame"/>; the copying into pictures is done here once.
/// </summary>
public abstract class ScreenCapture
{
    /// <summary>A host with no screen: its frame is 0x0 and reading it fails.</summary>
    public static readonly ScreenCapture None = new NoScreen();

    /// <summary>Width of the drawn frame in pixels.</summary>
    public abstract int Width { get; }

    /// <summary>Height of the drawn frame in pixels.</summary>
    public abstract int Height { get; }

    /// <summary>
    /// The frame just drawn as RGBA bytes, top row first, Width x Height pixels. Valid until the
    /// next frame is drawn; callers copy out of it.
    /// </summary>
    protected abstract ReadOnlySpan<byte> ReadFrame();

    /// <summary>A new picture of the whole frame just drawn.</summary>
    public RgbImage Read()
    {
        var image = new RgbImage(Width, Height);
        Read(image, 0, 0, image.Width, image.Height, 0, 0);
        return image;
    }

    /// <summary>Copies the frame's rectangle (x, y, width, height) into the picture at (toX, toY);
    /// whatever falls outside the frame or the picture is left as it was.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Read(RgbImage into, int x, int y, int width, int height, int toX = 0, int toY = 0)
    {
        ObjectDisposedException.ThrowIf(into.IsReleased, into);
        int frameWidth = Width, frameHeight = Height;
        var rgba = ReadFrame();
        if (rgba.Length < frameWidth * frameHeight * 4)
            throw new InvalidOperationException($"the frame holds {rgba.Length} bytes for {frameWidth}x{frameHeight}");
        // Cut the rectangle to the frame and to the picture.
        int x0 = Math.Max(x, Math.Max(0, x - toX)), y0 = Math.Max(y, Math.Max(0, y - toY));
        int x1 = Math.Min(x + width, Math.Min(frameWidth, into.Width - toX + x));
        int y1 = Math.Min(y + height, Math.Min(frameHeight, into.Height - toY + y));
        var rgb = into.Rgb;
        for (int sy = y0; sy < y1; sy++)
        {
            var row = rgba.Slice(sy * frameWidth * 4, frameWidth * 4);
            int d = ((sy - y + toY) * into.Width + (x0 - x + toX)) * 3;
            for (int sx = x0; sx < x1; sx++, d += 3)
            {
                int s = sx * 4;
                rgb[d] = row[s];
                rgb[d + 1] = row[s + 1];
                rgb[d + 2] = row[s + 2];
            }
        }
    }

    /// <summary>Releases a picture made by a read.</summary>
    public void Release(RgbImage image) => image.Release();

    private sealed class NoScreen : ScreenCapture
    {
        public override int Width => 0;
        public override int Height => 0;
        protected override ReadOnlySpan<byte> ReadFrame() => throw new InvalidOperationException("this host draws no screen to read");
    }
}
