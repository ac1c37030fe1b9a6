using Pastelia.Content.Art;
using Pastelia.Platform;
using SkiaSharp;

namespace Pastelia.Hosting;

/// <summary>
/// The in-game share sheet: a panel over every scene with the chooser's title, the subject and
/// the link, and buttons to copy the message to the clipboard, to open a mail draft with it, or
/// to close the sheet. It is an overlay of the engine's world, so it is drawn and pressed like
/// any scene object, and it survives scene changes until it is closed.
/// </summary>
public sealed class ShareSheet
{
    public static readonly RectF PanelRect = new(300, 170, 680, 380);
    private static readonly Color4 Ink = Color4.FromHex(0x7A5C8E);

    private readonly Engine _engine;
    private readonly Action<string> _copy;
    private SceneObject? _root;
    private TextLabel _title = null!, _subject1 = null!, _subject2 = null!, _link = null!, _status = null!;

    /// <param name="copy">Puts text on the system's clipboard.</param>
    public ShareSheet(Engine engine, Action<string> copy)
    {
        _engine = engine;
        _copy = copy;
    }

    /// <summary>The message shown now, or null while the sheet is closed.</summary>
    public ShareRequest? Shown { get; private set; }

    /// <summary>The sheet's root object once it has been opened.</summary>
    public SceneObject? Root => _root;

    /// <summary>Shows the sheet with this message, over whatever it showed before.</summary>
    public void Open(ShareRequest request)
    {
        if (_root is null || _root.IsRemoved) Build();
        _title.Text = request.Title;
        var (first, second) = SplitSubject(request.Subject ?? "");
        _subject1.Text = first;
        _subject2.Text = second;
        _link.Text = request.Text ?? "";
        _status.Text = "";
        Shown = request;
        _root!.Show();
    }

    /// <summary>The message as it is copied: subject, then the link on its own line.</summary>
    public static string MessageText(ShareRequest r) =>
        string.Join("\n", new[] { r.Subject, r.Text }.Where(s => !string.IsNullOrEmpty(s)));

    /// <summary>A mail draft of the message: subject and body percent-encoded as UTF-8.</summary>
    public static string MailLink(ShareRequest r) =>
        $"mailto:?subject={Uri.EscapeDataString(r.Subject ?? "")}&body={Uri.EscapeDataString(r.Text ?? "")}";

    internal void Copy()
    {
        if (Shown is not { } r) return;
        _copy(MessageText(r));
        _status.Text = "Copied to the clipboard";
    }

    internal void Mail()
    {
        if (Shown is not { } r) return;
        _engine.Services.OpenLink(MailLink(r));
        _status.Text = "Opening a mail draft...";
    }

    internal void Close()
    {
        Shown = null;
        _root?.Hide();
    }

    /// <summary>Long subjects go on two lines, after the first sentence when there is one.</summary>
    internal static (string, string) SplitSubject(string subject)
    {
        if (subject.Length <= 24) return (subject, "");
        int cut = subject.IndexOfAny(['!', '?', '.']);
        if (cut <= 0 || cut >= subject.Length - 1) cut = subject.Length / 2 - 1;
        return (subject[..(cut + 1)], subject[(cut + 1)..].TrimStart());
    }

    private void Build()
    {
        var root = new SceneObject("ShareSheet", new RectF(0, 0, DrawList.CanvasWidth, DrawList.CanvasHeight));
        // The veil catches every press, so nothing under the sheet is pressed while it is open.
        root.AddComponent(new Image { Color = new Color4(0.32f, 0.24f, 0.38f, 0.45f) });
        var controls = root.AddComponent(new ShareSheetControls(this));
        var panel = root.CreateChild("Panel", PanelRect);
        panel.AddComponent(new Image { Picture = Pictures.Panel });
        float w = PanelRect.Width;
        _title = Label(panel, "Title", new RectF(0, 18, w, 44), 30, bold: true);
        _subject1 = Label(panel, "Subject1", new RectF(24, 82, w - 48, 36), 24);
        _subject2 = Label(panel, "Subject2", new RectF(24, 120, w - 48, 36), 24);
        var linkBack = panel.CreateChild("LinkBack", new RectF(40, 172, w - 80, 44));
        linkBack.AddComponent(new Image { Picture = Pictures.LinkBack, RaycastTarget = false });
        _link = Label(linkBack, "Link", new RectF(12, 0, w - 104, 44), 20);
        _link.Color = Color4.FromHex(0x5A7FB8);
        _status = Label(panel, "Status", new RectF(0, 226, w, 30), 20);
        _status.Color = Color4.FromHex(0x5E9E7A);
        float bw = 200, gap = 20, left = (w - 3 * bw - 2 * gap) / 2;
        AddButton(panel, "Copy", new RectF(left, 274, bw, 64), "Copy to clipboard", Pictures.Copy, controls, nameof(ShareSheetControls.Copy), controls.Copy);
        AddButton(panel, "Mail", new RectF(left + bw + gap, 274, bw, 64), "Mail", Pictures.Mail, controls, nameof(ShareSheetControls.Mail), controls.Mail);
        AddButton(panel, "Close", new RectF(left + 2 * (bw + gap), 274, bw, 64), "Close", Pictures.Close, controls, nameof(ShareSheetControls.Close), controls.Close);
        _root = _engine.AddOverlay(root);
    }

    private static TextLabel Label(SceneObject parent, string name, RectF rect, float size, bool bold = false) =>
        parent.CreateChild(name, rect).AddComponent(new TextLabel { FontSize = size, Bold = bold, Color = Ink });

    private static void AddButton(SceneObject parent, string name, RectF rect, string text, Picture picture,
        Component owner, string operation, Action press)
    {
        var o = parent.CreateChild(name, rect);
        o.AddComponent(new Image { Picture = picture });
        o.CreateChild("Text", new RectF(0, 0, rect.Width, rect.Height))
            .AddComponent(new TextLabel { Text = text, FontSize = 19, Bold = true, Color = Ink });
        o.AddComponent<Button>().OnClick.Add(Binding.Call(owner, operation, press));
    }

    private static class Pictures
    {
        private static readonly SKColor Outline = new(0xD6, 0xB4, 0xD8);
        public static readonly Picture Panel = PictureMaker.Panel("share/panel", 680, 380, new SKColor(0xFF, 0xF7, 0xFB), Outline, 26, 3);
        public static readonly Picture LinkBack = PictureMaker.Panel("share/link", 600, 44, new SKColor(0xEE, 0xF4, 0xFC), new SKColor(0xC6, 0xD6, 0xEE), 12, 2);
        public static readonly Picture Copy = PictureMaker.Panel("share/copy", 200, 64, Pastel.Pink, Pastel.Deep(Pastel.Pink), 18, 2);
        public static readonly Picture Mail = PictureMaker.Panel("share/mail", 200, 64, Pastel.Sky, Pastel.Deep(Pastel.Sky), 18, 2);
        public static readonly Picture Close = PictureMaker.Panel("share/close", 200, 64, Pastel.Lavender, Pastel.Deep(Pastel.Lavender), 18, 2);
    }
}

/// <summary>The share sheet's buttons.</summary>
public sealed class ShareSheetControls : Component
{
    private readonly ShareSheet _sheet;

    public ShareSheetControls(ShareSheet sheet) => _sheet = sheet;

    public void Copy() => _sheet.Copy();

    public void Mail() => _sheet.Mail();

    public void Close() => _sheet.Close();
}
