/*
 * Checks that sloton shows the slot cells one after another and stops at the first field without
 * an object. Order is the common list: one test compares it with the declared fields, the other
 * builds a hidden cell for each name and uses the position as the cell's index.
 */
using System.Reflection;
using Pastelia.Game.Screens;
using Pastelia.Platform;

namespace Pastelia.Tests.Screens;

/// <summary>sloton shows the 150 slot cells in field order.</summary>
public class SlotCellTests
{
    /// <summary>
    /// slot01 to slot050 take indexes 0 to 49, and slot1 to slot100 take 50 to 149. So "slot010" is
    /// index 9, not a variant of "slot10", which is index 59.
    /// </summary>
    private static readonly string[] Order =
        [.. Enumerable.Range(1, 50).Select(n => "slot0" + n), .. Enumerable.Range(1, 100).Select(n => "slot" + n)];

    [Fact]
    public void TheCellFieldsAreDeclaredInOrder()
    {
        // Reflection promises no order, so the fields are sorted by metadata token to get the
        // declared one.
        var fields = typeof(sceneManager4).GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken);
        Assert.Equal(Order, fields.Select(f => f.Name));
    }

    /// <summary>
    /// The second value is the index of the unbound field, which equals the number of cells before
    /// it.
    /// </summary>
    [Theory]
    [InlineData(null, 150)]
    [InlineData("slot05", 4)]
    [InlineData("slot010", 9)]
    [InlineData("slot1", 50)]
    [InlineData("slot100", 149)]
    public void SlotonShowsEveryCellUpToAnUnboundOne(string? unbound, int shown)
    {
        var cells = new List<SceneObject>();
        using var world = TestWorld.WithScene(s =>
        {
            var root = s.Root("Cells");
            var manager = root.AddComponent<sceneManager4>();
            foreach (var f in Order)
            {
                var cell = root.CreateChild("cell " + f);
                cell.Hide();
                cells.Add(cell);
                if (f != unbound) s.SetField(manager, f, cell);
            }
        });
        world.Frame();
        var manager = world.Engine.Find("Cells")!.GetComponent<sceneManager4>()!;
        cells[^1].Show(); // an already shown cell stays shown
        world.Engine.RunBinding(Binding.Call(manager, "sloton", manager.sloton));
        // The last cell was shown by hand, so it is expected on even when the run stops earlier.
        for (int i = 0; i < Order.Length; i++)
            Assert.Equal(i < shown || i == Order.Length - 1, cells[i].ActiveSelf);

        world.Engine.RunBinding(Binding.Call(manager, "sloton", manager.sloton)); // again: hides nothing
        // The extra one is that last cell: 4 shown gives 5 active, while a full run of 150 already
        // includes it.
        Assert.Equal(shown + (shown < 150 ? 1 : 0), cells.Count(c => c.ActiveSelf));
    }
}
