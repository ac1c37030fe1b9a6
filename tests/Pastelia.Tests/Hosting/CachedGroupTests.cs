/*
 * Checks how DrawList treats a subtree marked CacheAsTexture: it becomes a single Group command
 * holding its own command list, and that list is rebuilt when the subtree's ChangeStamp has moved.
 * Most tests build once for a baseline, change something inside or outside the group, build again
 * with the same DrawList and read GroupsRebuilt. Reusing the DrawList matters, because the cached
 * groups live in it.
 */
using Pastelia.Platform;

namespace Pastelia.Tests.Hosting;

public class CachedGroupTests
{
    /// <summary>
    /// Holds the objects made inside the scene builder so that a test can change them afterwards.
    /// </summary>
    private sealed class Girl
    {
        public SceneObject Root = null!;
        public Image[] Layers = [];
        public TextLabel Tag = null!;
        public Button Button = null!;
    }

    /// <summary>
    /// Builds a cached group of 31 overlapping layers and a name tag, plus one image outside it.
    /// The caller owns the returned world and must dispose it.
    /// </summary>
    private static (TestWorld, Girl) World()
    {
        var girl = new Girl();
        var world = TestWorld.WithScene(s =>
        {
            var stage = s.Root("stage", new RectF(0, 0, 1280, 720));
            girl.Root = stage.CreateChild("girl", new RectF(300, 100, 200, 400));
            girl.Root.CacheAsTexture = true;
            girl.Layers = Enumerable.Range(0, 31)
                .Select(i => girl.Root.CreateChild($"layer{i}", new RectF(0, i, 200, 300))
                    .AddComponent(new Image { Picture = Picture.Solid($"l{i}", 2, 2, 9, 9, 9, 255) }))
                .ToArray();
            girl.Tag = girl.Root.CreateChild("tag", new RectF(0, 350, 200, 50)).AddComponent(new TextLabel { Text = "Mina" });
            // The button sits on the last layer, which is drawn on top and therefore receives the
            // pointer in the hover case.
            girl.Button = girl.Layers[^1].Object.AddComponent<Button>();
            stage.CreateChild("over", new RectF(0, 0, 10, 10)).AddComponent(new Image());
        });
        return (world, girl);
    }

    [Fact]
    public void A_cached_subtree_is_one_command_with_its_own_list_in_local_coordinates()
    {
        var (world, girl) = World();
        using var _ = world;
        var list = new DrawList();
        list.Build(world.Engine);
        var c = list.Commands;
        Assert.Equal([DrawKind.Group, DrawKind.Image], c.ToArray().Select(x => x.Kind));
        Assert.Equal(new RectF(300, 100, 200, 400), c[0].Rect);
        var group = c[0].Group!;
        Assert.Equal((200f, 400f), (group.Width, group.Height));
        // 31 layers and the tag's text make 32 commands.
        Assert.Equal(32, group.Commands.Length);
        // The layer keeps its own offset of (0, 30); the group's position of (300, 100) appears
        // only in the outer command.
        Assert.Equal(new RectF(0, 30, 200, 300), group.Commands[30].Rect);
        Assert.Equal(girl.Root.ChangeStamp, group.Stamp);
    }

