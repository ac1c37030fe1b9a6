using Pastelia.Platform;

namespace Pastelia.Desktop;

/// <summary>
/// How a picture is held on the GPU for the size it is drawn at. Drawn at about its own size or
/// larger, or in pieces (a nine-slice panel painted at twice its size has its corners drawn at
/// half, which bilinear sampling averages exactly), it is uploaded as it is; drawn whole and
/// shrunk, it is made at its drawn size (thumbnails, icons, the girls' layers), unless its drawn
/// size keeps changing (an animation): then it gets a chain of halved levels for trilinear sampling.
/// </summary>
internal readonly record struct PictureForm(string Key, int Width, int Height)
{
    /// <summary>Drawn at less than this share of its size a picture counts as shrunk.</summary>
    public const float Shrunk = 0.75f;

    /// <summary>Pictures made at their drawn size no larger than this (in pixels) go on the atlas.</summary>
    public const int ResizeLimit = 256;

    public const int Original = 0, Mipmapped = -1;

    public bool IsResized => Width > 0;

    /// <summary>The form for drawing <paramref name="source"/> of the picture into <paramref name="dest"/> (in pixels);
    /// <paramref name="varies"/>: the picture has been drawn shrunk at many sizes.</summary>
    public static PictureForm For(Picture picture, RectF source, RectF dest, bool varies = false)
    {
        float sx = Math.Abs(dest.Width / source.Width), sy = Math.Abs(dest.Height / source.Height);
        bool whole = source.X == 0 && source.Y == 0 && source.Width == picture.Width && source.Height == picture.Height;
        if (!whole || Math.Min(sx, sy) >= Shrunk) return new(picture.Key, Original, Original);
        int w = Math.Max(1, (int)MathF.Round(picture.Width * sx)), h = Math.Max(1, (int)MathF.Round(picture.Height * sy));
        return varies ? new(picture.Key, Mipmapped, Mipmapped) : new(picture.Key, w, h);
    }
}

/// <summary>Premultiplied RGBA made ready for upload (all levels in a row when there are several).</summary>
internal sealed record PreparedPixels(byte[] Rgba, int Width, int Height, int Levels);

internal static class PicturePixels
{
    /// <summary>The picture's pixels in the given form; may run on any thread.</summary>
    public static PreparedPixels Prepare(Picture picture, PictureForm form)
    {
        var straight = picture.Pixels;
        if (form.IsResized) return Resize(straight, picture.Width, picture.Height, form.Width, form.Height);
        if (form.Width == PictureForm.Mipmapped) return WithLevels(straight, picture.Width, picture.Height);
        var rgba = new byte[straight.Length];
        Premultiply(straight, rgba);
        return new PreparedPixels(rgba, picture.Width, picture.Height, 1);
    }

    public static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> to)
    {
        for (int i = 0; i < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            to[i] = (byte)((straight[i] * a + 127) / 255);
            to[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            to[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            to[i + 3] = (byte)a;
        }
    }

    /// <summary>Shrinks by area: each new pixel is the mean of the premultiplied pixels it covers,
    /// partly covered ones by their share (sharp, and without the shimmer of skipped pixels).</summary>
    private static PreparedPixels Resize(byte[] straight, int width, int height, int w, int h)
    {
        var premultiplied = new byte[straight.Length];
        Premultiply(straight, premultiplied);
        // Rows first: width to w, then columns: height to h.
        var across = new float[w * height * 4];
        var spans = Spans(width, w);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < w; x++)
            {
                var (first, weights) = spans[x];
                float r = 0, g = 0, b = 0, a = 0;
                for (int k = 0; k < weights.Length; k++)
                {
                    int at = (y * width + first + k) * 4;
                    float f = weights[k];
                    r += premultiplied[at] * f; g += premultiplied[at + 1] * f; b += premultiplied[at + 2] * f; a += premultiplied[at + 3] * f;
                }
                int o = (y * w + x) * 4;
                across[o] = r; across[o + 1] = g; across[o + 2] = b; across[o + 3] = a;
            }
        var result = new byte[w * h * 4];
        spans = Spans(height, h);
        for (int y = 0; y < h; y++)
        {
            var (first, weights) = spans[y];
            for (int x = 0; x < w; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int k = 0; k < weights.Length; k++)
                {
                    int at = ((first + k) * w + x) * 4;
                    float f = weights[k];
                    r += across[at] * f; g += across[at + 1] * f; b += across[at + 2] * f; a += across[at + 3] * f;
                }
                int o = (y * w + x) * 4;
                result[o] = ToByte(r); result[o + 1] = ToByte(g); result[o + 2] = ToByte(b); result[o + 3] = ToByte(a);
            }
        }
        return new PreparedPixels(result, w, h, 1);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v + 0.5f), 0, 255);

    /// <summary>For each of <paramref name="to"/> pixels, the first of <paramref name="from"/> it covers and
    /// the weights (summing to 1) of those it covers.</summary>
    private static (int First, float[] Weights)[] Spans(int from, int to)
    {
        var spans = new (int, float[])[to];
        double step = (double)from / to;
        for (int i = 0; i < to; i++)
        {
            double start = i * step, end = Math.Min(from, (i + 1) * step);
            int first = (int)start, last = Math.Min(from - 1, (int)Math.Ceiling(end) - 1);
            var weights = new float[last - first + 1];
            for (int k = first; k <= last; k++)
                weights[k - first] = (float)((Math.Min(end, k + 1) - Math.Max(start, k)) / (end - start));
            spans[i] = (first, weights);
        }
        return spans;
    }

    /// <summary>The premultiplied picture followed by each level halved (2x2 box), down to 1x1,
    /// in the order and sizes the texture upload expects.</summary>
    private static PreparedPixels WithLevels(byte[] straight, int width, int height)
    {
        int levels = 1, total = width * height;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h;
        }
        var all = new byte[total * 4];
        Premultiply(straight, all);
        int at = 0;
        for (int l = 1, w = width, h = height; l < levels; l++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2), next = at + w * h * 4;
            Halve(all.AsSpan(at, w * h * 4), w, h, all.AsSpan(next, nw * nh * 4), nw, nh);
            at = next;
            w = nw;
            h = nh;
        }
        return new PreparedPixels(all, width, height, levels);
    }

    private static void Halve(ReadOnlySpan<byte> from, int w, int h, Span<byte> to, int nw, int nh)
    {
        for (int y = 0; y < nh; y++)
        {
            int y0 = 2 * y * w, y1 = Math.Min(2 * y + 1, h - 1) * w;
            for (int x = 0; x < nw; x++)
            {
                int x0 = 2 * x, x1 = Math.Min(2 * x + 1, w - 1);
                int a = (y0 + x0) * 4, b = (y0 + x1) * 4, c = (y1 + x0) * 4, d = (y1 + x1) * 4, o = (y * nw + x) * 4;
                for (int k = 0; k < 4; k++)
                    to[o + k] = (byte)((from[a + k] + from[b + k] + from[c + k] + from[d + k] + 2) >> 2);
            }
        }
    }
}
