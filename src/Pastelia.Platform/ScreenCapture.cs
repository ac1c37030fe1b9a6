using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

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

    /// <summary>A picture on pixels of the right size that nothing else holds.</summary>
    internal RgbImage(int width, int height, byte[] rgb)
    {
        if (rgb.Length != checked(width * height * 3)) throw new ArgumentException($"{rgb.Length} bytes for an RGB picture of {width}x{height}", nameof(rgb));
        Width = width;
        Height = height;
        Rgb = rgb;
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

/// <summary>The byte order of a frame as a host reads it.</summary>
[Flags]
public enum FrameLayout
{
    /// <summary>Red, green, blue, alpha; the top row first.</summary>
    Rgba = 0,
    /// <summary>Blue, green, red, alpha.</summary>
    Bgra = 1,
    /// <summary>The bottom row first, as GL reads a framebuffer.</summary>
    BottomRowFirst = 2,
}

/// <summary>
/// Reads the frame just drawn. A host that draws fills <see cref="Width"/>, <see cref="Height"/> and
/// <see cref="ReadFrame"/> (and <see cref="Layout"/> when it hands its frame over in another order);
/// the copying into pictures is done here once, in one pass.
/// </summary>
public abstract class ScreenCapture
{
    /// <summary>A host with no screen: its frame is 0x0 and reading it fails.</summary>
    public static readonly ScreenCapture None = new NoScreen();

    private byte[]? _spare;

    /// <summary>Width of the drawn frame in pixels.</summary>
    public abstract int Width { get; }

    /// <summary>Height of the drawn frame in pixels.</summary>
    public abstract int Height { get; }

    /// <summary>
    /// The frame just drawn, Width x Height pixels of four bytes in the order <see cref="Layout"/>
    /// tells. Valid until the next frame is drawn; callers copy out of it.
    /// </summary>
    protected abstract ReadOnlySpan<byte> ReadFrame();

    /// <summary>How the bytes last given by <see cref="ReadFrame"/> are laid out.</summary>
    protected virtual FrameLayout Layout => FrameLayout.Rgba;

    /// <summary>
    /// A new black picture. It takes the pixels of the picture released last when they are of its
    /// size: a picture of the screen is large, and fresh memory costs more to touch than to clear.
    /// </summary>
    public RgbImage Make(int width, int height)
    {
        var spare = Interlocked.Exchange(ref _spare, null);
        if (spare is null || spare.Length != checked(width * height * 3)) return new RgbImage(width, height);
        Array.Clear(spare);
        return new RgbImage(width, height, spare);
    }

    /// <summary>A new picture of the whole frame just drawn.</summary>
    public RgbImage Read()
    {
        var image = Make(Width, Height);
        Read(image, 0, 0, image.Width, image.Height, 0, 0);
        return image;
    }

    /// <summary>Copies the frame's rectangle (x, y, width, height) into the picture at (toX, toY);
    /// whatever falls outside the frame or the picture is left as it was.</summary>
    public void Read(RgbImage into, int x, int y, int width, int height, int toX = 0, int toY = 0)
    {
        ObjectDisposedException.ThrowIf(into.IsReleased, into);
        int frameWidth = Width, frameHeight = Height;
        var frame = ReadFrame();
        var layout = Layout;
        if (frame.Length < frameWidth * frameHeight * 4)
            throw new InvalidOperationException($"the frame holds {frame.Length} bytes for {frameWidth}x{frameHeight}");
        // Cut the rectangle to the frame and to the picture.
        int x0 = Math.Max(x, Math.Max(0, x - toX)), y0 = Math.Max(y, Math.Max(0, y - toY));
        int x1 = Math.Min(x + width, Math.Min(frameWidth, into.Width - toX + x));
        int y1 = Math.Min(y + height, Math.Min(frameHeight, into.Height - toY + y));
        if (x1 <= x0) return;
        bool bottomUp = layout.HasFlag(FrameLayout.BottomRowFirst), bgra = layout.HasFlag(FrameLayout.Bgra);
        var rgb = into.Rgb.AsSpan();
        for (int sy = y0; sy < y1; sy++)
        {
            int row = bottomUp ? frameHeight - 1 - sy : sy;
            var from = frame.Slice((row * frameWidth + x0) * 4, (x1 - x0) * 4);
            var to = rgb.Slice(((sy - y + toY) * into.Width + (x0 - x + toX)) * 3, (x1 - x0) * 3);
            ToRgb(from, to, bgra);
        }
    }

    /// <summary>Four-byte pixels to three-byte ones, red first; writes nothing past the end of <paramref name="to"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ToRgb(ReadOnlySpan<byte> from, Span<byte> to, bool bgra)
    {
        int n = to.Length / 3, i = 0;
        int r = bgra ? 2 : 0, b = 2 - r;
        if (Vector128.IsHardwareAccelerated)
        {
            var order = bgra
                ? Vector128.Create((byte)2, 1, 0, 6, 5, 4, 10, 9, 8, 14, 13, 12, 0x80, 0x80, 0x80, 0x80)
                : Vector128.Create((byte)0, 1, 2, 4, 5, 6, 8, 9, 10, 12, 13, 14, 0x80, 0x80, 0x80, 0x80);
            ref byte source = ref MemoryMarshal.GetReference(from);
            ref byte target = ref MemoryMarshal.GetReference(to);
            // Four pixels a step, stored as 16 bytes of which 12 count: the 4 spare bytes must still
            // fall on pixels the next steps write, hence two pixels of room.
            for (; i + 6 <= n; i += 4)
            {
                var four = Vector128.LoadUnsafe(ref source, (nuint)(i * 4));
                var three = Ssse3.IsSupported ? Ssse3.Shuffle(four, order) : Vector128.Shuffle(four, order);
                three.StoreUnsafe(ref target, (nuint)(i * 3));
            }
        }
        for (; i < n; i++)
        {
            to[i * 3] = from[i * 4 + r];
            to[i * 3 + 1] = from[i * 4 + 1];
            to[i * 3 + 2] = from[i * 4 + b];
        }
    }

    /// <summary>Releases a picture; its pixels are kept for the next <see cref="Make"/>.</summary>
    public void Release(RgbImage image)
    {
        var pixels = image.Rgb;
        image.Release();
        if (pixels.Length > 0) Volatile.Write(ref _spare, pixels);
    }

    private sealed class NoScreen : ScreenCapture
    {
        public override int Width => 0;
        public override int Height => 0;
        protected override ReadOnlySpan<byte> ReadFrame() => throw new InvalidOperationException("this host draws no screen to read");
    }
}
