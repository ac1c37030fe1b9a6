using System.Diagnostics;
using System.Numerics;
using Pastelia.Hosting;
using Pastelia.Platform;
using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Pastelia.Desktop;

/// <summary>
/// Draws a <see cref="DrawList"/> with raylib at the window's pixel scale. Pictures are uploaded
/// once per key, text once per content, cached groups into render textures that are redrawn
/// only when their stamp (or the scale) changed. Every texture holds premultiplied alpha and
/// is drawn with the premultiplied blend, so scaled edges have no dark fringes and render
/// textures composite correctly.
/// </summary>
public sealed unsafe class RaylibRenderer : IDisposable
{
    private const int KeepTextFrames = 120;
    private const int KeepPictureFrames = 600;

    // Past this many bytes of picture textures, those unused for a while are let go.
    private const long PictureBudget = 512L << 20;

    private readonly TextRasterizer _text;
    private readonly Dictionary<string, Cached> _pictures = new(StringComparer.Ordinal);
    private long _pictureBytes;
    private readonly Dictionary<TextBitmap, Cached> _texts = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<DrawGroup, GroupTexture> _groups = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _drop = [];
    private readonly Stack<RectF?> _clips = new();
    private long _frame;
    private byte[] _upload = [];
    private uint _bound, _shapes;

    public RaylibRenderer(TextRasterizer text) => _text = text;

    /// <summary>Changes of texture between the quads of the last frame's screen pass.</summary>
    public int TextureSwitches { get; private set; }

    /// <summary>Group textures redrawn in the last frame.</summary>
    public int GroupsRedrawn { get; private set; }

    /// <summary>Stopwatch ticks of the last frame's raylib calls for the screen, and of the final batch flush.</summary>
    public long LastSubmitTicks { get; private set; }
    public long LastFlushTicks { get; private set; }

    private sealed class Cached(Texture2D texture, long bytes)
    {
        public Texture2D Texture = texture;
        public long Bytes = bytes;
        public long LastUsed;
    }

    private sealed class GroupTexture
    {
        public RenderTexture2D Target;
        public long Stamp = -1;
        public float Scale;
        public int Width, Height;
        public long LastUsed;
    }

    /// <summary>Draws the frame: call between BeginDrawing and EndDrawing.</summary>
    public void Draw(DrawList list, CanvasFit fit)
    {
        _frame++;
        GroupsRedrawn = 0;
        _text.BeginFrame();
        var commands = list.Commands;
        // Groups first: render-texture passes must not fall inside the screen's clip state.
        foreach (ref readonly var c in commands)
            if (c.Kind == DrawKind.Group && c.Group is { } g) PrepareGroup(g, fit.Scale);

        Raylib.ClearBackground(ToColor(SoftwareRenderer.Letterbox.Red, SoftwareRenderer.Letterbox.Green, SoftwareRenderer.Letterbox.Blue));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _shapes = Raylib.GetShapesTexture().Id;
        _bound = 0;
        TextureSwitches = 0;
        FillRect(fit.Canvas, Color4.White);
        long t0 = Stopwatch.GetTimestamp();
        Submit(commands, fit.Scale, fit.OffsetX, fit.OffsetY, screen: true);
        long t1 = Stopwatch.GetTimestamp();
        // Ending the blend mode flushes the batch: the GL driver's share of the frame.
        Raylib.EndBlendMode();
        LastSubmitTicks = t1 - t0;
        LastFlushTicks = Stopwatch.GetTimestamp() - t1;
        DropUnused();
    }

