using Pastelia.Hosting;
using Pastelia.Platform;

namespace Pastelia.Tests.Hosting;

/// <summary>The desktop share sheet and house banner, driven through the bridge and real clicks of the headless host.</summary>
public sealed class ShellServicesTests : IDisposable
{
    private const string Subject = "파스텔리아는 힐링 옷입히기 게임입니다!나만의 개성 넘치는 캐릭터를 꾸며보세요!";
    /// <summary>
    /// The ?, &amp; and = inside the link matter: the mail test relies on their being escaped in
    /// the draft.
    /// </summary>
    private const string Link = "https://example.org/store/pastelia?id=1&from=share";
    private static readonly Color4 SceneColour = new(0.2f, 0.6f, 0.3f, 1);
    private readonly HeadlessHost _host;

    public ShellServicesTests()
    {
        // Both names share one builder, so loading OTHER gives a fresh root also called Under,
        // with its own count starting at 0.
        _host = new HeadlessHost(new SceneCatalog().Add("UNDER", Under).Add("OTHER", Under));
        _host.Start("UNDER");
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A scene that is one big button, to see whether presses reach it.</summary>
    private static void Under(SceneBuilder s)
    {
        var root = s.Root("Under", new RectF(0, 0, 1280, 720));
        root.AddComponent(new Image { Color = SceneColour });
        var presses = root.AddComponent<Presses>();
        // The handler is bound by method name, so Press has to stay a method that can be found
        // under that name.
        s.OnClick<Presses>(root.AddComponent<Button>(), root, nameof(Presses.Press));
        _ = presses;
    }

    private sealed class Presses : Component
    {
        public int Count;
        public void Press() => Count++;
    }

    /// <summary>
    /// Skips roots already removed, since a scene change brings a second Under; Single then fails
    /// if two are live or none is.
    /// </summary>
    private int ScenePresses => _host.Engine.FindAll("Under").Single(o => !o.IsRemoved).GetComponent<Presses>()!.Count;

    /// <summary>The share message as the game sends it: steps 1 to 10 through the bridge.</summary>
    private static void Share(ShareBridge bridge, string chooserTitle = "Share Via")
    {
        var intentClass = bridge.WrapClass("android.content.Intent");
        var intent = bridge.NewObject("android.content.Intent");
        intent.Call("setAction", intent.GetStaticString("ACTION_SEND"));
        intent.Call("setType", "text/plain");
        intent.Call("putExtra", intent.GetStaticString("EXTRA_SUBJECT"), Subject);
        intent.Call("putExtra", intent.GetStaticString("EXTRA_TEXT"), Link);
        var holder = bridge.ActivityHolder();
        var activity = holder.GetStaticObject("currentActivity");
        // The intent has to carry its action, type and both extras by now, because the chooser
        // made from it is what startActivity receives.
        var chooser = intentClass.CallStatic("createChooser", intent, chooserTitle)!;
        activity.CallVoid("startActivity", chooser);
        // All wrappers are released before any test looks at the sheet, so the sheet must hold the
        // texts itself and not depend on the intent.
        foreach (var wrapper in new[] { chooser, activity, holder, intent, intentClass }) wrapper.Release();
    }

    private SceneObject SheetPart(params string[] path)
    {
        // The sheet has a root only once it has been opened. A wrong name in the path ends in a
        // null reference, not in a readable assertion.
        var o = _host.Shell.Sheet.Root!;
        foreach (var name in path) o = o.FindChild(name)!;
        return o;
    }

    private void Click(SceneObject o)
    {
        var r = HitTesting.Place(o).Rect;
        _host.Click(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    [Fact]
    public void A_chooser_opens_the_sheet_over_the_scene_with_its_title_the_subject_and_the_link()
    {
        Share(_host.Engine.Services.Share);
        _host.Step();
        Assert.Equal(new ShareRequest("Share Via", Subject, Link), _host.Shell.Sheet.Shown);
        Assert.Equal("Share Via", SheetPart("Panel", "Title").GetComponent<TextLabel>()!.Text);
        // The subject is spread over two labels; joined without a separator they must give back
        // every character.
        Assert.Equal(Subject, SheetPart("Panel", "Subject1").GetComponent<TextLabel>()!.Text
            + SheetPart("Panel", "Subject2").GetComponent<TextLabel>()!.Text);
        Assert.Equal(Link, SheetPart("Panel", "LinkBack", "Link").GetComponent<TextLabel>()!.Text);
        // Drawn above the scene, and a press on the veil does not reach the scene under it.
        var centre = _host.PixelAt(640, 200);
        Assert.True(centre.Red > 200 && centre.Green > 200, $"the panel is not drawn over the scene: {centre}");
        // A point near the lower left corner, outside the panel but on the scene's full-size
        // button.
        _host.Click(40, 690);
        Assert.Equal(0, ScenePresses);
    }

    [Fact]
    public void Copy_puts_the_message_on_the_clipboard_mail_opens_an_encoded_draft_and_close_gives_the_scene_back()
    {
        Share(_host.Engine.Services.Share);
        _host.Step();
        Click(SheetPart("Panel", "Copy"));
        // The whole clipboard history is compared, so one press must copy once, with a single line
        // break between subject and link.
        Assert.Equal([Subject + "\n" + Link], _host.Clipboard);

        Click(SheetPart("Panel", "Mail"));
        string mail = Assert.Single(_host.OpenedLinks);
        // %ED%8C%8C is the UTF-8 form of the subject's first syllable, U+D30C.
        Assert.StartsWith("mailto:?subject=%ED%8C%8C", mail, StringComparison.Ordinal);
        // Splitting at & works only if the link's own & was escaped; otherwise the body would end
        // at id=1 and a stray key "from" would appear. The limit of 2 keeps any later = in the
        // value.
        var query = mail["mailto:?".Length..].Split('&').Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => Uri.UnescapeDataString(p[1]));
        Assert.Equal(Subject, query["subject"]);
        Assert.Equal(Link, query["body"]);

        Click(SheetPart("Panel", "Close"));
        Assert.Null(_host.Shell.Sheet.Shown);
        _host.Click(40, 690);
        // Exactly one press: the clicks on Copy, Mail and Close did not leak through to the scene.
        Assert.Equal(1, ScenePresses);
        // A second share opens the same sheet again.
        Share(_host.Engine.Services.Share, "Again");
        _host.Step();
        Assert.Equal("Again", SheetPart("Panel", "Title").GetComponent<TextLabel>()!.Text);
        Assert.Single(_host.Engine.Roots, r => r.Name == "ShareSheet");
    }

    /// <summary>
    /// Pairs a description for the failure message with a call that takes the bridge as its
    /// argument, so the call runs on the host of the test instance and not on one made with the
    /// table.
    /// </summary>
    public static TheoryData<string, Action<ShareBridge>> Refusals => new()
    {
        { "an unknown class", b => b.WrapClass("android.net.Uri") },
        { "an object of an unknown class", b => b.NewObject("java.lang.Object") },
        { "an unknown static field", b => b.NewObject("android.content.Intent").GetStaticString("ACTION_VIEW_NOPE") },
        { "an unknown method", b => b.NewObject("android.content.Intent").Call("setData", "x") },
        { "a method with the wrong arguments", b => b.NewObject("android.content.Intent").Call("putExtra", "only one") },
        { "an unknown activity field", b => b.ActivityHolder().GetStaticObject("mainActivity") },
        { "a call on a released wrapper", b => { var i = b.NewObject("android.content.Intent"); i.Release(); i.Call("setType", "text/plain"); } },
        { "a chooser of a released intent", b => { var i = b.NewObject("android.content.Intent"); i.Release(); b.WrapClass("android.content.Intent").CallStatic("createChooser", i, "t"); } },
        { "starting an intent that is no chooser", b => b.ActivityHolder().GetStaticObject("currentActivity").CallVoid("startActivity", b.NewObject("android.content.Intent")) },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void The_bridge_refuses_what_it_does_not_know(string what, Action<ShareBridge> call)
    {
        // Record.Exception catches whatever is thrown, so a failure can name the wrong exception
        // type or say that there was none.
        var e = Record.Exception(() => call(_host.Engine.Services.Share));
        Assert.True(e is BridgeException, $"{what}: {e?.GetType().Name ?? "no exception"}");
        Assert.Null(_host.Shell.Sheet.Shown);
    }

    [Fact]
    public void The_house_banner_shows_once_loaded_sits_above_every_later_scene_and_hides()
    {
        var banner = _host.Engine.Services.Banners.Create("unit", BannerPosition.Top);
        banner.Show();
        _host.Step();
        // Show before Load must draw nothing. Green is compared after rounding to one decimal: 153
        // / 255 gives 0.6.
        Assert.Equal(SceneColour.G, _host.PixelAt(160, 32).Green / 255f, 1);

        banner.Load(BannerRequest.Default());
        // The scene changes after the banner was loaded, so the banner has to survive the change
        // and still be the last root, above the new scene.
        _host.Engine.SceneLoader.Load("OTHER");
        _host.Steps(2);
        Assert.Equal("HouseBanner", _host.Engine.Roots[^1].Name);
        var drawn = _host.PixelAt(160, 32);
        // The scene's red is about 51, so either a red above 150 or a clear shift in green proves
        // that something else is drawn here.
        Assert.True(Math.Abs(drawn.Green / 255f - SceneColour.G) > 0.1f || drawn.Red > 150, $"no banner drawn: {drawn}");
        // The banner lets presses through to the reserved room under it.
        _host.Click(160, 32);
        // OTHER started with a count of 0, so this one press is the click made through the banner.
        Assert.Equal(1, ScenePresses);

        banner.Hide();
        _host.Step();
        Assert.False(((HouseBanner)banner).Visible);
        Assert.Equal(SceneColour.G, _host.PixelAt(160, 32).Green / 255f, 1);
    }
}
