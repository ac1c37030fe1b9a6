/*
 * Checks how DrawList flattens the scene tree into a linear list of draw commands. The tests build
 * a small scene, run DrawList over it and compare the order, rectangles, colours or text state of
 * the commands. Input passes through the engine and needs a frame before it affects a button or
 * field, whereas a property set directly is picked up by the next build. Keys turns commands into
 * short strings so that the order can be compared at a glance.
 */
using Pastelia.Platform;

namespace Pastelia.Tests.Hosting;

public class DrawListTests
{
    private static Picture Pic(string key) => Picture.Solid(key, 2, 2, 255, 255, 255, 255);

    /// <summary>
    /// The object's name doubles as its picture key, which lets the expected lists name objects
    /// directly.
    /// </summary>
    private static Image Sprite(SceneObject parent, string name, RectF rect) =>
        parent.CreateChild(name, rect).AddComponent(new Image { Picture = Pic(name) });

    /// <summary>
    /// Commands come as a span, which LINQ cannot enumerate, hence the loop. Kinds without a case
    /// of their own, such as PushClip, appear under their enum name.
    /// </summary>
    private static string[] Keys(ReadOnlySpan<DrawCommand> commands)
    {
        var keys = new List<string>();
        foreach (var c in commands)
            keys.Add(c.Kind switch
            {
                DrawKind.Image => c.Picture?.Key ?? "solid",
                DrawKind.Text => "text:" + c.Text,
                DrawKind.Group => "group:" + c.Group!.Owner.Name,
                var k => k.ToString(),
            });
        return keys.ToArray();
    }

    /// <summary>
    /// A fresh DrawList per call means that no state carries over from an earlier build.
    /// </summary>
    private static DrawList Built(TestWorld world)
    {
        var list = new DrawList();
        list.Build(world.Engine);
        return list;
    }

    [Fact]
    public void Parents_come_before_children_siblings_in_order_and_later_roots_on_top()
    {
        using var world = TestWorld.WithScene(s =>
        {
            var a = s.Root("a", new RectF(0, 0, 100, 100));
            a.AddComponent(new Image { Picture = Pic("a") });
            var a1 = Sprite(a, "a1", new RectF(0, 0, 10, 10)).Object;
            Sprite(a1, "a1x", new RectF(0, 0, 5, 5));
            Sprite(a, "a2", new RectF(10, 0, 10, 10));
            a.CreateChild("label", new RectF(0, 50, 100, 20)).AddComponent(new TextLabel { Text = "hi" });
            var b = s.Root("b", new RectF(0, 0, 100, 100));
            b.AddComponent(new Image { Picture = Pic("b") });
        });
        // The walk is depth-first: a1x comes before its uncle a2, and root b follows everything
        // under a, so it is painted last.
        Assert.Equal(["a", "a1", "a1x", "a2", "text:hi", "b"], Keys(Built(world).Commands));
    }

    [Fact]
    public void Hidden_subtrees_empty_labels_and_things_off_the_canvas_are_left_out()
    {
        SceneObject hidden = null!;
        using var world = TestWorld.WithScene(s =>
        {
            var root = s.Root("root", new RectF(0, 0, 1280, 720));
            hidden = Sprite(root, "hidden", new RectF(0, 0, 10, 10)).Object;
            // This child is not hidden itself; it drops out because its parent is, and it returns
            // when the parent is shown.
            Sprite(hidden, "under-hidden", new RectF(0, 0, 10, 10));
            hidden.Hide();
            // Starts at x = 1300, beyond the 1280-wide canvas.
            Sprite(root, "offcanvas", new RectF(1300, 0, 10, 10));
            root.CreateChild("empty", new RectF(0, 0, 10, 10)).AddComponent(new TextLabel { Text = "" });
            Sprite(root, "shown", new RectF(0, 0, 10, 10));
        });
        Assert.Equal(["shown"], Keys(Built(world).Commands));
        hidden.Show();
        Assert.Equal(["hidden", "under-hidden", "shown"], Keys(Built(world).Commands));
    }

    [Fact]
    public void A_scroll_view_clips_and_offsets_its_children_and_nested_clips_narrow()
    {
        ScrollView outer = null!;
        using var world = TestWorld.WithScene(s =>
        {
            var root = s.Root("root", new RectF(0, 0, 1280, 720));
            var view = root.CreateChild("view", new RectF(100, 100, 200, 300));
            outer = view.AddComponent(new ScrollView { ContentHeight = 1000 });
            Sprite(view, "row0", new RectF(0, 0, 200, 50));
            Sprite(view, "row9", new RectF(0, 900, 200, 50));
            var inner = view.CreateChild("inner", new RectF(150, 60, 100, 100));
            inner.AddComponent(new ScrollView { ContentHeight = 100 });
            Sprite(inner, "cell", new RectF(0, 0, 100, 100));
            Sprite(root, "after", new RectF(0, 0, 10, 10));
        });
        // Content moves up by the offset: row0 lands at 100 - 40 = 60 and still overlaps the view,
        // while row9 lands at 960, below the view's end at 400, and is skipped.
        outer.Offset = 40;
        var list = Built(world);
        Assert.Equal(["PushClip", "row0", "PushClip", "cell", "PopClip", "PopClip", "after"], Keys(list.Commands));
        var c = list.Commands;
        Assert.Equal(new RectF(100, 100, 200, 300), c[0].Rect);
        Assert.Equal(new RectF(100, 60, 200, 50), c[1].Rect);
        // The inner view (250..350 across) is cut to the outer one (100..300).
        Assert.Equal(new RectF(250, 120, 50, 100), c[2].Rect);
        // A PopClip carries the rectangle that applies again afterwards: first the outer view,
        // then the whole canvas.
        Assert.Equal(new RectF(100, 100, 200, 300), c[4].Rect);
        Assert.Equal(new RectF(0, 0, 1280, 720), c[5].Rect);
        // Scrolled so the last row shows, the first is left out.
        outer.Offset = 700;
        // 700 is the furthest scroll, 1000 of content less 300 of view. row9 now lies at 300,
        // within the view; the inner view ends at -440, so not even its clip commands are written.
        Assert.Equal(["PushClip", "row9", "PopClip", "after"], Keys(Built(world).Commands));
    }

