namespace Pastelia.Platform;

/// <summary>
/// A picture: straight-alpha RGBA bytes, top row first. The pixels may come from a loader
/// that runs when they are first needed (a texture upload, an alpha hit test) and can be
/// released again afterwards, so hundreds of wardrobe pictures need not stay in memory.
/// </summary>
public sealed class Picture
{
    private readonly Func<byte[]>? _loader;
    private byte[]? _pixels;
    private readonly object _gate = new();

    public Picture(string key, int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"picture \"{key}\": {pixels.Length} bytes for {width}x{height}");
        Key = key; Width = width; Height = height; _pixels = pixels;
    }

    public Picture(string key, int width, int height, Func<byte[]> loader)
    {
        Key = key; Width = width; Height = height; _loader = loader;
    }

    /// <summary>Identifies the picture for shared textures: one key, one upload.</summary>
    public string Key { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Where this picture sits on a larger canvas it was cut from (wardrobe items on the girl rig).</summary>
    public RectF Placement { get; init; }

    /// <summary>A border in picture pixels that keeps its size when the picture is stretched (0: none).</summary>
    public float Slice { get; init; }

    /// <summary>A sliced picture whose middle is see-through: the middle piece is left out, not drawn clear.</summary>
    public bool HollowMiddle { get; init; }

    /// <summary>Canvas units per picture pixel of the unstretched border (a picture drawn at twice the size: 0.5).</summary>
    public float SliceScale { get; init; } = 1;

    public bool IsLoaded => _pixels is not null;

    public byte[] Pixels
    {
        get
        {
            var p = _pixels;
            if (p is not null) return p;
            lock (_gate)
            {
                if (_pixels is null)
                {
                    var loaded = _loader!();
                    if (loaded.Length != Width * Height * 4)
                        throw new InvalidDataException($"picture \"{Key}\": loader gave {loaded.Length} bytes for {Width}x{Height}");
                    _pixels = loaded;
                }
                return _pixels;
            }
        }
    }

    /// <summary>Drops the pixels of a picture that can load them again.</summary>
    public void ReleasePixels()
    {
        if (_loader is not null) lock (_gate) _pixels = null;
    }

    /// <summary>Alpha (0..1) of the pixel at (x, y); outside the picture, 0.</summary>
    public float AlphaAt(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return 0;
        return Pixels[(y * Width + x) * 4 + 3] / 255f;
    }

    /// <summary>A one-colour picture (panels, bars, veils).</summary>
    public static Picture Solid(string key, int width, int height, byte r, byte g, byte b, byte a)
    {
        var px = new byte[width * height * 4];
        for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a; }
        return new Picture(key, width, height, px);
    }
}
