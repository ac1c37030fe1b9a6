using Pastelia.Platform;
using Raylib_cs;

namespace Pastelia.Desktop;

/// <summary>
/// Small pictures packed on shelves of a few large textures, so a frame's quads share a texture
/// and the batch is not split at every picture. Each picture is framed by a copy of its edge
/// pixels, so bilinear sampling at its border reads what a texture of its own would clamp to.
/// The first page also holds a white patch for solid rectangles.
/// </summary>
internal sealed unsafe class TextureAtlas : IDisposable
{
    public const int PageSize = 2048;
    private const int Border = 1;
    private const int WhiteSize = 4;

    private readonly List<Page> _pages = [];
    private byte[] _cell = [];

    private sealed class Page(Texture2D texture)
    {
        public readonly Texture2D Texture = texture;
        public int X, Y, ShelfHeight;
    }

    public int PageCount => _pages.Count;

    /// <summary>Whether a picture of this size can go on a page.</summary>
    public static bool Fits(int width, int height) => width + 2 * Border <= PageSize && height + 2 * Border <= PageSize;

    /// <summary>The white patch's texture and its inner texels (solid rectangles drawn from it stay one colour).</summary>
    public (Texture2D Texture, RectF Area) White
    {
        get
        {
            if (_pages.Count == 0) NewPage();
            return (_pages[0].Texture, new RectF(Border + 1, Border + 1, WhiteSize - 2, WhiteSize - 2));
        }
    }

    /// <summary>Puts premultiplied RGBA rows on a page and tells where they lie.</summary>
    public (Texture2D Texture, RectF Area) Add(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (!Fits(width, height)) throw new ArgumentException($"a {width}x{height} picture does not fit an atlas page");
        if (_pages.Count == 0) NewPage();
        var (page, x, y) = Reserve(width + 2 * Border, height + 2 * Border);
        Write(page.Texture, x, y, rgba, width, height);
        return (page.Texture, new RectF(x + Border, y + Border, width, height));
    }

    private (Page Page, int X, int Y) Reserve(int w, int h)
    {
        var page = _pages[^1];
        if (page.X + w > PageSize)
        {
            page.Y += page.ShelfHeight;
            page.X = 0;
            page.ShelfHeight = 0;
        }
        if (page.Y + h > PageSize)
        {
            page = NewPage();
        }
        int x = page.X, y = page.Y;
        page.X += w;
        page.ShelfHeight = Math.Max(page.ShelfHeight, h);
        return (page, x, y);
    }

    private Page NewPage()
    {
        // Left uninitialised: only the written cells (with their borders) are ever sampled.
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var page = new Page(texture);
        _pages.Add(page);
        if (_pages.Count == 1)
        {
            var white = new byte[WhiteSize * WhiteSize * 4];
            white.AsSpan().Fill(255);
            var (_, x, y) = Reserve(WhiteSize + 2 * Border, WhiteSize + 2 * Border);
            Write(texture, x, y, white, WhiteSize, WhiteSize);
        }
        return page;
    }

    /// <summary>Writes the rows at (x, y) inside their border of repeated edge pixels.</summary>
    private void Write(Texture2D texture, int x, int y, ReadOnlySpan<byte> rgba, int width, int height)
    {
        int w = width + 2 * Border, h = height + 2 * Border;
        if (_cell.Length < w * h * 4) _cell = new byte[w * h * 4];
        var cell = _cell.AsSpan(0, w * h * 4);
        for (int row = 0; row < h; row++)
        {
            int from = Math.Clamp(row - Border, 0, height - 1) * width * 4;
            var line = cell.Slice(row * w * 4, w * 4);
            rgba.Slice(from, width * 4).CopyTo(line[(Border * 4)..]);
            for (int b = 0; b < Border; b++)
            {
                line.Slice(Border * 4, 4).CopyTo(line[(b * 4)..]);
                line.Slice((Border + width - 1) * 4, 4).CopyTo(line[((Border + width + b) * 4)..]);
            }
        }
        fixed (byte* data = cell) Raylib.UpdateTextureRec(texture, new Rectangle(x, y, w, h), data);
    }

    /// <summary>Lets every page go; what was placed must be placed again.</summary>
    public void Clear()
    {
        foreach (var page in _pages) Raylib.UnloadTexture(page.Texture);
        _pages.Clear();
    }

    public void Dispose() => Clear();
}
