/*
 * Drives CaptureScreenshot through a headless host and checks what the saved pixels show, what is
 * logged and which objects are left on. Each test builds a Photo, whose constructor starts the
 * scene and runs one step, then calls TakeAShot2 and steps the host, because the capture spreads
 * over later steps. Fields and Colours are paired by index, and the same index gives a square its
 * place on screen, so PixelOf can tell from one pixel whether that object was drawn. The recording
 * gallery keeps the pixels, so they can be read after the picture is released.
 */
using Pastelia.Game.Screens;
using Pastelia.Hosting;
using Pastelia.Platform;

namespace Pastelia.Tests.Screens;

public class PhotoTests
{
    /// <summary>
    /// The order is shared by Colours, by the squares' x positions and by the ActiveSelf lists in
    /// the asserts, and the names are also passed to SetField. Reordering or renaming an entry
    /// means changing all of these.
    /// </summary>
    private static readonly string[] Fields = ["capture", "capture2", "blink", "capturepanal", "capturepanal2", "capturepanal3"];

    /// <summary>One colour each, 100 px squares on a grey screen, in the order of <see cref="Fields"/>.</summary>
    private static readonly (byte R, byte G, byte B)[] Colours =
        [(220, 40, 40), (40, 40, 220), (255, 255, 255), (230, 210, 30), (200, 40, 200), (40, 200, 60)];

    /// <summary>
    /// Same value as the backdrop, so a sample equal to Grey means the square at that place was not
    /// drawn.
    /// </summary>
    private static readonly (byte, byte, byte) Grey = (128, 128, 128);

    /// <summary>A headless host whose screen holds the six objects of the photo button.</summary>
    private sealed class Photo : IDisposable
    {
        /// <summary>
        /// Sets all six objects on or off alike through shownBefore. An object named by unbound is
        /// still created and listed in Objects; only the component's field is left unset.
        /// </summary>
        public Photo(bool shownBefore, string? unbound = null, GalleryPermission answer = GalleryPermission.Granted)
        {
            var scenes = new SceneCatalog().Add("MAIN", s =>
            {
                var back = s.Root("Back", new RectF(0, 0, 1280, 720));
                back.AddComponent(new Image { Picture = Picture.Solid("grey", 4, 4, 128, 128, 128, 255) });
                Component = back.AddComponent<CaptureScreenshot>();
                for (int i = 0; i < Fields.Length; i++)
                {
                    var (r, g, b) = Colours[i];
                    // Squares start 200 px apart: index 0 covers x 50 to 150 and index 5 covers x
                    // 1050 to 1150, so none overlap and all fit in 1280.
                    var o = back.CreateChild(Fields[i], new RectF(50 + 200 * i, 100, 100, 100));
                    o.AddComponent(new Image { Picture = Picture.Solid(Fields[i], 4, 4, r, g, b, 255) });
                    o.SetActive(shownBefore);
                    Objects[Fields[i]] = o;
                    if (Fields[i] != unbound) s.SetField(Component, Fields[i], o);
                }
            });
            Host = new HeadlessHost(scenes);
            // Put in place before the scene starts, so the capture saves into the recorder.
            Host.Engine.Services.Gallery = Gallery = new RecordingGallery(answer);
            Host.Start("MAIN");
            Host.Step();
        }

        public HeadlessHost Host { get; }
        public RecordingGallery Gallery { get; }
        /// <summary>
        /// Assigned inside the scene callback, so it has a value only once the scene is built,
        /// which has happened when the constructor returns.
        /// </summary>
        public CaptureScreenshot Component { get; private set; } = null!;
        public Dictionary<string, SceneObject> Objects { get; } = [];

        /// <summary>
        /// Filters the log anew at each enumeration, so it can be read after further steps.
        /// </summary>
        public IEnumerable<string> Permissions => Host.Log.Lines.Where(l => l.StartsWith("Permission result: ", StringComparison.Ordinal));

