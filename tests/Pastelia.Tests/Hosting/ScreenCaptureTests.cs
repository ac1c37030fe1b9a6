/*
 * Checks reading pixels back from the screen through ScreenCapture, with no real screen behind it.
 * A nested fake supplies a small RGBA frame in which the colour of each pixel encodes its
 * position, so one colour tells a test which frame pixel was copied. The tests read that frame
 * whole or by rectangle into an RgbImage, release the picture, and lastly try a default
 * PlatformServices, whose capture has no size.
 */
using Pastelia.Platform;

namespace Pastelia.Tests.Hosting;

public class ScreenCaptureTests
{
    /// <summary>A 4x3 frame whose pixel (x, y) is (x, y, 100 + x + 10y, 255).</summary>
    private sealed class FakeFrame : ScreenCapture
    {
        public int Reads;
        public override int Width => 4;
        public override int Height => 3;

        protected override ReadOnlySpan<byte> ReadFrame()
        {
            Reads++;
            var rgba = new byte[4 * 3 * 4];
            for (int y = 0; y < 3; y++)
                for (int x = 0; x < 4; x++)
                {
                    int i = (y * 4 + x) * 4;
                    (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)x, (byte)y, (byte)(100 + x + 10 * y), 255);
                }
            return rgba;
        }
    }

    [Fact]
    public void A_read_of_the_whole_frame_is_rgb_top_row_first()
    {
        var image = new FakeFrame().Read();
        // 36 bytes are 4 * 3 pixels of three bytes: the frame's fourth byte, alpha, is dropped.
        Assert.Equal((4, 3, 36), (image.Width, image.Height, image.Rgb.Length));
        Assert.Equal(((byte)3, (byte)2, (byte)123), image[3, 2]);
        Assert.Equal(((byte)0, (byte)0, (byte)100), image[0, 0]);
    }

    /// <summary>
    /// In the third row the rectangle starts two columns left of the frame and one row above it, so
    /// frame pixel (0, 0) lands at picture (2, 1): cutting keeps the offset and does not slide the
    /// rest into the corner.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, 2, 0, 0, 1, 1, 0, 0)]   // a rectangle from (1,1) into the corner
    [InlineData(0, 0, 4, 3, 1, 1, 0, 0, 1, 1)]   // shifted into the picture: the part outside is cut
    [InlineData(-2, -1, 4, 3, 0, 0, 0, 0, 2, 1)] // a rectangle partly outside the frame
    public void A_rectangle_is_copied_to_its_place_and_cut_to_frame_and_picture(
        int x, int y, int w, int h, int toX, int toY, int frameX, int frameY, int pictureX, int pictureY)
    {
        var image = new RgbImage(3, 2);
        // No frame pixel is (7, 7, 7), since x stops at 3, so a 7 still in the picture shows that
        // the read did not write there.
        Array.Fill(image.Rgb, (byte)7);
        new FakeFrame().Read(image, x, y, w, h, toX, toY);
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
    }

    [Fact]
    public void A_host_without_a_screen_fails_the_read_and_denies_the_gallery()
    {
        var services = new PlatformServices();
        Assert.Equal((0, 0), (services.Capture.Width, services.Capture.Height));
        Assert.Throws<InvalidOperationException>(() => services.Capture.Read(new RgbImage(1, 1), 0, 0, 1, 1));
        Assert.Equal(GalleryPermission.Denied, services.Gallery.Save(new RgbImage(1, 1), "a", "{0}.png"));
    }
}
