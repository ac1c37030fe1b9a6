using System.Diagnostics;
using System.Numerics;
using Pastelia.Hosting;
using Pastelia.Platform;
using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Pastelia.Desktop;

/// <summary>
/// Draws a <see cref="DrawList"/> with raylib at the window's pixel scale. Pictures are uploaded
/// once per key and drawn size class (see <see cref="PictureForm"/>): small ones and shrunk ones
/// made at their drawn size go on shared atlas pages, with the solid rectangles, so a frame
/// switches textures rarely; only large pictures drawn shrunk get mipmaps. The pixel work of a
/// frame's new pictures runs in parallel before the frame is drawn. Text is uploaded once per
/// content, cached groups into render textures that are redrawn only when their stamp (or the
/// scale) changed. Every texture holds premultiplied alpha and is drawn with the premultiplied
/// blend, so scaled edges have no dark fringes and render textures composite correctly.
/// </summary>
public sealed unsafe class RaylibRenderer : IDisposable
{
    /// <summary>
    /// The sweep runs every 30 frames and tests for more than 120, so a text texture goes 121 to
    /// 150 frames after its last use.
    /// </summary>
    private const int KeepTextFrames = 120;
    private const int KeepPictureFrames = 600;

    // Past this many bytes of picture textures, those unused for a while are let go.
    private const long PictureBudget = 512L << 20;

    // Pictures of up to this many pixels held as they are go on the atlas (if they fit a page).
    private const int AtlasArea = TextureAtlas.PageSize * TextureAtlas.PageSize / 8;

    private readonly TextRasterizer _text;
    private readonly Dictionary<PictureForm, Placed> _pictures = [];
    private readonly TextureAtlas _atlas = new();

    // A picture made at this many drawn sizes is animated: from then on it gets halved levels instead.
    private const int SizesBeforeLevels = 4;
    private readonly Dictionary<string, int> _sizes = new(StringComparer.Ordinal);

    // Past this many atlas pages (a window resized many times), the atlas starts again; doubled
    // when a single frame needs more than half of it.
    private int _atlasPages = 4;
    private long _atlasCleared = -1;
    private readonly List<(Picture Picture, PictureForm Form)> _wanted = [];
    private readonly HashSet<PictureForm> _wantedForms = [];
    private long _pictureBytes;
    private readonly Dictionary<TextBitmap, Cached> _texts = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<DrawGroup, GroupTexture> _groups = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _drop = [];
    private readonly List<PictureForm> _dropForms = [];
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

    /// <summary>A picture on the GPU: its texture and the texels covering the whole picture.</summary>
    private sealed class Placed(Texture2D texture, RectF area, float scaleX, float scaleY, long bytes)
    {
        public readonly Texture2D Texture = texture;
        public readonly RectF Area = area;
        public readonly float ScaleX = scaleX, ScaleY = scaleY;

        /// <summary>Bytes of a texture of its own; 0 on the atlas.</summary>
        public readonly long Bytes = bytes;
        public long LastUsed;
    }

    private sealed class GroupTexture
    {
        public RenderTexture2D Target;
        /// <summary>
        /// A new entry is redrawn whatever its group's stamp, since its Width of 0 can't match a
        /// wanted width of at least 1.
        /// </summary>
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
        if (_atlas.PageCount > _atlasPages)
        {
            ClearAtlas();
            _atlasCleared = _frame;
        }
        var white = _atlas.White;
        _shapes = white.Texture.Id;
        Raylib.SetShapesTexture(white.Texture, new Rectangle(white.Area.X, white.Area.Y, white.Area.Width, white.Area.Height));
        // The pictures new to this frame (on the screen and in groups to be redrawn), made ready together.
        Want(commands, fit.Scale);
        foreach (ref readonly var c in commands)
            if (c.Kind == DrawKind.Group && c.Group is { } g && !IsCurrent(g, fit.Scale)) Want(g.Commands, fit.Scale);
        PlaceWanted();
        if (_atlasCleared == _frame && _atlas.PageCount > _atlasPages / 2) _atlasPages *= 2;
        // Groups first: render-texture passes must not fall inside the screen's clip state.
        foreach (ref readonly var c in commands)
            if (c.Kind == DrawKind.Group && c.Group is { } g) PrepareGroup(g, fit.Scale);

        Raylib.ClearBackground(ToColor(SoftwareRenderer.Letterbox.Red, SoftwareRenderer.Letterbox.Green, SoftwareRenderer.Letterbox.Blue));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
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
    /// <summary>Where a notice is shown: below the top bar's buttons, left of the wardrobe, as tall as its lines.</summary>
    public static readonly RectF NoticeArea = new(12, 72, 756, 0);