        public static (byte, byte, byte) PixelOf(byte[] rgb, int field)
        {
            // Takes the centre of the square: row 150, column 100 + 200 * field, three bytes a
            // pixel, top row first. For field 2 that is (192000 + 500) * 3 = 577500.
            int i = (150 * 1280 + 100 + 200 * field) * 3;
            return (rgb[i], rgb[i + 1], rgb[i + 2]);
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePhotoShowsPanel3WithoutTheCaptureObjectsOrTheFlashAndLeavesTheSixObjectsSet(bool shownBefore)
    {
        using var p = new Photo(shownBefore);
        p.Component.TakeAShot2();
        double pressed = p.Host.Engine.Time.RealTime;
        // Stays -1 when nothing is saved within 60 steps, which makes the difference below
        // negative and fails the assert.
        double savedAt = -1;
        for (int i = 0; i < 60 && savedAt < 0; i++)
        {
            p.Host.Step();
            if (p.Gallery.Saves.Count > 0) savedAt = p.Host.Engine.Time.RealTime;
        }
        Assert.True(savedAt - pressed >= 0.5, $"saved {savedAt - pressed} s after the press");

        var (picture, rgb, album, pattern) = Assert.Single(p.Gallery.Saves);
        Assert.Equal(("pastelia", "dress img {0}.png"), (album, pattern));
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.Equal(1280 * 720 * 3, rgb.Length);
        var seen = Enumerable.Range(0, Fields.Length).Select(f => Photo.PixelOf(rgb, f)).ToArray();
        // The flash and the result panels come after the read: they are on the photo only as they were before the press.
        var before = shownBefore ? Colours[2..5] : [Grey, Grey, Grey];
        // The two capture objects must be missing even when they were on before, and capturepanal3
        // must be there even when it was off. The range 2..5 stops before index 5, so it covers
        // blink, capturepanal and capturepanal2.
        Assert.Equal([Grey, Grey, .. before, Colours[5]], seen);

        Assert.True(picture.IsReleased);
        Assert.Equal(["Permission result: Granted"], p.Permissions);
        // The end state is the same for both starts: blink and capturepanal3 off, the other four
        // on.
        Assert.Equal([true, true, false, true, true, false], Fields.Select(f => p.Objects[f].ActiveSelf));
    }

    [Theory]
    [InlineData(GalleryPermission.Granted, "Granted")]
    [InlineData(GalleryPermission.Denied, "Denied")]
    [InlineData(GalleryPermission.ShouldAsk, "ShouldAsk")]
    public void EveryAnswerIsLoggedByNameAndThePictureIsReleased(GalleryPermission answer, string name)
    {
        using var p = new Photo(true, answer: answer);
        p.Component.TakeAShot2();
        p.Host.Steps(40);
        Assert.True(Assert.Single(p.Gallery.Saves).Given.IsReleased);
        Assert.Equal(["Permission result: " + name], p.Permissions);
        // Compares the whole log, so any extra line fails the test too.
        Assert.Equal(["Permission result: " + name], p.Host.Log.Lines);
    }

    [Fact]
    public void TwoQuickPressesRunTwoCapturesEachWithItsOwnPicture()
    {
        using var p = new Photo(true);
        p.Component.TakeAShot2();
        // Lets the first capture begin, then the second press comes without waiting for its save.
        p.Host.Step();
        p.Component.TakeAShot2();
        p.Host.Steps(40);
        Assert.Equal(2, p.Gallery.Saves.Count);
        // With one shared picture, the first capture's release would also hit the second one's.
        Assert.NotSame(p.Gallery.Saves[0].Given, p.Gallery.Saves[1].Given);
        Assert.All(p.Gallery.Saves, s => Assert.True(s.Given.IsReleased));
        Assert.All(p.Gallery.Saves, s => Assert.Equal(Colours[5], Photo.PixelOf(s.Pixels, 5)));
        Assert.Equal(2, p.Permissions.Count());
        Assert.Equal([true, true, false, true, true, false], Fields.Select(f => p.Objects[f].ActiveSelf));
    }

    [Fact]
    public void AGalleryErrorEndsTheCaptureWithoutTheLogLineAndStillReleasesThePicture()
    {
        using var p = new Photo(true);
        p.Gallery.Failure = new IOException("the album cannot be written");
        p.Component.TakeAShot2();
        p.Host.Steps(40);
        // The recorder adds the picture before it throws, so the failed save is still listed here.
        Assert.True(Assert.Single(p.Gallery.Saves).Given.IsReleased);
        Assert.Empty(p.Permissions);
        // The exception does not come out of Steps; it shows up as one log line.
        Assert.Single(p.Host.Log.Lines, l => l.Contains("the album cannot be written"));
    }

    [Fact]
    public void AnUnboundFlashEndsTheCaptureThereWithNothingSaved()
    {
        using var p = new Photo(true, unbound: "blink");
        p.Component.TakeAShot2();
        p.Host.Steps(40);
        Assert.Empty(p.Gallery.Saves);
        Assert.Empty(p.Permissions);
        // The first step's switches stay as they were left.
        Assert.Equal([false, false, true, true, true, true], Fields.Select(f => p.Objects[f].ActiveSelf));
        Assert.Single(p.Host.Log.Lines, l => l.Contains(nameof(NullReferenceException)));
    }
}
