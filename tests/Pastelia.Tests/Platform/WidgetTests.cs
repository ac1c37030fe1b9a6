/*
 * Runs small scenes through input, hit testing and widgets to check what clicks, scrolling and
 * typing lead to. A test builds a TestWorld from a lambda that adds scene objects and hands the
 * components of interest out through captured variables. It then sends input to the engine, runs a
 * frame and reads the widgets, or a Counter whose methods were bound to a button or text field and
 * record the calls. The last test needs no world and checks value limits directly.
 */
using Pastelia.Platform;

namespace Pastelia.Tests.Platform;

/// <summary>
/// Serves as the target of click and end-edit bindings, which refer to its methods by name; the
/// tests read back how often and with what text they were called.
/// </summary>
public sealed class Counter : Component
{
    public int Clicks { get; private set; }
    public List<string> Edits { get; } = [];
    public void Count() => Clicks++;
    public void Edited(string text) => Edits.Add(text);
}

public class WidgetTests
{
    /// <summary>A 10x10 picture, opaque except a transparent top-left corner and a half-alpha pixel.</summary>
    private static Picture CornerPicture()
    {
        // A pixel takes four bytes with alpha in the last, so pixel (5, 5) has its alpha at (5 *
        // 10 + 5) * 4 + 3 = 223.
        var px = new byte[10 * 10 * 4];
        for (int i = 0; i < 100; i++) { px[i * 4] = 200; px[i * 4 + 3] = 255; }
        for (int y = 0; y < 3; y++) for (int x = 0; x < 3; x++) px[(y * 10 + x) * 4 + 3] = 0;
        px[(5 * 10 + 5) * 4 + 3] = 128;
        return new Picture("corner", 10, 10, px);
    }

    private static (TestWorld, Counter, Counter, Image) ButtonOverButton(float threshold)
    {
        // The null! values hold until the lambda runs inside WithScene, so these variables must
        // not be read before that call returns.
        Counter under = null!, over = null!;
        Image image = null!;
        var world = TestWorld.WithScene(s =>
        {
            var back = s.Root("Back", new RectF(0, 0, 100, 100));
            back.AddComponent<Image>();
            under = back.AddComponent<Counter>();
            s.OnClick<Counter>(back.AddComponent<Button>(), back, nameof(Counter.Count));
            // Front covers the same rectangle as Back and is added later, which puts it on top: a
            // click reaches Back when Front lets it through.
            var front = s.Root("Front", new RectF(0, 0, 100, 100));
            image = front.AddComponent(new Image { Picture = CornerPicture(), AlphaHitThreshold = threshold });
            over = front.AddComponent<Counter>();
            s.OnClick<Counter>(front.AddComponent<Button>(), front, nameof(Counter.Count));
        });
        return (world, under, over, image);
    }

    /// <summary>
    /// The 10x10 picture is stretched over 100x100 units, so a point falls on pixel (x / 10, y /
    /// 10). The point (55, 55) lands on the pixel with alpha 128, and (5, 5) in the transparent
    /// corner.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5, 5, false)]     // transparent corner passes through
    [InlineData(0.5f, 95, 95, true)]    // opaque part hits
    [InlineData(0f, 5, 5, true)]        // no threshold: the whole rectangle hits
    [InlineData(128 / 255f, 55, 55, true)]   // alpha exactly at the threshold hits
    [InlineData(129 / 255f, 55, 55, false)]  // just below passes through
    public void TheAlphaHitThresholdDecidesWhichButtonGetsTheClick(float threshold, float x, float y, bool frontGetsIt)
    {
        var (world, under, over, _) = ButtonOverButton(threshold);
        using var _w = world;
        world.Engine.Input.Click(x, y);
        world.Frame();
        // Together the two checks demand that exactly one button gets the click, not both and not
        // neither.
        Assert.Equal(frontGetsIt ? 1 : 0, over.Clicks);
        Assert.Equal(frontGetsIt ? 0 : 1, under.Clicks);
    }

    // Pointer events per frame, "|" between frames: d/u press/release on the button, D/U off it.
    [Theory]
    [InlineData("du", 1)]
    [InlineData("dududu", 3)]
    [InlineData("d|u", 1)]
    [InlineData("d|||u", 1)]
    [InlineData("dU", 0)]
    [InlineData("Du", 0)]
    [InlineData("dUdu|d|u", 2)]
    public void EveryPressAndReleaseCountsInOrderHoweverManyFallInOneFrame(string events, int clicks)
    {
        var (world, _, over, _) = ButtonOverButton(0);
        using var _w = world;
        var input = world.Engine.Input;
        // In "dUdu|d|u" the first press is released off the button and counts for nothing, the
        // next pair clicks within one frame and the last across two, which makes 2.
        foreach (char e in events)
        {
            switch (e)
            {
                case 'd': input.PointerDown(50, 50); break;
                case 'u': input.PointerUp(50, 50); break;
                case 'D': input.PointerDown(150, 150); break;
                case 'U': input.PointerUp(150, 150); break;
                case '|': world.Frame(); break;
            }
        }
        // Handles what came after the last bar; a case such as "du" has no bar and would otherwise
        // see no frame at all.
        world.Frame();
        Assert.Equal(clicks, over.Clicks);
    }

