/*
 * Checks saving pictures to an album folder as numbered PNG files, directly through PngGallery and
 * queued through BackgroundGallery, and how PicturesFolder chooses the folder above the albums.
 * Saves report a GalleryPermission: trouble with the album yields Denied, while a bad pattern or a
 * released picture raises an exception. Every test works below its own temporary root, which the
 * constructor makes and Dispose removes. BackgroundGallery wraps a PngGallery and must be disposed
 * before its files are read.
 */
using Pastelia.Hosting;
using Pastelia.Platform;

namespace Pastelia.Tests.Hosting;

public sealed class GalleryTests : IDisposable
{
    private const string Pattern = "dress img {0}.png";
    /// <summary>
    /// The GUID gives each test instance a separate folder, so files left by one test cannot shift
    /// the numbering in another.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pastelia-gallery-" + Guid.NewGuid().ToString("N"));

    public GalleryTests() => Directory.CreateDirectory(_root);

    public void Dispose()
    {
        // A file that is still held open must not turn a passed test into a failed one, so a
        // failed clean-up is ignored.
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Fills 3 x 2 pixels, or 18 bytes, with one colour, so that any single pixel of the decoded
    /// file is enough to identify the picture.
    /// </summary>
    private static RgbImage Picture(byte r, byte g, byte b)
    {
        var image = new RgbImage(3, 2);
        for (int i = 0; i < image.Rgb.Length; i += 3) { image.Rgb[i] = r; image.Rgb[i + 1] = g; image.Rgb[i + 2] = b; }
        return image;
    }

    private string Album => Path.Combine(_root, "pastelia");

    [Fact]
    public void A_save_is_granted_and_writes_the_picture_as_png_numbered_from_1()
    {
        var gallery = new PngGallery(_root);
        Assert.Equal(GalleryPermission.Granted, gallery.Save(Picture(10, 200, 30), "pastelia", Pattern));
        string file = Path.Combine(Album, "dress img 1.png");
        Assert.Equal(file, gallery.LastSaved);
        var (w, h, rgba) = PngFile.Decode(file);
        Assert.Equal((3, 2), (w, h));
        // The source has no alpha channel, and decoding yields four bytes a pixel with alpha 255.
        Assert.Equal(new byte[] { 10, 200, 30, 255 }, rgba[..4]);
    }

    [Fact]
    public void Each_save_takes_the_next_free_number_and_never_overwrites()
    {
        // With 1 and 3 taken by other files, the three saves have to fill the gap at 2, skip 3 and
        // go on with 4 and 5.
        Directory.CreateDirectory(Album);
        File.WriteAllText(Path.Combine(Album, "dress img 1.png"), "mine");
        File.WriteAllText(Path.Combine(Album, "dress img 3.png"), "mine too");
        var gallery = new PngGallery(_root);
        var saved = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(GalleryPermission.Granted, gallery.Save(Picture(1, 2, 3), "pastelia", Pattern));
            saved.Add(Path.GetFileName(gallery.LastSaved!));
        }
        Assert.Equal(["dress img 2.png", "dress img 4.png", "dress img 5.png"], saved);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(Album, "dress img 1.png")));
        Assert.Equal("mine too", File.ReadAllText(Path.Combine(Album, "dress img 3.png")));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_denied_and_logged()
    {
        string blocker = Path.Combine(_root, "file");
        File.WriteAllText(blocker, "x");
        using var log = new DebugLog(toStandardError: false);
        // The pictures folder lies under a file, and in the other case the album's name is a file.
        Assert.Equal(GalleryPermission.Denied, new PngGallery(Path.Combine(blocker, "Pictures"), log).Save(Picture(0, 0, 0), "pastelia", Pattern));
        Assert.Equal(GalleryPermission.Denied, new PngGallery(_root, log).Save(Picture(0, 0, 0), "file", Pattern));
        Assert.Equal(2, log.Lines.Count(l => l.StartsWith("gallery: cannot make the album folder", StringComparison.Ordinal)));
        // The file in the way must be neither replaced nor emptied.
        Assert.Equal("x", File.ReadAllText(blocker));
    }

    [Fact]
    public void Saves_in_the_background_are_written_in_order_from_copies_once_finished()
    {
        using var log = new DebugLog(toStandardError: false);
        var gallery = new BackgroundGallery(new PngGallery(_root, log), log);
        // The colours differ so that a swapped order, or a picture read after its release, shows
        // up in the decoded files.
        var colours = new (byte, byte, byte)[] { (250, 10, 10), (10, 250, 10), (10, 10, 250) };
        foreach (var (r, g, b) in colours)
        {
            var picture = Picture(r, g, b);
            Assert.Equal(GalleryPermission.Granted, gallery.Save(picture, "pastelia", Pattern));
            // The caller lets go of its picture at once, as the photo routine does.
            picture.Release();
        }
        // Dispose waits for the queued writes. Before it returns, Granted does not yet mean that
        // the file exists.
        gallery.Dispose();
        Assert.Equal(0, gallery.Pending);
        for (int n = 1; n <= colours.Length; n++)
        {
            var (w, h, rgba) = PngFile.Decode(Path.Combine(Album, $"dress img {n}.png"));
            Assert.Equal((3, 2), (w, h));
            var (r, g, b) = colours[n - 1];
            // The last pixel is compared, so a picture that was only partly copied or written
            // would fail.
            Assert.Equal(new byte[] { r, g, b, 255 }, rgba[^4..]);
        }
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The album is checked during the call itself, because a failure found later in the background
    /// could no longer be returned to the caller.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("file")]
    public void A_background_save_that_cannot_have_its_album_is_denied_at_once(string album)
    {
        File.WriteAllText(Path.Combine(_root, "file"), "x");
        using var log = new DebugLog(toStandardError: false);
        using var gallery = new BackgroundGallery(new PngGallery(Path.Combine(_root, "Pictures"), log), log);
        // The blocking file has to lie in the gallery's own root for the second case, and that
        // folder does not exist until it is made here.
        Directory.CreateDirectory(gallery.Root);
        File.WriteAllText(Path.Combine(gallery.Root, "file"), "x");
        Assert.Equal(GalleryPermission.Denied, gallery.Save(Picture(0, 0, 0), album, Pattern));
        Assert.Single(log.Lines, l => l.StartsWith("gallery: ", StringComparison.Ordinal));
        // From the root Pictures, the name ../escape would lead to this folder next to it.
        Assert.False(Directory.Exists(Path.Combine(_root, "escape")));
        Assert.Equal("x", File.ReadAllText(Path.Combine(gallery.Root, "file")));
    }

    /// <summary>
    /// An album must be a single folder name, so separators and parent steps are denied before
    /// anything is created.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("..")]
    [InlineData("")]
    public void An_album_name_that_is_not_one_folder_is_denied(string album)
    {
        Assert.Equal(GalleryPermission.Denied, new PngGallery(Path.Combine(_root, "pics")).Save(Picture(0, 0, 0), album, Pattern));
        Assert.False(Directory.Exists(Path.Combine(_root, "escape")));
    }

    /// <summary>
    /// A pattern comes from the calling code and not from the disk, so a wrong one throws instead
    /// of returning Denied. Without {0} every save would have the same name.
    /// </summary>
    [Theory]
    [InlineData("dress img.png")]
    [InlineData("sub/dress {0}.png")]
    public void A_pattern_without_a_number_or_with_a_folder_is_refused(string pattern) =>
        Assert.Throws<ArgumentException>(() => new PngGallery(_root).Save(Picture(0, 0, 0), "pastelia", pattern));

    [Fact]
    public void A_released_picture_cannot_be_saved()
    {
        var picture = Picture(0, 0, 0);
        picture.Release();
        Assert.Throws<ObjectDisposedException>(() => new PngGallery(_root).Save(picture, "pastelia", Pattern));
    }

    /// <summary>
    /// Each row removes or spoils the source that won before it. A relative environment value is
    /// passed over in favour of the user-dirs line, and a line that names the home folder itself
    /// falls back to Pictures below it. HOME in the expected path stands for the test's temporary
    /// home.
    /// </summary>
    public static TheoryData<string?, string?, string?, string> Folders => new()
    {
        // data dir, $XDG_PICTURES_DIR, user-dirs.dirs line, expected
        { "/data", "/env/pics", "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/data/Pictures" },
        { null, "/env/pics", "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/env/pics" },
        { null, "relative", "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "HOME/Bilder" },
        { null, null, "XDG_PICTURES_DIR=\"/srv/photos\"", "/srv/photos" },
        { null, null, "XDG_PICTURES_DIR=\"$HOME/\"", "HOME/Pictures" },
        { null, null, null, "HOME/Pictures" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void The_pictures_folder_follows_the_data_dir_then_the_xdg_settings(string? dataDir, string? env, string? userDirs, string expected)
    {
        string home = Path.Combine(_root, "home");
        Directory.CreateDirectory(Path.Combine(home, ".config"));
        // The leading comment line makes sure that the reader skips lines that are not settings.
        if (userDirs is not null) File.WriteAllLines(Path.Combine(home, ".config", "user-dirs.dirs"), ["# written by xdg-user-dirs-update", userDirs]);
        // Replaces the real environment, so the result does not depend on the machine that runs
        // the test.
        string? Variable(string name) => name == "XDG_PICTURES_DIR" ? env : null;
        Assert.Equal(expected.Replace("HOME", home), PicturesFolder.Resolve(dataDir, Variable, home, null));
    }
}