    /// <summary>
    /// Clamping comes before the tint: red 3 becomes 1 and then 0.5 under the hover tint.
    /// Multiplying first would give 1.5 and clamp to 1. Green is simply 0.5 * 0.5 = 0.25.
    /// </summary>
    public static TheoryData<string, Color4> Looks => new()
    {
        { "normal", new Color4(1, 0.5f, 1, 1) },
        { "hover", new Color4(0.5f, 0.25f, 0.5f, 1) },
        { "pressed", new Color4(0.25f, 0.125f, 0.25f, 0.5f) },
        { "disabled", new Color4(0.1f, 0.05f, 0.1f, 0.2f) },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_buttons_look_multiplies_its_images_colour_clamped(string look, Color4 expected)
    {
        Button button = null!;
        using var world = TestWorld.WithScene(s =>
        {
            var o = s.Root("button", new RectF(0, 0, 100, 100));
            // Out of range on purpose: drawing clamps red to 1 and green to 0.5's range.
            o.AddComponent(new Image { Picture = Pic("b"), Color = new Color4(3, 0.5f, 1, 1) });
            button = o.AddComponent(new Button
            {
                HoverTint = new Color4(0.5f, 0.5f, 0.5f, 1),
                PressedTint = new Color4(0.25f, 0.25f, 0.25f, 0.5f),
                DisabledTint = new Color4(0.1f, 0.1f, 0.1f, 0.2f),
            });
        });
        if (look == "hover") world.Engine.Input.PointerMove(50, 50);
        if (look == "pressed") world.Engine.Input.PointerDown(50, 50);
        // The frame turns the pointer position into the button's state. Disabling comes after it
        // and still shows, because the build reads Interactable itself.
        world.Frame();
        if (look == "disabled") button.Interactable = false;
        var c = Built(world).Commands[0];
        Assert.Equal(expected, c.Color);
    }

    [Fact]
    public void Colours_are_clamped_and_an_image_without_picture_is_a_solid_rectangle()
    {
        using var world = TestWorld.WithScene(s =>
            s.Root("veil", new RectF(0, 0, 10, 10)).AddComponent(new Image { Color = new Color4(-1, 2, 0.5f, 7) }));
        var c = Built(world).Commands[0];
        Assert.Null(c.Picture);
        // -1 rises to 0, while 2 and the alpha of 7 fall to 1; 0.5 is in range and passes through.
        Assert.Equal(new Color4(0, 1, 0.5f, 1), c.Color);
    }

    [Fact]
    public void A_picture_is_drawn_whole_unless_a_source_rectangle_is_set()
    {
        Image image = null!;
        using var world = TestWorld.WithScene(s =>
            image = s.Root("i", new RectF(0, 0, 10, 10)).AddComponent(new Image { Picture = Picture.Solid("p", 8, 4, 1, 1, 1, 255) }));
        // Without a Source the command covers the full 8 by 4 pixels of the picture, not the 10 by
        // 10 rectangle it is drawn into.
        Assert.Equal(new RectF(0, 0, 8, 4), Built(world).Commands[0].Source);
        image.Source = new RectF(2, 1, 3, 2);
        Assert.Equal(new RectF(2, 1, 3, 2), Built(world).Commands[0].Source);
    }

    [Fact]
    public void A_field_shows_its_placeholder_until_focused_then_its_caret_and_all_selected()
    {
        InputField field = null!;
        using var world = TestWorld.WithScene(s =>
            field = s.Root("f", new RectF(0, 0, 200, 40)).AddComponent(new InputField { Placeholder = "name?" }));
        var c = Built(world).Commands[0];
        // A caret of -1 means that none is drawn, as the field has no focus yet.
        Assert.Equal((DrawKind.Field, "name?", true, -1), (c.Kind, c.Text, c.Placeholder, c.Caret));
        Assert.True(c.Color.A < field.TextColor.A);

        field.Text = "Mina";
        world.Engine.Input.Click(10, 10);
        world.Frame();
        c = Built(world).Commands[0];
        // The click focuses the field and selects all of its text, with the caret after the fourth
        // letter.
        Assert.Equal(("Mina", false, 4, true), (c.Text, c.Placeholder, c.Caret, c.Selected));

        world.Engine.Input.Press(Key.Left);
        world.Frame();
        c = Built(world).Commands[0];
        // Left moves the caret from 4 to 3 and drops the selection.
        Assert.Equal((3, false), (c.Caret, c.Selected));
    }

    [Fact]
    public void A_progress_bar_carries_its_fraction_and_colours()
    {
        using var world = TestWorld.WithScene(s =>
        {
            var bar = s.Root("bar", new RectF(0, 0, 100, 10)).AddComponent(new ProgressBar { MinValue = 10, MaxValue = 20 });
            bar.Value = 12.5f;
        });
        var c = Built(world).Commands[0];
        Assert.Equal(DrawKind.Bar, c.Kind);
        // (12.5 - 10) / (20 - 10) = 0.25: the fraction is measured from MinValue, not from zero.
        Assert.Equal(0.25f, c.Fraction, 5);
    }
}
