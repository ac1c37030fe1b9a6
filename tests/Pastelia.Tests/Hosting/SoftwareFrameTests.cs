/*
 * Reads back the pixels that the headless host draws in software, and follows input and services
 * through to their visible or stored results. Scene builds a page whose parts have colours that
 * can be worked out by hand, and Host starts it and steps once so that a frame exists. Tests then
 * sample points with Near, which allows for rounding in the blend. Frames are indexed in frame
 * pixels while PixelAt takes scene coordinates, which matters as soon as the host is not 1280x720.
 * The last test runs the testbed scene instead.
 */
using Pastelia.Hosting;
using Pastelia.Platform;
using Pastelia.Testbed;
using SkiaSharp;

namespace Pastelia.Tests.Hosting;

/// <summary>The headless host's software frame, read as photos read it.</summary>
public class SoftwareFrameTests
{
    private static readonly SKColor Blue = new(0x20, 0x40, 0xC0);

    /// <summary>A blue field, a half-transparent red square over it, a scrolled clipped list and a cached pair.</summary>
    private static void Scene(SceneBuilder s)
    {
        var root = s.Root("root", new RectF(0, 0, 1280, 720));
        root.AddComponent(new Image { Picture = Picture.Solid("blue", 2, 2, Blue.Red, Blue.Green, Blue.Blue, 255) });
        // Alpha 0.5 over Blue averages each channel: (255 + 32) / 2 is about 143, 64 / 2 is 32 and
        // 192 / 2 is 96, the 8F 20 60 expected below.
        root.CreateChild("red", new RectF(100, 100, 100, 100))
            .AddComponent(new Image { Picture = Picture.Solid("red", 2, 2, 255, 0, 0, 255), Color = new Color4(1, 1, 1, 0.5f) });
        var view = root.CreateChild("view", new RectF(400, 100, 200, 100));
        // The content is 400 high in a view of 100, so three quarters of the green child must be
        // clipped and there is room to scroll by 300.
        view.AddComponent(new ScrollView { ContentHeight = 400, Offset = 0 });
        view.CreateChild("tall", new RectF(0, 0, 200, 400)).AddComponent(new Image { Color = new Color4(0, 1, 0, 1) });
        var pair = root.CreateChild("pair", new RectF(700, 100, 100, 100));
        pair.CacheAsTexture = true;
        pair.CreateChild("white", new RectF(0, 0, 100, 100)).AddComponent(new Image { Color = Color4.White });
        // Covers 50 to 150 in a group only 100 wide. The overhang is deliberate: it shows whether
        // the cached texture cuts at the group's edge.
        pair.CreateChild("black", new RectF(50, 0, 100, 100)).AddComponent(new Image { Color = new Color4(0, 0, 0, 1) });
        var disc = root.CreateChild("disc", TestbedScene.Disc);
        disc.AddComponent(new Image { Picture = TestbedScene.DiscPicture(), AlphaHitThreshold = 0.5f });
        disc.AddComponent<Button>();
    }

    /// <summary>
    /// The caller owns the host and has to dispose it. The one Step makes the first frame, so tests
    /// can read at once.
    /// </summary>
    private static HeadlessHost Host(int width = 1280, int height = 720)
    {
        var host = new HeadlessHost(new SceneCatalog().Add("S", Scene), width: width, height: height);
        host.Start("S");
        host.Step();
        return host;
    }

    private static void Near(SKColor expected, (byte R, byte G, byte B) actual, int tolerance = 2) =>
        Assert.True(Math.Abs(expected.Red - actual.R) <= tolerance && Math.Abs(expected.Green - actual.G) <= tolerance
            && Math.Abs(expected.Blue - actual.B) <= tolerance, $"expected about {expected}, found ({actual.R}, {actual.G}, {actual.B})");

    [Fact]
    public void The_frame_read_shows_blending_clipping_and_cached_groups()
    {
        using var host = Host();
        var frame = host.ReadFrame();
        Assert.Equal((1280, 720), (frame.Width, frame.Height));
        Near(Blue, frame[10, 10]);
        // Half red over blue.
        Near(new SKColor(0x8F, 0x20, 0x60), frame[150, 150]);
        // The list shows inside its view and nothing of it below.
        Near(new SKColor(0, 255, 0), frame[500, 150]);
        // The view ends at y 200, while the green child would reach 500 if it were not clipped.
        Near(Blue, frame[500, 250]);
        // The cached pair: white then black, cut at the group's own rectangle.
        Near(SKColors.White, frame[720, 150]);
        Near(SKColors.Black, frame[780, 150]);
        // Unclipped, the black child would run on to x 850, so blue at 820 proves the cut at 800.
        Near(Blue, frame[820, 150]);
        // The disc's transparent corner shows what lies behind.
        Near(Blue, frame[(int)TestbedScene.Disc.X + 3, (int)TestbedScene.Disc.Y + 3]);
        Near(TestbedScene.DiscFill, frame[(int)TestbedScene.Disc.X + 100, (int)TestbedScene.Disc.Y + 100]);
        frame.Release();
    }

