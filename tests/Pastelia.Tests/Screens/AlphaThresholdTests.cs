/*
 * Checks that alphatest gives its 75 buttons an alpha threshold, and that the threshold decides
 * which touches they take. Buttons builds a row of small buttons over one large back button, each
 * side counting its presses, and can leave one button unbound or without an image. One test reads
 * the thresholds after a frame; the other clicks single pixels and sees which counter moved.
 */
using Pastelia.Game.Screens;
using Pastelia.Platform;

namespace Pastelia.Tests.Screens;

public class AlphaThresholdTests
{
    /// <summary>
    /// Has to be a component, because click bindings name an owner object, a component type and a
    /// method.
    /// </summary>
    public sealed class Presses : Component
    {
        public int Count { get; private set; }
        public void Press() => Count++;
    }

    /// <summary>A 10x10 picture, opaque but for one pixel of alpha 128 and one of 127 on its middle row.</summary>
    private static Picture HalfPicture()
    {
        // Four bytes a pixel, row by row, with alpha last: pixel 2 of row 5 has its alpha at (5 *
        // 10 + 2) * 4 + 3 = 211.
        var px = new byte[10 * 10 * 4];
        for (int i = 0; i < 100; i++) { px[i * 4] = 200; px[i * 4 + 3] = 255; }
        px[(5 * 10 + 2) * 4 + 3] = 128;
        px[(5 * 10 + 7) * 4 + 3] = 127;
        return new Picture("half", 10, 10, px);
    }

    /// <summary>75 buttons side by side, each 10x10 over a catch-all back button.</summary>
    private static (TestWorld, Button[], Presses Back, Presses Front) Buttons(int unbound = 0, int imageless = 0)
    {
        // The back button is created before the row and so lies under it; a click that a button
        // refuses falls through to it. Buttons count from 1, so the default 0 leaves none out.
        var buttons = new Button[75];
        Presses back = null!, front = null!;
        var world = TestWorld.WithScene(s =>
        {
            var under = s.Root("Back", new RectF(0, 0, 1000, 100));
            under.AddComponent<Image>();
            back = under.AddComponent<Presses>();
            s.OnClick<Presses>(under.AddComponent<Button>(), under, nameof(Presses.Press));
            var row = s.Root("Row", new RectF(0, 0, 1000, 100));
            front = row.AddComponent<Presses>();
            var test = row.AddComponent<alphatest>();
            for (int n = 1; n <= 75; n++)
            {
                var o = row.CreateChild("Button" + n, new RectF((n - 1) * 10, 0, 10, 10));
                if (n != imageless) o.AddComponent(new Image { Picture = HalfPicture() });
                buttons[n - 1] = o.AddComponent<Button>();
                s.OnClick<Presses>(buttons[n - 1], row, nameof(Presses.Press));
                if (n != unbound) s.SetField(test, "Button" + n, buttons[n - 1]);
            }
        });
        return (world, buttons, back, front);
    }

    /// <summary>
    /// Gives -1 where there is no image, to tell that apart from an image whose threshold is still
    /// 0.
    /// </summary>
    private static float Threshold(Button b) => b.Object.GetComponent<Image>()?.AlphaHitThreshold ?? -1;

    [Theory]
    [InlineData(0, 0, 76)]
    [InlineData(40, 0, 40)]     // Button40 unbound: 1 to 39 get it, 41 to 75 do not
    [InlineData(0, 12, 12)]     // Button12 has no image
    [InlineData(1, 0, 1)]
    public void TheThresholdGoesOnTheButtonsInOrderUpToTheFirstThatCannotTakeIt(int unbound, int imageless, int stopsAt)
    {
        var (world, buttons, _, _) = Buttons(unbound, imageless);
        using var _w = world;
        world.Frame();
        for (int n = 1; n <= 75; n++)
        {
            // With Button12 lacking an image, 1 to 11 expect 0.5, 12 expects -1 and 13 to 75
            // expect 0. A stop at 76 lies past the last button, so all get it.
            float expected = n == imageless ? -1 : n < stopsAt ? 0.5f : 0f;
            Assert.True(expected == Threshold(buttons[n - 1]), $"Button{n}: {Threshold(buttons[n - 1])}");
        }
        // Stopping early leaves exactly one line in the log, a full run none.
        Assert.Equal(stopsAt == 76 ? 0 : 1, world.Log.Lines.Count);
    }

    [Theory]
    [InlineData(2, true)]    // alpha 128: 0.502, a hit
    [InlineData(7, false)]   // alpha 127: 0.498, passes through to the back
    [InlineData(0, true)]
    public void ATouchPressesTheButtonOnlyWhereItsAlphaReachesHalf(int x, bool pressesButton)
    {
        var (world, _, back, front) = Buttons();
        using var _w = world;
        world.Frame();
        // Button4 covers x from 30 to 40. The added half aims at the pixel's centre: x = 2 clicks
        // (32.5, 5.5), on the middle row where the two odd pixels are.
        world.Engine.Input.Click(30 + x + 0.5f, 5.5f);    // Button4
        world.Frame();
        Assert.Equal(pressesButton ? 1 : 0, front.Count);
        Assert.Equal(pressesButton ? 0 : 1, back.Count);
    }
}
