/*
 * Replays a frame's draw commands onto a bitmap, in list order, so later commands cover earlier
 * ones. The public Render fits the canvas into the target, paints the background and hands the
 * commands to the private Render, which turns canvas units into pixels and calls itself for
 * groups. DrawImage and FillRect do the painting through one shared paint, so an instance can draw
 * only one frame at a time. Images built from pictures and text bitmaps are cached between frames
 * and owned here until Dispose.
 */
using Pastelia.Platform;
using SkiaSharp;

namespace Pastelia.Hosting;

/// <summary>
/// Draws a <see cref="DrawList"/> into an SKBitmap with SkiaSharp: the headless host's frame,
/// and the reference the window is checked against. Pictures become images once per key.
/// </summary>
public sealed class SoftwareRenderer : IDisposable
{
    /// <summary>Colour of the window outside the canvas.</summary>
    public static readonly SKColor Letterbox = new(0x2B, 0x22, 0x33);

    /// <summary>Colour of the canvas under everything drawn.</summary>
    public static readonly SKColor CanvasBase = SKColors.White;

    private readonly TextRasterizer _text;
    private readonly Dictionary<string, SKImage> _pictures = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by the bitmap object itself: an equal bitmap in another instance gets its own image.
    /// </summary>
    private readonly Dictionary<TextBitmap, SKImage> _texts = new(ReferenceEqualityComparer.Instance);
    private readonly SKPaint _paint = new() { IsAntialias = false };
    private readonly SKSamplingOptions _sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    public SoftwareRenderer(TextRasterizer text) => _text = text;

    /// <summary>Clears <paramref name="target"/> and draws the list fitted into it.</summary>
    public void Render(DrawList list, SKBitmap target)
    {
        var fit = CanvasFit.For(target.Width, target.Height);
        using var canvas = new SKCanvas(target);
        canvas.Clear(Letterbox);
        var area = fit.Canvas;
        _paint.Shader = null;
        _paint.ColorFilter = null;
        _paint.Color = CanvasBase;
        canvas.DrawRect(new SKRect(area.X, area.Y, area.Right, area.Bottom), _paint);
        _text.BeginFrame();
        Render(list.Commands, canvas, fit.Scale, fit.OffsetX, fit.OffsetY);
        // Checked only after the whole list is drawn, so no image is disposed while the frame
        // still needs it; one frame may exceed 1024.
        if (_texts.Count > 1024) DropTextImages();
    }

    /// <summary>
    /// The offset is the pixel position of the list's own origin. With scale 2 and ox 10, a group
    /// at x 30 starts at pixel 70, and its child at x 5 lands at 70 + 5 * 2 = 80.
    /// </summary>
    private void Render(ReadOnlySpan<DrawCommand> commands, SKCanvas canvas, float scale, float ox, float oy)
    {
        foreach (ref readonly var c in commands)
        {
            var r = new RectF(ox + c.Rect.X * scale, oy + c.Rect.Y * scale, c.Rect.Width * scale, c.Rect.Height * scale);
            switch (c.Kind)
            {
                case DrawKind.Image when c.Picture is { } picture:
                    DrawImage(canvas, PictureImage(picture), c.Source, r, c.Color);
                    break;
                // Reached only without a picture, as the case above takes the rest; the rectangle
                // is then filled with the plain colour.
                case DrawKind.Image:
                    FillRect(canvas, r, c.Color);
                    break;
                case DrawKind.Text:
                {
                    // Rasterised at the final pixel size and in its own colour, so it is drawn
                    // unstretched and with a white tint, which changes nothing.
                    var bitmap = _text.Get(c.Text!, c.FontSize * scale, c.Bold, c.Color);
                    var place = TextLayout.Label(bitmap, r, c.Align);
                    DrawImage(canvas, TextImage(bitmap), place.Source, place.Dest, Color4.White);
                    break;
                }
                case DrawKind.Bar:
                    FillRect(canvas, r, c.Color);
                    // A 200 pixel bar at fraction 0.25 gets 50 pixels of fill over its background;
                    // at 0 FillRect draws nothing.
                    FillRect(canvas, r with { Width = r.Width * c.Fraction }, c.Fill);
                    break;
                case DrawKind.Field:
                {
                    var field = TextLayout.Field(c, r, scale, _text);
                    // Selection, text, caret: this order keeps the text readable over the
                    // selection.
                    if (field.Selection is { } sel) FillRect(canvas, sel, c.Fill);
                    DrawImage(canvas, TextImage(field.Text), field.Place.Source, field.Place.Dest, Color4.White);
                    if (field.Caret is { } caret) FillRect(canvas, caret, c.Color.WithAlpha(1));
                    break;
                }
                // Each push needs its pop in the same list. One left open in a group would take
                // the group's own Restore, and the group's clip would stay on for what follows.
                case DrawKind.PushClip:
                    canvas.Save();
                    canvas.ClipRect(ToSk(r));
                    break;
                case DrawKind.PopClip:
                    canvas.Restore();
                    break;
                case DrawKind.Group when c.Group is { } group:
                    canvas.Save();
                    canvas.ClipRect(ToSk(r));
                    Render(group.Commands, canvas, scale, r.X, r.Y);
                    canvas.Restore();
                    break;
            }
        }
    }