    [Fact]
    public void AGraphicWithoutAButtonBlocksTheButtonBelowAndAHiddenOneDoesNot()
    {
        Counter counter = null!;
        SceneObject veil = null!;
        using var world = TestWorld.WithScene(s =>
        {
            var b = s.Root("Thumb", new RectF(10, 10, 50, 50));
            b.AddComponent<Image>();
            counter = b.AddComponent<Counter>();
            s.OnClick<Counter>(b.AddComponent<Button>(), b, nameof(Counter.Count));
            // Lies over Thumb with an Image but no Button, so it takes the first click without
            // anything being called.
            veil = s.Root("Veil", new RectF(10, 10, 50, 50));
            veil.AddComponent<Image>();
        });
        world.Engine.Input.Click(20, 20);
        world.Frame();
        Assert.Equal(0, counter.Clicks);
        veil.Hide();
        world.Engine.Input.Click(20, 20);
        world.Frame();
        Assert.Equal(1, counter.Clicks);
    }

    [Fact]
    public void AScrolledViewMovesAndClipsItsChildren()
    {
        ScrollView view = null!;
        using var world = TestWorld.WithScene(s =>
        {
            var v = s.Root("View", new RectF(0, 100, 100, 100));
            view = v.AddComponent(new ScrollView { ContentHeight = 400 });
            // Four cells of 100 fill the content height of 400 in a view 100 high, which leaves a
            // scroll range of 0 to 300.
            for (int i = 0; i < 4; i++) v.CreateChild($"Cell{i}", new RectF(0, i * 100, 100, 100)).AddComponent<Image>();
        });
        var e = world.Engine;
        Assert.Equal("Cell0", HitTesting.Hit(e, 50, 150)!.Value.Object.Name);
        Assert.Null(HitTesting.Hit(e, 50, 250)); // Cell1 lies below the view's clip
        // The wheel carries no position of its own, so the pointer is first moved over the view
        // that should scroll.
        e.Input.PointerMove(50, 150);
        e.Input.Wheel(-3);
        world.Frame();
        // Three notches move the content by 180, or 60 each. The point at y 150 is 50 into the
        // view, so it now meets content at 230, inside Cell2.
        Assert.Equal(180, view.Offset);
        Assert.Equal("Cell2", HitTesting.Hit(e, 50, 150)!.Value.Object.Name);
        view.Offset = 10_000;
        Assert.Equal(300, view.Offset);
    }

    /// <summary>
    /// The limit counts UTF-16 units, and 🌸 takes two. "ab🌸" needs four, so at a limit of 3 the
    /// emoji is dropped whole, while "a🌸" fits exactly.
    /// </summary>
    [Theory]
    [InlineData("ab🌸", 3, "ab")]           // the limit does not cut a pair in two
    [InlineData("a🌸b", 3, "a🌸")]
    [InlineData("\t\u0001", 3, "")]         // control characters alone type nothing
    [InlineData("🌸🌸", 0, "🌸x🌸")]          // Left steps over a whole pair
    public void TypedEmojiStayWhole(string typed, int limit, string expected)
    {
        InputField field = null!;
        using var world = TestWorld.WithScene(s =>
            field = s.Root("Name", new RectF(0, 0, 200, 40)).AddComponent(new InputField { CharacterLimit = limit }));
        var input = world.Engine.Input;
        input.Click(10, 10);
        input.Type(typed);
        // A limit of 0 means no limit. Left must land between the two emoji; a step of one unit
        // would put the x inside the second pair.
        if (limit == 0) { input.Press(Key.Left); input.Type("x"); }
        world.Frame();
        Assert.Equal(expected, field.Text);
        field.CharacterLimit = 1;
        field.Text = "🌸";
        // Text set from code obeys the limit as well: one unit cannot hold the pair, so nothing is
        // kept.
        Assert.Equal("", field.Text);
    }

    [Fact]
    public void TypingEditsTheFocusedFieldAndEnterEndsTheEditWithItsText()
    {
        InputField field = null!;
        Counter counter = null!;
        using var world = TestWorld.WithScene(s =>
        {
            var o = s.Root("Name", new RectF(0, 0, 200, 40));
            o.AddComponent<Image>();
            field = o.AddComponent(new InputField { Text = "old", CharacterLimit = 6 });
            counter = o.AddComponent<Counter>();
            s.OnEndEdit(field, o, typeof(Counter), nameof(Counter.Edited));
        });
        var input = world.Engine.Input;
        input.Click(10, 10);
        input.Type("한글");            // replaces the selected text
        // Left puts the caret between the two syllables, so x gives "한x글". After End, three of the
        // six typed letters fit, giving "한x글abc", and Backspace removes the c.
        input.Press(Key.Left);
        input.Type("x");
        input.Press(Key.End);
        input.Type("abcdef");          // the limit keeps 6 characters
        input.Press(Key.Backspace);
        input.Press(Key.Enter);
        world.Frame();
        Assert.Equal("한x글ab", field.Text);
        Assert.Equal(["한x글ab"], counter.Edits);
        input.Click(10, 10);
        input.Type("zz");
        // Escape abandons the edit: the old text returns and the end-edit binding is not called,
        // so Edits keeps its single entry.
        input.Press(Key.Escape);
        world.Frame();
        Assert.Equal("한x글ab", field.Text);
        Assert.Single(counter.Edits);
    }

    [Fact]
    public void ColoursAndProgressKeepTheirRules()
    {
        // Channels are limited to 0 to 1 one by one: 1.5 becomes 1, -2 becomes 0 and 3 becomes 1,
        // while 0.5 stays.
        Assert.Equal(new Color4(1, 0, 0.5f, 1), new Color4(1.5f, -2, 0.5f, 3).Clamped());
        var bar = new ProgressBar { MinValue = 0, MaxValue = 5 };
        bar.Value = 7;
        Assert.Equal(5, bar.Value);
        bar.Value = -1;
        Assert.Equal(0, bar.Value);
    }
}
