/*
 * Tests the name component, which ties 150 input fields to 50 stored names. A number n has one
 * field per prefix, and an edit operation stores its source field's text under "name" + n, then
 * copies it to the three fields of that number. Start builds the scene with Scene, lets a test
 * fill the store first, runs a frame and returns a NameWorld for reading fields and running edits.
 * Unset fields and a read-only store show how far creation or an edit gets before it ends.
 */
using System.Reflection;
using Pastelia.Game.Screens;
using Pastelia.Platform;

namespace Pastelia.Tests.Screens;

/// <summary>The slot names: 150 fields in three groups over "name1" to "name50".</summary>
public class SlotNameTests
{
    /// <summary>
    /// A field that still holds this text after the first frame was not reached by creation.
    /// </summary>
    private const string SceneText = "from the scene";

    /// <summary>
    /// One prefix per group. Number 7 gives inputname7, inputname07 and inputname007; number 10 in
    /// the second group gives inputname010.
    /// </summary>
    private static readonly string[] Prefixes = ["", "0", "00"];

    /// <summary>Every field name in creation order.</summary>
    private static IEnumerable<string> FieldNames() =>
        Prefixes.SelectMany(p => Enumerable.Range(1, 50).Select(n => "inputname" + p + n));

    /// <summary>The names component with its fields, each a field object "inputname…" holding the scene's text.</summary>
    private sealed class NameWorld : IDisposable
    {
        /// <summary>
        /// Looks the field up at each use, so after a scene reload it returns the rebuilt field,
        /// not the old one.
        /// </summary>
        private readonly Func<string, InputField> _fields;

        public NameWorld(TestWorld world, Func<string, InputField> fields)
        {
            World = world;
            _fields = fields;
        }

        public TestWorld World { get; }
        public PreferenceStore Store => World.Store;
        public InputField this[string field] => _fields(field);

        /// <summary>
        /// Runs an edit by name through the engine's binding call, without clicking or typing. The
        /// name must exist on the component.
        /// </summary>
        public void Press(string operation)
        {
            var names = World.Engine.Find("Names")!.GetComponent<name>()!;
            World.Engine.RunBinding(Binding.Call(names, operation, names.FindOperation(operation)!));
        }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// Returns a builder that runs at each load of the scene and overwrites the entries in made
    /// with the new fields.
    /// </summary>
    private static SceneBuild Scene(string? unset, Dictionary<string, InputField> made) => s =>
    {
        var host = s.Root("Names", new RectF(0, 0, 1280, 720));
        var names = host.AddComponent<name>();
        int i = 0;
        foreach (var f in FieldNames())
        {
            // Ten fields a row, 120 px across and 40 px down. Index 53, inputname04, lands at x
            // 360, y 200; the last row ends at y 596.
            var o = host.CreateChild(f, new RectF(i % 10 * 120, i / 10 * 40, 110, 36));
            var field = o.AddComponent(new InputField { Text = SceneText });
            made[f] = field;
            // The unset field is still created and kept in made, so a test can read and write it
            // while the component has no reference to it.
            if (f != unset) s.SetField(names, f, field);
            i++;
        }
    };

    /// <summary>
    /// When a world is passed in, unset plays no part and the returned indexer knows no fields;
    /// such a caller keeps its own dictionary, as the editing test does.
    /// </summary>
    private static NameWorld Start(string? unset = null, Action<PreferenceStore>? before = null, TestWorld? world = null)
    {
        var made = new Dictionary<string, InputField>();
        world ??= new TestWorld(new SceneCatalog().Add("NAMES", Scene(unset, made)));
        // Has to run before the scene starts, because creation reads the stored names.
        before?.Invoke(world.Store);
        world.Engine.SceneLoader.Start("NAMES");
        world.Frame();
        return new NameWorld(world, f => made[f]);
    }

