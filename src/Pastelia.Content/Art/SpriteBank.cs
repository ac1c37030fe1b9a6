using System.Collections.Concurrent;
using System.IO.Compression;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Pastelia.Game.Wardrobe;
using Pastelia.Platform;
using SkiaSharp;

namespace Pastelia.Content.Art;

/// <summary>
/// Every wardrobe item as a picture cut to its drawn area on the rig. Drawn once, all items of all
/// categories in one parallel pass (each packed as soon as it is drawn, so only packed pixels are
/// held), and kept in a disk cache keyed by the art's version and build; the pixels of a cached
/// item are read from disk only when something needs them, so the whole wardrobe costs little memory.
/// </summary>
public sealed class SpriteBank : IDisposable
{
    private const int Magic = 0x4C545350; // "PSTL"
    private readonly Picture?[][] _items;
    private readonly List<SafeFileHandle> _files = [];

    private SpriteBank(Picture?[][] items) => _items = items;

    /// <summary>The cache folder's name for this build of the art.</summary>
    public static string CacheKey =>
        $"art-v{WardrobeArt.Version}-{typeof(SpriteBank).Assembly.ManifestModule.ModuleVersionId:N}";

    /// <summary>The picture of an item, or null for an empty item (nothing drawn).</summary>
    public Picture? Get(string category, int index) => _items[Categories.IndexOf(category)][index];

    public int ItemCount(string category) => _items[Categories.IndexOf(category)].Length;

    /// <summary>Opens the bank from the cache under <paramref name="cacheRoot"/>, drawing and caching what is missing.
    /// Without a cache folder (or when it cannot be written) the items are drawn and kept in memory.</summary>
    public static SpriteBank Load(string? cacheRoot, DebugLog? log = null)
    {
        if (cacheRoot is null) return new SpriteBank(DrawAll());
        string folder = Path.Combine(cacheRoot, CacheKey);
        var bank = new SpriteBank(new Picture?[Categories.Count][]);
        try
        {
            Directory.CreateDirectory(folder);
            var missing = Enumerable.Range(0, Categories.Count)
                .Where(c => !File.Exists(Path.Combine(folder, Categories.Names[c] + ".bin"))).ToArray();
            if (missing.Length > 0)
            {
                var packed = DrawPacked(missing);
                foreach (int c in missing) WriteCategory(Path.Combine(folder, Categories.Names[c] + ".bin"), packed[c]!);
                // The workers' canvases and buffers are garbage now: hand the memory back once, before the game goes on.
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }
            for (int c = 0; c < Categories.Count; c++)
            {
                string path = Path.Combine(folder, Categories.Names[c] + ".bin");
                try { bank._items[c] = bank.OpenCategory(path, c); }
                catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
                {
                    log?.Write($"wardrobe art cache {path} is damaged ({e.Message}); drawing it again");
                    WriteCategory(path, DrawPacked([c])[c]!);
                    bank._items[c] = bank.OpenCategory(path, c);
                }
            }
            RemoveOtherBuilds(cacheRoot, folder);
            return bank;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log?.Write($"wardrobe art cache in {folder} is not usable ({e.Message}); drawing the art in memory");
            bank.Dispose();
            return new SpriteBank(DrawAll());
        }
    }