    public static TheoryData<string> Changes => ["hide", "show", "picture", "colour", "text", "source", "disable", "hover", "move child", "remove"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_stamp_moves_and_the_list_is_rebuilt_only_when_something_inside_changes(string change)
    {
        var (world, girl) = World();
        using var _ = world;
        // The layer has to be hidden before the first build, otherwise showing it later would
        // change nothing.
        if (change == "show") girl.Layers[5].Object.Hide();
        var list = new DrawList();
        list.Build(world.Engine);
        var group = list.Commands[0].Group!;
        long stamp = group.Stamp;
        list.Build(world.Engine);
        // A second build without a change is the control: nothing is rebuilt, the stamp stands
        // still, and the group object is reused.
        Assert.Equal((0, stamp), (list.GroupsRebuilt, group.Stamp));
        Assert.Same(group, list.Commands[0].Group);

        var layer = girl.Layers[5];
        switch (change)
        {
            case "hide": layer.Object.Hide(); break;
            case "show": layer.Object.Show(); break;
            case "picture": layer.Picture = Picture.Solid("other", 2, 2, 1, 2, 3, 255); break;
            case "colour": layer.Color = new Color4(1, 0.8f, 0.8f, 1); break;
            case "text": girl.Tag.Text = "Yuna"; break;
            case "source": layer.Source = new RectF(0, 0, 1, 1); break;
            case "disable": girl.Button.Interactable = false; break;
            // The point (350, 200) lies inside the top layer, which covers 300 to 500 across and
            // 130 to 430 down. The frame lets the button take on its hover look.
            case "hover": world.Engine.Input.PointerMove(350, 200); world.Frame(); break;
            case "move child": layer.Object.Rect = new RectF(5, 5, 200, 300); break;
            case "remove": layer.Object.Remove(); world.Frame(); break;
        }
        list.Build(world.Engine);
        Assert.Equal(1, list.GroupsRebuilt);
        // The group variable still refers to the object from the first build, so a rebuild has to
        // update that object in place.
        Assert.NotEqual(stamp, group.Stamp);
        Assert.Equal(girl.Root.ChangeStamp, group.Stamp);
    }

    [Fact]
    public void Moving_the_group_itself_moves_its_quad_and_a_change_outside_leaves_it_alone()
    {
        var (world, girl) = World();
        using var _ = world;
        var list = new DrawList();
        list.Build(world.Engine);
        // This image is a sibling of the group, so its new colour must not touch the group's
        // stamp.
        world.Engine.Find("over")!.GetComponent<Image>()!.Color = new Color4(0, 0, 0, 1);
        list.Build(world.Engine);
        Assert.Equal(0, list.GroupsRebuilt);
        girl.Root.Parent!.Rect = new RectF(10, 20, 1280, 720);
        list.Build(world.Engine);
        Assert.Equal(0, list.GroupsRebuilt);
        // The stage moved by (10, 20), so the quad goes from (300, 100) to (310, 120) while its
        // cached contents stay as they were.
        Assert.Equal(new RectF(310, 120, 200, 400), list.Commands[0].Rect);
    }

    [Fact]
    public void A_hidden_group_is_forgotten_and_a_shown_again_one_is_rebuilt()
    {
        var (world, girl) = World();
        using var _ = world;
        var list = new DrawList();
        list.Build(world.Engine);
        girl.Root.Hide();
        list.Build(world.Engine);
        // A build that does not meet the group drops its entry, so hidden groups do not pile up in
        // the list.
        Assert.Equal(0, list.GroupCount);
        girl.Root.Show();
        list.Build(world.Engine);
        Assert.Equal((1, 1), (list.GroupCount, list.GroupsRebuilt));
    }

    [Fact]
    public void Building_again_allocates_next_to_nothing()
    {
        using var world = TestWorld.WithScene(s =>
        {
            var root = s.Root("root", new RectF(0, 0, 1280, 720));
            var picture = Picture.Solid("dot", 2, 2, 1, 1, 1, 255);
            // The remainders keep the 8-pixel images inside the 1280 by 720 canvas (at most 1277
            // and 717), so none is skipped and all 2000 count.
            for (int i = 0; i < 2000; i++)
                root.CreateChild("s", new RectF(i % 1270, i % 710, 8, 8)).AddComponent(new Image { Picture = picture });
            var girl = root.CreateChild("girl", new RectF(0, 0, 100, 100));
            girl.CacheAsTexture = true;
            girl.CreateChild("layer", new RectF(0, 0, 100, 100)).AddComponent(new Image { Picture = picture });
        });
        var list = new DrawList();
        // Two builds come first so that buffers have grown and first-use costs are paid before
        // measuring.
        list.Build(world.Engine);
        list.Build(world.Engine);
        // The counter covers the current thread alone, so tests running in parallel do not disturb
        // it. Even one small object per image would exceed the 1024-byte limit many times over.
        long before = GC.GetAllocatedBytesForCurrentThread();
        list.Build(world.Engine);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < 1024, $"a build of an unchanged world allocated {allocated} bytes");
    }
}