    [Fact]
    public void FieldsAreDeclaredInCreationOrderAndEditsComeInThreeFamilies()
    {
        var fields = typeof(name).GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken);
        Assert.Equal(FieldNames(), fields.Select(f => f.Name));
        var edits = typeof(name).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly).OrderBy(m => m.MetadataToken);
        // Operation names carry one more 0 than the prefix: codyname01 belongs to inputname1 and
        // codyname001 to inputname01. DeclaredOnly leaves inherited methods out.
        Assert.Equal(Prefixes.SelectMany(p => Enumerable.Range(1, 50).Select(n => "codyname0" + p + n)), edits.Select(m => m.Name));
    }

    [Fact]
    public void CreationShowsEachStoredNameInAllThreeGroupsAndANeverEditedNameAsEmpty()
    {
        using var w = Start(before: store =>
        {
            store.SetString("name1", "Mina");
            store.SetString("name10", "  봄 소풍 🌸 ");
            store.SetString("name50", "last");
        });
        // The blanks around the name10 text must survive, so nothing may be trimmed on the way to
        // the three fields.
        foreach (var p in Prefixes)
        {
            Assert.Equal("Mina", w["inputname" + p + 1].Text);
            Assert.Equal("  봄 소풍 🌸 ", w["inputname" + p + 10].Text);
            Assert.Equal("last", w["inputname" + p + 50].Text);
            Assert.Equal("", w["inputname" + p + 2].Text);
        }
        Assert.False(w.Store.HasKey("name0"));
        Assert.False(w.Store.HasKey("name2")); // creation writes nothing
    }

    [Fact]
    public void AnUnsetFieldEndsTheCreationThere()
    {
        using var w = Start(unset: "inputname049", before: store => store.SetString("name50", "fifty"));
        var order = FieldNames().ToList();
        // This is index 98. Index 49 holds number 50 and was filled before the stop; index 99 also
        // belongs to number 50 but comes after it, so it keeps the scene's text.
        int stop = order.IndexOf("inputname049");
        for (int i = 0; i < order.Count; i++)
            Assert.Equal(i < stop ? (i % 50 == 49 ? "fifty" : "") : SceneText, w[order[i]].Text);
        Assert.Contains(w.World.Log.Lines, l => l.Contains("inputname049"));
    }

    /// <summary>
    /// The source field is the operation's name with "codyname0" replaced by "inputname":
    /// codyname00050 reads inputname0050.
    /// </summary>
    [Theory]
    [InlineData("codyname007", "inputname07", 7, "Mina")]
    [InlineData("codyname01", "inputname1", 1, "")]
    [InlineData("codyname050", "inputname50", 50, "  blanks kept  ")]
    [InlineData("codyname0010", "inputname010", 10, "한글 이름 🌸✨")]
    [InlineData("codyname00050", "inputname0050", 50, "👩‍👧 가족")]
    [InlineData("codyname0001", "inputname001", 1, "x")]
    public void AnEditStoresTheSourceTextAsItIsThenSetsTheNamesThreeFields(string operation, string source, int n, string text)
    {
        using var w = Start();
        w[source].Text = text;
        w.Press(operation);
        Assert.Equal(text, w.Store.GetString("name" + n, "missing"));
        foreach (var p in Prefixes) Assert.Equal(text, w["inputname" + p + n].Text);
        // Picks a neighbouring number, 2 for 1 and otherwise n - 1, to show that other names are
        // left alone.
        int other = n == 1 ? 2 : n - 1;
        foreach (var p in Prefixes) Assert.Equal("", w["inputname" + p + other].Text);

        w.Press(operation); // again, unchanged: the same
        Assert.Equal(text, w.Store.GetString("name" + n, "missing"));
        foreach (var p in Prefixes) Assert.Equal(text, w["inputname" + p + n].Text);
        Assert.Empty(w.World.Log.Lines);

        // After a restart the name reads back in every group.
        w.World.Engine.SceneLoader.Load("NAMES");
        w.World.Frame();
        // These are the rebuilt fields, which started with the scene's text, so the name can only
        // have come from the store.
        foreach (var p in Prefixes) Assert.Equal(text, w["inputname" + p + n].Text);
    }

    [Fact]
    public void ALongNameIsStoredWhole()
    {
        using var w = Start();
        // 1600 characters, ending in a blank that must be kept too.
        string text = string.Concat(Enumerable.Repeat("긴이름 ", 400));
        w["inputname030"].Text = text;
        w.Press("codyname0030");
        Assert.Equal(text, w.Store.GetString("name30"));
        Assert.Equal(text, w["inputname0030"].Text);
    }

    [Theory]
    [InlineData("inputname07", "codyname007", false, 0)] // the source: nothing stored, no field set
    [InlineData("inputname07", "codyname07", true, 1)]   // group 2 of the three: group 1 set, then it ends
    [InlineData("inputname007", "codyname07", true, 2)]
    public void AnUnsetFieldEndsTheEditAtTheStepThatNeedsIt(string unset, string operation, bool stored, int setGroups)
    {
        using var w = Start(unset: unset);
        // Cuts off "codyname0" to find the source: codyname007 gives inputname07, codyname07 gives
        // inputname7.
        string source = "inputname" + operation["codyname0".Length..];
        foreach (var p in Prefixes) w["inputname" + p + 7].Text = "old";
        w[source].Text = "typed";
        w.Press(operation);
        // The text is stored before the fields are set, so an unset target still leaves the new
        // name in the store; only an unset source prevents that.
        Assert.Equal(stored ? "typed" : "none", w.Store.GetString("name7", "none"));
        for (int g = 0; g < 3; g++)
        {
            string f = "inputname" + Prefixes[g] + 7;
            // The source shows "typed" because the test put it there. Other fields do so only in
            // the groups reached before the unset one.
            Assert.Equal(f == source || g < setGroups ? "typed" : "old", w[f].Text);
        }
        Assert.Contains(w.World.Log.Lines, l => l.Contains(unset));
    }

    [Fact]
    public void AStoreThatRefusesTheWriteEndsTheEditBeforeAnyFieldIsSetAndKeepsTheOldName()
    {
        string folder = Path.Combine(Path.GetTempPath(), "pastelia-test-" + Guid.NewGuid().ToString("N"));
        // Writes the old name and closes the store again, so the read-only opening below finds
        // existing data.
        using (var log = new DebugLog(toStandardError: false))
        using (var store = PreferenceStore.Open(folder, log)) store.SetString("name7", "Mina");
        try
        {
            using var log = new DebugLog(toStandardError: false);
            using var store = PreferenceStore.Open(folder, log, new PreferenceStoreOptions { ReadOnly = true });
            var made = new Dictionary<string, InputField>();
            // The engine is made directly here, so that it works on the read-only store and this
            // log.
            var engine = new Engine(store, log, new SteppedClock(), new SceneCatalog().Add("NAMES", Scene(null, made)));
            engine.SceneLoader.Start("NAMES");
            engine.RunFrame();
            Assert.Equal("Mina", made["inputname007"].Text);

            made["inputname07"].Text = "Yuna";
            // Differs from both the old and the new name, so a write to this field by the edit
            // would be noticed.
            made["inputname7"].Text = "typed over";
            var names = engine.Find("Names")!.GetComponent<name>()!;
            engine.RunBinding(Binding.Call(names, "codyname007", names.FindOperation("codyname007")!));
            Assert.Equal("typed over", made["inputname7"].Text);
            Assert.Equal("Mina", made["inputname007"].Text);
            Assert.Equal("Mina", store.GetString("name7"));
            Assert.Contains(log.Lines, l => l.Contains(nameof(PreferenceStoreException)));
            engine.RunFrame(); // the game goes on
        }
        finally
        {
            // Pooled connections can keep the database file open after the store is disposed,
            // which could block deleting the folder.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            // Opens the folder afresh to check what is on disk, not only what the read-only store
            // returned.
            using (var log = new DebugLog(toStandardError: false))
            using (var store = PreferenceStore.Open(folder, log)) Assert.Equal("Mina", store.GetString("name7"));
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            // A folder that cannot be deleted because of an IOException is left behind and does
            // not fail the test.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    public enum Ending { Enter, ClickElsewhere, Escape }

    [Theory]
    [InlineData(Ending.Enter, true)]
    [InlineData(Ending.ClickElsewhere, true)]
    [InlineData(Ending.Escape, false)]
    public void AFieldFiresItsEditWhenEditingEndsAndEscapeCancels(Ending ending, bool stored)
    {
        var made = new Dictionary<string, InputField>();
        var world = new TestWorld(new SceneCatalog().Add("NAMES", s =>
        {
            // The shared builder must run first: it creates the root and fills made, and the
            // end-edit binding needs both.
            Scene(null, made)(s);
            s.OnEndEdit(made["inputname04"], s.Roots[0], typeof(name), "codyname004");
        }));
        using var w = Start(world: world);
        var input = world.Engine.Input;
        // The click goes 5 px inside the field's placed rectangle, which gives it the focus for
        // the typing that follows.
        var field = HitTesting.Place(made["inputname04"].Object).Rect;
        input.Click(field.X + 5, field.Y + 5);
        input.Type("마리 ✨");
        world.Frame();
        // The point 1270, 710 lies outside the grid of fields, which ends at x 1190 and y 596, so
        // that click only ends the editing.
        if (ending == Ending.Enter) input.Press(Key.Enter);
        else if (ending == Ending.Escape) input.Press(Key.Escape);
        else input.Click(1270, 710);
        world.Frame();
        Assert.Equal(stored ? "마리 ✨" : "none", world.Store.GetString("name4", "none"));
        // Creation emptied the fields, so the empty text after Escape is what the source field
        // held before the typing.
        Assert.Equal(stored ? "마리 ✨" : "", made["inputname004"].Text);
        Assert.Equal(stored ? "마리 ✨" : "", made["inputname04"].Text);
    }
}