    // Caches of earlier builds of the art are of no further use.
    private static void RemoveOtherBuilds(string cacheRoot, string current)
    {
        foreach (var old in Directory.EnumerateDirectories(cacheRoot, "art-v*"))
        {
            if (Path.GetFullPath(old) == Path.GetFullPath(current)) continue;
            try { Directory.Delete(old, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>Draws every item of every category, in parallel.</summary>
    public static Picture?[][] DrawAll()
    {
        var all = Enumerable.Range(0, Categories.Count).Select(c => new Picture?[Categories.ItemCounts[c]]).ToArray();
        EachItem(Enumerable.Range(0, Categories.Count), (c, i, worker) =>
        {
            var (bounds, pixels) = DrawItem(worker.Canvas, Categories.Names[c], i, n => new byte[n]);
            if (pixels is not null) all[c][i] = MakePicture(c, i, bounds, pixels);
        });
        return all;
    }

    /// <summary>An item's bounds on the rig and its zlib-packed pixels (none for an empty item).</summary>
    private readonly record struct Packed(SKRectI Bounds, byte[] Pixels);

    /// <summary>Draws and packs the items of the given categories (indexed by category; null for the others).</summary>
    private static Packed[]?[] DrawPacked(IReadOnlyCollection<int> categories)
    {
        var packed = new Packed[]?[Categories.Count];
        foreach (int c in categories) packed[c] = new Packed[Categories.ItemCounts[c]];
        EachItem(categories, (c, i, worker) =>
        {
            var (bounds, pixels) = DrawItem(worker.Canvas, Categories.Names[c], i, worker.Buffer);
            packed[c]![i] = new Packed(bounds, pixels is null ? [] : Pack(pixels.AsSpan(0, bounds.Width * bounds.Height * 4)));
        });
        return packed;
    }

    /// <summary>A drawing worker's own canvas and cut buffer, used for one item after another.</summary>
    private sealed class Worker : IDisposable
    {
        private byte[] _buffer = [];
        public readonly SKBitmap Canvas = new(SpriteBank.Canvas);

        public byte[] Buffer(int length) => _buffer.Length >= length ? _buffer : _buffer = new byte[length];

        public void Dispose() => Canvas.Dispose();
    }

    /// <summary>Runs <paramref name="draw"/> for every item of the categories, items taken one at a time by
    /// whichever worker is free (no category waits for its slowest item).</summary>
    private static void EachItem(IEnumerable<int> categories, Action<int, int, Worker> draw)
    {
        var items = categories.SelectMany(c => Enumerable.Range(0, Categories.ItemCounts[c]).Select(i => (c, i))).ToArray();
        Parallel.ForEach(Partitioner.Create(items, EnumerablePartitionerOptions.NoBuffering),
            () => new Worker(),
            (item, _, worker) => { draw(item.c, item.i, worker); return worker; },
            worker => worker.Dispose());
    }

    private static byte[] Pack(ReadOnlySpan<byte> pixels)
    {
        using var ms = new MemoryStream();
        using (var z = new ZLibStream(ms, CompressionLevel.Fastest)) z.Write(pixels);
        return ms.ToArray();
    }

    /// <summary>Draws one item on the rig and cuts it to the pixels it covers.</summary>
    public static (SKRectI Bounds, byte[]? Pixels) DrawItemCut(string category, int index)
    {
        using var canvas = new SKBitmap(Canvas);
        return DrawItem(canvas, category, index, n => new byte[n]);
    }

    // Skia draws fastest in its own premultiplied format: each item is drawn in it and only its drawn
    // area converted, once, to the straight-alpha RGBA that pictures hold.
    private static readonly SKImageInfo Canvas = new(Rig.Width, Rig.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    private static (SKRectI Bounds, byte[]? Pixels) DrawItem(SKBitmap bitmap, string category, int index, Func<int, byte[]> allocate)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Categories.ItemCount(category));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            if (WardrobeArt.HasPainter(category)) WardrobeArt.Draw(canvas, category, index);
        }
        return Cut(bitmap, allocate);
    }

    /// <summary>Cuts a drawn canvas (premultiplied, 8 bits a channel in RGBA or BGRA order) to the pixels it
    /// covers, as straight-alpha RGBA rows; no pixels when nothing is drawn.</summary>
    public static (SKRectI Bounds, byte[]? Pixels) Cut(SKBitmap drawn) => Cut(drawn, n => new byte[n]);

    /// <summary>As <see cref="Cut(SKBitmap)"/>, into a buffer of at least the given length from <paramref name="allocate"/>.</summary>
    private static (SKRectI Bounds, byte[]? Pixels) Cut(SKBitmap drawn, Func<int, byte[]> allocate)
    {
        bool bgra = drawn.ColorType switch
        {
            SKColorType.Bgra8888 => true,
            SKColorType.Rgba8888 => false,
            _ => throw new ArgumentException($"cannot cut a {drawn.ColorType} canvas", nameof(drawn)),
        };
        if (drawn.AlphaType != SKAlphaType.Premul) throw new ArgumentException("the canvas is not premultiplied", nameof(drawn));
        int stride = drawn.RowBytes / 4;
        var pixels = MemoryMarshal.Cast<byte, uint>(drawn.GetPixelSpan());
        var bounds = OpaqueBounds(pixels, drawn.Width, drawn.Height, stride);
        if (bounds.IsEmpty) return (bounds, null);
        var cut = allocate(bounds.Width * bounds.Height * 4);
        var rows = MemoryMarshal.Cast<byte, uint>(cut.AsSpan(0, bounds.Width * bounds.Height * 4));
        for (int y = 0; y < bounds.Height; y++)
            Straighten(pixels.Slice((bounds.Top + y) * stride + bounds.Left, bounds.Width), rows.Slice(y * bounds.Width, bounds.Width), bgra);
        return (bounds, cut);
    }

    /// <summary>The straight channel of a premultiplied one at [alpha * 256 + channel].</summary>
    private static readonly byte[] Unpremultiplied = MakeUnpremultiplied();

    private static byte[] MakeUnpremultiplied()
    {
        var table = new byte[256 * 256];
        for (int a = 1; a < 256; a++)
            for (int c = 0; c < 256; c++)
                table[a * 256 + c] = (byte)Math.Min(255, (c * 255 + a / 2) / a);
        return table;
    }

    /// <summary>Premultiplied pixels, alpha in the top byte, to straight RGBA by table (quicker than Skia's own conversion).</summary>
    private static void Straighten(ReadOnlySpan<uint> from, Span<uint> to, bool bgra)
    {
        var table = Unpremultiplied;
        for (int x = 0; x < from.Length; x++)
        {
            uint p = from[x], a = p >> 24;
            if (a == 0) { to[x] = 0; continue; }
            if (bgra) p = (p & 0xFF00FF00u) | ((p >> 16) & 0xFFu) | ((p & 0xFFu) << 16);
            if (a < 255)
            {
                int row = (int)a << 8;
                p = (a << 24) | ((uint)table[row + (int)((p >> 16) & 0xFF)] << 16)
                    | ((uint)table[row + (int)((p >> 8) & 0xFF)] << 8) | table[row + (int)(p & 0xFF)];
            }
            to[x] = p;
        }
    }

    /// <summary>The smallest rectangle holding every pixel that is not fully transparent (alpha in the top byte).</summary>
    private static SKRectI OpaqueBounds(ReadOnlySpan<uint> pixels, int width, int height, int stride)
    {
        int left = width, right = -1, top = -1, bottom = -1;
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * stride, width);
            int first = -1, last = -1;
            for (int x = 0; x < width; x++)
                if ((row[x] & 0xFF000000u) != 0) { first = x; break; }
            if (first < 0) continue;
            for (int x = width - 1; x >= first; x--)
                if ((row[x] & 0xFF000000u) != 0) { last = x; break; }
            if (top < 0) top = y;
            bottom = y;
            left = Math.Min(left, first);
            right = Math.Max(right, last);
        }
        return top < 0 ? SKRectI.Empty : new SKRectI(left, top, right + 1, bottom + 1);
    }

