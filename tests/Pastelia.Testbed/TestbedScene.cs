using Pastelia.Platform;
using SkiaSharp;

namespace Pastelia.Testbed;

/// <summary>What the testbed's widgets do: counts, colours and a stored name.</summary>
public sealed class TestbedPanel : Component
{
    public const string ClicksKey = "testbed_clicks";
    public const string DiscKey = "testbed_disc";
    public const string NameKey = "testbed_name";

    public TextLabel? countLabel;
    public Image? countSwatch;
    public Image? discSwatch;
    public TextLabel? nameEcho;

    private int _clicks, _disc;

    public void Count()
    {
        _clicks++;
        Store.SetInt(ClicksKey, _clicks);
        if (countLabel is not null) countLabel.Text = $"clicks: {_clicks}";
        if (countSwatch is not null) countSwatch.Color = TestbedScene.Counted;
    }

    public void DiscPressed()
    {
        _disc++;
        Store.SetInt(DiscKey, _disc);
        if (discSwatch is not null) discSwatch.Color = TestbedScene.DiscHit;
    }

    public void NameEdited(string text)
    {
        Store.SetString(NameKey, text);
        if (nameEcho is not null) nameEcho.Text = text;
    }

    public void QuitGame() => Engine.Quit();
}

/// <summary>Changes one layer of one girl now and then, as dressing does.</summary>
public sealed class TestbedDresser : Component
{
    public Image[] layers = [];
    private int _next;

    private void OnFirstFrame() => CallLater(nameof(Change), 1f);

    public void Change()
    {
        if (layers.Length > 0)
        {
            var layer = layers[_next++ % layers.Length];
            layer.Color = layer.Color == Color4.White ? new Color4(0.85f, 0.9f, 1f, 1f) : Color4.White;
        }
        CallLater(nameof(Change), 1f);
    }
}

/// <summary>
/// Scenes that exercise the window: "TESTBED" (a button, a text field, a picture with a
/// transparent corner and an alpha hit threshold, a scroll list, a bar), "TESTBED_GIRLS" (three
/// cached girls of 31 layers and a grid of 100 thumbnails) and "TESTBED_SPRITES" (5,000 sprites).
/// </summary>
public static class TestbedScene
{
    /// <summary>The three test scenes by name.</summary>
    public static SceneCatalog Catalog() => new SceneCatalog()
        .Add("TESTBED", Build)
        .Add("TESTBED_GIRLS", BuildGirls)
        .Add("TESTBED_SPRITES", BuildSprites);

    public static readonly RectF CountButton = new(60, 120, 240, 80);
    public static readonly RectF CountSwatch = new(740, 130, 60, 60);
    public static readonly RectF NameField = new(60, 240, 480, 64);
    public static readonly RectF Disc = new(60, 360, 200, 200);
    public static readonly RectF DiscSwatch = new(300, 430, 60, 60);
    public static readonly RectF QuitButton = new(1100, 620, 140, 64);
    public static readonly RectF List = new(880, 120, 360, 440);
    public const int ListRows = 20;
    public const float RowHeight = 60;

    public static readonly Color4 Idle = Color4.FromHex(0xB0B0B0);
    public static readonly Color4 Counted = Color4.FromHex(0x4CAF6A);
    public static readonly Color4 DiscHit = Color4.FromHex(0x3F7FD9);
    public static readonly SKColor Backdrop = new(0xFD, 0xEF, 0xF5);
    public static readonly SKColor DiscFill = new(0xB5, 0x9C, 0xE6);
    public static readonly SKColor RowEven = new(0xFF, 0xD8, 0xE8);
    public static readonly SKColor RowOdd = new(0xD8, 0xEC, 0xFF);