    [Fact]
    public void A_frame_of_another_size_is_letterboxed_and_scaled()
    {
        // The smaller of 640/1280 and 480/720 sets the scale, which leaves a picture 360 high in a
        // frame of 480.
        using var host = Host(640, 480);
        var frame = host.ReadFrame();
        // 640x480: scale 0.5, bars of 60 px above and below.
        Near(SoftwareRenderer.Letterbox, frame[320, 30]);
        Near(SoftwareRenderer.Letterbox, frame[320, 450]);
        // Frame pixel (5, 65) is scene point (10, 10): 5 / 0.5, and (65 - 60) / 0.5.
        Near(Blue, frame[5, 65]);
        Near(new SKColor(0, 255, 0), frame[250, 60 + 75]);
        // In frame pixels (10, 10) would lie in the upper bar; getting Blue shows that PixelAt
        // converts from scene coordinates.
        Assert.Equal(Blue, host.PixelAt(10, 10));
    }

    [Fact]
    public void Scrolling_and_a_hover_change_the_next_frame()
    {
        using var host = Host();
        // The list is one flat colour, so scrolling alone would not change this pixel. The new
        // colour shows that the frame was redrawn, and Offset shows the scroll.
        host.Engine.Find("tall")!.GetComponent<Image>()!.Color = new Color4(1, 1, 0, 1);
        host.Wheel(500, 150, -1);
        Near(new SKColor(255, 255, 0), host.ReadFrame()[500, 150]);
        Assert.Equal(60, host.Engine.Find("view")!.GetComponent<ScrollView>()!.Offset);
        var before = host.ReadFrame()[160, 460];
        // This goes straight to the engine's input and not through the host, so the Step below is
        // needed before the next read.
        host.Engine.Input.PointerMove(160, 460);
        host.Step();
        Assert.NotEqual(before, host.ReadFrame()[160, 460]);
    }

    [Fact]
    public void A_photo_through_the_services_is_saved_into_the_data_folders_album()
    {
        using var host = Host();
        var services = host.Engine.Services;
        var picture = new RgbImage(services.Capture.Width, services.Capture.Height);
        services.Capture.Read(picture, 0, 0, picture.Width, picture.Height);
        // The {0} in the name becomes a number, and the first save into this host's album gets 1.
        Assert.Equal(GalleryPermission.Granted, services.Gallery.Save(picture, "pastelia", "dress img {0}.png"));
        string saved = Path.Combine(host.DataFolder, "Pictures", "pastelia", "dress img 1.png");
        Assert.Equal(saved, host.Gallery.LastSaved);
        var (w, h, rgba) = PngFile.Decode(saved);
        Assert.Equal((1280, 720), (w, h));
        // Four bytes a pixel, rows packed without gaps: (150 x 1280 + 150) x 4 = 768600, a point
        // inside the red square.
        int i = (150 * 1280 + 150) * 4;
        Near(new SKColor(0x8F, 0x20, 0x60), (rgba[i], rgba[i + 1], rgba[i + 2]));
    }

    [Fact]
    public void Links_go_to_the_opener_only_when_they_are_http()
    {
        using var host = Host();
        host.Engine.Services.OpenLink("https://example.org/store");
        // Must be dropped without an exception, and without reaching the list of opened links.
        host.Engine.Services.OpenLink("file:///etc/passwd");
        Assert.Equal(["https://example.org/store"], host.OpenedLinks);
    }

    [Fact]
    public void The_testbed_runs_headless_clicks_type_and_store()
    {
        using var host = new HeadlessHost(new SceneCatalog().Add("TESTBED", TestbedScene.Build));
        host.Start("TESTBED");
        host.Step();
        var b = TestbedScene.CountButton;
        host.Click(b.X + 10, b.Y + 10);
        var d = TestbedScene.Disc;
        // Five pixels in from the corner of the disc's rectangle the picture is transparent, so
        // this click must not count and DiscKey stays 0 below.
        host.Click(d.X + 5, d.Y + 5);
        var f = TestbedScene.NameField;
        // The click gives the field the focus; without it the typed text would have nowhere to go.
        // Enter then hands the text over to be stored.
        host.Click(f.X + 20, f.Y + 20);
        host.Type("Mina 한");
        host.Press(Key.Enter);
        Assert.Equal((1, 0, "Mina 한"), (host.Store.GetInt(TestbedPanel.ClicksKey), host.Store.GetInt(TestbedPanel.DiscKey), host.Store.GetString(TestbedPanel.NameKey)));
        Assert.Equal("clicks: 1", host.Engine.Find("CountResult")!.GetComponent<TextLabel>()!.Text);
        var swatch = TestbedScene.CountSwatch;
        Assert.Equal(new SKColor(0x4C, 0xAF, 0x6A), host.PixelAt(swatch.X + 30, swatch.Y + 30));
        host.Click(TestbedScene.QuitButton.X + 10, TestbedScene.QuitButton.Y + 10);
        // Quitting only raises a flag here; the host goes on living until it is disposed.
        Assert.True(host.Engine.QuitRequested);
    }
}
