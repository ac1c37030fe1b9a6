using System.Collections.Concurrent;
using Pastelia.Hosting;
using Pastelia.Platform;

namespace Pastelia.Hosting;

/// <summary>
/// A gallery that saves off the main thread: a save copies the picture (the caller may release
/// it at once), answers, and leaves the encoding and the writing to one worker thread, which
/// writes in the order of the saves. <see cref="Finish"/> (and Dispose) waits for every file
/// in flight, so nothing asked for is lost when the program ends.
/// </summary>
public sealed class BackgroundGallery : Gallery, IDisposable
{
    private readonly PngGallery _inner;
    private readonly DebugLog? _log;
    private readonly BlockingCollection<(RgbImage Picture, string Album, string Pattern)> _queue = new();
    private readonly Thread _worker;
    private int _pending;

    public BackgroundGallery(PngGallery inner, DebugLog? log = null)
    {
        _inner = inner;
        _log = log;
        _worker = new Thread(Work) { Name = "gallery writer", IsBackground = true };
        _worker.Start();
    }

    /// <summary>The pictures folder that albums are made in.</summary>
    public string Root => _inner.Root;

    /// <summary>Saves asked for and not yet written.</summary>
    public int Pending => Volatile.Read(ref _pending);

    /// <summary>Answers Denied at once when the album's folder cannot be made; otherwise Granted, with the file written soon after.</summary>
    public override GalleryPermission Save(RgbImage picture, string album, string fileNamePattern)
    {
        ArgumentNullException.ThrowIfNull(picture);
        ObjectDisposedException.ThrowIf(picture.IsReleased, picture);
        if (!fileNamePattern.Contains("{0}", StringComparison.Ordinal))
            throw new ArgumentException($"the file-name pattern \"{fileNamePattern}\" needs one {{0}}", nameof(fileNamePattern));
        if (!PngGallery.IsPlainName(album))
        {
            _log?.Write($"gallery: \"{album}\" is not an album name");
            return GalleryPermission.Denied;
        }
        string folder = Path.Combine(Root, album);
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log?.Write($"gallery: cannot make the album folder {folder}: {e.Message}");
            return GalleryPermission.Denied;
        }
        var copy = new RgbImage(picture.Width, picture.Height);
        Buffer.BlockCopy(picture.Rgb, 0, copy.Rgb, 0, copy.Rgb.Length);
        Interlocked.Increment(ref _pending);
        _queue.Add((copy, album, fileNamePattern));
        return GalleryPermission.Granted;
    }

    private void Work()
    {
        foreach (var (picture, album, pattern) in _queue.GetConsumingEnumerable())
        {
            try
            {
                if (_inner.Save(picture, album, pattern) != GalleryPermission.Granted)
                    _log?.Write($"gallery: a photo for album \"{album}\" was not saved");
            }
            catch (Exception e)
            {
                _log?.Write($"gallery: saving a photo into \"{album}\" failed: {e.Message}");
            }
            finally
            {
                picture.Release();
                Interlocked.Decrement(ref _pending);
            }
        }
    }

    /// <summary>Takes no more saves and waits until every file asked for is written.</summary>
    public void Finish()
    {
        if (!_queue.IsAddingCompleted) _queue.CompleteAdding();
        _worker.Join();
    }

    public void Dispose()
    {
        Finish();
        _queue.Dispose();
    }
}