    public static void Build(SceneBuilder s)
    {
        var root = s.Root("Testbed", new RectF(0, 0, 1280, 720));
        root.AddComponent(new Image { Picture = Solid("testbed/backdrop", Backdrop), RaycastTarget = false });
        var panel = root.AddComponent<TestbedPanel>();

        root.CreateChild("Title", new RectF(40, 20, 1200, 70))
            .AddComponent(new TextLabel { Text = "Pastelia 테스트 — 옷입히기", FontSize = 40, Bold = true, Color = Color4.FromHex(0x6B5A7A) });

        var count = root.CreateChild("CountButton", CountButton);
        count.AddComponent(new Image { Picture = Solid("testbed/pink", new SKColor(0xF4, 0x9A, 0xC1)) });
        var countButton = count.AddComponent<Button>();
        count.CreateChild("CountText", new RectF(0, 0, CountButton.Width, CountButton.Height))
            .AddComponent(new TextLabel { Text = "Press me", FontSize = 30, Color = Color4.White, Bold = true });
        s.OnClick<TestbedPanel>(countButton, root, nameof(TestbedPanel.Count));
        var countLabel = root.CreateChild("CountResult", new RectF(320, 120, 400, 80))
            .AddComponent(new TextLabel { Text = "clicks: 0", FontSize = 30, Align = TextAlign.Left, Color = Color4.FromHex(0x6B5A7A) });
        var countSwatch = root.CreateChild("CountSwatch", CountSwatch).AddComponent(new Image { Color = Idle, RaycastTarget = false });

        var name = root.CreateChild("NameField", NameField);
        name.AddComponent(new Image { Picture = Solid("testbed/white", SKColors.White) });
        var field = name.AddComponent(new InputField { Placeholder = "이름을 입력하세요", FontSize = 30, CharacterLimit = 24 });
        s.OnEndEdit(field, root, typeof(TestbedPanel), nameof(TestbedPanel.NameEdited));
        var echo = root.CreateChild("NameEcho", new RectF(560, 240, 300, 64))
            .AddComponent(new TextLabel { FontSize = 30, Align = TextAlign.Left, Color = Color4.FromHex(0x6B5A7A) });

        var disc = root.CreateChild("Disc", Disc);
        disc.AddComponent(new Image { Picture = DiscPicture(), AlphaHitThreshold = 0.5f });
        var discButton = disc.AddComponent<Button>();
        s.OnClick<TestbedPanel>(discButton, root, nameof(TestbedPanel.DiscPressed));
        var discSwatch = root.CreateChild("DiscSwatch", DiscSwatch).AddComponent(new Image { Color = Idle, RaycastTarget = false });

        var disabled = root.CreateChild("Disabled", new RectF(420, 360, 200, 64));
        disabled.AddComponent(new Image { Picture = Solid("testbed/pink", new SKColor(0xF4, 0x9A, 0xC1)) });
        disabled.AddComponent(new Button { Interactable = false });
        disabled.CreateChild("DisabledText", new RectF(0, 0, 200, 64)).AddComponent(new TextLabel { Text = "disabled", FontSize = 24, Color = Color4.White });

        var bar = root.CreateChild("Progress", new RectF(60, 600, 480, 24)).AddComponent<ProgressBar>();
        bar.Value = 0.6f;

        var list = root.CreateChild("List", List);
        list.AddComponent(new Image { Picture = Solid("testbed/white", SKColors.White) });
        list.AddComponent(new ScrollView { ContentHeight = ListRows * RowHeight });
        for (int i = 0; i < ListRows; i++)
        {
            var row = list.CreateChild($"Row{i}", new RectF(0, i * RowHeight, List.Width, RowHeight - 4));
            row.AddComponent(new Image { Picture = Solid(i % 2 == 0 ? "testbed/row-even" : "testbed/row-odd", i % 2 == 0 ? RowEven : RowOdd) });
            row.AddComponent<Button>();
            row.CreateChild($"RowText{i}", new RectF(16, 0, 300, RowHeight - 4))
                .AddComponent(new TextLabel { Text = $"줄 {i + 1} · row {i + 1}", FontSize = 24, Align = TextAlign.Left, Color = Color4.FromHex(0x6B5A7A) });
        }

        var quit = root.CreateChild("Quit", QuitButton);
        quit.AddComponent(new Image { Picture = Solid("testbed/plum", new SKColor(0x9B, 0x7F, 0xC4)) });
        var quitButton = quit.AddComponent<Button>();
        quit.CreateChild("QuitText", new RectF(0, 0, QuitButton.Width, QuitButton.Height))
            .AddComponent(new TextLabel { Text = "Quit", FontSize = 28, Color = Color4.White, Bold = true });
        s.OnClick<TestbedPanel>(quitButton, root, nameof(TestbedPanel.QuitGame));

        s.SetField(panel, nameof(TestbedPanel.countLabel), countLabel);
        s.SetField(panel, nameof(TestbedPanel.countSwatch), countSwatch);
        s.SetField(panel, nameof(TestbedPanel.discSwatch), discSwatch);
        s.SetField(panel, nameof(TestbedPanel.nameEcho), echo);
    }

    public const int GirlLayers = 31;
    public const int Thumbnails = 100;

