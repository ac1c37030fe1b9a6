/*
 * Checks how ScreenCapture turns a host's four-byte frame into three-byte RGB pictures, and how it
 * hands out and takes back their pixels. FakeFrame computes a frame whose colours encode their own
 * coordinates and stores it in the layout a test asks for, while At gives the RGB value expected
 * at a frame position. The copy tests read through FakeFrame and compare against At, so a swapped
 * channel, a flipped row or a shifted rectangle shows up as a wrong number. The release tests
 * follow one pixel array through Release and Make. The last test uses bare PlatformServices, with
 * no host behind it.
 */
using Pastelia.Platform;

namespace Pastelia.Tests.Hosting;

public class ScreenCaptureTests
{
    /// <summary>A frame (4x3 unless told) whose pixel (x, y) is (x, y, 100 + x + 10y, 255), handed over in <paramref name="layout"/>.</summary>
    private sealed class FakeFrame(FrameLayout layout = FrameLayout.Rgba, int width = 4, int height = 3) : ScreenCapture
    {
        public int Reads;
        public override int Width => width;
        public override int Height => height;
        protected override FrameLayout Layout => layout;

        protected override ReadOnlySpan<byte> ReadFrame()
        {
            Reads++;
            var bytes = new byte[width * height * 4];
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    // Stores picture row y where the layout wants it: with height 3 and
                    // BottomRowFirst, y 0 lands in row 2 and y 2 in row 0.
                    int row = layout.HasFlag(FrameLayout.BottomRowFirst) ? height - 1 - y : y;
                    int i = (row * width + x) * 4;
                    // The largest frame used here is 37x5, so blue peaks at 100 + 36 + 40 = 176
                    // and the cast to byte loses nothing.
                    var (r, b) = ((byte)x, (byte)(100 + x + 10 * y));
                    if (layout.HasFlag(FrameLayout.Bgra)) (r, b) = (b, r);
                    (bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]) = (r, (byte)y, b, 255);
                }
            return bytes;
        }
    }

    /// <summary>
    /// Stays in RGB order with the top row first whatever the layout, because that is what a read
    /// must produce.
    /// </summary>
    private static (byte, byte, byte) At(int x, int y) => ((byte)x, (byte)y, (byte)(100 + x + 10 * y));

    [Theory]
    [InlineData(FrameLayout.Rgba)]
    [InlineData(FrameLayout.Bgra)]
    [InlineData(FrameLayout.BottomRowFirst)]
    [InlineData(FrameLayout.Bgra | FrameLayout.BottomRowFirst)]
    public void A_read_of_the_whole_frame_is_rgb_top_row_first_whatever_order_the_host_reads_in(FrameLayout layout)
    {
        var image = new FakeFrame(layout).Read();
        // 36 is 4 x 3 pixels at three bytes each; the frame's alpha byte is dropped.
        Assert.Equal((4, 3, 36), (image.Width, image.Height, image.Rgb.Length));
        // Expects (3, 2, 123); a read that forgot to turn the rows round would give (3, 0, 103).
        Assert.Equal(At(3, 2), image[3, 2]);
        Assert.Equal(At(0, 0), image[0, 0]);
        Assert.Equal(At(1, 2), image[1, 2]);
    }

    [Theory]
    [InlineData(FrameLayout.Rgba, 0, 0, 37, 5, 0, 0)]                         // whole rows, many pixels at a time
    [InlineData(FrameLayout.Bgra | FrameLayout.BottomRowFirst, 0, 0, 37, 5, 0, 0)]
    [InlineData(FrameLayout.Bgra | FrameLayout.BottomRowFirst, 3, 1, 20, 3, 5, 1)] // a rectangle inside, moved
    [InlineData(FrameLayout.Rgba, 10, 0, 27, 5, 0, 0)]                        // up to the frame's right edge
    [InlineData(FrameLayout.Bgra, 0, 2, 9, 1, 30, 3)]                         // cut by the picture's right edge
    public void A_wide_read_copies_every_pixel_of_its_rectangle_and_nothing_beside_it(
        FrameLayout layout, int x, int y, int w, int h, int toX, int toY)
    {
        const int width = 37, height = 5;
        var image = new RgbImage(width, height);
        // Marks the whole picture as untouched. Frame blue is at least 100, so no copied pixel can
        // be mistaken for (7, 7, 7).
        Array.Fill(image.Rgb, (byte)7);
        new FakeFrame(layout, width, height).Read(image, x, y, w, h, toX, toY);
        for (int py = 0; py < height; py++)
            for (int px = 0; px < width; px++)
            {
                // Maps a picture pixel back to its frame pixel: with x 3 and toX 5, picture column
                // 5 comes from frame column 3.
                int fx = px - toX + x, fy = py - toY + y;
                // The cut at the picture's edge needs no term, since the loops stay inside the
                // picture: with toX 30 and w 9, columns 30 to 36 are filled and two are lost.
                bool inside = fx >= x && fx < x + w && fy >= y && fy < y + h && fx < width && fy < height;
                Assert.Equal(inside ? At(fx, fy) : ((byte)7, (byte)7, (byte)7), image[px, py]);
            }
    }

    [Theory]
    [InlineData(1, 1, 2, 2, 0, 0, 1, 1, 0, 0)]   // a rectangle from (1,1) into the corner
    [InlineData(0, 0, 4, 3, 1, 1, 0, 0, 1, 1)]   // shifted into the picture: the part outside is cut
    [InlineData(-2, -1, 4, 3, 0, 0, 0, 0, 2, 1)] // a rectangle partly outside the frame
    public void A_rectangle_is_copied_to_its_place_and_cut_to_frame_and_picture(
        int x, int y, int w, int h, int toX, int toY, int frameX, int frameY, int pictureX, int pictureY)
    {
        var image = new RgbImage(3, 2);
        Array.Fill(image.Rgb, (byte)7);
        new FakeFrame().Read(image, x, y, w, h, toX, toY);
        // For the rectangle starting at (-2, -1), frame pixel (0, 0) must land at picture (2, 1):
        // the cut keeps the offset instead of sliding the copy to the corner.
        Assert.Equal(((byte)frameX, (byte)frameY, (byte)(100 + frameX + 10 * frameY)), image[pictureX, pictureY]);
        // Untouched pixels keep what they had.
        if (toX > 0) Assert.Equal(((byte)7, (byte)7, (byte)7), image[0, 0]);
    }

    [Fact]
    public void Releasing_drops_the_pixels_and_a_released_picture_cannot_be_read_into()
    {
        var capture = new FakeFrame();
        var image = capture.Read();
        capture.Release(image);
        Assert.True(image.IsReleased);
        Assert.Empty(image.Rgb);
        Assert.Throws<ObjectDisposedException>(() => capture.Read(image, 0, 0, 1, 1));
        // A second release of the same picture must pass without an exception.
        capture.Release(image);
    }

    [Fact]
    public void A_picture_made_after_a_release_is_black_and_its_own()
    {
        var capture = new FakeFrame();
        var first = capture.Read();
        // Taken before the release, which leaves the picture with an empty array.
        var pixels = first.Rgb;
        capture.Release(first);
        var again = capture.Make(4, 3);
        Assert.Same(pixels, again.Rgb);
        // The reused array held blue values of 100 and more, so black here shows that it was
        // cleared.
        Assert.All(again.Rgb, b => Assert.Equal(0, b));
        // Only one picture gets the released pixels; another size gets pixels of its own.
        Assert.NotSame(pixels, capture.Make(4, 3).Rgb);
        capture.Release(again);
        // The 36-byte array has just been released again, yet a 2x2 picture needs exactly 12 bytes
        // and must not receive it.
        var other = capture.Make(2, 2);
        Assert.Equal((2, 2, 12), (other.Width, other.Height, other.Rgb.Length));
        Assert.NotSame(pixels, other.Rgb);
    }

    [Fact]
    public void A_host_without_a_screen_fails_the_read_and_denies_the_gallery()
    {
        var services = new PlatformServices();
        Assert.Equal((0, 0), (services.Capture.Width, services.Capture.Height));
        // Picture and rectangle are both a valid 1x1, so the exception comes from the missing
        // screen and not from bad arguments.
        Assert.Throws<InvalidOperationException>(() => services.Capture.Read(new RgbImage(1, 1), 0, 0, 1, 1));
        Assert.Equal(GalleryPermission.Denied, services.Gallery.Save(new RgbImage(1, 1), "a", "{0}.png"));
    }
}