    /// <summary>Draws a one-line notice in a soft panel across the top of the canvas.</summary>
    public void DrawNotice(string text, CanvasFit fit, float opacity)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var panel = fit.ToPixels(new RectF(140, 12, 1000, 56));
        FillRect(panel, new Color4(0.25f, 0.2f, 0.3f, 0.85f * opacity));
        var bitmap = _text.Get(text, 24 * fit.Scale, false, new Color4(1, 1, 1, opacity));
        var place = TextLayout.Label(bitmap, panel, TextAlign.Center);
        DrawTexture(TextTexture(bitmap), place.Source, place.Dest, Color4.White);
        Raylib.EndBlendMode();
    }

    private void Submit(ReadOnlySpan<DrawCommand> commands, float scale, float ox, float oy, bool screen)
    {
        _clips.Clear();
        foreach (ref readonly var c in commands)
        {
            var r = new RectF(ox + c.Rect.X * scale, oy + c.Rect.Y * scale, c.Rect.Width * scale, c.Rect.Height * scale);
            switch (c.Kind)
            {
                case DrawKind.Image when c.Picture is { } picture:
                    DrawTexture(PictureTexture(picture), c.Source, r, c.Color);
                    break;
                case DrawKind.Image:
                    FillRect(r, c.Color);
                    break;
                case DrawKind.Text:
                {
                    var bitmap = _text.Get(c.Text!, c.FontSize * scale, c.Bold, c.Color);
                    var place = TextLayout.Label(bitmap, r, c.Align);
                    DrawTexture(TextTexture(bitmap), place.Source, place.Dest, Color4.White);
                    break;
                }
                case DrawKind.Bar:
                    FillRect(r, c.Color);
                    FillRect(r with { Width = r.Width * c.Fraction }, c.Fill);
                    break;
                case DrawKind.Field:
                {
                    var field = TextLayout.Field(c, r, scale, _text);
                    if (field.Selection is { } sel) FillRect(sel, c.Fill);
                    DrawTexture(TextTexture(field.Text), field.Place.Source, field.Place.Dest, Color4.White);
                    if (field.Caret is { } caret) FillRect(caret, c.Color.WithAlpha(1));
                    break;
                }
                case DrawKind.PushClip:
                    _clips.Push(r);
                    Scissor(r);
                    break;
                case DrawKind.PopClip:
                    _clips.TryPop(out _);
                    if (_clips.TryPeek(out var outer) && outer is { } o) Scissor(o);
                    else Raylib.EndScissorMode();
                    break;
                case DrawKind.Group when screen && c.Group is { } group && _groups.TryGetValue(group, out var texture):
                {
                    // Render textures are stored bottom row first: flip the source.
                    var src = new RectF(0, texture.Height, texture.Width, -texture.Height);
                    DrawTexture(texture.Target.Texture, src, new RectF(MathF.Round(r.X), MathF.Round(r.Y), texture.Width, texture.Height), Color4.White);
                    break;
                }
            }
        }
        if (_clips.Count > 0) Raylib.EndScissorMode();
        _clips.Clear();
    }

    private void PrepareGroup(DrawGroup group, float scale)
    {
        int w = Math.Max(1, (int)MathF.Round(group.Width * scale)), h = Math.Max(1, (int)MathF.Round(group.Height * scale));
        if (!_groups.TryGetValue(group, out var texture)) _groups[group] = texture = new GroupTexture();
        texture.LastUsed = _frame;
        if (texture.Stamp == group.Stamp && texture.Scale == scale && texture.Width == w && texture.Height == h) return;
        if (texture.Width != w || texture.Height != h || texture.Target.Id == 0)
        {
            if (texture.Target.Id != 0) Raylib.UnloadRenderTexture(texture.Target);
            texture.Target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(texture.Target.Texture, TextureFilter.Bilinear);
            texture.Width = w;
            texture.Height = h;
        }
        Raylib.BeginTextureMode(texture.Target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Submit(group.Commands, scale, 0, 0, screen: false);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        texture.Stamp = group.Stamp;
        texture.Scale = scale;
        GroupsRedrawn++;
    }

    private static void Scissor(RectF r)
    {
        int x = (int)MathF.Round(r.X), y = (int)MathF.Round(r.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Round(r.Right) - x), Math.Max(0, (int)MathF.Round(r.Bottom) - y));
    }

    private void DrawTexture(Texture2D texture, RectF source, RectF dest, Color4 tint)
    {
        if (tint.A <= 0 || dest.Width == 0 || dest.Height == 0) return;
        Bind(texture.Id);
        Raylib.DrawTexturePro(texture,
            new Rectangle(source.X, source.Y, source.Width, source.Height),
            new Rectangle(dest.X, dest.Y, dest.Width, dest.Height),
            Vector2.Zero, 0, Premultiplied(tint));
    }

    private void FillRect(RectF r, Color4 color)
    {
        if (color.A <= 0 || r.Width <= 0 || r.Height <= 0) return;
        Bind(_shapes);
        Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), Premultiplied(color));
    }

    // Counts the changes of texture between quads: each one ends a draw call of the batch.
    private void Bind(uint texture)
    {
        if (texture == _bound) return;
        _bound = texture;
        TextureSwitches++;
    }

    private static Color Premultiplied(Color4 c) =>
        new(TextRasterizer.ToByte(c.R * c.A), TextRasterizer.ToByte(c.G * c.A), TextRasterizer.ToByte(c.B * c.A), TextRasterizer.ToByte(c.A));

    private static Color ToColor(byte r, byte g, byte b) => new(r, g, b, (byte)255);

    private Texture2D PictureTexture(Picture picture)
    {
        if (!_pictures.TryGetValue(picture.Key, out var cached))
        {
            long bytes = 4L * picture.Width * picture.Height;
            _pictures[picture.Key] = cached = new Cached(Upload(picture.Pixels, picture.Width, picture.Height, mipmaps: true), bytes);
            _pictureBytes += bytes;
            // A picture that can load its pixels again need not keep them once they are on the GPU.
            picture.ReleasePixels();
        }
        cached.LastUsed = _frame;
        return cached.Texture;
    }

    private Texture2D TextTexture(TextBitmap bitmap)
    {
        if (!_texts.TryGetValue(bitmap, out var cached)) _texts[bitmap] = cached = new Cached(Upload(bitmap.Rgba, bitmap.Width, bitmap.Height), 4L * bitmap.Width * bitmap.Height);
        cached.LastUsed = _frame;
        return cached.Texture;
    }

    /// <summary>Uploads straight-alpha RGBA as premultiplied R8G8B8A8; pictures get mipmaps, so the
    /// wardrobe's thumbnails (a 300 px item drawn in 80 px) stay smooth.</summary>
    private Texture2D Upload(byte[] rgba, int width, int height, bool mipmaps = false)
    {
        if (_upload.Length < rgba.Length) _upload = new byte[rgba.Length];
        var p = _upload;
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            p[i] = (byte)((rgba[i] * a + 127) / 255);
            p[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            p[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
            p[i + 3] = (byte)a;
        }
        fixed (byte* data = p)
        {
            var image = new RlImage { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            if (mipmaps) Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            return texture;
        }
    }

    private void DropUnused()
    {
        if (_frame % 30 != 0) return;
        _drop.Clear();
        if (_pictureBytes > PictureBudget)
        {
            foreach (var (key, cached) in _pictures)
                if (_frame - cached.LastUsed > KeepPictureFrames) _drop.Add(key);
            foreach (string key in _drop)
            {
                var cached = _pictures[key];
                Raylib.UnloadTexture(cached.Texture);
                _pictureBytes -= cached.Bytes;
                _pictures.Remove(key);
            }
            _drop.Clear();
        }
        foreach (var (bitmap, cached) in _texts)
            if (_frame - cached.LastUsed > KeepTextFrames) _drop.Add(bitmap);
        foreach (TextBitmap bitmap in _drop)
        {
            Raylib.UnloadTexture(_texts[bitmap].Texture);
            _texts.Remove(bitmap);
        }
        _drop.Clear();
        foreach (var (group, texture) in _groups)
            if (texture.LastUsed != _frame) _drop.Add(group);
        foreach (DrawGroup group in _drop)
        {
            Raylib.UnloadRenderTexture(_groups[group].Target);
            _groups.Remove(group);
        }
        _drop.Clear();
    }

    public void Dispose()
    {
        foreach (var t in _pictures.Values) Raylib.UnloadTexture(t.Texture);
        foreach (var t in _texts.Values) Raylib.UnloadTexture(t.Texture);
        foreach (var g in _groups.Values) Raylib.UnloadRenderTexture(g.Target);
        _pictures.Clear();
        _texts.Clear();
        _groups.Clear();
    }
}