    /// <summary>Three girls of 31 full-size layers, each drawn from one cached texture, and 100 thumbnail buttons.</summary>
    public static void BuildGirls(SceneBuilder s)
    {
        var root = s.Root("Testbed", new RectF(0, 0, 1280, 720));
        root.AddComponent(new Image { Picture = Solid("testbed/backdrop", Backdrop), RaycastTarget = false });
        var layers = SyntheticLayers(220, 560);
        var changing = new List<Image>();
        for (int g = 0; g < 3; g++)
        {
            var girl = root.CreateChild($"Girl{g}", new RectF(20 + g * 230, 100, 220, 560));
            girl.CacheAsTexture = true;
            for (int i = 0; i < GirlLayers; i++)
            {
                var image = girl.CreateChild($"layer{i}", new RectF(0, 0, 220, 560)).AddComponent(new Image { Picture = layers[i], RaycastTarget = false });
                if (i % 5 == 2) changing.Add(image);
            }
        }
        root.AddComponent(new TestbedDresser { layers = changing.ToArray() });
        var grid = root.CreateChild("Grid", new RectF(720, 100, 550, 550));
        var thumbs = new Picture[GirlLayers];
        for (int t = 0; t < Thumbnails; t++)
        {
            var cell = grid.CreateChild($"Thumb{t}", new RectF(t % 10 * 55, t / 10 * 55, 52, 52));
            cell.AddComponent(new Image { Picture = thumbs[t % GirlLayers] ??= Thumbnail(t % GirlLayers, layers[t % GirlLayers]) });
            cell.AddComponent<Button>();
        }
        root.CreateChild("Caption", new RectF(20, 20, 1240, 60))
            .AddComponent(new TextLabel { Text = "세 소녀 · three cached girls, 100 thumbnails", FontSize = 32, Color = Color4.FromHex(0x6B5A7A) });
    }

    public const int SpriteCount = 5000;

    /// <summary>5,000 small sprites of one picture: the cost of building and submitting many quads.</summary>
    public static void BuildSprites(SceneBuilder s)
    {
        var root = s.Root("Testbed", new RectF(0, 0, 1280, 720));
        root.AddComponent(new Image { Picture = Solid("testbed/backdrop", Backdrop), RaycastTarget = false });
        var dot = DiscPicture();
        for (int i = 0; i < SpriteCount; i++)
        {
            float x = i * 37 % 1270, y = i * 53 % 710;
            root.CreateChild("s", new RectF(x, y, 8, 8))
                .AddComponent(new Image { Picture = dot, Color = new Color4(1, 1 - i % 7 * 0.1f, 1, 0.9f), RaycastTarget = false });
        }
    }

    /// <summary>A 4x4 picture of one colour, scaled wherever it is used.</summary>
    public static Picture Solid(string key, SKColor color) => Picture.Solid(key, 4, 4, color.Red, color.Green, color.Blue, color.Alpha);

    /// <summary>A 200x200 disc: fully opaque inside radius 96, transparent outside (the corners).</summary>
    public static Picture DiscPicture()
    {
        const int size = 200;
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - size / 2f, dy = y + 0.5f - size / 2f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp(97 - d, 0, 1);
                int i = (y * size + x) * 4;
                px[i] = DiscFill.Red; px[i + 1] = DiscFill.Green; px[i + 2] = DiscFill.Blue;
                px[i + 3] = (byte)(a * 255);
            }
        return new Picture("testbed/disc", size, size, px);
    }

    private static Picture[] SyntheticLayers(int width, int height)
    {
        var layers = new Picture[GirlLayers];
        Parallel.For(0, GirlLayers, i =>
        {
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var bitmap = new SKBitmap(info);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                var hue = i * 360f / GirlLayers;
                using var paint = new SKPaint { IsAntialias = true, Color = SKColor.FromHsl(hue, 70, 80, 200) };
                float cy = 60 + i * (height - 120) / (float)GirlLayers;
                canvas.DrawOval(new SKRect(30 + i % 4 * 10, cy - 30, width - 30 - i % 3 * 10, cy + 50 + i % 5 * 8), paint);
            }
            layers[i] = new Picture($"testbed/layer{i}", width, height, bitmap.GetPixelSpan().ToArray());
        });
        return layers;
    }

    private static Picture Thumbnail(int i, Picture layer)
    {
        var info = new SKImageInfo(96, 96, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(0xFF, 0xF7, 0xFB));
            using var paint = new SKPaint { IsAntialias = true, Color = SKColor.FromHsl(i * 360f / GirlLayers, 60, 75) };
            canvas.DrawRoundRect(new SKRect(12, 12, 84, 84), 16, 16, paint);
        }
        return new Picture($"testbed/thumb{i}-{layer.Key}", 96, 96, bitmap.GetPixelSpan().ToArray());
    }
}
