/*
 * Builds the coin, shop and farm pictures out of vector paths. An accessor reads a Lazy, whose
 * factory hands a private painter to PictureMaker.Draw, so no accessor has to be called before
 * another. Painters work in the units of the size constants and lay shapes from back to front,
 * taking fills, outlines and tints from Ink and Pastel. Crop pictures go through CropStage, which
 * draws the soil and then one of Sprout, Growing or Ripe; the seed packets reuse the ripe fruit at
 * other sizes. Scattered details come from ArtRandom with fixed seeds, so a painter gives the same
 * layout on every run.
 */
using Pastelia.Platform;
using SkiaSharp;

namespace Pastelia.Content.Art.Economy;

/// <summary>The four crops of the farm: two short crops and two long crops.</summary>
public enum CropArt { Strawberry, Carrot, Pumpkin, Sunflower }

/// <summary>
/// The pictures of coins, shop and farm, drawn once on first use and shared by every scene.
/// Sizes are in canvas units (the picture holds twice as many pixels, so it stays crisp when the window is large).
/// </summary>
public static class EconomyArt
{
    /// <summary>
    /// Only Make passes this on. The backdrop and the sheet offer call PictureMaker.Draw without
    /// it, so a change here leaves those two calls as they are.
    /// </summary>
    public const float Scale = 2f;

    /// <summary>
    /// The painters derive some positions from these sizes and write others as plain numbers, so
    /// resizing a picture means checking its painter too. The coin, for example, centres on
    /// CoinSize / 2 but keeps a fixed rim radius of 21.
    /// </summary>
    public const int CoinSize = 48;
    public const int PillWidth = 240, PillHeight = 44;
    public const int VeilSize = 96;
    public const int TagWidth = 88, TagHeight = 26;
    public const int PlotWidth = 224, PlotHeight = 280;
    public const int SheetWidth = 240, SheetHeight = 310;
    public const int CropWidth = 192, CropHeight = 164;
    public const int PacketWidth = 100, PacketHeight = 84;
    public const int BadgeSize = 44;
    public const int OfferWidth = 1248, OfferHeight = 310;

    /// <summary>The farm's opaque backdrop is drawn at half the screen's size: it is soft everywhere.</summary>
    public const int BackdropWidth = 640, BackdropHeight = 328;

    /// <summary>
    /// Base tones only: outlines, shadows and highlights are computed from them by Pastel, so a
    /// change here carries through to the edges and gradients of whatever uses the colour.
    /// </summary>
    private static readonly SKColor Gold = new(0xFF, 0xDE, 0x86);
    private static readonly SKColor Soil = new(0xD9, 0xB3, 0x93);
    private static readonly SKColor Leaf = new(0xA8, 0xDE, 0xAE);
    private static readonly SKColor Berry = new(0xF5, 0x8E, 0xA8);
    private static readonly SKColor Orange = new(0xFF, 0xB8, 0x80);
    private static readonly SKColor Wood = new(0xF2, 0xDF, 0xC8);

    /// <summary>
    /// Lazy in its default mode runs the factory once even when several threads ask together. It
    /// also keeps an exception: if a painter throws on first use, later reads throw the same one
    /// and do not try again.
    /// </summary>
    private static readonly Lazy<Picture> CoinPicture = Make("coin", CoinSize, CoinSize, PaintCoin);
    private static readonly Lazy<Picture> PillPicture = Make("balance-pill", PillWidth, PillHeight, PaintPill);
    private static readonly Lazy<Picture> VeilPicture = Make("lock-veil", VeilSize, VeilSize, PaintVeil);
    private static readonly Lazy<Picture> TagPicture = Make("price-tag", TagWidth, TagHeight, PaintTag);
    private static readonly Lazy<Picture> PlotPicture = Make("plot", PlotWidth, PlotHeight, PaintPlot);
    private static readonly Lazy<Picture> SheetPicture = Make("farm-sheet", SheetWidth, SheetHeight, PaintSheet);
    private static readonly Lazy<Picture> BadgePicture = Make("harvest-badge", BadgeSize, BadgeSize, PaintBadge);
    /// <summary>
    /// Built without Make, because Make would add Scale to the call.
    /// </summary>
    private static readonly Lazy<Picture> BackdropPicture =
        new(() => PictureMaker.Draw("economy/farm-backdrop", BackdropWidth, BackdropHeight, PaintBackdrop));
    private static readonly Lazy<Picture> OfferPicture = new(() => PictureMaker.Draw("economy/sheet-offer", OfferWidth, OfferHeight, PaintOffer));

    /// <summary>
    /// Indexed by [(int)crop, stage - 1]; filling the table creates the Lazy objects but draws
    /// nothing.
    /// </summary>
    private static readonly Lazy<Picture>[,] CropPictures = MakeCrops();
    /// <summary>
    /// SeedPacket uses the enum value as index into this array. That works because GetValues
    /// returns members in value order and CropArt runs 0, 1, 2, 3 without gaps; an explicit value
    /// that leaves a gap would break the lookup here and in the crop table.
    /// </summary>
    private static readonly Lazy<Picture>[] PacketPictures =
        [.. Enum.GetValues<CropArt>().Select(c => Make($"packet-{c}", PacketWidth, PacketHeight, canvas => Packet(canvas, c)))];

    public static Picture Coin() => CoinPicture.Value;
    public static Picture BalancePill() => PillPicture.Value;
    public static Picture LockVeil() => VeilPicture.Value;
    public static Picture PriceTag() => TagPicture.Value;

