using Pastelia.Platform;

namespace Pastelia.Tests.Hosting;

public class NineSliceTests
{
    // 40 x 20 pixels with a 4-pixel opaque frame and a see-through middle; border drawn at 1 unit per pixel.
    private static Picture Framed()
    {
        var px = new byte[40 * 20 * 4];
        for (int y = 0; y < 20; y++)
            for (int x = 0; x < 40; x++)
                px[(y * 40 + x) * 4 + 3] = (byte)(x < 4 || y < 4 || x >= 36 || y >= 16 ? 255 : 0);
        return new Picture("framed", 40, 20, px) { Slice = 4 };
    }

    [Fact]
    public void A_stretched_picture_keeps_its_border_and_an_unstretched_one_is_drawn_whole()
    {
        var picture = Framed();
        using var world = TestWorld.WithScene(s =>
        {
            s.Root("wide", new RectF(0, 0, 200, 50)).AddComponent(new Image { Picture = picture });
            s.Root("as-is", new RectF(0, 100, 40, 20)).AddComponent(new Image { Picture = picture });
        });
        var list = new DrawList();
        list.Build(world.Engine);
        var commands = list.Commands.ToArray();
        Assert.Equal(10, commands.Length);
        var pieces = commands[..9];
        // corners keep 4 x 4, edges stretch one way, the middle both ways, and together they cover the rectangle
        Assert.Equal(new RectF(0, 0, 4, 4), pieces[0].Rect);
        Assert.Equal(new RectF(0, 0, 4, 4), pieces[0].Source);
        Assert.Equal(new RectF(196, 46, 4, 4), pieces[8].Rect);
        Assert.Equal(new RectF(36, 16, 4, 4), pieces[8].Source);
        Assert.Equal(new RectF(4, 4, 192, 42), pieces[4].Rect);
        Assert.Equal(200 * 50, pieces.Sum(p => p.Rect.Width * p.Rect.Height), 3);
        Assert.Equal(new RectF(0, 0, 40, 20), commands[9].Source);
    }

    [Fact]
    public void A_hollow_picture_draws_its_border_alone()
    {
        var framed = Framed();
        var hollow = new Picture("hollow", framed.Width, framed.Height, framed.Pixels) { Slice = 4, HollowMiddle = true };
        using var world = TestWorld.WithScene(s => s.Root("wide", new RectF(0, 0, 200, 50)).AddComponent(new Image { Picture = hollow }));
        var list = new DrawList();
        list.Build(world.Engine);
        var pieces = list.Commands.ToArray();
        Assert.Equal(8, pieces.Length);
        Assert.DoesNotContain(pieces, p => p.Rect == new RectF(4, 4, 192, 42));
        Assert.Equal(200 * 50 - 192 * 42, pieces.Sum(p => p.Rect.Width * p.Rect.Height), 3);
    }

    [Theory]
    [InlineData(2, 25, true)]     // in the left border
    [InlineData(198, 25, true)]   // in the right border, far beyond where a plain stretch would put it
    [InlineData(100, 2, true)]    // top border
    [InlineData(10, 25, false)]   // the see-through middle, though a plain stretch would map it into the frame
    [InlineData(150, 25, false)]
    public void Alpha_hits_follow_the_slices(float x, float y, bool hit)
    {
        using var world = TestWorld.WithScene(s =>
        {
            var o = s.Root("wide", new RectF(0, 0, 200, 50));
            o.AddComponent(new Image { Picture = Framed(), AlphaHitThreshold = 0.5f });
            o.AddComponent<Button>();
        });
        Assert.Equal(hit, HitTesting.Hit(world.Engine, x, y) is not null);
    }
}
