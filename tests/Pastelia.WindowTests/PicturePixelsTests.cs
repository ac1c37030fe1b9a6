using Pastelia.Desktop;
using Pastelia.Platform;

namespace Pastelia.WindowTests;

/// <summary>How a window picture is held for the size it is drawn at, and the premultiplied pixels it is uploaded with.</summary>
public class PicturePixelsTests
{
    private static Picture Row(params (byte R, byte G, byte B, byte A)[] pixels) =>
        new("test/row", pixels.Length, 1, pixels.SelectMany(p => new[] { p.R, p.G, p.B, p.A }).ToArray());

    [Theory]
    [InlineData(100, 50, 1.0f, 0, 0)]     // drawn at its size: as it is
    [InlineData(100, 50, 0.8f, 0, 0)]     // a little smaller: still as it is
    [InlineData(100, 50, 2.0f, 0, 0)]     // enlarged: as it is
    [InlineData(300, 450, 0.2f, 60, 90)]  // a thumbnail: made at its drawn size
    [InlineData(512, 768, 0.6f, 307, 461)] // a girl's layer on a card: made at its drawn size
    [InlineData(300, 450, 0.2f, 0, 0, true)] // a piece of it (a nine-slice corner): as it is
    [InlineData(300, 450, 0.2f, -1, -1, false, true)] // drawn at ever other sizes (animated): halved levels
    public void A_picture_is_held_in_the_form_its_drawn_size_needs(int width, int height, float scale, int formWidth, int formHeight,
        bool piece = false, bool varies = false)
    {
        var picture = new Picture("test/form", width, height, new byte[width * height * 4]);
        var source = piece ? new RectF(0, 0, width / 4f, height / 4f) : new RectF(0, 0, width, height);
        var form = PictureForm.For(picture, source, new RectF(10, 10, source.Width * scale, source.Height * scale), varies);
        Assert.Equal((formWidth, formHeight), (form.Width, form.Height));
    }

    [Fact]
    public void Shrinking_averages_premultiplied_pixels_by_the_share_each_covers()
    {
        // Transparent white must not lighten its opaque red neighbour.
        var halves = PicturePixels.Prepare(Row((255, 0, 0, 255), (255, 255, 255, 0), (255, 255, 255, 0), (255, 0, 0, 255)),
            new PictureForm("test/row", 2, 1));
        Assert.Equal(new byte[] { 128, 0, 0, 128, 128, 0, 0, 128 }, halves.Rgba);

        // Three pixels into two: each new one takes two thirds of its nearer pixel and a third of the middle one.
        var thirds = PicturePixels.Prepare(Row((255, 0, 0, 255), (0, 0, 255, 255), (0, 255, 0, 255)), new PictureForm("test/row", 2, 1));
        Assert.Equal(new byte[] { 170, 0, 85, 255, 0, 170, 85, 255 }, thirds.Rgba);
    }

    [Fact]
    public void Halved_levels_run_down_to_one_pixel_and_keep_the_colour()
    {
        var pixels = Enumerable.Range(0, 5 * 3).SelectMany(_ => new byte[] { 200, 100, 50, 255 }).ToArray();
        var levels = PicturePixels.Prepare(new Picture("test/levels", 5, 3, pixels), new PictureForm("test/levels", PictureForm.Mipmapped, PictureForm.Mipmapped));
        // 5x3, 2x1, 1x1, one after another.
        Assert.Equal(3, levels.Levels);
        Assert.Equal((5 * 3 + 2 * 1 + 1) * 4, levels.Rgba.Length);
        Assert.Equal(new byte[] { 200, 100, 50, 255 }, levels.Rgba[^4..]);
    }
}