    /// <summary>A soil bed on grass.</summary>
    public static Picture Plot() => PlotPicture.Value;

    /// <summary>The meadow behind the farm: a soft sky over rolling hills, fully opaque.</summary>
    public static Picture FarmBackdrop() => BackdropPicture.Value;

    /// <summary>A fenced field patch that a plot lies on.</summary>
    public static Picture FarmSheet() => SheetPicture.Value;

    /// <summary>The offer of the five farm sheets: ghosted fenced patches behind a lock.</summary>
    public static Picture SheetOffer() => OfferPicture.Value;

    public static Picture HarvestBadge() => BadgePicture.Value;

    /// <summary>A crop at its stage: 1 the seed mound with a sprout, 2 the growing plant, 3 ripe.</summary>
    public static Picture Crop(CropArt crop, int stage)
    {
        // Stages count from 1 and the table from 0, so 0 or 4 is refused here with a clear
        // exception before it can turn into a bad index. The crop is not checked: an undefined
        // enum value fails on the array access below.
        ArgumentOutOfRangeException.ThrowIfLessThan(stage, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(stage, 3);
        return CropPictures[(int)crop, stage - 1].Value;
    }

    /// <summary>The seed packet of a crop: the sow button of an idle farm.</summary>
    public static Picture SeedPacket(CropArt crop) => PacketPictures[(int)crop].Value;

    /// <summary>
    /// The name is joined to "economy/" and must differ for each picture. Crop and packet names
    /// contain the enum member's name, so renaming a member renames its pictures.
    /// </summary>
    private static Lazy<Picture> Make(string name, int width, int height, Action<SKCanvas> paint) =>
        new(() => PictureMaker.Draw("economy/" + name, width, height, paint, Scale));

    private static Lazy<Picture>[,] MakeCrops()
    {
        var crops = Enum.GetValues<CropArt>();
        var table = new Lazy<Picture>[crops.Length, 3];
        foreach (var crop in crops)
            for (int stage = 1; stage <= 3; stage++)
            {
                // The lambda runs long after the loop has ended and needs its own copies. A for
                // variable is shared by all its rounds, so capturing stage directly would leave
                // each lambda with 4, which CropStage draws as ripe.
                var (c, st) = (crop, stage);
                table[(int)c, st - 1] = Make($"crop-{c}-{st}", CropWidth, CropHeight, canvas => CropStage(canvas, c, st));
            }
        return table;
    }

    // ---- coins and the shop ----

    private static void PaintCoin(SKCanvas c)
    {
        // The centre is (24, 24). The rim reaches 21 plus half its 2.5 outline, 22.25 in all,
        // which leaves 1.75 units before the picture's edge.
        const float m = CoinSize / 2f;
        using (var rim = Ink.Oval(m, m, 21, 21)) Ink.Shape(c, rim, Gold, 2.5f);
        using (var face = Ink.Oval(m, m, 15.5f, 15.5f)) Ink.Shape(c, face, Pastel.Light(Gold, 0.3f), 1.5f);
        using (var heart = Heart(m, m + 1, 15)) Ink.Shape(c, heart, Pastel.Shade(Gold), 1.5f);
        Ink.Gloss(c, m - 8, m - 10, 6, 3.5f, 170);
        Ink.Sparkle(c, m + 15, m - 15, 6);
    }

    private static void PaintPill(SKCanvas c)
    {
        // The inset of 2 leaves room for the outer half of RoundPanel's 2.5 outline. The radius is
        // half the height, 40 / 2 = 20, which makes both ends full half circles.
        var rect = new SKRect(2, 2, PillWidth - 2, PillHeight - 2);
        RoundPanel(c, rect, rect.Height / 2, Pastel.Cream, Pastel.Lavender);
        using var shine = new SKPath();
        shine.AddRoundRect(new SKRect(14, 6, PillWidth - 14, 15), 5, 5);
        Ink.Flat(c, shine, SKColors.White.WithAlpha(120));
    }

    private static void PaintVeil(SKCanvas c)
    {
        // A light wash, so the item for sale still shows through, and a small lock in the top corner.
        var rect = new SKRect(1.5f, 1.5f, VeilSize - 1.5f, VeilSize - 1.5f);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // WithAlpha comes after Light because Light mixes alpha towards white's 255 as well:
            // applied first, an alpha of 70 would end near 181 and the wash would hide what lies
            // under it.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, VeilSize),
                [Pastel.Light(Pastel.Lavender, 0.6f).WithAlpha(70), Pastel.Lavender.WithAlpha(120)], SKShaderTileMode.Clamp);
            c.DrawRoundRect(rect, 14, 14, fill);
        }
        using (var edge = new SKPath())
        {
            edge.AddRoundRect(rect, 14, 14);
            Ink.Stroke(c, edge, Pastel.Deep(Pastel.Lavender).WithAlpha(200), 2);
        }
        // The lock's anchor is (76, 22). The halo around it spans 59 to 93 across and 3 to 37
        // down, so it stays inside the veil's edge at 94.5.
        const float cx = VeilSize - 20, cy = 22;
        using (var halo = Ink.Oval(cx, cy - 2, 17, 17)) Ink.Flat(c, halo, Pastel.Cream.WithAlpha(200));
        using (var shackle = new SKPath())
        {
            shackle.MoveTo(cx - 6.5f, cy - 1);
            shackle.LineTo(cx - 6.5f, cy - 6);
            // The arc starts at 180 degrees, the left end of its box, and sweeps 180 over the top
            // to the right end. With forceMoveTo false it continues the left leg, so the shackle
            // remains one line with smooth joins.
            shackle.ArcTo(new SKRect(cx - 6.5f, cy - 13, cx + 6.5f, cy), 180, 180, false);
            shackle.LineTo(cx + 6.5f, cy - 1);
            // A wide dark stroke under a narrow light one leaves a rim of (4.5 - 2) / 2 = 1.25 on
            // each side, an outline for an open line. The stems, vines, fronds and rails use the
            // same pair, and the dark one has to come first.
            Ink.Stroke(c, shackle, Pastel.Deep(Pastel.Sky), 4.5f);
            Ink.Stroke(c, shackle, Pastel.Sky, 2f);
        }
        // Drawn after the shackle so that it covers the ends of the legs: they stop at cy - 1,
        // while the body begins at cy - 3.
        using (var body = new SKPath())
        {
            body.AddRoundRect(new SKRect(cx - 10, cy - 3, cx + 10, cy + 12), 4, 4);
            Ink.Shape(c, body, Pastel.Pink, 2f);
        }
        using (var mark = Heart(cx, cy + 4.5f, 7)) Ink.Flat(c, mark, Pastel.Deep(Pastel.Pink));
        Ink.Sparkle(c, 14, 14, 4.5f);
        Ink.Sparkle(c, 22, 52, 3);
    }

    private static void PaintTag(SKCanvas c)
    {
        var rect = new SKRect(1.5f, 1.5f, TagWidth - 1.5f, TagHeight - 1.5f);
        RoundPanel(c, rect, rect.Height / 2, Pastel.Butter, Pastel.Butter);
        // Half the height less 4 gives a radius of 9 and a centre of (13, 13), so the little coin
        // keeps the same margin of 4 to the left, top and bottom of the tag.
        float r = TagHeight / 2f - 4;
        using (var rim = Ink.Oval(4 + r, TagHeight / 2f, r, r)) Ink.Shape(c, rim, Gold, 1.5f);
        using (var heart = Heart(4 + r, TagHeight / 2f + 0.5f, r * 0.9f)) Ink.Flat(c, heart, Pastel.Shade(Gold));
    }

    // ---- the farm ----

    private static void PaintPlot(SKCanvas c)
    {
        var grass = new SKRect(2, 2, PlotWidth - 2, PlotHeight - 2);
        RoundPanel(c, grass, 22, Pastel.Mint, Pastel.Mint);
        var bed = new SKRect(14, 22, PlotWidth - 14, 188);
        using (var soil = new SKPath())
        {
            soil.AddRoundRect(bed, 26, 26);
            Ink.Shape(c, soil, Soil);
        }
        using (var furrows = new SKPath())
        {
            for (int i = 0; i < 4; i++)
            {
                // Furrows start at y = 54, 88, 122 and 156. A quadratic curve reaches half of its
                // control point's offset, so the 8 below gives a sag of 4 in the middle.
                float y = bed.Top + 32 + i * 34;
                furrows.MoveTo(bed.Left + 18, y);
                furrows.QuadTo(bed.MidX, y + 8, bed.Right - 18, y);
            }
            Ink.Stroke(c, furrows, Pastel.Shade(Soil), 4);
        }
        var random = new ArtRandom(7);
        for (int i = 0; i < 14; i++)
        {
            // Each pebble takes two numbers from the sequence, x and then y. An extra draw in
            // between would move the pebbles that follow. Next stays below 1, so centres keep 12
            // units from the bed's sides and 10 from its top and bottom.
            float x = bed.Left + 12 + random.Next() * (bed.Width - 24), y = bed.Top + 10 + random.Next() * (bed.Height - 20);
            using var pebble = Ink.Oval(x, y, 2.2f, 1.6f);
            Ink.Flat(c, pebble, Pastel.Light(Soil, 0.35f));
        }
        // tufts and two little flowers on the grass edge
        float[] tufts = [26, 74, 150, 198];
        // Comes after the bed because the tallest blade of a tuft rooted here reaches y = 187,
        // just over the bed's lower edge at 188.
        foreach (float x in tufts) Tuft(c, x, 198);
        Flower(c, 112, 200, Pastel.Pink);
        Flower(c, 30, 14, Pastel.Butter);
    }

    private static void PaintBackdrop(SKCanvas c)
    {
        const float w = BackdropWidth, h = BackdropHeight;
        using (var sky = new SKPaint())
        {
            // Opaque colours over the whole canvas are what makes the backdrop opaque; the hills,
            // clouds and flowers only cover parts of it.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                [Pastel.Light(Pastel.Sky, 0.45f), Pastel.Light(Pastel.Mint, 0.3f), Pastel.Mint], [0, 0.45f, 1], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, sky);
        }
        // two rows of rolling hills, the far one paler
        (float Top, SKColor Color)[] hills = [(h * 0.42f, Pastel.Light(Pastel.Mint, 0.2f)), (h * 0.6f, Pastel.Mint)];
        // The far row must come first, since each hill is filled down to the bottom edge and the
        // near one paints over the lower part of the far one.
        foreach (var (top, color) in hills)
        {
            using var hill = new SKPath();
            hill.MoveTo(0, h);
            hill.LineTo(0, top + 18);
            // Each hump starts and ends at top + 18 with its control point at top - 18, so the
            // crest lands exactly on top. Four humps of 160 end at 640; a width that is not a
            // multiple of 160 would make the last hump overshoot the right edge before the outline
            // returns to it.
            for (float x = 0; x < w; x += 160) hill.QuadTo(x + 80, top - 18, x + 160, top + 18);
            hill.LineTo(w, h);
            hill.Close();
            using var fill = new SKPaint { IsAntialias = true, Color = color };
            c.DrawPath(hill, fill);
        }
        // Partly transparent, so the places where the three ovals of a cloud overlap come out
        // whiter than its rim.
        using var cloud = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(200) };
        foreach (var (x, y) in new (float, float)[] { (90, 34), (300, 22), (520, 40) })
        {
            c.DrawOval(x, y, 34, 12, cloud);
            c.DrawOval(x - 18, y + 4, 20, 10, cloud);
            c.DrawOval(x + 20, y + 3, 22, 10, cloud);
        }
        var random = new ArtRandom(11);
        // The first argument is evaluated first, so x is drawn before y. Centres start at 0.66 of
        // the height, y = 216.5, below the lowest dip of the near hills at 214.8, which keeps them
        // on the grass. Colours repeat after seven flowers.
        for (int i = 0; i < 26; i++)
            Flower(c, random.Range(8, w - 8), random.Range(h * 0.66f, h - 6), Pastel.All[i % Pastel.All.Length]);
    }

    private static void PaintSheet(SKCanvas c)
    {
        var field = new SKRect(4, 8, SheetWidth - 4, SheetHeight - 4);
        RoundPanel(c, field, 26, Pastel.Light(Pastel.Mint, 0.25f), Pastel.Mint);
        // a picket fence along the top and down both sides
        using var rails = new SKPath();
        rails.MoveTo(10, 26); rails.LineTo(SheetWidth - 10, 26);
        rails.MoveTo(10, 26); rails.LineTo(10, SheetHeight - 14);
        rails.MoveTo(SheetWidth - 10, 26); rails.LineTo(SheetWidth - 10, SheetHeight - 14);
        // All three rails share one path, so the light stroke runs through the corners without a
        // dark seam where they meet.
        Ink.Stroke(c, rails, Pastel.Deep(Wood), 6);
        Ink.Stroke(c, rails, Wood, 3);
        for (float x = 10; x <= SheetWidth - 10; x += 22.9f) Picket(c, x, 4, 30);
        // Gives six pairs, with tops from 40 to 240 in steps of 40. The first pair starts below
        // the feet of the top row, which end at 34.
        for (float y = 56; y <= SheetHeight - 20; y += 40) { Picket(c, 10, y - 16, 24); Picket(c, SheetWidth - 10, y - 16, 24); }
        Flower(c, 30, SheetHeight - 14, Pastel.Sky);
        Flower(c, SheetWidth - 30, SheetHeight - 14, Pastel.Pink);
    }

    private static void PaintOffer(SKCanvas c)
    {
        var rect = new SKRect(3, 3, OfferWidth - 3, OfferHeight - 3);
        RoundPanel(c, rect, 28, Pastel.Cream, Pastel.Lavender);
        // five ghosted fenced patches where the sheets will lie
        for (int i = 0; i < 5; i++)
        {
            // Patches are 224 wide on a pitch of 246, leaving gaps of 22. The fifth runs from 1002
            // to 1226 inside a panel that ends at 1245, so another patch would need a wider
            // OfferWidth.
            var patch = new SKRect(18 + i * 246, 20, 18 + i * 246 + 224, OfferHeight - 20);
            using var outline = new SKPath();
            outline.AddRoundRect(patch, 22, 22);
            Ink.Flat(c, outline, Pastel.Mint.WithAlpha(90));
            using var dash = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Pastel.Deep(Pastel.Mint).WithAlpha(150),
                PathEffect = SKPathEffect.CreateDash([12, 9], 0),
            };
            c.DrawPath(outline, dash);
        }
        // the lock in the middle
        const float cx = OfferWidth / 2f, cy = 112;
        // The legs end at cy, inside the body that is painted next and starts at cy - 6, so their
        // round caps do not show. The arc's box is 52 by 52, a true half circle of radius 26.
        using (var shackle = new SKPath())
        {
            shackle.MoveTo(cx - 26, cy);
            shackle.LineTo(cx - 26, cy - 22);
            shackle.ArcTo(new SKRect(cx - 26, cy - 50, cx + 26, cy + 2), 180, 180, false);
            shackle.LineTo(cx + 26, cy);
            Ink.Stroke(c, shackle, Pastel.Deep(Pastel.Sky), 14);
            Ink.Stroke(c, shackle, Pastel.Sky, 8);
        }
        using (var body = new SKPath())
        {
            body.AddRoundRect(new SKRect(cx - 40, cy - 6, cx + 40, cy + 56), 14, 14);
            Ink.Shape(c, body, Pastel.Pink, 3);
        }
        using (var mark = Heart(cx, cy + 24, 26)) Ink.Flat(c, mark, Pastel.Deep(Pastel.Pink));
        Ink.Gloss(c, cx - 22, cy + 6, 9, 5, 150);
        var random = new ArtRandom(15000);
        // Three numbers per sparkle, in the order x, y, radius. Centres lie between 24 and 84 down
        // and radii stay under 10, so the points keep clear of the panel's top edge.
        for (int i = 0; i < 9; i++) Ink.Sparkle(c, 60 + random.Next() * (OfferWidth - 120), 24 + random.Next() * 60, 5 + random.Next() * 5);
    }

    private static void PaintBadge(SKCanvas c)
    {
        const float m = BadgeSize / 2f;
        using (var bubble = Ink.Oval(m, m, m - 2, m - 2)) Ink.Shape(c, bubble, Pastel.Cream, 2);
        // a little basket
        using (var handle = new SKPath())
        {
            handle.AddArc(new SKRect(m - 11, m - 15, m + 11, m + 5), 180, 180);
            Ink.Stroke(c, handle, Pastel.Deep(Wood), 3);
        }
        using (var fruit = Ink.Oval(m - 5, m - 2, 6, 6)) Ink.Shape(c, fruit, Berry, 1.5f);
        using (var fruit2 = Ink.Oval(m + 5, m - 3, 5.5f, 5.5f)) Ink.Shape(c, fruit2, Orange, 1.5f);
        // Painted last of the three layers: its upper edge at m - 1 cuts across both fruits, which
        // makes them appear to sit inside.
        using (var basket = new SKPath())
        {
            basket.MoveTo(m - 14, m - 1);
            basket.LineTo(m + 14, m - 1);
            basket.LineTo(m + 10, m + 13);
            basket.LineTo(m - 10, m + 13);
            basket.Close();
            Ink.Shape(c, basket, Wood, 2);
        }
        Ink.Sparkle(c, m + 12, m - 13, 4.5f, Pastel.Butter);
    }

    // ---- crops ----

    private static void CropStage(SKCanvas c, CropArt crop, int stage)
    {
        // The ground line is at y = 142, and the mound's crown lies 10 above it. The sprout is
        // rooted right on the crown, and the larger plants 2 units lower, inside the soil.
        const float ground = CropHeight - 22;
        const float cx = CropWidth / 2f;
        Mound(c, cx, ground, stage == 1 ? 46 : 56);
        switch (stage)
        {
            case 1: Sprout(c, cx, ground - 10, crop); break;
            case 2: Growing(c, cx, ground - 8, crop); break;
            default: Ripe(c, cx, ground - 8, crop); break;
        }
    }

    private static void Mound(SKCanvas c, float cx, float ground, float half)
    {
        using var shadow = Ink.Oval(cx, ground + 8, half + 6, 8);
        Ink.Flat(c, shadow, Pastel.Shade(Soil).WithAlpha(120));
        using var mound = new SKPath();
        mound.MoveTo(cx - half, ground + 8);
        // A cubic with both control points at the same height rises three quarters of the way to
        // them: from ground + 8 towards ground - 16 is 24, so the crown is at ground - 10. It does
        // not depend on half, so both mound widths are equally high and the plant offsets in
        // CropStage fit both.
        mound.CubicTo(cx - half * 0.7f, ground - 16, cx + half * 0.7f, ground - 16, cx + half, ground + 8);
        mound.Close();
        Ink.Shape(c, mound, Pastel.Shade(Soil), 2.5f);
    }

    private static void Sprout(SKCanvas c, float x, float y, CropArt crop)
    {
        using (var stem = new SKPath())
        {
            stem.MoveTo(x, y + 4);
            stem.QuadTo(x - 2, y - 14, x, y - 26);
            Ink.Stroke(c, stem, Pastel.Deep(Leaf), 5);
            Ink.Stroke(c, stem, Leaf, 2.5f);
        }
        switch (crop)
        {
            case CropArt.Carrot:
                for (int i = -1; i <= 1; i++) Frond(c, x, y - 24, i * 22, 24);
                break;
            case CropArt.Sunflower:
                LeafAt(c, x, y - 26, -40, 18, 9);
                LeafAt(c, x, y - 26, 40, 18, 9);
                using (var tip = Ink.Oval(x, y - 32, 4, 5)) Ink.Shape(c, tip, Leaf, 1.5f);
                break;
            default:
                // Strawberry and pumpkin share this seedling and differ only in leaf size, 12
                // against 15.
                float size = crop == CropArt.Pumpkin ? 15 : 12;
                LeafAt(c, x, y - 24, -55, size, size * 0.75f);
                LeafAt(c, x, y - 24, 55, size, size * 0.75f);
                break;
        }
    }

    private static void Growing(SKCanvas c, float x, float y, CropArt crop)
    {
        switch (crop)
        {
            case CropArt.Strawberry:
                // The leaves fan out from left to right, shifted by -28 to 28 and turned by -70 to
                // 70 degrees, so the middle one stands upright.
                for (int i = 0; i < 5; i++) LeafAt(c, x + (i - 2) * 14, y - 12, -70 + i * 35, 22, 15);
                foreach (var (fx, fy) in new[] { (-26f, -34f), (22f, -40f), (2f, -52f) }) Flower(c, x + fx, y + fy, Pastel.Cream);
                break;
            case CropArt.Carrot:
                // Fronds get shorter away from the centre: 36, 42, 48, 42, 36. The orange shoulder
                // follows them because it has to cover their feet at y - 4.
                for (int i = -2; i <= 2; i++) Frond(c, x + i * 8, y - 4, i * 16, 48 - Math.Abs(i) * 6);
                using (var shoulder = Ink.Oval(x, y, 12, 6)) Ink.Shape(c, shoulder, Orange, 2);
                break;
            case CropArt.Pumpkin:
                Vine(c, x, y);
                LeafAt(c, x - 34, y - 14, -30, 26, 20);
                LeafAt(c, x + 30, y - 18, 25, 26, 20);
                LeafAt(c, x, y - 30, 0, 22, 17);
                Flower(c, x + 8, y - 4, Pastel.Butter);
                using (var bud = Ink.Oval(x - 14, y + 2, 9, 7)) Ink.Shape(c, bud, Pastel.Light(Orange, 0.3f), 2);
                break;
            default:
                TallStem(c, x, y, 88);
                LeafAt(c, x, y - 30, -45, 26, 13);
                LeafAt(c, x, y - 52, 45, 24, 12);
                // Spans y - 105 to y - 83 and so hides the stem's end at y - 88; the stem height
                // and this centre need to change together.
                using (var bud = Ink.Oval(x, y - 94, 13, 11)) Ink.Shape(c, bud, Leaf, 2.5f);
                using (var peek = Ink.Oval(x, y - 100, 6, 4)) Ink.Flat(c, peek, Pastel.Butter);
                break;
        }
    }

    private static void Ripe(SKCanvas c, float x, float y, CropArt crop)
    {
        switch (crop)
        {
            case CropArt.Strawberry:
                for (int i = 0; i < 5; i++) LeafAt(c, x + (i - 2) * 15, y - 16, -70 + i * 35, 24, 16);
                // Each entry is an offset and a scale. Berries are painted in list order, so where
                // two overlap the later one lies in front.
                foreach (var (bx, by, s) in new[] { (-36f, -6f, 1f), (-8f, 2f, 1.15f), (24f, -4f, 1f), (8f, -34f, 0.9f), (-26f, -36f, 0.85f) })
                    Strawberry(c, x + bx, y + by, s);
                Ink.Sparkle(c, x + 44, y - 56, 7);
                break;
            case CropArt.Carrot:
                for (int i = -2; i <= 2; i++) Frond(c, x + i * 12, y - 8, i * 14, 58 - Math.Abs(i) * 6);
                for (int i = -1; i <= 1; i++)
                {
                    using var top = Ink.Oval(x + i * 24, y - 2, 12, 7);
                    Ink.Shape(c, top, Orange, 2);
                }
                Carrot(c, x + 58, y + 8);
                Ink.Sparkle(c, x - 50, y - 50, 7);
                break;
            case CropArt.Pumpkin:
                Vine(c, x, y);
                LeafAt(c, x - 52, y - 16, -40, 22, 17);
                LeafAt(c, x + 54, y - 12, 35, 22, 17);
                Pumpkin(c, x, y - 24, 44, 34);
                Ink.Sparkle(c, x + 50, y - 64, 8);
                Ink.Sparkle(c, x - 40, y - 60, 5);
                break;
            default:
                TallStem(c, x, y, 84);
                LeafAt(c, x, y - 28, -45, 26, 13);
                LeafAt(c, x, y - 50, 45, 24, 12);
                // The stem ends at y - 84 and the dark centre of this flower reaches down to about
                // y - 83.7, so the end stays hidden. A shorter stem or a higher flower would rely
                // on the petals to close the gap.
                Sunflower(c, x, y - 100, 34);
                Ink.Sparkle(c, x + 50, y - 120, 6);
                break;
        }
    }

    private static void Packet(SKCanvas c, CropArt crop)
    {
        var band = crop switch
        {
            CropArt.Strawberry => Pastel.Pink,
            CropArt.Carrot => Pastel.Peach,
            CropArt.Pumpkin => Pastel.Butter,
            _ => Pastel.Sky,
        };
        var paper = new SKRect(14, 3, PacketWidth - 14, PacketHeight - 20);
        RoundPanel(c, paper, 8, Pastel.Cream, band);
        using (var top = new SKPath())
        {
            top.AddRoundRect(new SKRect(paper.Left, paper.Top, paper.Right, paper.Top + 12), 6, 6);
            Ink.Shape(c, top, band, 2);
        }
        float x = paper.MidX, y = paper.Top + 38;
        switch (crop)
        {
            case CropArt.Strawberry: Strawberry(c, x, y, 0.95f); break;
            case CropArt.Carrot:
                c.Save();
                // Save and Restore keep the tilt from reaching later drawing. The root runs from
                // 14 above its anchor to 22 below, so the shift of 4 puts 18 on either side of the
                // pivot and the carrot turns about its middle.
                c.RotateDegrees(-30, x, y);
                Carrot(c, x, y - 4);
                c.Restore();
                break;
            case CropArt.Pumpkin: Pumpkin(c, x, y, 18, 14); break;
            default: Sunflower(c, x, y, 15); break;
        }
    }

    private static void Strawberry(SKCanvas c, float x, float y, float s)
    {
        using var berry = new SKPath();
        berry.MoveTo(x, y + 16 * s);
        berry.CubicTo(x - 18 * s, y + 4 * s, x - 16 * s, y - 12 * s, x, y - 10 * s);
        berry.CubicTo(x + 16 * s, y - 12 * s, x + 18 * s, y + 4 * s, x, y + 16 * s);
        berry.Close();
        Ink.Shape(c, berry, Berry, 2);
        foreach (var (dx, dy) in new[] { (-6f, -3f), (5f, -4f), (-2f, 4f), (7f, 3f), (-7f, 6f), (1f, 10f) })
        {
            // Only the positions scale with s; the seed's own radii are fixed, as is the berry's
            // outline, so small berries look a little coarser.
            using var seed = Ink.Oval(x + dx * s, y + dy * s, 1.2f, 1.6f);
            Ink.Flat(c, seed, Pastel.Butter);
        }
        for (int i = -1; i <= 1; i++) LeafAt(c, x, y - 10 * s, i * 50, 8 * s, 4 * s);
        Ink.Gloss(c, x - 5 * s, y - 4 * s, 3 * s, 2 * s, 150);
    }

    private static void Carrot(SKCanvas c, float x, float y)
    {
        using var root = new SKPath();
        root.MoveTo(x - 9, y - 14);
        root.QuadTo(x, y - 18, x + 9, y - 14);
        root.QuadTo(x + 4, y + 10, x, y + 22);
        root.QuadTo(x - 4, y + 10, x - 9, y - 14);
        root.Close();
        Ink.Shape(c, root, Orange, 2);
        using (var lines = new SKPath())
        {
            lines.MoveTo(x - 5, y - 4); lines.LineTo(x - 1, y - 3);
            lines.MoveTo(x + 2, y + 5); lines.LineTo(x + 5, y + 4);
            Ink.Stroke(c, lines, Pastel.Deep(Orange), 1.5f);
        }
        for (int i = -1; i <= 1; i++) Frond(c, x, y - 15, i * 20, 14);
    }

    private static void Pumpkin(SKCanvas c, float x, float y, float rx, float ry)
    {
        // The middle rib is skipped here and painted afterwards, brighter and slightly taller,
        // over the inner ribs. The outer ribs reach 0.72 + 0.46 = 1.18 times rx, so a pumpkin with
        // rx 44 is really about 52 wide on each side.
        for (int i = -2; i <= 2; i++)
        {
            if (i == 0) continue;
            using var rib = Ink.Oval(x + i * rx * 0.36f, y, rx * 0.46f, ry);
            Ink.Shape(c, rib, Pastel.Shade(Orange), 2);
        }
        using (var middle = Ink.Oval(x, y, rx * 0.44f, ry * 1.02f)) Ink.Shape(c, middle, Orange, 2);
        using (var stem = new SKPath())
        {
            stem.AddRoundRect(new SKRect(x - rx * 0.08f, y - ry - ry * 0.32f, x + rx * 0.1f, y - ry + 4), 3, 3);
            Ink.Shape(c, stem, Pastel.Deep(Leaf), 1.5f);
        }
        Ink.Gloss(c, x - rx * 0.15f, y - ry * 0.5f, rx * 0.14f, ry * 0.2f, 150);
    }

    private static void Sunflower(SKCanvas c, float x, float y, float r)
    {
        for (int i = 0; i < 12; i++)
        {
            // Twelve petals, 30 degrees apart. Petal centres sit at 0.72 r and the petals are 0.42
            // r long each way, so the flower reaches 1.14 r: about 17 units for the packet's r of
            // 15.
            float a = i * 30 * MathF.PI / 180;
            float px = x + MathF.Cos(a) * r * 0.72f, py = y + MathF.Sin(a) * r * 0.72f;
            c.Save();
            // The petal is a tall oval. Turning it about its own centre by its position angle plus
            // 90 points the long axis outward; at i = 0, right of the middle, it lies flat.
            c.RotateDegrees(i * 30 + 90, px, py);
            using (var petal = Ink.Oval(px, py, r * 0.2f, r * 0.42f)) Ink.Shape(c, petal, Pastel.Butter, 1.5f);
            c.Restore();
        }
        // Must follow the petals: their inner ends reach in to 0.3 r, and this disc of 0.48 r
        // covers them.
        using (var heart = Ink.Oval(x, y, r * 0.48f, r * 0.48f)) Ink.Shape(c, heart, new SKColor(0xC9, 0xA2, 0x86), 2);
        var random = new ArtRandom(12);
        for (int i = 0; i < 9; i++)
        {
            // Offsets of up to 0.3 r on both axes put a seed's centre at most 0.42 r from the
            // middle, inside the disc. Since the seed is fixed and r only scales the result, each
            // sunflower has the same pattern.
            using var seed = Ink.Oval(x + random.Range(-0.3f, 0.3f) * r, y + random.Range(-0.3f, 0.3f) * r, 1.3f, 1.3f);
            Ink.Flat(c, seed, Pastel.Deep(new SKColor(0xC9, 0xA2, 0x86)));
        }
        Ink.Gloss(c, x - r * 0.15f, y - r * 0.2f, r * 0.14f, r * 0.1f, 140);
    }

    private static void Vine(SKCanvas c, float x, float y)
    {
        using var vine = new SKPath();
        vine.MoveTo(x - 60, y + 2);
        vine.CubicTo(x - 30, y - 12, x + 20, y + 10, x + 62, y - 6);
        // The tendril is a second contour of the same path, so both dark strokes lie under both
        // light ones and no dark line crosses the join.
        vine.MoveTo(x + 40, y - 2);
        vine.CubicTo(x + 50, y - 24, x + 66, y - 22, x + 60, y - 12);
        Ink.Stroke(c, vine, Pastel.Deep(Leaf), 4);
        Ink.Stroke(c, vine, Leaf, 2);
    }

    private static void TallStem(SKCanvas c, float x, float y, float height)
    {
        using var stem = new SKPath();
        stem.MoveTo(x, y + 2);
        // The control point 4 to the left bends the stem by 2 at mid-height. Callers draw a bud or
        // flower over the open top end at y - height.
        stem.QuadTo(x - 4, y - height * 0.5f, x, y - height);
        Ink.Stroke(c, stem, Pastel.Deep(Leaf), 7);
        Ink.Stroke(c, stem, Leaf, 4);
    }

    /// <summary>A pointed leaf from (x, y), leaning by <paramref name="angle"/> degrees from upright.</summary>
    private static void LeafAt(SKCanvas c, float x, float y, float angle, float length, float width)
    {
        c.Save();
        // The leaf is built upright and turned about its foot, so (x, y) stays the point of
        // attachment. Positive angles turn clockwise on screen: 55 leans right, -55 left. The
        // gradient turns with it and still runs from tip to foot.
        c.RotateDegrees(angle, x, y);
        using var leaf = new SKPath();
        leaf.MoveTo(x, y);
        leaf.CubicTo(x - width, y - length * 0.3f, x - width * 0.6f, y - length * 0.9f, x, y - length);
        leaf.CubicTo(x + width * 0.6f, y - length * 0.9f, x + width, y - length * 0.3f, x, y);
        leaf.Close();
        Ink.Shape(c, leaf, Leaf, 2);
        using var vein = new SKPath();
        vein.MoveTo(x, y - 2);
        vein.LineTo(x, y - length * 0.75f);
        Ink.Stroke(c, vein, Pastel.Deep(Leaf).WithAlpha(150), 1.2f);
        c.Restore();
    }

    /// <summary>A feathery carrot top.</summary>
    private static void Frond(SKCanvas c, float x, float y, float angle, float length)
    {
        c.Save();
        c.RotateDegrees(angle, x, y);
        using var frond = new SKPath();
        frond.MoveTo(x, y);
        frond.LineTo(x, y - length);
        // Makes three pairs of barbs, at 0.35, 0.57 and 0.79 of the length; the next step, 1.01,
        // ends the loop. A barb rises by 0.18 of the length, so the top pair ends at 0.97, just
        // under the tip.
        for (float t = 0.35f; t < 1f; t += 0.22f)
        {
            float fy = y - length * t, side = length * 0.18f;
            frond.MoveTo(x, fy); frond.LineTo(x - side, fy - side);
            frond.MoveTo(x, fy); frond.LineTo(x + side, fy - side);
        }
        Ink.Stroke(c, frond, Pastel.Deep(Leaf), 4);
        Ink.Stroke(c, frond, Leaf, 2);
        c.Restore();
    }

    private static void Flower(SKCanvas c, float x, float y, SKColor petals)
    {
        for (int i = 0; i < 5; i++)
        {
            // The -90 puts the first petal straight up. The size is fixed: petals reach 4.2 + 3.4
            // plus half the outline, about 8.2 units from the centre, which is the room a caller
            // has to leave.
            float a = (i * 72 - 90) * MathF.PI / 180;
            using var petal = Ink.Oval(x + MathF.Cos(a) * 4.2f, y + MathF.Sin(a) * 4.2f, 3.4f, 3.4f);
            Ink.Shape(c, petal, petals, 1.2f);
        }
        using var middle = Ink.Oval(x, y, 2.4f, 2.4f);
        Ink.Flat(c, middle, Pastel.Deep(Pastel.Butter));
    }

    private static void Tuft(SKCanvas c, float x, float y)
    {
        using var tuft = new SKPath();
        tuft.MoveTo(x - 6, y + 4); tuft.QuadTo(x - 6, y - 4, x - 9, y - 8);
        tuft.MoveTo(x, y + 4); tuft.QuadTo(x, y - 6, x + 1, y - 11);
        tuft.MoveTo(x + 6, y + 4); tuft.QuadTo(x + 6, y - 4, x + 10, y - 7);
        Ink.Stroke(c, tuft, Pastel.Deep(Pastel.Mint), 2.5f);
    }

    private static void Picket(SKCanvas c, float x, float top, float height)
    {
        using var picket = new SKPath();
        // The point is 6 high and is included in height, so height has to be more than 6 for the
        // sides to run downwards.
        picket.MoveTo(x - 4.5f, top + 6);
        picket.LineTo(x, top);
        picket.LineTo(x + 4.5f, top + 6);
        picket.LineTo(x + 4.5f, top + height);
        picket.LineTo(x - 4.5f, top + height);
        picket.Close();
        Ink.Shape(c, picket, Wood, 2);
    }

    /// <summary>
    /// Used in place of Ink.Shape where the edge may have another colour than the fill. The outline
    /// is centred on the rectangle's edge and spills 1.25 outside, so callers inset rect by at
    /// least 1.5 from the picture's border.
    /// </summary>
    private static void RoundPanel(SKCanvas c, SKRect rect, float radius, SKColor fill, SKColor edge)
    {
        using var panel = new SKPath();
        panel.AddRoundRect(rect, radius, radius);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
                [Pastel.Light(fill, 0.35f), fill, Pastel.Shade(fill)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(panel, paint);
        }
        Ink.Stroke(c, panel, Pastel.Deep(edge), 2.5f);
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. With s as half of size, the tip lies 0.9 s
    /// below cy and the notch 0.45 s above: for size 15 that is 6.75 and about 3.4. The curves do
    /// not reach their control points, so the heart is only about three quarters of size wide.
    /// </summary>
    private static SKPath Heart(float cx, float cy, float size)
    {
        float s = size / 2;
        var p = new SKPath();
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.3f, cy - s * 0.1f, cx - s * 0.7f, cy - s * 1.1f, cx, cy - s * 0.45f);
        p.CubicTo(cx + s * 0.7f, cy - s * 1.1f, cx + s * 1.3f, cy - s * 0.1f, cx, cy + s * 0.9f);
        p.Close();
        return p;
    }
}