    private static Picture MakePicture(int c, int i, SKRectI b, byte[] pixels) =>
        new($"{Categories.Names[c]}/{i}", b.Width, b.Height, pixels) { Placement = new RectF(b.Left, b.Top, b.Width, b.Height) };

    // Cache file: magic, item count, then per item its bounds and zlib-compressed pixels (length 0: empty).
    private static void WriteCategory(string path, Packed[] packed)
    {
        string temp = path + ".part";
        using (var file = new BinaryWriter(File.Create(temp)))
        {
            file.Write(Magic);
            file.Write(packed.Length);
            foreach (var (b, pixels) in packed)
            {
                file.Write(b.Left); file.Write(b.Top); file.Write(b.Width); file.Write(b.Height);
                file.Write(pixels.Length);
                file.Write(pixels);
            }
        }
        File.Move(temp, path, overwrite: true);
    }

    private Picture?[] OpenCategory(string path, int c)
    {
        var entries = new List<(int Index, RectF Place, long At, int Length)>();
        using (var reader = new BinaryReader(File.OpenRead(path)))
        {
            if (reader.ReadInt32() != Magic) throw new InvalidDataException($"{path} is not a wardrobe art cache");
            int count = reader.ReadInt32();
            if (count != Categories.ItemCounts[c]) throw new InvalidDataException($"{path} holds {count} items");
            for (int i = 0; i < count; i++)
            {
                int x = reader.ReadInt32(), y = reader.ReadInt32(), w = reader.ReadInt32(), h = reader.ReadInt32();
                int length = reader.ReadInt32();
                long at = reader.BaseStream.Position;
                if (length < 0 || at + length > reader.BaseStream.Length || (length > 0 && (w <= 0 || h <= 0)))
                    throw new InvalidDataException($"{path}: item {i} is cut short");
                reader.BaseStream.Position = at + length;
                if (length > 0) entries.Add((i, new RectF(x, y, w, h), at, length));
            }
        }
        var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read, FileOptions.RandomAccess);
        _files.Add(handle);
        var items = new Picture?[Categories.ItemCounts[c]];
        foreach (var (i, place, at, length) in entries)
        {
            int w = (int)place.Width, h = (int)place.Height;
            items[i] = new Picture($"{Categories.Names[c]}/{i}", w, h, () => Unpack(handle, at, length, w * h * 4)) { Placement = place };
        }
        return items;
    }

    private static byte[] Unpack(SafeFileHandle handle, long offset, int length, int size)
    {
        var packed = new byte[length];
        RandomAccess.Read(handle, packed, offset);
        var pixels = new byte[size];
        using var z = new ZLibStream(new MemoryStream(packed), CompressionMode.Decompress);
        z.ReadExactly(pixels);
        return pixels;
    }

    public void Dispose()
    {
        foreach (var f in _files) f.Dispose();
        _files.Clear();
    }
}
