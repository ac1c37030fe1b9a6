using Pastelia.Content.Scenes;
using Pastelia.Platform;

namespace Pastelia.WindowTests;

/// <summary>The slot screens in the real window: a slot saved from one girl, worn by another, named, and still there after a restart.</summary>
[Collection("window")]
public class SlotWindowTests(XServer x, MainScenePlaces places) : IClassFixture<XServer>, IClassFixture<MainScenePlaces>
{
    private const string Name = "봄 소풍";

    private static string Panel(string side) => $"Wardrobe/Wardrobe{side}";

    private static string Cell(string side, int n) => $"{Panel(side)}/Slots{side}/Grid/Slot{n}";

    private (int Width, int Height, byte[] Rgba) Run(RunFolder folder, Action<string> act) => MainRun.Run(x, folder, act);

    private void Click(string window, string path)
    {
        var r = places.Of(path);
        x.Click(window, (int)(r.X + r.Width / 2), (int)(r.Y + r.Height / 2));
        Thread.Sleep(150);
    }

    private void OpenSlots(string window, string side)
    {
        Click(window, $"Card{side}");
        Click(window, $"{Panel(side)}/OpenSlots");
        Thread.Sleep(400); // the previews' first frame
    }

    /// <summary>How many pixels differ between two equally sized regions of one frame.</summary>
    private static int Differences((int Width, int Height, byte[] Rgba) shot, RectF a, RectF b) => MainRun.Differences(shot, a, shot, b, 24);

    [Fact]
    public void A_slot_saved_from_the_centre_girl_is_worn_by_the_right_girl_named_and_shown_again_after_a_restart()
    {
        if (!x.Ready(nameof(A_slot_saved_from_the_centre_girl_is_worn_by_the_right_girl_named_and_shown_again_after_a_restart))) return;
        using var folder = new RunFolder();
        var worn = Run(folder, w =>
        {
            Click(w, $"{Panel("centre")}/Tabshirt");
            Click(w, $"{Panel("centre")}/Pageshirt/ChangeShirt3");
            OpenSlots(w, "centre");
            Click(w, $"{Cell("centre", 4)}/Save");
            OpenSlots(w, "right");
            Click(w, $"{Cell("right", 4)}/Load");
            Click(w, $"{Cell("right", 4)}/Name");
            x.BindCharacters(Name);
            x.Type(Name);
            x.Key("Return");
        });
        using (var log = new DebugLog(toStandardError: false))
        using (var store = PreferenceStore.Open(folder.Path, log))
        {
            Assert.Equal(3, store.GetInt("shirt3"));
            Assert.Equal(Name, store.GetString("name4"));
            Assert.False(store.HasKey("shirt")); // nothing saved the current outfit
        }
        // The right girl wears the slot: her card no longer looks like the left girl's, who wears the first outfit.
        Assert.True(Differences(worn, MainLayout.RightCard, MainLayout.LeftCard) > 500, "the right girl does not wear the slot");

        // After a restart: the centre refresh shows slot 3 in preview 4, and the name shows in all three groups.
        var centre = Run(folder, w => { OpenSlots(w, "centre"); Click(w, $"{Panel("centre")}/Slotscentre/Refresh"); });
        Assert.True(Differences(centre, places.Of($"{Cell("centre", 4)}/Girl4"), places.Of($"{Cell("centre", 5)}/Girl5")) > 150,
            "preview 4 does not show the saved shirt");
        foreach (var (side, shot) in new[] { ("centre", centre), ("left", Run(folder, w => OpenSlots(w, "left"))), ("right", Run(folder, w => OpenSlots(w, "right"))) })
            Assert.True(Differences(shot, places.Of($"{Cell(side, 4)}/Name"), places.Of($"{Cell(side, 5)}/Name")) > 60,
                $"the {side} name field of slot 4 does not show the name");
    }
}