    private const float NoticeFontSize = 20, NoticePadding = 12;
    private (string Text, float Width, List<string> Lines) _noticeLines = ("", 0, []);

    public void DrawNotice(string text, CanvasFit fit, float opacity)
    {
        float size = NoticeFontSize * fit.Scale, pad = NoticePadding * fit.Scale;
        var area = fit.ToPixels(NoticeArea);
        float width = area.Width - 2 * pad;
        if (_noticeLines.Text != text || _noticeLines.Width != width)
            _noticeLines = (text, width, TextLayout.Wrap(text, width, line => _text.Measure(line, size, false)));
        var lines = _noticeLines.Lines;
        float lineHeight = _text.LineHeight(size, false);
        var panel = area with { Height = lines.Count * lineHeight + 2 * pad };
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        FillRect(panel, new Color4(0.25f, 0.2f, 0.3f, 0.85f * opacity));
        for (int i = 0; i < lines.Count; i++)
        {
            var bitmap = _text.Get(lines[i], size, false, new Color4(1, 1, 1, opacity));
            var place = TextLayout.Label(bitmap, new RectF(panel.X + pad, panel.Y + pad + i * lineHeight, width, lineHeight), TextAlign.Left);
            DrawTexture(TextTexture(bitmap), place.Source, place.Dest, Color4.White);
        }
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
                {
                    var placed = Place(picture, FormOf(picture, c.Source, r));
                    var src = new RectF(placed.Area.X + c.Source.X * placed.ScaleX, placed.Area.Y + c.Source.Y * placed.ScaleY,
                        c.Source.Width * placed.ScaleX, c.Source.Height * placed.ScaleY);
                    DrawTexture(placed.Texture, src, r, c.Color);
                    break;
                }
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

    private static (int Width, int Height) PixelSize(DrawGroup group, float scale) =>
        (Math.Max(1, (int)MathF.Round(group.Width * scale)), Math.Max(1, (int)MathF.Round(group.Height * scale)));

    /// <summary>Whether the group's texture already shows its commands at this scale.</summary>
    private bool IsCurrent(DrawGroup group, float scale)
    {
        var (w, h) = PixelSize(group, scale);
        return _groups.TryGetValue(group, out var t) && t.Stamp == group.Stamp && t.Scale == scale && t.Width == w && t.Height == h;
    }

    private void PrepareGroup(DrawGroup group, float scale)
    {
        var (w, h) = PixelSize(group, scale);
        if (!_groups.TryGetValue(group, out var texture)) _groups[group] = texture = new GroupTexture();
        texture.LastUsed = _frame;
        if (IsCurrent(group, scale)) return;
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
        // Rounds both edges rather than the width, so clips that share an edge meet exactly. X
        // 10.4 with width 20.3 ends at 30.7, giving 10 to 31, 21 pixels; rounding the width alone
        // would give 20.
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

    /// <summary>
    /// The tint multiplies texels that are premultiplied already, so it must be premultiplied too
    /// for the product to stay so. Red 1, green 0.5 at alpha 0.5 becomes red 0.5, green 0.25, alpha
    /// 0.5.
    /// </summary>
    private static Color Premultiplied(Color4 c) =>
        new(TextRasterizer.ToByte(c.R * c.A), TextRasterizer.ToByte(c.G * c.A), TextRasterizer.ToByte(c.B * c.A), TextRasterizer.ToByte(c.A));

    private static Color ToColor(byte r, byte g, byte b) => new(r, g, b, (byte)255);

    private void Want(ReadOnlySpan<DrawCommand> commands, float scale)
    {
        foreach (ref readonly var c in commands)
        {
            if (c.Kind != DrawKind.Image || c.Picture is not { } picture || c.Color.A <= 0 || c.Rect.Width == 0 || c.Rect.Height == 0) continue;
            var form = FormOf(picture, c.Source, new RectF(0, 0, c.Rect.Width * scale, c.Rect.Height * scale));
            if (!_pictures.ContainsKey(form) && _wantedForms.Add(form)) _wanted.Add((picture, form));
        }
    }

    private PictureForm FormOf(Picture picture, RectF source, RectF dest) =>
        PictureForm.For(picture, source, dest, _sizes.GetValueOrDefault(picture.Key) >= SizesBeforeLevels);

    private void PlaceWanted()
    {
        if (_wanted.Count == 0) return;
        // One per core at a time, so the first frame does not hold every picture's pixels at once.
        int chunk = Environment.ProcessorCount;
        var prepared = new PreparedPixels[Math.Min(chunk, _wanted.Count)];
        for (int from = 0; from < _wanted.Count; from += chunk)
        {
            int count = Math.Min(chunk, _wanted.Count - from);
            Parallel.For(0, count, i =>
            {
                var (picture, form) = _wanted[from + i];
                prepared[i] = PicturePixels.Prepare(picture, form);
                // A picture that can load its pixels again need not keep them once they are made ready.
                picture.ReleasePixels();
            });
            for (int i = 0; i < count; i++) Upload(_wanted[from + i].Picture, _wanted[from + i].Form, prepared[i]);
            Array.Clear(prepared);
        }
        _wanted.Clear();
        _wantedForms.Clear();
    }

    private Placed Place(Picture picture, PictureForm form)
    {
        if (!_pictures.TryGetValue(form, out var placed))
        {
            placed = Upload(picture, form, PicturePixels.Prepare(picture, form));
            picture.ReleasePixels();
        }
        placed.LastUsed = _frame;
        return placed;
    }

    private Placed Upload(Picture picture, PictureForm form, PreparedPixels px)
    {
        Placed placed;
        float sx = px.Width / (float)picture.Width, sy = px.Height / (float)picture.Height;
        if (form.IsResized) _sizes[form.Key] = _sizes.GetValueOrDefault(form.Key) + 1;
        bool onAtlas = form.IsResized
            ? px.Width <= PictureForm.ResizeLimit && px.Height <= PictureForm.ResizeLimit
            : px.Levels == 1 && px.Width * px.Height <= AtlasArea && TextureAtlas.Fits(px.Width, px.Height);
        if (onAtlas)
        {
            var (texture, area) = _atlas.Add(px.Rgba, px.Width, px.Height);
            placed = new Placed(texture, area, sx, sy, 0);
        }
        else
        {
            fixed (byte* data = px.Rgba)
            {
                var image = new RlImage { Data = data, Width = px.Width, Height = px.Height, Mipmaps = px.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
                var texture = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(texture, px.Levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
                placed = new Placed(texture, new RectF(0, 0, px.Width, px.Height), sx, sy, px.Rgba.Length);
            }
            _pictureBytes += placed.Bytes;
        }
        _pictures[form] = placed;
        return placed;
    }

    private void ClearAtlas()
    {
        foreach (var (form, placed) in _pictures)
            if (placed.Bytes == 0) _dropForms.Add(form);
        foreach (var form in _dropForms) _pictures.Remove(form);
        _dropForms.Clear();
        _atlas.Clear();
    }

    private Texture2D TextTexture(TextBitmap bitmap)
    {
        if (!_texts.TryGetValue(bitmap, out var cached)) _texts[bitmap] = cached = new Cached(Upload(bitmap.Rgba, bitmap.Width, bitmap.Height), 4L * bitmap.Width * bitmap.Height);
        cached.LastUsed = _frame;
        return cached.Texture;
    }

    /// <summary>Uploads straight-alpha RGBA as premultiplied R8G8B8A8.</summary>
    private Texture2D Upload(byte[] rgba, int width, int height)
    {
        if (_upload.Length < rgba.Length) _upload = new byte[rgba.Length];
        PicturePixels.Premultiply(rgba, _upload.AsSpan(0, rgba.Length));
        fixed (byte* data = _upload)
        {
            var image = new RlImage { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    private void DropUnused()
    {
        if (_frame % 30 != 0) return;
        _drop.Clear();
        if (_pictureBytes > PictureBudget)
        {
            foreach (var (form, placed) in _pictures)
                if (placed.Bytes > 0 && _frame - placed.LastUsed > KeepPictureFrames) _dropForms.Add(form);
            foreach (var form in _dropForms)
            {
                var placed = _pictures[form];
                Raylib.UnloadTexture(placed.Texture);
                _pictureBytes -= placed.Bytes;
                _pictures.Remove(form);
            }
            _dropForms.Clear();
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
        // Solid rectangles go back to raylib's own white texel before the atlas goes.
        var blank = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetShapesTexture(blank, new Rectangle(0, 0, 1, 1));
        foreach (var t in _pictures.Values) if (t.Bytes > 0) Raylib.UnloadTexture(t.Texture);
        _atlas.Dispose();
        foreach (var t in _texts.Values) Raylib.UnloadTexture(t.Texture);
        foreach (var g in _groups.Values) Raylib.UnloadRenderTexture(g.Target);
        _pictures.Clear();
        _texts.Clear();
        _groups.Clear();
    }
}
