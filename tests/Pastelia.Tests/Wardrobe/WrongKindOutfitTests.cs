/*
 * Checks what the wardrobe shows and logs when the preference table holds a value of the wrong
 * kind. Each test writes rows straight into the table through RawStore, runs a test world on the
 * same folder, and reads the shown items or field texts together with the log. The stored row is
 * compared again only after the world is disposed, so a write made while it closes would be
 * noticed too.
 */
using Pastelia.Game.Screens;
using Pastelia.Game.Wardrobe;
using Pastelia.Platform;

namespace Pastelia.Tests.Wardrobe;

/// <summary>Outfit and slot-name keys holding a value of the wrong kind read as missing ones.</summary>
public sealed class WrongKindOutfitTests : IDisposable
{
    private readonly RawStore _raw = new();

    public void Dispose() => _raw.Dispose();

    [Theory]
    [InlineData("eye", "2147483648", null)]        // the current outfit, shown at the first frame
    [InlineData("eye", "NULL, '5'", null)]
    [InlineData("hair_main", "12.5", null)]
    [InlineData("shirt7", "'twelve'", "LoadSavedDresses7")]   // a slot, shown when it is loaded
    [InlineData("co49", "-2147483649", "LoadSavedDresses49")]
    public void An_outfit_key_of_the_wrong_kind_shows_item_zero_is_logged_once_and_stays_stored(string key, string stored, string? load)
    {
        // "shirt7" gives category "shirt" and suffix "7". The digit test stops a name matching
        // when other letters follow it, and the equality test comes first because a key equal to
        // the name has no next character.
        string category = Categories.Names.First(c => key == c || key.StartsWith(c) && char.IsDigit(key[c.Length]));
        // Every other category of the outfit holds item 1, so a default read stands out.
        string suffix = key[category.Length..];
        // The tested key gets item 1 here as well, and Put then gives it the wrong value, so the
        // order matters.
        _raw.Sql("INSERT INTO preference VALUES " + string.Join(", ", Categories.Names.Select(c => $"('{c}{suffix}', 1, NULL)")));
        _raw.Put(key, stored);
        string row = _raw.Row(key);

        Component girl = null!;
        using (var world = new TestWorld(new SceneCatalog().Add("G", s => girl = GirlScene.Add(s, typeof(Character))), _raw.Folder))
        {
            world.Engine.SceneLoader.Start("G");
            world.Frame();
            var g = new Girl(girl);
            if (load is not null) g.Run(load);
            Assert.All(Categories.Names, c => Assert.Equal(c == category ? [0] : new[] { 1 }, g.Shown(c)));
            // Two more frames give a repeated log line the chance to appear.
            world.Frames(2);
            Assert.Single(world.Log.Lines, l => l.Contains($"\"{key}\"") && l.Contains("default"));
        }
        Assert.Equal(row, _raw.Row(key));
    }

    [Fact]
    public void A_slot_name_holding_a_number_shows_empty_in_its_three_fields_and_stays_stored()
    {
        // Slot 4 holds a proper text and serves as the control.
        _raw.Sql("INSERT INTO preference VALUES ('name3', 42, NULL), ('name4', NULL, 'Mina')");
        var fields = new Dictionary<string, InputField>();
        using (var world = new TestWorld(new SceneCatalog().Add("N", s =>
        {
            var host = s.Root("Names");
            var names = host.AddComponent<name>();
            foreach (var p in new[] { "", "0", "00" })
                for (int n = 1; n <= 50; n++)
                {
                    // Starting from "scene" shows that an empty field was really overwritten.
                    var f = host.CreateChild($"inputname{p}{n}").AddComponent(new InputField { Text = "scene" });
                    fields[$"inputname{p}{n}"] = f;
                    s.SetField(names, $"inputname{p}{n}", f);
                }
        }), _raw.Folder))
        {
            world.Engine.SceneLoader.Start("N");
            world.Frame();
            Assert.All(new[] { "", "0", "00" }, p =>
            {
                Assert.Equal("", fields[$"inputname{p}3"].Text);
                Assert.Equal("Mina", fields[$"inputname{p}4"].Text);
            });
            Assert.Single(world.Log.Lines, l => l.Contains("\"name3\"") && l.Contains("default"));
        }
        Assert.Equal("42", _raw.Sql("SELECT int_value FROM preference WHERE key = 'name3'"));
    }
}
