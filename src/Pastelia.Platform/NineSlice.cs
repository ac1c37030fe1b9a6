namespace Pastelia.Platform;

/// <summary>
/// Stretching a picture with a border that keeps its size (rounded panels, buttons): the
/// corners are drawn unscaled, the edges stretch one way, the middle both ways.
/// </summary>
public static class NineSlice
{
    /// <summary>The border in canvas units for a picture drawn into a rectangle of this size.</summary>
    private static float Border(Picture p, float width, float height) =>
        Math.Min(p.Slice * p.SliceScale, Math.Min(width, height) / 2);

    /// <summary>Whether drawing <paramref name="p"/> whole into a rectangle of this size needs slicing.</summary>
    public static bool Applies(Picture? p, RectF source, float width, float height) =>
        p is { Slice: > 0 } && source.X == 0 && source.Y == 0 && source.Width == p.Width && source.Height == p.Height
        && (width != p.Width * p.SliceScale || height != p.Height * p.SliceScale);

    /// <summary>The (source, destination) pairs of the nine pieces, destinations relative to <paramref name="dest"/>'s origin.</summary>
    public static int Pieces(Picture p, RectF dest, Span<(RectF Source, RectF Dest)> into)
    {
        float b = Border(p, dest.Width, dest.Height), s = p.Slice;
        Span<float> sx = [0, s, p.Width - s, p.Width], sy = [0, s, p.Height - s, p.Height];
        Span<float> dx = [dest.X, dest.X + b, dest.Right - b, dest.Right], dy = [dest.Y, dest.Y + b, dest.Bottom - b, dest.Bottom];
        int n = 0;
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                if (dx[col + 1] <= dx[col] || dy[row + 1] <= dy[row] || (row == 1 && col == 1 && p.HollowMiddle)) continue;
                into[n++] = (new RectF(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]),
                    new RectF(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]));
            }
        return n;
    }

    /// <summary>The picture pixel under a point (relative to the drawn rectangle) of a sliced picture.</summary>
    public static (float X, float Y) ToPicture(Picture p, float x, float y, float width, float height)
    {
        float b = Border(p, width, height);
        return (Axis(x, width, p.Width, p.Slice, b), Axis(y, height, p.Height, p.Slice, b));

        static float Axis(float v, float size, float pictureSize, float slice, float border)
        {
            if (border <= 0) return v / size * pictureSize;
            if (v < border) return v / border * slice;
            if (v >= size - border) return pictureSize - (size - v) / border * slice;
            float middle = size - 2 * border;
            return slice + (middle <= 0 ? 0 : (v - border) / middle * (pictureSize - 2 * slice));
        }
    }
}
