using System.IO.Compression;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Pastelia.Game.Wardrobe;
using Pastelia.Platform;
using SkiaSharp;

namespace Pastelia.Content.Art;

/// <summary>
/// Every wardrobe item as a picture cut to its drawn area on the rig. Drawn once, in parallel,
/// and kept in a disk cache keyed by the art's version and build; the pixels of a cached item are
/// read from disk only when something needs them, so the whole wardrobe costs little memory.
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
            // One category at a time (its items in parallel), so a cold start holds one category's pixels, not all.
            for (int c = 0; c < Categories.Count; c++)
            {
                string path = Path.Combine(folder, Categories.Names[c] + ".bin");
                if (!File.Exists(path)) WriteCategory(path, DrawCategory(c));
            }
            for (int c = 0; c < Categories.Count; c++)
            {
                string path = Path.Combine(folder, Categories.Names[c] + ".bin");
                try { bank._items[c] = bank.OpenCategory(path, c); }
                catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
                {
                    log?.Write($"wardrobe art cache {path} is damaged ({e.Message}); drawing it again");
                    WriteCategory(path, DrawCategory(c));
                    bank._items[c] = bank.OpenCategory(path, c);
                }
            }
            return bank;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log?.Write($"wardrobe art cache in {folder} is not usable ({e.Message}); drawing the art in memory");
            bank.Dispose();
            return new SpriteBank(DrawAll());
        }
    }

    /// <summary>Draws every item of every category, in parallel.</summary>
    public static Picture?[][] DrawAll()
    {
        var all = new Picture?[Categories.Count][];
        Parallel.For(0, Categories.Count, c =>
        {
            var drawn = DrawCategory(c);
            all[c] = drawn.Select((d, i) => d.Pixels is null ? null : MakePicture(c, i, d.Bounds, d.Pixels)).ToArray();
        });
        return all;
    }

    private readonly record struct Drawn(SKRectI Bounds, byte[]? Pixels);

    private static Drawn[] DrawCategory(int c)
    {
        string category = Categories.Names[c];
        var drawn = new Drawn[Categories.ItemCounts[c]];
        Parallel.For(0, drawn.Length, i => drawn[i] = DrawItem(category, i));
        return drawn;
    }

    /// <summary>Draws one item on the rig and cuts it to the pixels it covers.</summary>
    public static (SKRectI Bounds, byte[]? Pixels) DrawItemCut(string category, int index)
    {
        var d = DrawItem(category, index);
        return (d.Bounds, d.Pixels);
    }

    private static Drawn DrawItem(string category, int index)
    {
        var info = new SKImageInfo(Rig.Width, Rig.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            if (WardrobeArt.HasPainter(category)) WardrobeArt.Draw(canvas, category, index);
        }
        var all = bitmap.GetPixelSpan();
        var bounds = OpaqueBounds(all, Rig.Width, Rig.Height);
        if (bounds.IsEmpty) return new Drawn(bounds, null);
        var cut = new byte[bounds.Width * bounds.Height * 4];
        int rowBytes = bounds.Width * 4;
        for (int y = 0; y < bounds.Height; y++)
            all.Slice(((bounds.Top + y) * Rig.Width + bounds.Left) * 4, rowBytes).CopyTo(cut.AsSpan(y * rowBytes, rowBytes));
        return new Drawn(bounds, cut);
    }

    private static SKRectI OpaqueBounds(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        int left = width, right = -1, top = -1, bottom = -1;
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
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
    private static void WriteCategory(string path, Drawn[] drawn)
    {
        var packed = new byte[drawn.Length][];
        Parallel.For(0, drawn.Length, i =>
        {
            if (drawn[i].Pixels is not { } px) { packed[i] = []; return; }
            using var ms = new MemoryStream();
            using (var z = new ZLibStream(ms, CompressionLevel.Fastest)) z.Write(px);
            packed[i] = ms.ToArray();
        });
        string temp = path + ".part";
        using (var file = new BinaryWriter(File.Create(temp)))
        {
            file.Write(Magic);
            file.Write(drawn.Length);
            for (int i = 0; i < drawn.Length; i++)
            {
                var b = drawn[i].Bounds;
                file.Write(b.Left); file.Write(b.Top); file.Write(b.Width); file.Write(b.Height);
                file.Write(packed[i].Length);
                file.Write(packed[i]);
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