    private void DrawImage(SKCanvas canvas, SKImage image, RectF source, RectF dest, Color4 tint)
    {
        if (tint.A <= 0) return;
        _paint.Color = SKColors.White;
        // The matrix multiplies each channel by the tint: green 200 under a tint of 0.5 becomes
        // 100. White needs no filter.
        _paint.ColorFilter = tint == Color4.White ? null : SKColorFilter.CreateColorMatrix(
        [
            tint.R, 0, 0, 0, 0,
            0, tint.G, 0, 0, 0,
            0, 0, tint.B, 0, 0,
            0, 0, 0, tint.A, 0,
        ]);
        canvas.DrawImage(image, ToSk(source), ToSk(dest), _sampling, _paint);
        // Each tinted draw makes its own filter, so it is freed here and cleared from the shared
        // paint.
        _paint.ColorFilter?.Dispose();
        _paint.ColorFilter = null;
    }

    private void FillRect(SKCanvas canvas, RectF r, Color4 color)
    {
        if (color.A <= 0 || r.Width <= 0 || r.Height <= 0) return;
        _paint.ColorFilter = null;
        _paint.Color = new SKColor(TextRasterizer.ToByte(color.R), TextRasterizer.ToByte(color.G),
            TextRasterizer.ToByte(color.B), TextRasterizer.ToByte(color.A));
        canvas.DrawRect(ToSk(r), _paint);
    }

    private SKImage PictureImage(Picture picture)
    {
        // Pixels are read only on a key's first use, so changed pixels need a new key to show.
        if (_pictures.TryGetValue(picture.Key, out var image)) return image;
        image = FromRgba(picture.Pixels, picture.Width, picture.Height);
        _pictures[picture.Key] = image;
        return image;
    }

    private SKImage TextImage(TextBitmap bitmap)
    {
        if (_texts.TryGetValue(bitmap, out var image)) return image;
        image = FromRgba(bitmap.Rgba, bitmap.Width, bitmap.Height);
        _texts[bitmap] = image;
        return image;
    }

    private static SKImage FromRgba(byte[] rgba, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKImage.FromPixelCopy(info, rgba) ?? throw new InvalidOperationException($"cannot make a {width}x{height} image");
    }

    private void DropTextImages()
    {
        foreach (var image in _texts.Values) image.Dispose();
        _texts.Clear();
    }

    private static SKRect ToSk(RectF r) => new(r.X, r.Y, r.Right, r.Bottom);

    /// <summary>
    /// The rasterizer came from the caller and is left undisposed.
    /// </summary>
    public void Dispose()
    {
        foreach (var image in _pictures.Values) image.Dispose();
        _pictures.Clear();
        DropTextImages();
        _paint.Dispose();
    }
}
