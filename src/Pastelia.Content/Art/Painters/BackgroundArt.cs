/*
 * Draws one of a fixed list of background scenes onto a Skia canvas, chosen by index. Draw clips
 * to the canvas rectangle, runs the scene method found in the Scenes table and then lays a foot
 * shadow over the result. A scene paints back to front, so its call order is its depth order: sky
 * or wall first, then ground, then props, and a Veil as the last call. Props take an anchor point
 * and sizes, build paths and hand them to the small fill helpers, which pass the work to Ink.
 * Nothing mutable is shared between calls, and scatter comes from ArtRandom objects seeded with
 * constants or positions.
 */
using SkiaSharp;

namespace Pastelia.Content.Art.Painters;

/// <summary>
/// Full-canvas scenery behind the girl. Every scene keeps its detail to the edges and the top,
/// and lays a soft glow down the middle so she stands out, and a soft shadow where she stands;
/// only gradients and simple shapes, no blurs.
/// </summary>
[CategoryArt("background")]
public static class BackgroundArt
{
    /// <summary>
    /// Mid is the vertical axis that the girl's clear space is measured from. Many scenes also use
    /// literal coordinates such as 256, 362 or 502 that do not follow these constants, so a change
    /// of Rig.Width or Rig.Height needs those literals checked too.
    /// </summary>
    private const float W = Rig.Width, H = Rig.Height, Mid = Rig.Width / 2f;

    /// <summary>
    /// The position in this array is the public index, so inserting or reordering entries changes
    /// the picture an existing index gives; append new scenes at the end. Many scenes pass their
    /// own position as a seed (StarryNight is entry 5 and calls Starfield with 5), but those are
    /// literals and do not move with the entry.
    /// </summary>
    private static readonly Action<SKCanvas>[] Scenes =
    [
        PinkRoom, PastelSky, Bedroom, FlowerField, Beach, StarryNight, CandyLand, CastleHall,
        CherryStreet, Classroom, Forest, UnderTheSea, CloudKingdom, Cafe, WinterHills, SunsetHills,
        RainbowMeadow, PicketGarden, Library, Park, LavenderRows, PhotoStudio, Stage, NightCity,
        AutumnLane, MountainLake, Ballroom, TeaParty, Space, Bakery, IcePalace, ButterflyMeadow,
        HeartRoom, MushroomGlade, Greenhouse, Rooftop, Carnival,
    ];

    /// <summary>
    /// The scene runs under a saved canvas state and the state is restored afterwards, so the
    /// caller gets its clip and transform back. The scene is painted over whatever the canvas
    /// already holds; nothing is cleared here.
    /// </summary>
    public static void Draw(SKCanvas canvas, int index)
    {
        // Both bounds are checked before the canvas is touched, so a bad index throws without
        // leaving a half-drawn picture or an unbalanced save.
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        // The limit follows the table's length: with 37 entries, 36 is accepted and 37 throws.
        // Adding a scene to the table is enough to make its index valid.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Scenes.Length);
        int save = canvas.Save();
        // Scenes rely on this clip. Many shapes run past the canvas on purpose, such as the bed
        // that reaches x = 560 or hills that start at x = -10, so that their cut ends and outlines
        // stay out of sight.
        canvas.ClipRect(new SKRect(0, 0, W, H));
        Scenes[index](canvas);
        // Drawn after the scene because the scene ends with its Veil; a shadow laid earlier would
        // be washed pale by that white glow.
        FootShadow(canvas);
        // Restoring to the recorded count removes the clip and also any save level still open
        // above it.
        canvas.RestoreToCount(save);
    }

    /// <summary>
    /// Just the tint of the shadow. Pool replaces the alpha for each gradient stop, so the opacity
    /// given here has no effect.
    /// </summary>
    private static readonly SKColor ShadowTone = new(0x5A, 0x46, 0x70);

    /// <summary>The soft shadow she casts where she stands: a wide pool round the soles and a firmer one under each foot.</summary>
    private static void FootShadow(SKCanvas c)
    {
        // The three pools overlap and their alphas build up, which makes the shadow darkest under
        // the feet. They sit 3 units below the sole line so that a rim of shadow shows beneath the
        // shoes.
        Pool(c, Mid, Rig.SoleY + 3, 124, 16, 115);
        // The foot pools are shifted 14 units in opposite directions from the leg positions,
        // following feet that stand wider than the legs. Keep the two calls mirrored when changing
        // one.
        Pool(c, Rig.LegLeftX - 14, Rig.SoleY + 3, 42, 7.5f, 125);
        Pool(c, Rig.LegRightX + 14, Rig.SoleY + 3, 42, 7.5f, 125);
    }

    /// <summary>
    /// Paints an oval that fades to nothing at its rim. The gradient is defined on a unit circle
    /// and stretched by the same rx and ry as the oval, so the last, clear stop falls exactly on
    /// the edge and no hard outline shows.
    /// </summary>
    private static void Pool(SKCanvas c, float cx, float cy, float rx, float ry, byte alpha)
    {
        // The matrix scales first and moves second; the other order would scale the centre
        // coordinates as well and throw the glow off the oval. The middle stop is cut to a byte:
        // alpha 125 gives 125 * 0.55 = 68.75, stored as 68.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1,
            [ShadowTone.WithAlpha(alpha), ShadowTone.WithAlpha((byte)(alpha * 0.55f)), ShadowTone.WithAlpha(0)], [0f, 0.5f, 1f],
            SKShaderTileMode.Clamp, SKMatrix.CreateScale(rx, ry).PostConcat(SKMatrix.CreateTranslation(cx, cy)));
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawOval(cx, cy, rx, ry, paint);
    }

    // ------------------------------------------------------------------ scenes

    private static void PinkRoom(SKCanvas c)
    {
        var wall = Pastel.Hsv(345, 0.12f, 1f);
        // The wall gradient runs to 620, the floor line, although the stripes stop at 500: the
        // panelling drawn next covers the stretch from 500 to 620 and must come after the wall.
        Vertical(c, new SKRect(0, 0, W, 620), Pastel.Light(wall, 0.3f), wall);
        Stripes(c, new SKRect(0, 0, W, 500), 56, 24, SKColors.White.WithAlpha(70));
        Wainscot(c, 500, 620, Pastel.Hsv(345, 0.07f, 1f));
        WoodFloor(c, 620, Pastel.Hsv(28, 0.22f, 0.97f));
        Window(c, new SKRect(34, 150, 164, 330), Pastel.Sky, Pastel.Light(Pastel.Sky, 0.6f), Pastel.Cream);
        Curtains(c, new SKRect(34, 150, 164, 330), Pastel.Hsv(340, 0.26f, 1f));
        // The callback receives the rectangle inside the frame, 10 units in on every side. Here
        // that is 390 to 460 across and 180 to 246 down, so the heart is centred at (425, 215).
        Frame(c, new SKRect(380, 170, 470, 256), Pastel.Butter, Pastel.Cream, f =>
        {
            using var heart = Shapes.Heart(f.MidX, f.MidY + 2, 20);
            Soft(c, heart, Pastel.Pink);
        });
        // The shelf's top surface is y = 360, and the plant and the books below take the same 360
        // as their base. Move all three together or the objects will float or sink.
        Shelf(c, 366, 482, 360, Pastel.Hsv(28, 0.22f, 0.97f));
        PottedPlant(c, 394, 360, 0.7f, Pastel.Mint, Pastel.Peach);
        Books(c, 428, 360, 5, 1);
        Rug(c, 256, 712, 196, 36, Pastel.Lavender);
        Veil(c, 60);
    }

    private static void PastelSky(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, H), Pastel.Hsv(205, 0.2f, 1f), Pastel.Hsv(270, 0.12f, 1f), Pastel.Hsv(335, 0.14f, 1f));
        Cloud(c, 70, 150, 1.1f);
        Cloud(c, 450, 96, 0.85f);
        Cloud(c, 440, 410, 1.2f);
        Cloud(c, 50, 500, 0.9f);
        Cloud(c, 90, 720, 1.5f);
        Cloud(c, 440, 700, 1.4f);
        Cloud(c, 256, 770, 1.6f);
        Twinkles(c, 1, 10);
        Veil(c, 40);
    }

    private static void Bedroom(SKCanvas c)
    {
        var wall = Pastel.Hsv(262, 0.11f, 1f);
        Vertical(c, new SKRect(0, 0, W, 640), Pastel.Light(wall, 0.3f), wall);
        // The dots cover the wall to the carpet line at 640; the skirting board that Carpet draws
        // then hides the row cut off at the bottom.
        Dots(c, new SKRect(0, 0, W, 640), 48, 5, SKColors.White.WithAlpha(110));
        Garland(c, 30, 40, 482, 60, Pastel.All);
        Carpet(c, 640, Pastel.Hsv(160, 0.1f, 0.98f));
        // the bed at the right, running out of the picture
        using (var headboard = new SKPath())
        {
            // The bed pieces run to x = 560 so that their right-hand outlines fall beyond the
            // canvas. They overlap, so the order matters: headboard, mattress, pillow, then the
            // blanket over the pillow's lower edge.
            headboard.AddRoundRect(new SKRect(392, 420, 560, 640), 50, 50);
            Soft(c, headboard, Pastel.Hsv(28, 0.2f, 0.97f));
        }
        using (var mattress = new SKPath())
        {
            mattress.AddRoundRect(new SKRect(400, 560, 560, 690), 18, 18);
            Soft(c, mattress, Pastel.Cream);
        }
        using (var pillow = new SKPath())
        {
            pillow.AddRoundRect(new SKRect(418, 528, 520, 580), 22, 22);
            Soft(c, pillow, Pastel.Light(Pastel.Pink, 0.3f));
        }
        using (var blanket = new SKPath())
        {
            // The blanket starts a little right of the mattress edge and hangs to about 700, past
            // the mattress bottom at 690, so it covers that corner.
            blanket.MoveTo(410, 600);
            blanket.QuadTo(470, 586, 560, 596);
            blanket.LineTo(560, 700);
            blanket.QuadTo(480, 712, 404, 700);
            blanket.Close();
            Soft(c, blanket, Pastel.Pink);
            // The blanket path is passed as the clip, which cuts the dots off at its curved hem.
            // This has to happen inside the using block, while the path is still alive.
            Dots(c, new SKRect(410, 604, 512, 696), 22, 3.5f, SKColors.White.WithAlpha(160), blanket);
        }
        // nightstand and lamp at the left
        using (var stand = new SKPath())
        {
            stand.AddRoundRect(new SKRect(20, 580, 130, 680), 8, 8);
            Soft(c, stand, Pastel.Hsv(28, 0.2f, 0.97f));
            using var drawer = new SKPath();
            drawer.AddRoundRect(new SKRect(32, 600, 118, 634), 5, 5);
            Soft(c, drawer, Pastel.Hsv(28, 0.14f, 0.99f));
            using var knob = Ink.Oval(75, 617, 4, 4);
            Ink.Flat(c, knob, Pastel.Deep(Pastel.Peach));
        }
        // The lamp's base y is 580, the top of the nightstand drawn just above it.
        Lamp(c, 75, 580, Pastel.Butter, Pastel.Mint);
        Window(c, new SKRect(40, 150, 160, 320), Pastel.Hsv(210, 0.2f, 1f), Pastel.Light(Pastel.Peach, 0.5f), Pastel.Cream, arch: true);
        Curtains(c, new SKRect(40, 150, 160, 320), Pastel.Hsv(200, 0.16f, 1f));
        Veil(c, 60);
    }

    private static void FlowerField(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, 500), Pastel.Hsv(200, 0.22f, 1f), Pastel.Hsv(60, 0.08f, 1f));
        Cloud(c, 80, 120, 0.9f);
        Cloud(c, 430, 190, 1.1f);
        Hill(c, 470, 22, 0.4f, 1.2f, Pastel.Hsv(140, 0.16f, 0.95f));
        Hill(c, 530, 18, 2.1f, 1.6f, Pastel.Hsv(120, 0.2f, 0.93f));
        // The seed is a constant, so nothing in the scene itself varies the scatter between calls.
        // Adding or removing a random draw inside the loop shifts the values of all later flowers.
        var rnd = new ArtRandom(3 * 7919 + 1);
        var hues = new[] { Pastel.Pink, Pastel.Butter, Pastel.Lavender, Pastel.Cream, Pastel.Peach, Pastel.Sky };
        for (int i = 0; i < 120; i++)
        {
            // The exponent below 1 pushes flowers towards the bottom, where the field is nearest.
            // A draw of 0.5 becomes about 0.57 and gives y of about 671 instead of the 654 of an
            // even spread; the full range is 540 to 768.
            float y = 540 + 228 * MathF.Pow(rnd.Next(), 0.8f);
            float x = rnd.Range(-10, W + 10);
            // Flowers in the central column are moved aside by 90, not dropped, so the count stays
            // 120. One that lands 6 units left of Mid ends 96 units left of it, clear of the
            // 80-unit band. Below y = 720 they may stay, as that strip is the near foreground.
            if (MathF.Abs(x - Mid) < 80 && y < 720) x += x < Mid ? -90 : 90;
            // Size follows height on the canvas to suggest distance: 2.5 at y = 540, growing to
            // 9.5 at y = 768.
            float r = 2.5f + (y - 540) / 228 * 7;
            Flower(c, x, y, r, hues[i % hues.Length]);
        }
        Veil(c, 50);
    }

    private static void Beach(SKCanvas c)
    {
        // The sky goes down to 450 and the sea starts at 440, so the two gradients overlap and no
        // gap can show along the horizon.
        Vertical(c, new SKRect(0, 0, W, 450), Pastel.Hsv(200, 0.3f, 1f), Pastel.Hsv(190, 0.1f, 1f));
        Sun(c, 90, 110, 42, Pastel.Hsv(48, 0.35f, 1f));
        Cloud(c, 420, 140, 0.9f);
        Gulls(c, [(360f, 230f), (392f, 210f), (150f, 260f)]);
        // the sea with soft wave lines
        Vertical(c, new SKRect(0, 440, W, 580), Pastel.Hsv(195, 0.32f, 0.98f), Pastel.Hsv(175, 0.24f, 0.97f));
        using (var waves = new SKPath())
        {
            var rnd = new ArtRandom(4 * 7919 + 2);
            for (int i = 0; i < 14; i++)
            {
                // All three values are drawn before the test that may skip this wave. A skipped
                // wave therefore uses up the same number of random draws, and widening or
                // narrowing the empty middle does not disturb the other waves.
                float x = rnd.Range(0, W), y = rnd.Range(456, 560), w = rnd.Range(16, 34);
                if (MathF.Abs(x - Mid) < 70) continue;
                waves.MoveTo(x - w, y);
                waves.QuadTo(x - w / 2, y - 5, x, y);
                waves.QuadTo(x + w / 2, y - 5, x + w, y);
            }
            Ink.Stroke(c, waves, SKColors.White.WithAlpha(170), 2.5f);
        }
        // wet sand, then the foam edge and dry sand
        using (var sand = new SKPath())
        {
            sand.MoveTo(0, 590);
            sand.QuadTo(130, 566, 256, 584);
            sand.QuadTo(390, 600, W, 574);
            sand.LineTo(W, H); sand.LineTo(0, H); sand.Close();
            // The foam is a copy of the sand outline moved up 8 units and painted first. The sand
            // then covers all but that 8-unit strip, so the foam follows the shoreline without a
            // curve of its own.
            using var foam = new SKPath(sand);
            foam.Offset(0, -8);
            Ink.Flat(c, foam, SKColors.White.WithAlpha(200));
            Fill(c, sand, Pastel.Hsv(40, 0.22f, 1f), Pastel.Hsv(34, 0.28f, 0.97f));
        }
        Palm(c, 470, 700);
        Starfish(c, 60, 712, 16, Pastel.Hsv(18, 0.35f, 1f));
        Shell(c, 120, 740, 12, Pastel.Pink);
        Shell(c, 410, 742, 10, Pastel.Lavender);
        Veil(c, 40);
    }

    private static void StarryNight(SKCanvas c)
    {
        // Three colours in order from top to bottom. The last is much lighter than the first,
        // which keeps the horizon bright behind the dark hills.
        Vertical(c, new SKRect(0, 0, W, H), Pastel.Hsv(245, 0.42f, 0.6f), Pastel.Hsv(262, 0.32f, 0.78f), Pastel.Hsv(320, 0.22f, 0.92f));
        Moon(c, 410, 120, 48, Pastel.Hsv(50, 0.22f, 1f));
        Starfield(c, 5, 46, Pastel.Hsv(50, 0.2f, 1f));
        // The hill's highest possible point is 610 - 30 = 580, while Starfield places star centres
        // no lower than 560, so the stars keep clear of the ridge.
        Hill(c, 610, 30, 1.2f, 1.1f, Pastel.Hsv(255, 0.26f, 0.66f));
        Hill(c, 670, 20, 3.4f, 1.4f, Pastel.Hsv(262, 0.22f, 0.74f));
        Veil(c, 45);
    }

    private static void CandyLand(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, H), Pastel.Hsv(330, 0.18f, 1f), Pastel.Hsv(40, 0.14f, 1f));
        Cloud(c, 90, 110, 1f, Pastel.Hsv(330, 0.16f, 1f));
        Cloud(c, 430, 160, 0.9f, Pastel.Hsv(200, 0.14f, 1f));
        // striped candy hills
        foreach (var (y, amp, ph, col, stripe) in new[]
        {
            (520f, 30f, 0.3f, Pastel.Hsv(160, 0.2f, 0.97f), Pastel.Cream),
            (590f, 26f, 2.4f, Pastel.Hsv(330, 0.22f, 1f), Pastel.Cream),
        })
        {
            // The same path serves as fill, clip and outline, so the stripes and the edge cannot
            // drift apart when the hill's numbers are changed.
            using var hill = HillPath(y, amp, ph, 1.3f);
            Fill(c, hill, Pastel.Light(col, 0.2f), col);
            int s = c.Save();
            // The clip keeps the slanted stripes inside the hill. It is lifted again before the
            // outline is stroked, since otherwise the outer half of that line would be cut away.
            c.ClipPath(hill, antialias: true);
            using var stripes = new SKPath();
            // The lines lean 200 units to the right on their way down, so they start at x = -300;
            // starting at 0 would leave the lower left of the hill without stripes.
            for (float x = -300; x < W + 300; x += 40) { stripes.MoveTo(x, y - 60); stripes.LineTo(x + 200, H); }
            Ink.Stroke(c, stripes, stripe.WithAlpha(120), 12);
            c.RestoreToCount(s);
            Ink.Stroke(c, hill, Pastel.Deep(col).WithAlpha(90), 2.5f);
        }
        Lolly(c, 56, 430, 34, Pastel.Hsv(200, 0.3f, 1f), 640);
        Lolly(c, 460, 380, 40, Pastel.Hsv(330, 0.32f, 1f), 640);
        CandyCaneStick(c, 120, 600, 120, Pastel.Hsv(350, 0.4f, 1f));
        CandyCaneStick(c, 402, 610, 110, Pastel.Hsv(140, 0.3f, 0.9f));
        var gum = new[] { Pastel.Pink, Pastel.Mint, Pastel.Butter, Pastel.Lavender, Pastel.Sky };
        float[] gx = [30, 80, 150, 370, 440, 490];
        // The x positions leave the middle free between 150 and 370. Odd entries stand 14 units
        // higher (736 instead of 750), and with five colours for six drops the last one repeats
        // the first colour.
        for (int i = 0; i < gx.Length; i++) Gumdrop(c, gx[i], 750 - (i % 2) * 14, 20, gum[i % gum.Length]);
        Twinkles(c, 6, 8);
        Veil(c, 55);
    }

    private static void CastleHall(SKCanvas c)
    {
        var stone = Pastel.Hsv(35, 0.08f, 0.98f);
        Vertical(c, new SKRect(0, 0, W, 600), Pastel.Light(stone, 0.3f), stone);
        // The brick joints use the same rectangle as the wall gradient; the floor's border strip,
        // drawn next, covers the joint at y = 600.
        BrickLines(c, new SKRect(0, 0, W, 600), 40, 70, Pastel.Shade(stone).WithAlpha(110));
        TileFloor(c, 600, Pastel.Hsv(270, 0.07f, 1f), Pastel.Hsv(270, 0.14f, 0.95f));
        // a carpet runner up to the far wall
        using (var runner = new SKPath())
        {
            // The runner widens from 84 units at the far wall to 248 at the bottom edge to suggest
            // depth. It is painted after the tiles and their border strip, so it lies over both.
            runner.MoveTo(214, 600); runner.LineTo(298, 600); runner.LineTo(380, H); runner.LineTo(132, H); runner.Close();
            Fill(c, runner, Pastel.Hsv(340, 0.22f, 1f), Pastel.Hsv(340, 0.3f, 0.96f));
            using var trim = new SKPath();
            // The gold lines sit 8 units inside the runner's edge at the top and 16 at the bottom,
            // so the margin widens with the perspective.
            trim.MoveTo(222, 600); trim.LineTo(148, H);
            trim.MoveTo(290, 600); trim.LineTo(364, H);
            Ink.Stroke(c, trim, Pastel.Hsv(46, 0.4f, 1f), 4);
        }
        foreach (float x in new[] { 40f, 472f })
        {
            // The pillars end at 620, below the floor line at 600, and are drawn after the floor,
            // so they stand on the tiles and not on the wall.
            Pillar(c, x, 0, 620, 46, Pastel.Cream);
        }
        Banner(c, 118, 90, 60, 170, Pastel.Hsv(270, 0.22f, 1f));
        Banner(c, 394, 90, 60, 170, Pastel.Hsv(340, 0.22f, 1f));
        Chandelier(c, Mid, 0, 60);
        Veil(c, 55);
    }

    private static void CherryStreet(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, 520), Pastel.Hsv(205, 0.22f, 1f), Pastel.Hsv(330, 0.06f, 1f));
        Cloud(c, 256, 90, 0.8f);
        // low pastel houses along the far side of the street
        var rnd = new ArtRandom(8 * 7919 + 3);
        float x = -10;
        var fronts = new[] { Pastel.Peach, Pastel.Cream, Pastel.Mint, Pastel.Butter, Pastel.Sky, Pastel.Lavender };
        // The loop ends when the houses reach the right edge, not after a set count; i just cycles
        // the wall colours. Each step is at least 76 units (70 wide plus a gap of 6), so it must
        // end. The last house may run off the canvas.
        for (int i = 0; x < W; i++)
        {
            float w = rnd.Range(70, 100), h = rnd.Range(80, 120);
            House(c, x, 540, w, h, fronts[i % fronts.Length], Pastel.Hsv(350, 0.25f, 0.95f));
            x += w + 6;
        }
        // The paving comes after the houses because its kerb spans 534 to 546 and covers the base
        // line of the fronts at 540.
        StonePaving(c, 540, Pastel.Hsv(30, 0.06f, 0.96f));
        // CherryTree derives its seed from x, so moving a tree sideways also changes the shape of
        // its crown.
        CherryTree(c, 40, 700, 1.15f);
        CherryTree(c, 478, 690, 1.05f);
        LampPost(c, 150, 650, 200, Pastel.Hsv(200, 0.15f, 0.8f));
        Petals(c, 8, 34);
        Veil(c, 50);
    }

    private static void Classroom(SKCanvas c)
    {
        var wall = Pastel.Hsv(50, 0.12f, 1f);
        Vertical(c, new SKRect(0, 0, W, 610), Pastel.Light(wall, 0.3f), wall);
        Wainscot(c, 520, 610, Pastel.Hsv(150, 0.1f, 0.97f));
        WoodFloor(c, 610, Pastel.Hsv(30, 0.24f, 0.96f));
        // a chalkboard with a few doodles
        var board = Pastel.Hsv(160, 0.28f, 0.72f);
        using (var frame = new SKPath())
        {
            // The board starts at x = -20, so its left side lies off the canvas and it seems to
            // continue past the picture. The tray further down uses the same trick.
            frame.AddRoundRect(new SKRect(-20, 130, 180, 330), 6, 6);
            Soft(c, frame, Pastel.Hsv(30, 0.3f, 0.9f));
            using var slate = new SKPath();
            slate.AddRect(new SKRect(-20, 142, 168, 318));
            Fill(c, slate, Pastel.Light(board, 0.1f), board);
            using var chalk = new SKPath();
            chalk.MoveTo(20, 180); chalk.LineTo(70, 180);
            chalk.MoveTo(20, 200); chalk.LineTo(110, 200);
            chalk.MoveTo(20, 220); chalk.LineTo(90, 220);
            Ink.Stroke(c, chalk, SKColors.White.WithAlpha(170), 3);
            using var star = Shapes.Star(130, 270, 18, 8);
            Ink.Stroke(c, star, Pastel.Butter.WithAlpha(220), 3);
            using var heart = Shapes.Heart(60, 272, 16);
            Ink.Stroke(c, heart, Pastel.Pink.WithAlpha(230), 3);
            using var tray = new SKPath();
            tray.AddRect(new SKRect(-20, 326, 184, 334));
            Soft(c, tray, Pastel.Hsv(30, 0.3f, 0.9f));
        }
        // Four panes here means two columns and two rows, so Window draws one cross bar.
        Window(c, new SKRect(360, 120, 490, 330), Pastel.Hsv(205, 0.25f, 1f), Pastel.Hsv(190, 0.08f, 1f), Pastel.Cream, panes: 4);
        Clock(c, 425, 60, 26);
        // The second argument is not where the feet stand: Desk puts its feet 40 units below it,
        // here at 640, on the floor that begins at 610.
        Desk(c, 10, 600);
        Desk(c, 420, 606);
        Veil(c, 55);
    }

    private static void Forest(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, 560), Pastel.Hsv(100, 0.1f, 1f), Pastel.Hsv(150, 0.14f, 0.97f));
        // far trees along the horizon
        var rnd = new ArtRandom(10 * 7919 + 4);
        // Twelve trees at a 48-unit pitch, each shifted by up to 10 units so the row does not look
        // ruled. The shift is drawn before the height, and swapping the two changes the whole
        // treeline.
        for (int i = 0; i < 12; i++)
        {
            float x = i * 48 + rnd.Range(-10, 10);
            RoundTree(c, x, 560, rnd.Range(110, 160), Pastel.Hsv(140, 0.14f, 0.92f), Pastel.Hsv(30, 0.12f, 0.88f), outline: false);
        }
        // The ground starts at 550 and is drawn after the far trees, so it hides the ends of their
        // trunks at 560.
        Vertical(c, new SKRect(0, 550, W, H), Pastel.Hsv(120, 0.18f, 0.95f), Pastel.Hsv(110, 0.24f, 0.9f));
        // The rays come after the ground but before the two near trees, which puts the light
        // behind the foreground and over the distance.
        LightRays(c, [(120f, 30f), (230f, 26f), (330f, 40f)]);
        RoundTree(c, 30, 720, 380, Pastel.Hsv(130, 0.24f, 0.88f), Pastel.Hsv(28, 0.25f, 0.82f));
        RoundTree(c, 490, 710, 350, Pastel.Hsv(150, 0.22f, 0.88f), Pastel.Hsv(28, 0.25f, 0.82f));
        Mushroom(c, 120, 730, 22, Pastel.Hsv(355, 0.35f, 1f));
        Mushroom(c, 96, 744, 14, Pastel.Hsv(30, 0.3f, 1f));
        Mushroom(c, 400, 738, 18, Pastel.Hsv(280, 0.22f, 1f));
        GrassTufts(c, 10, 14, 600, 760, Pastel.Hsv(120, 0.3f, 0.78f));
        Veil(c, 45);
    }

    private static void UnderTheSea(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, H), Pastel.Hsv(185, 0.2f, 1f), Pastel.Hsv(200, 0.3f, 0.95f), Pastel.Hsv(215, 0.34f, 0.9f));
        // Drawn before the sand, which is opaque and so cuts the rays off at the sea floor.
        LightRays(c, [(100f, 40f), (240f, 30f), (390f, 44f)]);
        // sand with ripples
        using (var sand = HillPath(660, 14, 1.1f, 1.2f))
        {
            Fill(c, sand, Pastel.Hsv(40, 0.2f, 1f), Pastel.Hsv(36, 0.26f, 0.95f));
            using var ripples = new SKPath();
            foreach (float y in new[] { 700f, 735f })
                for (float x = 20; x < W; x += 90) { ripples.MoveTo(x, y); ripples.QuadTo(x + 20, y - 6, x + 40, y); }
            Ink.Stroke(c, ripples, Pastel.Hsv(36, 0.3f, 0.85f).WithAlpha(120), 2);
        }
        // The last argument is the phase of the sway; different values keep neighbouring weeds
        // from bending in step.
        Seaweed(c, 30, 700, 260, Pastel.Hsv(150, 0.3f, 0.82f), 0f);
        Seaweed(c, 70, 720, 180, Pastel.Hsv(130, 0.3f, 0.85f), 1.5f);
        Seaweed(c, 470, 700, 300, Pastel.Hsv(150, 0.3f, 0.82f), 0.8f);
        Coral(c, 130, 730, 60, Pastel.Hsv(350, 0.32f, 1f));
        Coral(c, 410, 735, 70, Pastel.Hsv(20, 0.32f, 1f));
        Fish(c, 80, 360, 22, Pastel.Butter, flip: false);
        Fish(c, 440, 300, 18, Pastel.Pink, flip: true);
        Fish(c, 420, 520, 14, Pastel.Lavender, flip: true);
        Bubbles(c, 11, 26);
        Shell(c, 330, 744, 11, Pastel.Pink);
        Veil(c, 45);
    }

    private static void CloudKingdom(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, H), Pastel.Hsv(270, 0.14f, 1f), Pastel.Hsv(320, 0.12f, 1f), Pastel.Hsv(40, 0.12f, 1f));
        SunBurst(c, Mid, 180, Pastel.Hsv(50, 0.2f, 1f));
        Cloud(c, 60, 240, 1.3f);
        Cloud(c, 470, 300, 1.2f);
        Cloud(c, 430, 90, 0.7f);
        Cloud(c, 90, 90, 0.6f);
        // a floor of big clouds she stands on
        using (var floor = new SKPath())
        {
            floor.MoveTo(-20, H);
            // The heights of the cloud tops, one per 76-unit section. Eight sections starting at
            // -20 reach x = 588, and the code that follows closes the shape down the right side.
            float[] tops = [640, 610, 630, 600, 650, 620, 605, 640];
            for (int i = 0; i < tops.Length; i++)
            {
                float x0 = -20 + i * 76, x1 = x0 + 76;
                // Does real work for the first section, where it climbs from the bottom corner.
                // Later sections already start at this point, because the previous curve ended at
                // the same x and at tops[i] + 20.
                floor.LineTo(x0, tops[i] + 20);
                // The control point lies above both ends, so each section bulges upwards: the
                // first goes from 660 to 630 with its middle at about 628. The modulo lets the
                // last section take tops[0] as its right-hand height and not read past the array.
                floor.QuadTo((x0 + x1) / 2, tops[i] - 28, x1, tops[(i + 1) % tops.Length] + 20);
            }
            floor.LineTo(W + 20, H); floor.Close();
            Fill(c, floor, SKColors.White, Pastel.Hsv(260, 0.1f, 1f));
            Ink.Stroke(c, floor, Pastel.Hsv(260, 0.2f, 0.9f).WithAlpha(140), 2.5f);
        }
        Twinkles(c, 12, 12);
        Veil(c, 35);
    }

    private static void Cafe(SKCanvas c)
    {
        var wall = Pastel.Hsv(25, 0.14f, 1f);
        Vertical(c, new SKRect(0, 0, W, 620), Pastel.Light(wall, 0.3f), wall);
        Wainscot(c, 500, 620, Pastel.Hsv(160, 0.12f, 0.96f));
        TileFloor(c, 620, Pastel.Cream, Pastel.Hsv(20, 0.12f, 0.96f));
        // a menu board
        var board = Pastel.Hsv(165, 0.26f, 0.72f);
        using (var menu = new SKPath())
        {
            menu.AddRoundRect(new SKRect(24, 150, 160, 330), 10, 10);
            Fill(c, menu, Pastel.Light(board, 0.1f), board);
            Ink.Stroke(c, menu, Pastel.Hsv(30, 0.3f, 0.85f), 8);
            using var lines = new SKPath();
            // Five menu rows at y = 196 to 300. The item lines alternate between 66 and 52 units
            // long, and the price marks keep one x so that they line up as a column.
            for (int i = 0; i < 5; i++)
            {
                float y = 196 + i * 26;
                lines.MoveTo(42, y); lines.LineTo(108 - (i % 2) * 14, y);
                lines.MoveTo(124, y); lines.LineTo(140, y);
            }
            Ink.Stroke(c, lines, SKColors.White.WithAlpha(170), 3);
            using var cup = CupPath(92, 168, 12);
            Ink.Stroke(c, cup, Pastel.Pink, 2.5f);
        }
        // shelves of cups and jars at the right
        var shelfWood = Pastel.Hsv(28, 0.24f, 0.94f);
        foreach (float y in new[] { 240f, 340f })
        {
            Shelf(c, 364, 500, y, shelfWood);
            for (int i = 0; i < 4; i++)
            {
                // The shelf height is cast and divided first: 240 gives 2 and 340 gives 3. The
                // second shelf therefore starts one palette colour later, so cups above each other
                // differ.
                var col = Pastel.All[(i + (int)y / 100) % Pastel.All.Length];
                if (i % 2 == 0)
                {
                    // CupPath measures from the cup's middle, not its base, so the centre is set
                    // 16 above the shelf for a cup of radius 12.
                    using var cup = CupPath(384 + i * 34, y - 16, 12);
                    Soft(c, cup, col);
                }
                else
                {
                    using var jar = new SKPath();
                    jar.AddRoundRect(new SKRect(372 + i * 34, y - 40, 396 + i * 34, y), 6, 6);
                    Soft(c, jar, col);
                }
            }
        }
        // Hung from the top edge with different cord lengths so that the two lamps do not read as
        // a mirrored pair.
        PendantLamp(c, 96, 0, 90, Pastel.Butter);
        PendantLamp(c, 420, 0, 120, Pastel.Mint);
        CafeTable(c, 452, 690, Pastel.Pink);
        Veil(c, 55);
    }

    private static void WinterHills(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, H), Pastel.Hsv(210, 0.2f, 1f), Pastel.Hsv(220, 0.06f, 1f));
        Hill(c, 500, 26, 0.6f, 1.1f, Pastel.Hsv(215, 0.08f, 1f));
        // Distance is shown by size alone: these pines are 90 and 70 units tall, the near ones 260
        // and 230. They are drawn between the two hills, so the nearer slope could cover their
        // feet if it were raised.
        Pine(c, 380, 510, 90, Pastel.Hsv(170, 0.2f, 0.82f), snow: true);
        Pine(c, 416, 505, 70, Pastel.Hsv(170, 0.2f, 0.82f), snow: true);
        Hill(c, 580, 20, 2.2f, 1.4f, Pastel.Hsv(210, 0.04f, 1f));
        Pine(c, 40, 720, 260, Pastel.Hsv(165, 0.24f, 0.78f), snow: true);
        Pine(c, 480, 730, 230, Pastel.Hsv(165, 0.24f, 0.78f), snow: true);
        Snowman(c, 130, 740, 1f);
        // Snow falls last before the Veil, so flakes pass in front of the trees and the snowman.
        Snowflakes(c, 14, 40);
        Veil(c, 30);
    }

    private static void SunsetHills(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, H), Pastel.Hsv(265, 0.2f, 0.98f), Pastel.Hsv(330, 0.2f, 1f), Pastel.Hsv(28, 0.26f, 1f));
        // The sun must come before the hills. It spans y = 410 to 530 and the first ridge crests
        // as high as 466, so the ridge covers its lower part and it seems to set.
        Sun(c, 120, 470, 60, Pastel.Hsv(40, 0.4f, 1f));
        Cloud(c, 410, 150, 0.9f, Pastel.Hsv(330, 0.1f, 1f));
        Cloud(c, 70, 260, 0.7f, Pastel.Hsv(30, 0.1f, 1f));
        Gulls(c, [(380f, 300f), (410f, 286f), (350f, 320f)]);
        Hill(c, 500, 34, 0.8f, 1f, Pastel.Hsv(290, 0.16f, 0.92f));
        Hill(c, 570, 30, 2.6f, 1.3f, Pastel.Hsv(320, 0.18f, 0.95f));
        Hill(c, 650, 22, 4.4f, 1.1f, Pastel.Hsv(20, 0.2f, 0.98f));
        Veil(c, 40);
    }

    private static void RainbowMeadow(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, 560), Pastel.Hsv(200, 0.24f, 1f), Pastel.Hsv(200, 0.06f, 1f));
        // A radius of 700 round a centre at y = 760 puts the top of the outer band at y = 60. Six
        // bands of 18 units bring the innermost radius to 610, topping out at 150. What shows is
        // the shallow crown of very large circles.
        Rainbow(c, Mid, 760, 700, 18, 150);
        Cloud(c, 40, 160, 1.1f);
        Cloud(c, 470, 170, 1.1f);
        Hill(c, 560, 24, 0.6f, 1.2f, Pastel.Hsv(130, 0.18f, 0.95f));
        Hill(c, 630, 18, 3.0f, 1.5f, Pastel.Hsv(110, 0.22f, 0.93f));
        var rnd = new ArtRandom(16 * 7919 + 5);
        for (int i = 0; i < 40; i++)
        {
            float x = rnd.Range(0, W), y = rnd.Range(650, 766);
            // Skipped flowers are not replaced, so 40 is an upper limit. The size is not drawn for
            // a skipped flower, so changing this band also changes the flowers that come after it.
            if (MathF.Abs(x - Mid) < 90 && y < 730) continue;
            Flower(c, x, y, rnd.Range(4, 7), Pastel.All[i % Pastel.All.Length]);
        }
        Veil(c, 40);
    }

    private static void PicketGarden(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, 520), Pastel.Hsv(195, 0.22f, 1f), Pastel.Hsv(100, 0.05f, 1f));
        Cloud(c, 400, 110, 1f);
        Cloud(c, 80, 200, 0.7f);
        Hedge(c, 470, 560, Pastel.Hsv(135, 0.24f, 0.88f));
        Vertical(c, new SKRect(0, 600, W, H), Pastel.Hsv(115, 0.2f, 0.95f), Pastel.Hsv(110, 0.26f, 0.9f));
        Fence(c, 510, 615, Pastel.Cream, gate: true);
        // a stone path up to the gate
        using (var path = new SKPath())
        {
            // The path starts 60 units wide, inside the 88-unit opening that Fence leaves between
            // its rails round Mid, and is drawn after the fence so it passes through the gate.
            path.MoveTo(226, 612); path.LineTo(286, 612); path.QuadTo(330, 690, 360, H); path.LineTo(152, H); path.QuadTo(182, 690, 226, 612);
            path.Close();
            Fill(c, path, Pastel.Hsv(35, 0.1f, 0.98f), Pastel.Hsv(35, 0.14f, 0.94f));
        }
        Birdhouse(c, 70, 620, Pastel.Peach, Pastel.Hsv(350, 0.3f, 0.95f));
        var rnd = new ArtRandom(17 * 7919 + 6);
        for (int i = 0; i < 30; i++)
        {
            float x = rnd.Range(0, W);
            // Keeps flowers off the stone path. The test comes before the y and size draws, so
            // altering the band shifts the later scatter; i still advances, so the colours skip
            // along too.
            if (x > 140 && x < 372) continue;
            Flower(c, x, rnd.Range(600, 760), rnd.Range(5, 8), Pastel.All[i % Pastel.All.Length]);
        }
        Butterfly(c, 430, 420, 14, Pastel.Lavender);
        Veil(c, 45);
    }

    private static void Library(SKCanvas c)
    {
        var wall = Pastel.Hsv(40, 0.1f, 1f);
        Vertical(c, new SKRect(0, 0, W, 640), Pastel.Light(wall, 0.3f), wall);
        Stripes(c, new SKRect(0, 0, W, 640), 40, 2, Pastel.Shade(wall).WithAlpha(90));
        WoodFloor(c, 640, Pastel.Hsv(28, 0.26f, 0.93f));
        // Both bookcases run off the canvas and leave the middle open for the window. They end at
        // 650, ten below the floor line, so they stand on the boards, and the different seeds give
        // them different books.
        Bookcase(c, -20, 140, 60, 650, 2);
        Bookcase(c, 372, 532, 60, 650, 3);
        Window(c, new SKRect(196, 100, 316, 260), Pastel.Hsv(205, 0.2f, 1f), Pastel.Hsv(40, 0.1f, 1f), Pastel.Cream, arch: true);
        Rug(c, 256, 716, 170, 34, Pastel.Hsv(350, 0.18f, 1f));
        Veil(c, 55);
    }

    // ------------------------------------------------------------------ scenes, second half

    private static void Park(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, 540), Pastel.Hsv(200, 0.24f, 1f), Pastel.Hsv(170, 0.06f, 1f));
        Cloud(c, 120, 100, 0.9f);
        Cloud(c, 420, 200, 0.8f);
        // The heights come from arithmetic, not a random source: i * 37 % 40 gives 0, 37, 34, 31
        // and so on, so the trees are 120, 157, 154 and 151 tall. The leaf hue cycles through 120,
        // 135 and 150.
        for (int i = 0; i < 9; i++)
            RoundTree(c, 20 + i * 60, 540, 120 + (i * 37 % 40), Pastel.Hsv(120 + i % 3 * 15, 0.16f, 0.92f), Pastel.Hsv(30, 0.14f, 0.86f), outline: false);
        // Starts 10 units above the base of the trees at 540 to bury the ends of their trunks.
        Vertical(c, new SKRect(0, 530, W, H), Pastel.Hsv(110, 0.2f, 0.96f), Pastel.Hsv(100, 0.26f, 0.9f));
        using (var path = new SKPath())
        {
            path.MoveTo(300, 530); path.LineTo(330, 530);
            // The left and right sides bend by different amounts, which makes the path wind as it
            // narrows from 250 units at the bottom to 30 at the horizon.
            path.CubicTo(250, 600, 420, 660, 400, H);
            path.LineTo(150, H);
            path.CubicTo(200, 660, 200, 600, 300, 530);
            path.Close();
            Fill(c, path, Pastel.Hsv(35, 0.12f, 0.98f), Pastel.Hsv(35, 0.16f, 0.94f));
        }
        // The pond oval stays alive for both its fill and its outline. The duck drawn afterwards
        // takes y = 634 as its flat underside, close to the middle of the water.
        using (var pond = Ink.Oval(70, 640, 90, 30))
        {
            Fill(c, pond, Pastel.Hsv(195, 0.26f, 1f), Pastel.Hsv(200, 0.32f, 0.95f));
            Ink.Stroke(c, pond, Pastel.Hsv(200, 0.3f, 0.8f).WithAlpha(120), 2.5f);
            using var glint = new SKPath();
            glint.MoveTo(40, 636); glint.LineTo(70, 636); glint.MoveTo(84, 648); glint.LineTo(104, 648);
            Ink.Stroke(c, glint, SKColors.White.WithAlpha(190), 2.5f);
        }
        Duck(c, 90, 634, 1f);
        RoundTree(c, 470, 700, 330, Pastel.Hsv(130, 0.22f, 0.88f), Pastel.Hsv(28, 0.25f, 0.82f));
        LampPost(c, 380, 640, 190, Pastel.Hsv(160, 0.18f, 0.75f));
        GrassTufts(c, 19, 12, 560, 766, Pastel.Hsv(110, 0.3f, 0.78f));
        Veil(c, 45);
    }

    private static void LavenderRows(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, 500), Pastel.Hsv(210, 0.18f, 1f), Pastel.Hsv(40, 0.12f, 1f));
        Sun(c, 420, 120, 36, Pastel.Hsv(45, 0.3f, 1f));
        Hill(c, 490, 20, 1.4f, 1f, Pastel.Hsv(110, 0.14f, 0.92f));
        RoundTree(c, 400, 486, 70, Pastel.Hsv(120, 0.2f, 0.84f), Pastel.Hsv(30, 0.2f, 0.8f), outline: false);
        Windmill(c, 96, 486, 0.8f);
        Vertical(c, new SKRect(0, 490, W, H), Pastel.Hsv(100, 0.12f, 0.95f), Pastel.Hsv(95, 0.16f, 0.92f));
        // rows of lavender running towards the horizon
        var vp = new SKPoint(Mid, 420);
        for (int i = -7; i <= 7; i++)
        {
            float xb = Mid + i * 90;
            using var row = new SKPath();
            // The share of the way from the vanishing point to the row's lower end at which the
            // field begins. With H = 768 it is 70 / 388, about 0.18, so a row some 50 units wide
            // at the bottom is about 9 wide at the top.
            float t0 = (490 - vp.Y) / (H + 40 - vp.Y);
            row.MoveTo(vp.X + (xb - 24 - vp.X) * t0, 490);
            row.LineTo(xb - 26, H + 40);
            row.LineTo(xb + 26, H + 40);
            row.LineTo(vp.X + (xb + 24 - vp.X) * t0, 490);
            row.Close();
            Fill(c, row, Pastel.Hsv(270, 0.14f, 0.98f), Pastel.Hsv(272, 0.22f, 0.94f));
            using var buds = new SKPath();
            // Squaring t bunches the flower clumps near the horizon and spreads them out towards
            // the viewer. With H = 768, the first clump (t = 0.15) lies at y of about 497, just 7
            // units into the field.
            for (float t = 0.15f; t < 1.05f; t += 0.07f)
            {
                float y = 490 + (H + 40 - 490) * t * t;
                // The perspective scale at this height: 0 at the vanishing point and 1 at the
                // row's lower end. It sets the clump's x, its spacing and its radius together, so
                // clumps stay on their row and shrink at the same rate.
                float k = (y - vp.Y) / (H + 40 - vp.Y);
                float x = vp.X + (xb - vp.X) * k;
                buds.AddCircle(x - 12 * k, y, 3 + 4 * k);
                buds.AddCircle(x + 12 * k, y - 3 * k, 3 + 4 * k);
            }
            Ink.Flat(c, buds, Pastel.Hsv(275, 0.3f, 0.9f).WithAlpha(120));
        }
        Veil(c, 55);
    }

    private static void PhotoStudio(SKCanvas c)
    {
        // a seamless paper backdrop curving into the floor
        var paper = Pastel.Hsv(160, 0.12f, 0.98f);
        using (var back = new SKPath())
        {
            back.AddRect(new SKRect(40, 0, 472, H));
            // Fills the studio wall over the whole canvas and so has to come before the paper,
            // which leaves 40 units free at the left.
            Vertical(c, new SKRect(0, 0, W, H), Pastel.Hsv(280, 0.06f, 0.96f), Pastel.Hsv(280, 0.08f, 0.92f));
            Fill(c, back, Pastel.Light(paper, 0.3f), paper, Pastel.Light(paper, 0.4f));
            Dots(c, new SKRect(40, 0, 472, 600), 64, 14, SKColors.White.WithAlpha(120), back);
            // the paper bends into the floor: a soft shadow, then a lighter sweep
            int save = c.Save();
            c.ClipPath(back);
            // The first stop is the paper colour with zero alpha, so the bend fades in from 560
            // without a visible edge. The shade in the middle reads as the curve and the light
            // tone below it as the floor.
            Vertical(c, new SKRect(40, 560, 472, H), paper.WithAlpha(0), Pastel.Shade(paper).WithAlpha(160), Pastel.Light(paper, 0.2f).WithAlpha(200));
            c.RestoreToCount(save);
        }
        using (var roll = new SKPath())
        {
            roll.AddRoundRect(new SKRect(26, 0, 486, 22), 11, 11);
            Soft(c, roll, Pastel.Hsv(200, 0.1f, 0.9f));
        }
        Softbox(c, 20, 300, flip: false);
        Softbox(c, 492, 300, flip: true);
        Twinkles(c, 21, 6);
        Veil(c, 45);
    }

    private static void Stage(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, 640), Pastel.Hsv(265, 0.3f, 0.78f), Pastel.Hsv(280, 0.22f, 0.88f));
        Starfield(c, 22, 18, Pastel.Hsv(50, 0.2f, 1f));
        // Both beams end on the same spot, the middle of the floor line at 640, and the floor is
        // drawn after them so the boards stay evenly lit apart from the glow.
        Spotlight(c, 60, -10, Mid, 640);
        Spotlight(c, 452, -10, Mid, 640);
        // the stage boards and their front edge
        WoodFloor(c, 640, Pastel.Hsv(28, 0.3f, 0.9f));
        using (var glow = Ink.Oval(Mid, 720, 170, 34)) Ink.Flat(c, glow, SKColors.White.WithAlpha(70));
        // The curtains come before the valance, which hangs in front and hides their straight top
        // edge.
        Drape(c, left: true, Pastel.Hsv(345, 0.32f, 0.98f));
        Drape(c, left: false, Pastel.Hsv(345, 0.32f, 0.98f));
        Valance(c, 0, 70, Pastel.Hsv(345, 0.34f, 0.96f), Pastel.Hsv(46, 0.4f, 1f));
        Veil(c, 40);
    }

    private static void NightCity(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, H), Pastel.Hsv(250, 0.36f, 0.66f), Pastel.Hsv(290, 0.26f, 0.84f), Pastel.Hsv(340, 0.2f, 0.96f));
        Moon(c, 96, 100, 34, Pastel.Hsv(50, 0.2f, 1f));
        Starfield(c, 23, 24, Pastel.Hsv(50, 0.2f, 1f));
        var rnd = new ArtRandom(23 * 7919 + 7);
        // buildings taller at the edges, low behind her
        float x = -10;
        var tones = new[] { Pastel.Hsv(255, 0.24f, 0.72f), Pastel.Hsv(270, 0.2f, 0.78f), Pastel.Hsv(240, 0.22f, 0.76f) };
        for (int i = 0; x < W + 10; i++)
        {
            float w = rnd.Range(50, 80);
            // Distance of the building's middle from the centre, as a share of half the canvas: 0
            // behind the girl and about 1 at the sides. Squaring it on the next line keeps the
            // middle low for longer: halfway out adds 65 units, the edge 260, on top of a base of
            // 120.
            float edge = MathF.Abs(x + w / 2 - Mid) / Mid;
            float h = 120 + 260 * edge * edge + rnd.Range(0, 40);
            // The same random source is handed on, and Building draws one number per window. A
            // change to the window grid therefore alters the width and height of the buildings
            // that follow.
            Building(c, x, 640, w, h, tones[i % tones.Length], rnd);
            // Steps 2 units less than the width so that neighbours overlap and no sliver of sky
            // shows between them.
            x += w - 2;
        }
        Vertical(c, new SKRect(0, 640, W, H), Pastel.Hsv(260, 0.14f, 0.86f), Pastel.Hsv(260, 0.18f, 0.8f));
        using (var rail = new SKPath())
        {
            // Rails and posts share one path, so the translucent stroke is laid down once and does
            // not darken where they cross.
            rail.MoveTo(0, 650); rail.LineTo(W, 650);
            for (float px = 12; px < W; px += 34) { rail.MoveTo(px, 650); rail.LineTo(px, 690); }
            rail.MoveTo(0, 690); rail.LineTo(W, 690);
            Ink.Stroke(c, rail, Pastel.Hsv(260, 0.2f, 0.7f).WithAlpha(170), 3);
        }
        Veil(c, 40);
    }

    private static void AutumnLane(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, 540), Pastel.Hsv(30, 0.14f, 1f), Pastel.Hsv(45, 0.1f, 1f));
        // The far row varies by arithmetic: i * 29 % 40 gives 0, 29, 18, 7, so heights of 110,
        // 139, 128 and 117, with hues of 20, 34 and 48 in turn.
        for (int i = 0; i < 8; i++)
            RoundTree(c, 30 + i * 66, 540, 110 + (i * 29 % 40), Pastel.Hsv(20 + i % 3 * 14, 0.22f, 0.98f), Pastel.Hsv(25, 0.2f, 0.82f), outline: false);
        Vertical(c, new SKRect(0, 530, W, H), Pastel.Hsv(34, 0.2f, 0.97f), Pastel.Hsv(28, 0.26f, 0.93f));
        RoundTree(c, 36, 700, 370, Pastel.Hsv(22, 0.38f, 1f), Pastel.Hsv(22, 0.3f, 0.76f));
        RoundTree(c, 480, 690, 340, Pastel.Hsv(42, 0.38f, 1f), Pastel.Hsv(22, 0.3f, 0.76f));
        LeafPile(c, 110, 752, Pastel.Hsv(18, 0.4f, 1f));
        LeafPile(c, 420, 756, Pastel.Hsv(40, 0.4f, 1f));
        FallingLeaves(c, 24, 30);
        Veil(c, 45);
    }

    private static void MountainLake(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, 500), Pastel.Hsv(205, 0.26f, 1f), Pastel.Hsv(190, 0.06f, 1f));
        Cloud(c, 420, 90, 0.8f);
        // Mountain sets its foot at 510 whatever the peak, so the lake, which starts at 500, has
        // to be drawn afterwards to hide the base lines. The third mountain is nearest and
        // overlaps the other two.
        Mountain(c, 90, 250, 200, Pastel.Hsv(230, 0.14f, 0.92f));
        Mountain(c, 420, 220, 230, Pastel.Hsv(245, 0.12f, 0.9f));
        Mountain(c, 260, 300, 170, Pastel.Hsv(220, 0.16f, 0.88f));
        // the lake
        Vertical(c, new SKRect(0, 500, W, 600), Pastel.Hsv(200, 0.2f, 0.98f), Pastel.Hsv(195, 0.28f, 0.95f));
        using (var glints = new SKPath())
        {
            foreach (var (x, y, w) in new[] { (60f, 530f, 40f), (400f, 520f, 60f), (140f, 570f, 30f), (440f, 580f, 40f) })
            { glints.MoveTo(x, y); glints.LineTo(x + w, y); }
            Ink.Stroke(c, glints, SKColors.White.WithAlpha(180), 2.5f);
        }
        using (var shore = HillPath(600, 10, 0.5f, 1.5f))
            Fill(c, shore, Pastel.Hsv(120, 0.2f, 0.95f), Pastel.Hsv(110, 0.26f, 0.88f));
        Pine(c, 30, 700, 220, Pastel.Hsv(160, 0.26f, 0.78f), snow: false);
        Pine(c, 90, 660, 150, Pastel.Hsv(150, 0.24f, 0.82f), snow: false);
        Pine(c, 470, 690, 200, Pastel.Hsv(160, 0.26f, 0.78f), snow: false);
        GrassTufts(c, 25, 10, 620, 766, Pastel.Hsv(115, 0.3f, 0.78f));
        Veil(c, 45);
    }

    private static void Ballroom(SKCanvas c)
    {
        var wall = Pastel.Hsv(275, 0.1f, 1f);
        Vertical(c, new SKRect(0, 0, W, 600), Pastel.Light(wall, 0.3f), wall);
        foreach (var r in new[] { new SKRect(20, 120, 130, 430), new SKRect(382, 120, 492, 430) })
        {
            // The window goes first and its swag second, with the same rectangle, so the cloth
            // lies over the frame. Six panes give three rows.
            Window(c, r, Pastel.Hsv(215, 0.2f, 1f), Pastel.Hsv(300, 0.1f, 1f), Pastel.Cream, arch: true, panes: 6);
            Swag(c, r, Pastel.Hsv(330, 0.2f, 1f));
        }
        // The pilasters are drawn before the floor, whose border strip then covers their feet at
        // 600.
        foreach (float x in new[] { 160f, 352f }) Pilaster(c, x, 80, 600, 26, Pastel.Cream);
        Checkerboard(c, 600, Pastel.Cream, Pastel.Hsv(275, 0.14f, 0.95f));
        Chandelier(c, Mid, 0, 70);
        Twinkles(c, 26, 8);
        Veil(c, 50);
    }

    private static void TeaParty(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, 540), Pastel.Hsv(190, 0.18f, 1f), Pastel.Hsv(60, 0.06f, 1f));
        Bunting(c, -10, 40, W + 10, 80, Pastel.All);
        Hedge(c, 480, 570, Pastel.Hsv(140, 0.22f, 0.9f));
        Vertical(c, new SKRect(0, 560, W, H), Pastel.Hsv(110, 0.18f, 0.96f), Pastel.Hsv(105, 0.24f, 0.92f));
        RoseBush(c, 60, 560);
        RoseBush(c, 460, 560);
        // a tea table at the right
        using (var cloth = new SKPath())
        {
            cloth.MoveTo(376, 620); cloth.LineTo(540, 620); cloth.LineTo(548, 720);
            // The hem runs from right to left in scallops of 22 units. Nine fit, from x = 548 down
            // to 350, and closing the path then slants back up to the table's corner at 376.
            for (float x = 548; x > 366; x -= 22) cloth.QuadTo(x - 11, 732, x - 22, 720);
            cloth.Close();
            Soft(c, cloth, Pastel.Cream);
            using var edge = new SKPath();
            edge.AddRect(new SKRect(376, 616, 540, 628));
            Soft(c, edge, Pastel.Pink);
        }
        // The tea things are drawn after the cloth and its pink edge, which starts at 616, so they
        // stand in front of the table top.
        Teapot(c, 420, 612, Pastel.Hsv(200, 0.2f, 1f));
        using (var cup = CupPath(480, 606, 11)) Soft(c, cup, Pastel.Pink);
        CakeStand(c, 90, 700);
        Veil(c, 45);
    }

    private static void Space(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, H), Pastel.Hsv(250, 0.4f, 0.5f), Pastel.Hsv(275, 0.34f, 0.66f), Pastel.Hsv(320, 0.26f, 0.8f));
        foreach (var (x, y, rx, ry, col) in new[]
        {
            (120f, 300f, 160f, 90f, Pastel.Hsv(300, 0.3f, 0.85f)), (420f, 560f, 180f, 100f, Pastel.Hsv(200, 0.3f, 0.85f)),
        })
        {
            using var neb = Ink.Oval(x, y, rx, ry);
            using var paint = new SKPaint { IsAntialias = true };
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), rx, [col.WithAlpha(90), col.WithAlpha(0)], SKShaderTileMode.Clamp);
            c.DrawPath(neb, paint);
        }
        // The stars lie over the nebula glows but under the planets, which are opaque and hide
        // those behind them.
        Starfield(c, 28, 60, Pastel.Hsv(50, 0.15f, 1f));
        RingedPlanet(c, 86, 120, 50, Pastel.Hsv(25, 0.3f, 1f), Pastel.Hsv(280, 0.2f, 1f));
        Planet(c, 440, 250, 30, Pastel.Hsv(160, 0.28f, 0.95f));
        Planet(c, 460, 680, 54, Pastel.Hsv(330, 0.24f, 1f));
        Planet(c, 50, 640, 22, Pastel.Hsv(50, 0.3f, 1f));
        ShootingStar(c, 330, 80, 430, 40);
        Veil(c, 40);
    }

    private static void Bakery(SKCanvas c)
    {
        var wall = Pastel.Cream;
        Vertical(c, new SKRect(0, 0, W, 620), wall, Pastel.Hsv(30, 0.08f, 1f));
        // The stripes start at 90 because the awning, drawn last and at least 96 deep, covers the
        // wall above that.
        Stripes(c, new SKRect(0, 90, W, 620), 44, 18, Pastel.Pink.WithAlpha(90));
        // the display counter behind her
        using (var counter = new SKPath())
        {
            counter.AddRect(new SKRect(0, 520, W, 640));
            Fill(c, counter, Pastel.Hsv(345, 0.12f, 1f), Pastel.Hsv(345, 0.16f, 0.97f));
            using var top = new SKPath();
            top.AddRect(new SKRect(0, 510, W, 524));
            Soft(c, top, Pastel.Hsv(28, 0.24f, 0.95f));
        }
        TileFloor(c, 640, Pastel.Cream, Pastel.Hsv(160, 0.1f, 0.96f));
        // These heights are also the base lines of the cakes and loaves below (250 and 370), while
        // goods at 510 stand on the counter top. Change a shelf and its goods together.
        foreach (float y in new[] { 250f, 370f })
        {
            Shelf(c, 10, 150, y, Pastel.Hsv(28, 0.24f, 0.95f));
            Shelf(c, 362, 502, y, Pastel.Hsv(28, 0.24f, 0.95f));
        }
        Cake(c, 50, 250, 24, Pastel.Pink);
        Bread(c, 112, 250, Pastel.Hsv(32, 0.36f, 0.98f));
        Cupcakes(c, 46, 370, Pastel.Lavender);
        Bread(c, 116, 370, Pastel.Hsv(38, 0.32f, 0.98f));
        Cake(c, 404, 250, 22, Pastel.Mint);
        Cupcakes(c, 462, 250, Pastel.Butter);
        Cake(c, 440, 370, 28, Pastel.Hsv(20, 0.2f, 1f));
        Cake(c, 60, 510, 20, Pastel.Sky);
        Cupcakes(c, 440, 510, Pastel.Pink);
        Awning(c, 0, 96, Pastel.Hsv(345, 0.3f, 1f));
        Veil(c, 55);
    }

    private static void IcePalace(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, 620), Pastel.Hsv(195, 0.16f, 1f), Pastel.Hsv(220, 0.12f, 1f));
        using (var arch = new SKPath())
        {
            arch.MoveTo(120, 620); arch.LineTo(120, 240);
            arch.QuadTo(120, 110, Mid, 100); arch.QuadTo(392, 110, 392, 240); arch.LineTo(392, 620);
            // The arch is stroked twice along the same line: a wide translucent white one and then
            // a thin blue one, which leaves the blue as a core with a pale rim on both sides.
            Ink.Stroke(c, arch, SKColors.White.WithAlpha(170), 10);
            Ink.Stroke(c, arch, Pastel.Hsv(200, 0.2f, 0.95f).WithAlpha(160), 3);
        }
        // a floor of polished ice
        Vertical(c, new SKRect(0, 620, W, H), Pastel.Hsv(200, 0.1f, 1f), Pastel.Hsv(210, 0.16f, 0.96f));
        using (var shine = new SKPath())
        {
            // The streaks climb 140 units to the right, so the loop starts at -200 to cover the
            // lower left corner as well.
            for (float x = -200; x < W; x += 80) { shine.MoveTo(x, H); shine.LineTo(x + 140, 620); }
            Ink.Stroke(c, shine, SKColors.White.WithAlpha(120), 3);
        }
        Crystal(c, 40, 640, 50, 380, Pastel.Hsv(195, 0.2f, 1f));
        Crystal(c, 92, 650, 30, 220, Pastel.Hsv(230, 0.14f, 1f));
        Crystal(c, 472, 640, 50, 400, Pastel.Hsv(200, 0.2f, 1f));
        Crystal(c, 418, 650, 32, 240, Pastel.Hsv(260, 0.12f, 1f));
        Icicles(c, 0, W, 0, Pastel.Hsv(200, 0.12f, 1f));
        Snowflakes(c, 30, 18);
        Veil(c, 40);
    }

    private static void ButterflyMeadow(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, 520), Pastel.Hsv(55, 0.12f, 1f), Pastel.Hsv(140, 0.08f, 1f));
        Sun(c, 80, 90, 30, Pastel.Hsv(48, 0.3f, 1f));
        Hill(c, 520, 30, 2f, 0.8f, Pastel.Hsv(100, 0.16f, 0.95f));
        Vertical(c, new SKRect(0, 540, W, H), Pastel.Hsv(95, 0.2f, 0.95f), Pastel.Hsv(100, 0.26f, 0.9f));
        TallGrass(c, 31, 540, Pastel.Hsv(100, 0.3f, 0.8f));
        var rnd = new ArtRandom(31 * 7919 + 8);
        for (int i = 0; i < 22; i++)
        {
            float x = rnd.Range(0, W);
            // Leaves the middle clear. The test precedes the y and size draws, so a skipped daisy
            // uses one random number and a drawn one uses three.
            if (x > 150 && x < 362) continue;
            Daisy(c, x, rnd.Range(580, 760), rnd.Range(6, 10));
        }
        Butterfly(c, 70, 300, 18, Pastel.Pink);
        Butterfly(c, 440, 240, 16, Pastel.Sky);
        Butterfly(c, 420, 470, 12, Pastel.Butter);
        Butterfly(c, 110, 480, 13, Pastel.Lavender);
        Veil(c, 45);
    }

    private static void HeartRoom(SKCanvas c)
    {
        var wall = Pastel.Hsv(350, 0.1f, 1f);
        Vertical(c, new SKRect(0, 0, W, 630), Pastel.Light(wall, 0.3f), wall);
        using (var hearts = new SKPath())
        {
            // A 12 by 8 grid, 70 units across and 52 down, with odd rows moved half a column to
            // the right. The hearts are gathered in one path and filled once, which saves a paint
            // call per heart.
            for (int row = 0; row < 12; row++)
                for (int col = 0; col < 8; col++)
                {
                    float x = col * 70 + (row % 2) * 35, y = 20 + row * 52;
                    using var h = Shapes.Heart(x, y, 9);
                    hearts.AddPath(h);
                }
            Ink.Flat(c, hearts, Pastel.Hsv(345, 0.22f, 1f).WithAlpha(110));
        }
        Carpet(c, 630, Pastel.Hsv(300, 0.08f, 1f));
        // a heart mirror at the right
        using (var mirror = Shapes.Heart(430, 240, 54)) Soft(c, mirror, Pastel.Hsv(46, 0.36f, 1f));
        using (var glass = Shapes.Heart(430, 242, 42))
        {
            Fill(c, glass, Pastel.Light(Pastel.Sky, 0.4f), Pastel.Lavender);
            using var streak = new SKPath();
            streak.MoveTo(408, 238); streak.LineTo(424, 218);
            Ink.Stroke(c, streak, SKColors.White.WithAlpha(200), 4);
        }
        Shelf(c, 24, 160, 330, Pastel.Cream);
        PlushBear(c, 60, 330);
        Books(c, 104, 330, 4, 32);
        using (var rug = Shapes.Heart(Mid, 716, 70))
        {
            using var squash = new SKPath(rug);
            // Scaling about the rug's own centre flattens the heart to the floor plane without
            // moving it. Without the pivot the scale would work from the canvas origin and push
            // the rug off its place.
            squash.Transform(SKMatrix.CreateScale(2.2f, 0.5f, Mid, 716));
            Soft(c, squash, Pastel.Hsv(340, 0.2f, 1f));
        }
        Veil(c, 55);
    }

    private static void MushroomGlade(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, H), Pastel.Hsv(250, 0.22f, 0.86f), Pastel.Hsv(190, 0.2f, 0.88f), Pastel.Hsv(150, 0.22f, 0.86f));
        // The heights vary by arithmetic: i * 41 % 60 gives 0, 41, 22, 3 and so on, on top of 150.
        // Outlines are off so that the row stays a soft backdrop to the big mushrooms.
        for (int i = 0; i < 10; i++)
            Pine(c, i * 56 + 10, 580, 150 + (i * 41 % 60), Pastel.Hsv(175, 0.16f, 0.78f), snow: false, outline: false);
        Vertical(c, new SKRect(0, 570, W, H), Pastel.Hsv(150, 0.22f, 0.84f), Pastel.Hsv(140, 0.26f, 0.78f));
        BigMushroom(c, 60, 740, 70, Pastel.Hsv(340, 0.3f, 1f));
        BigMushroom(c, 140, 756, 34, Pastel.Hsv(280, 0.26f, 1f));
        BigMushroom(c, 450, 740, 80, Pastel.Hsv(200, 0.26f, 1f));
        BigMushroom(c, 380, 760, 30, Pastel.Hsv(40, 0.3f, 1f));
        Fireflies(c, 33, 26);
        Veil(c, 40);
    }

    private static void Greenhouse(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, 600), Pastel.Hsv(190, 0.18f, 1f), Pastel.Hsv(120, 0.06f, 1f));
        Cloud(c, 380, 140, 0.8f, SKColors.White.WithAlpha(200));
        using (var frame = new SKPath())
        {
            for (float x = 0; x <= W; x += 85) { frame.MoveTo(x, 60); frame.LineTo(x, 600); }
            for (float y = 180; y <= 600; y += 140) { frame.MoveTo(0, y); frame.LineTo(W, y); }
            frame.MoveTo(0, 120); frame.LineTo(Mid, 20); frame.LineTo(W, 120);
            frame.MoveTo(0, 60); frame.LineTo(W, 60);
            // One path stroked twice, 7 wide in white and then 2 wide in a tint, so that each bar
            // looks rounded.
            Ink.Stroke(c, frame, SKColors.White.WithAlpha(230), 7);
            Ink.Stroke(c, frame, Pastel.Hsv(160, 0.1f, 0.9f).WithAlpha(120), 2);
        }
        TileFloor(c, 600, Pastel.Hsv(30, 0.14f, 0.98f), Pastel.Hsv(25, 0.2f, 0.94f));
        // potting benches with plants at both sides
        foreach (var (x0, x1) in new[] { (-10f, 150f), (362f, 522f) })
        {
            using var bench = new SKPath();
            // The bench top is y = 560, the base line given to the potted plants below. The
            // benches reach 10 units past the canvas so their outer ends do not show.
            bench.AddRect(new SKRect(x0, 560, x1, 574));
            Soft(c, bench, Pastel.Hsv(28, 0.24f, 0.94f));
            using var legs = new SKPath();
            legs.AddRect(new SKRect(x0 + 16, 574, x0 + 26, 680));
            legs.AddRect(new SKRect(x1 - 26, 574, x1 - 16, 680));
            Soft(c, legs, Pastel.Hsv(28, 0.24f, 0.9f));
        }
        PottedPlant(c, 40, 560, 1f, Pastel.Hsv(130, 0.24f, 0.88f), Pastel.Hsv(20, 0.3f, 1f));
        PottedPlant(c, 110, 560, 0.8f, Pastel.Hsv(150, 0.24f, 0.9f), Pastel.Sky);
        PottedPlant(c, 400, 560, 0.85f, Pastel.Hsv(120, 0.24f, 0.9f), Pastel.Pink);
        PottedPlant(c, 470, 560, 1.1f, Pastel.Hsv(140, 0.26f, 0.86f), Pastel.Butter);
        HangingPlant(c, 60, 60, 110);
        HangingPlant(c, 452, 60, 90);
        Veil(c, 45);
    }

    private static void Rooftop(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, 600), Pastel.Hsv(240, 0.2f, 0.9f), Pastel.Hsv(310, 0.18f, 0.98f), Pastel.Hsv(25, 0.26f, 1f));
        var rnd = new ArtRandom(35 * 7919 + 9);
        // Blocks 38 wide at a 40-unit pitch leave thin gaps of sky. They reach down to 600, where
        // the floor takes over, so they show no lower edge.
        for (float x = -10; x < W; x += 40)
        {
            float h = rnd.Range(40, 120);
            using var b = new SKPath();
            b.AddRect(new SKRect(x, 560 - h, x + 38, 600));
            Ink.Flat(c, b, Pastel.Hsv(270, 0.14f, 0.86f));
        }
        TileFloor(c, 600, Pastel.Hsv(25, 0.12f, 0.96f), Pastel.Hsv(25, 0.16f, 0.92f));
        using (var rail = new SKPath())
        {
            rail.MoveTo(0, 560); rail.LineTo(W, 560);
            // The posts end at 604, just past the floor line, and the rail is drawn after the
            // tiles, so it stands on the near side of the border strip.
            for (float x = 16; x < W; x += 30) { rail.MoveTo(x, 560); rail.LineTo(x, 604); }
            Ink.Stroke(c, rail, Pastel.Hsv(200, 0.1f, 0.98f), 5);
            Ink.Stroke(c, rail, Pastel.Hsv(230, 0.14f, 0.8f).WithAlpha(100), 1.5f);
        }
        StringLights(c, -10, 90, W + 10, 160, 14);
        PottedPlant(c, 50, 700, 1.3f, Pastel.Hsv(130, 0.24f, 0.88f), Pastel.Hsv(20, 0.3f, 1f));
        PottedPlant(c, 460, 710, 1.2f, Pastel.Hsv(150, 0.24f, 0.88f), Pastel.Lavender);
        Veil(c, 45);
    }

    private static void Carnival(SKCanvas c)
    {
        Vertical(c, new SKRect(0, 0, W, 580), Pastel.Hsv(200, 0.2f, 1f), Pastel.Hsv(330, 0.08f, 1f));
        // The wheel is centred at x = 60 with a radius of 170, so much of it lies off the left
        // side. Its legs and the tent end at 580, and the ground, drawn later from 570, covers
        // their feet.
        FerrisWheel(c, 60, 300, 170);
        Tent(c, 440, 580, 150, Pastel.Hsv(345, 0.28f, 1f));
        Bunting(c, -10, 30, W + 10, 70, Pastel.All);
        Vertical(c, new SKRect(0, 570, W, H), Pastel.Hsv(40, 0.14f, 0.98f), Pastel.Hsv(35, 0.18f, 0.95f));
        BalloonBunch(c, 150, 720, 0.8f);
        Twinkles(c, 36, 8);
        Veil(c, 45);
    }

    // ------------------------------------------------------------------ fills

    /// <summary>A top-to-bottom gradient over <paramref name="bounds"/>, the area it fills.</summary>
    private static SKShader TopDown(SKRect bounds, SKColor[] colors, float[]? positions = null) =>
        Ink.TopDown(bounds.Top, bounds.Bottom, colors, positions, bounds.Width * bounds.Height);

    /// <summary>
    /// The gradient spans exactly the rectangle's height, so r decides both where the colour lands
    /// and how fast it changes. Alpha in the colours is kept, which PhotoStudio uses to fade a
    /// shade in over its backdrop.
    /// </summary>
    private static void Vertical(SKCanvas c, SKRect r, params SKColor[] colors)
    {
        using var paint = new SKPaint { IsAntialias = true };
        using var shader = TopDown(r, colors);
        paint.Shader = shader;
        c.DrawRect(r, paint);
    }

    /// <summary>Fills a path with a top-to-bottom gradient, no outline; the first colour's alpha is also the fill's opacity.</summary>
    private static void Fill(SKCanvas c, SKPath path, params SKColor[] colors)
    {
        // A single colour cannot form a gradient, so it is passed to the flat fill, which lets
        // callers use this method either way.
        if (colors.Length == 1) { Ink.Flat(c, path, colors[0]); return; }
        // The gradient follows the path's own bounds, including any part beyond the canvas. A
        // shape that runs below the bottom edge therefore shows just the upper part of its colour
        // range.
        var b = path.Bounds;
        Ink.Gradient(c, path, b.Top, b.Bottom, colors, alpha: colors[0].Alpha);
    }

    /// <summary>The wardrobe finish, softened for scenery: a top-lit fill and a faint outline.</summary>
    private static void Soft(SKCanvas c, SKPath path, SKColor color, byte edge = 120, float width = 2.5f) =>
        Ink.Shape(c, path, color, width, edge);

    /// <summary><see cref="Soft"/> for a shape of overlapping puffs.</summary>
    private static void Puffy(SKCanvas c, SKPath puffs, SKColor color, byte edge = 120, float width = 2.5f) =>
        Ink.Puffs(c, puffs, color, width, edge);

    /// <summary>A soft light down the middle so the girl stands clear of any scene.</summary>
    private static void Veil(SKCanvas c, byte alpha)
    {
        // an elliptic glow, baked at an eighth of the size and stretched over the middle
        const int scale = 8;
        // The glow area is 384 by 800 units, centred on Mid; what falls below the canvas is cut
        // off. At an eighth of that size the bitmap is 48 by 100 pixels.
        var area = new SKRect(Mid - 192, 30, Mid + 192, 830);
        using var small = new SKBitmap((int)(area.Width / scale), (int)(area.Height / scale));
        using (var sc = new SKCanvas(small))
        using (var paint = new SKPaint())
        {
            sc.Clear(SKColors.Transparent);
            var centre = new SKPoint(small.Width / 2f, small.Height / 2f);
            // The circle's radius is half the bitmap's width, 24 pixels, and the matrix stretches
            // it about the centre by 100 / 48, so the glow reaches zero at all four sides and
            // leaves no visible box. An alpha of 60 falls to 36 at just over half way.
            paint.Shader = SKShader.CreateRadialGradient(centre, small.Width / 2f,
                [SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha((byte)(alpha * 0.6f)), SKColors.White.WithAlpha(0)],
                [0, 0.55f, 1], SKShaderTileMode.Clamp, SKMatrix.CreateScale(1f, small.Height / (float)small.Width, centre.X, centre.Y));
            sc.DrawRect(0, 0, small.Width, small.Height, paint);
        }
        // Taken after the small canvas has been disposed, so the gradient is already in the
        // bitmap's pixels when the image is made.
        using var image = SKImage.FromBitmap(small);
        // Linear filtering blends the enlarged pixels; nearest-pixel sampling would show the glow
        // as blocks 8 units wide.
        c.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>
    /// Period is measured from left edge to left edge: 56 with a width of 24 leaves gaps of 32. It
    /// must be above zero or the loop would not end. The last stripe may pass r.Right by up to its
    /// width, which the canvas clip removes for full-width walls.
    /// </summary>
    private static void Stripes(SKCanvas c, SKRect r, float period, float width, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        for (float x = r.Left; x < r.Right; x += period) c.DrawRect(new SKRect(x, r.Top, x + width, r.Bottom), paint);
    }

    /// <summary>
    /// Lays dots on a triangular grid: rows are 0.866 of the period apart (half the square root of
    /// 3) and odd rows move by half a period, so neighbours are equally far away in all directions.
    /// A period of 48 gives rows about 41.6 apart, shifted by 24.
    /// </summary>
    private static void Dots(SKCanvas c, SKRect r, float period, float radius, SKColor color, SKPath? clip = null)
    {
        int save = c.Save();
        // Without a clip path the dots at the borders may stick out of r by a radius, since the
        // loops run one radius beyond it.
        if (clip is not null) c.ClipPath(clip, antialias: true);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        int row = 0;
        for (float y = r.Top + period / 2; y < r.Bottom + radius; y += period * 0.866f, row++)
            for (float x = r.Left + (row % 2) * period / 2; x < r.Right + radius; x += period)
                c.DrawCircle(x, y, radius, paint);
        c.RestoreToCount(save);
    }

    /// <summary>
    /// Here y is the bottom of a course: the loop draws that joint and then the upright joints
    /// above it. Odd courses start half a brick later, 35 units for a brick of 70, which gives the
    /// running bond.
    /// </summary>
    private static void BrickLines(SKCanvas c, SKRect r, float rowH, float brickW, SKColor color)
    {
        using var lines = new SKPath();
        int row = 0;
        for (float y = r.Top + rowH; y < r.Bottom; y += rowH, row++)
        {
            lines.MoveTo(r.Left, y); lines.LineTo(r.Right, y);
            for (float x = r.Left + (row % 2) * brickW / 2; x < r.Right; x += brickW)
            {
                lines.MoveTo(x, y - rowH); lines.LineTo(x, y);
            }
        }
        Ink.Stroke(c, lines, color, 1.5f);
    }

    // ------------------------------------------------------------------ rooms

    private static void Wainscot(SKCanvas c, float top, float bottom, SKColor color)
    {
        Vertical(c, new SKRect(0, top, W, bottom), Pastel.Light(color, 0.3f), color);
        using var panels = new SKPath();
        // Panels are 70 wide at a pitch of 86, so 16 units lie between them. They keep 18 units
        // from the top and 14 from the bottom, so the strip must be well over 32 tall.
        for (float x = 14; x < W; x += 86) panels.AddRoundRect(new SKRect(x, top + 18, x + 70, bottom - 14), 6, 6);
        Ink.Stroke(c, panels, Pastel.Shade(color).WithAlpha(160), 2);
        using var rail = new SKPath();
        // Drawn last to cover the join between wall and panelling. It runs 4 units past both sides
        // of the canvas so that its outlined ends are cut off.
        rail.AddRect(new SKRect(-4, top - 5, W + 4, top + 6));
        Soft(c, rail, Pastel.Cream);
    }

    /// <summary>
    /// Draws a floor from top to the bottom edge. The board seams spread from a point 360 units
    /// above the floor line; raising that point would make them look more parallel.
    /// </summary>
    private static void WoodFloor(SKCanvas c, float top, SKColor wood)
    {
        Vertical(c, new SKRect(0, top, W, H), Pastel.Light(wood, 0.25f), Pastel.Shade(wood));
        var vp = new SKPoint(Mid, top - 360);
        using var seams = new SKPath();
        for (int i = -9; i <= 9; i++)
        {
            float xb = Mid + i * 64;
            // How far along the line from the vanishing point to the bottom edge the floor begins.
            // With H = 768 and top = 620 it is 360 / 508, about 0.71, so seams 64 apart at the
            // bottom are about 45 apart at the wall.
            float t = (top - vp.Y) / (H - vp.Y);
            seams.MoveTo(vp.X + (xb - vp.X) * t, top);
            seams.LineTo(xb, H);
        }
        Ink.Stroke(c, seams, Pastel.Deep(wood).WithAlpha(60), 1.5f);
        using var board = new SKPath();
        // The skirting board straddles the floor line, 8 above and 4 below, and hides where wall
        // and floor meet. It goes last so that the seams end under it.
        board.AddRect(new SKRect(-4, top - 8, W + 4, top + 4));
        Soft(c, board, Pastel.Cream);
    }

    /// <summary>
    /// A plain floor without seams or tiles, for rooms where the rug or furniture carries the
    /// depth. The border strip matches the one under the other floors.
    /// </summary>
    private static void Carpet(SKCanvas c, float top, SKColor color)
    {
        Vertical(c, new SKRect(0, top, W, H), Pastel.Light(color, 0.2f), Pastel.Shade(color));
        using var board = new SKPath();
        board.AddRect(new SKRect(-4, top - 8, W + 4, top + 4));
        Soft(c, board, Pastel.Cream);
    }

    // Floor plane: u across, z depth (1 at the bottom edge, FarZ at the floor line).
    private const float FarZ = 4f;

    /// <summary>
    /// Maps a floor point to the canvas. Height depends on 1 / z, so z = 4 lands on the floor line,
    /// z = 1 on the bottom edge and z = 2 a third of the way down. Sideways, u = 1 lies 300 units
    /// from Mid at z = 1 and 150 at z = 2. Depth must stay above zero, and values under 1 fall
    /// below the canvas.
    /// </summary>
    private static SKPoint Project(float top, float u, float z) =>
        new(Mid + 300 * u / z, top + (H - top) * (1 / z - 1 / FarZ) / (1 - 1 / FarZ));

    /// <summary>A perspective floor of square tiles in two tones from <paramref name="top"/> to the bottom edge.</summary>
    private static void TileFloor(SKCanvas c, float top, SKColor a, SKColor b)
    {
        // The whole floor gets tone a first, so just half of the tiles need drawing, in tone b.
        Vertical(c, new SKRect(0, top, W, H), Pastel.Light(a, 0.2f), a);
        const float s = 0.36f;
        using var tiles = new SKPath();
        int row = 0;
        // Walks from the far line towards the viewer in steps of 0.36, ten rows from z = 4 to z =
        // 0.76. Twelve tiles to each side reach 324 units from Mid at the far line, where the
        // floor needs the most of them.
        for (float z = FarZ; z > 0.7f; z -= s, row++)
            for (int i = -12; i < 12; i++)
            {
                // The parity of row plus column picks the squares of one colour. The bit test also
                // works for the negative columns, where a remainder could come out as -1.
                if (((row + i) & 1) != 0) continue;
                // The near edge is held at 0.6 so that no tile comes close to zero depth, where
                // the projection would shoot off to infinity. The last row starts at 0.76 and
                // would otherwise end at 0.40.
                float u0 = i * s, u1 = u0 + s, z1 = Math.Max(z - s, 0.6f);
                tiles.MoveTo(Project(top, u0, z)); tiles.LineTo(Project(top, u1, z));
                tiles.LineTo(Project(top, u1, z1)); tiles.LineTo(Project(top, u0, z1)); tiles.Close();
            }
        int save = c.Save();
        // The nearest tiles project below the bottom edge and past the sides, so the clip holds
        // the pattern to the floor area.
        c.ClipRect(new SKRect(0, top, W, H));
        // The gradient is stretched over the tiles' full bounds, well below the canvas, so the
        // visible floor gets mostly the lighter end of tone b.
        Fill(c, tiles, Pastel.Light(b, 0.2f), b);
        c.RestoreToCount(save);
        FloorBoard(c, top);
    }

    /// <summary>A marble floor of diamonds set corner to corner, in perspective.</summary>
    private static void Checkerboard(SKCanvas c, float top, SKColor a, SKColor b)
    {
        // Tone a is the floor itself; the gaps between the diamonds of tone b show it as diamonds
        // of the same size.
        Vertical(c, new SKRect(0, top, W, H), Pastel.Light(a, 0.2f), a);
        const float s = 0.5f;
        using var diamonds = new SKPath();
        // every other row of a full diamond tiling: edge neighbours alternate, a checker set on point
        for (int row = 0; row < 16; row++)
        {
            float zc = FarZ - row * s;
            // Ends the rows before the depth gets too small to project. Row 7 has its centre at
            // exactly 0.5 and is still drawn, row 8 would be at 0, so eight rows appear and the
            // limit of 16 is not reached.
            if (zc < 0.5f) break;
            for (int i = -10; i <= 10; i++)
            {
                float uc = i * s;
                // The first row reaches back to z = 4.25, beyond the floor line, and the clip
                // trims its tips. The near tip is held at 0.45, since the last row would otherwise
                // reach 0.25 and project far below the canvas.
                float z0 = zc + s / 2, z1 = Math.Max(zc - s / 2, 0.45f);
                diamonds.MoveTo(Project(top, uc, z0));
                // The side corners lie half a tile out at the centre's depth, so neighbours in a
                // row touch at these points and form the chain of diamonds.
                diamonds.LineTo(Project(top, uc + s / 2, zc));
                diamonds.LineTo(Project(top, uc, z1));
                diamonds.LineTo(Project(top, uc - s / 2, zc));
                diamonds.Close();
            }
        }
        int save = c.Save();
        c.ClipRect(new SKRect(0, top, W, H));
        Fill(c, diamonds, Pastel.Light(b, 0.3f), b);
        c.RestoreToCount(save);
        FloorBoard(c, top);
    }

    /// <summary>
    /// Covers the seam between wall and floor, so both tiled floors call it last. Anything meant to
    /// stand on the floor has to be drawn after the floor, or this strip cuts across it.
    /// </summary>
    private static void FloorBoard(SKCanvas c, float top)
    {
        using var board = new SKPath();
        board.AddRect(new SKRect(-4, top - 8, W + 4, top + 4));
        Soft(c, board, Pastel.Cream);
    }

    private static void Rug(SKCanvas c, float cx, float cy, float rx, float ry, SKColor color)
    {
        using var rug = Ink.Oval(cx, cy, rx, ry);
        Soft(c, rug, color);
        // The stitched ring is inset by 16 across and 7 down to match the flattened view, so rx
        // and ry have to be larger than those insets.
        using var inner = Ink.Oval(cx, cy, rx - 16, ry - 7);
        Ink.Dashed(c, inner, SKColors.White.WithAlpha(170), 2.5f, 8, 6);
    }

    /// <summary>
    /// Here r is the glass alone: the frame reaches 9 units outside it and the sill 16 to each side
    /// and 18 below. Callers hang curtains by passing them the same rectangle afterwards.
    /// </summary>
    private static void Window(SKCanvas c, SKRect r, SKColor skyTop, SKColor skyBottom, SKColor frame,
        bool arch = false, int panes = 4)
    {
        using var glass = new SKPath();
        if (arch)
        {
            // The arch is a half circle as wide as the window, so the rectangle must be taller
            // than half its width. For a width of 120 the straight sides begin 60 units below the
            // top.
            float rad = r.Width / 2;
            glass.MoveTo(r.Left, r.Bottom);
            glass.LineTo(r.Left, r.Top + rad);
            // Starts at the left (180 degrees) and sweeps clockwise over the top to the right. The
            // false argument continues the current contour, which keeps the glass one closed shape
            // that can be filled and clipped.
            glass.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + 2 * rad), 180, 180, false);
            glass.LineTo(r.Right, r.Bottom);
            glass.Close();
        }
        else glass.AddRoundRect(r, 6, 6);
        using (var outer = new SKPath())
        {
            glass.Offset(0, 0);
            var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18, StrokeJoin = SKStrokeJoin.Round };
            // Turns an 18-unit stroke round the glass into a shape of its own, so the frame can
            // get the same shaded fill and outline as other objects. The glass filled next covers
            // the inner half, which leaves a 9-unit frame.
            stroke.GetFillPath(glass, outer);
            stroke.Dispose();
            Soft(c, outer, frame);
        }
        Fill(c, glass, skyTop, skyBottom);
        int save = c.Save();
        // Holds the two clouds inside the glass. It is lifted before the bars and sill are drawn,
        // as those reach the frame or go beyond it.
        c.ClipPath(glass, antialias: true);
        // The cloud scales with the window: a pane 130 wide gets a scale of about 0.54.
        Cloud(c, r.Left + r.Width * 0.35f, r.Top + r.Height * 0.45f, r.Width / 240f);
        Cloud(c, r.Right - r.Width * 0.1f, r.Top + r.Height * 0.75f, r.Width / 300f);
        c.RestoreToCount(save);
        using var bars = new SKPath();
        bars.MoveTo(r.MidX, r.Top); bars.LineTo(r.MidX, r.Bottom);
        // The pane count covers two columns, so half of it is the number of rows. Four panes give
        // one bar halfway down, six give two bars at the thirds, and two give none. An odd count
        // is rounded down.
        for (int i = 1; i < panes / 2; i++)
        {
            float y = r.Top + r.Height * i / (panes / 2);
            bars.MoveTo(r.Left, y); bars.LineTo(r.Right, y);
        }
        Ink.Stroke(c, bars, frame, 6);
        Ink.Stroke(c, bars, Pastel.Deep(frame).WithAlpha(60), 1.5f);
        Ink.Stroke(c, glass, Pastel.Deep(frame).WithAlpha(100), 2);
        using var sill = new SKPath();
        sill.AddRoundRect(new SKRect(r.Left - 16, r.Bottom + 6, r.Right + 16, r.Bottom + 18), 4, 4);
        Soft(c, sill, frame);
        // Drawn last so that the streak of light passes over the bars as well as the glass.
        using var shine = new SKPath();
        shine.MoveTo(r.Left + 12, r.Top + r.Height * 0.55f); shine.LineTo(r.Left + r.Width * 0.3f, r.Top + r.Height * 0.3f);
        Ink.Stroke(c, shine, SKColors.White.WithAlpha(150), 4);
    }

    private static void Curtains(SKCanvas c, SKRect r, SKColor cloth)
    {
        // One pass per side, with s as the direction away from the window: adding s times a
        // distance moves outwards on both sides, so one set of formulas makes a mirrored pair.
        foreach (int s in new[] { -1, 1 })
        {
            float edge = s < 0 ? r.Left - 22 : r.Right + 22;
            float inner = s < 0 ? r.Left + 26 : r.Right - 26;
            using var drape = new SKPath();
            drape.MoveTo(edge, r.Top - 22);
            drape.LineTo(inner, r.Top - 22);
            // Draws the cloth in to a waist at 62 percent of the height, beyond its own outer
            // edge. With r.Left at 34 the left drape starts between 12 and 60 and is gathered at x
            // = -2, from where it flares down to 40 below the window.
            drape.QuadTo(inner - s * 6, r.Top + r.Height * 0.4f, edge + s * 14, r.Top + r.Height * 0.62f);
            drape.QuadTo(edge + s * 20, r.Bottom, edge + s * 26, r.Bottom + 40);
            drape.LineTo(edge - s * 6, r.Bottom + 40);
            drape.Close();
            Soft(c, drape, cloth);
            using var tie = new SKPath();
            // The tie is centred on the waist's x, just above the point where the two curves meet,
            // and so hides the kink between them.
            tie.AddRoundRect(new SKRect(edge + s * 14 - 12, r.Top + r.Height * 0.6f - 5, edge + s * 14 + 12, r.Top + r.Height * 0.6f + 5), 4, 4);
            Soft(c, tie, Pastel.Cream);
        }
        using var rod = new SKPath();
        // The rod is 10 units tall and overlaps the drapes' top edge by 2. Coming last, it covers
        // that edge so the cloth seems to hang from it.
        rod.AddRoundRect(new SKRect(r.Left - 36, r.Top - 30, r.Right + 36, r.Top - 20), 5, 5);
        Soft(c, rod, Pastel.Hsv(40, 0.3f, 1f));
    }

    private static void Swag(SKCanvas c, SKRect r, SKColor cloth)
    {
        using var swag = new SKPath();
        swag.MoveTo(r.Left - 14, r.Top - 10);
        swag.LineTo(r.Right + 14, r.Top - 10);
        swag.LineTo(r.Right + 10, r.Top + 40);
        // The curve starts and ends 40 below the window top with its control point at 90, so the
        // cloth's lowest point is 65 below. The side tails are drawn after it and cover its
        // corners.
        swag.QuadTo(r.MidX, r.Top + 90, r.Left - 10, r.Top + 40);
        swag.Close();
        Soft(c, swag, cloth);
        foreach (float x in new[] { r.Left - 6, r.Right + 6 })
        {
            using var tail = new SKPath();
            tail.AddRoundRect(new SKRect(x - 10, r.Top, x + 10, r.Top + 170), 10, 10);
            Soft(c, tail, cloth);
        }
    }

    private static void Frame(SKCanvas c, SKRect r, SKColor frame, SKColor inside, Action<SKRect> picture)
    {
        using var outer = new SKPath();
        outer.AddRoundRect(r, 6, 6);
        Soft(c, outer, frame);
        // The mat is inset by 10 on every side, so the frame needs more than 20 units each way.
        // The callback gets this inner rectangle and draws over the mat; nothing clips it, so it
        // has to stay inside by itself.
        var inner = new SKRect(r.Left + 10, r.Top + 10, r.Right - 10, r.Bottom - 10);
        using var mat = new SKPath();
        mat.AddRect(inner);
        Soft(c, mat, inside, 80, 1.5f);
        picture(inner);
    }

    private static void Shelf(SKCanvas c, float x0, float x1, float y, SKColor wood)
    {
        // The y given is the shelf's upper surface, the value to use as the base of anything on
        // it. The board is 10 thick and the brackets hang another 14 below.
        using var board = new SKPath();
        board.AddRoundRect(new SKRect(x0, y, x1, y + 10), 3, 3);
        Soft(c, board, wood);
        using var brackets = new SKPath();
        // Two strokes form each bracket, an upright and a slant; the underside of the board closes
        // the triangle.
        brackets.MoveTo(x0 + 14, y + 10); brackets.LineTo(x0 + 14, y + 24); brackets.LineTo(x0 + 28, y + 10);
        brackets.MoveTo(x1 - 14, y + 10); brackets.LineTo(x1 - 14, y + 24); brackets.LineTo(x1 - 28, y + 10);
        Ink.Stroke(c, brackets, Pastel.Deep(wood).WithAlpha(130), 2.5f);
    }

    private static void Books(SKCanvas c, float x, float shelfY, int count, int seed)
    {
        // The seed sets the sizes here and also the first colour below, so shelves with different
        // seeds differ in both.
        var rnd = new ArtRandom(seed * 7919 + 40);
        for (int i = 0; i < count; i++)
        {
            float w = rnd.Range(8, 13), h = rnd.Range(24, 36);
            using var book = new SKPath();
            book.AddRoundRect(new SKRect(x, shelfY - h, x + w, shelfY), 2, 2);
            // The colour steps through the palette from the seed's position. Cream is replaced
            // with peach, and the same choice has to be made in both halves of the expression.
            Soft(c, book, Pastel.All[(i + seed) % Pastel.All.Length] == Pastel.Cream ? Pastel.Peach : Pastel.All[(i + seed) % Pastel.All.Length], 150, 1.8f);
            // The books stand 1 unit apart. The row's length depends on the random widths of 8 to
            // 13, so five books take between about 45 and 70 units.
            x += w + 1;
        }
    }

    private static void Bookcase(SKCanvas c, float x0, float x1, float top, float bottom, int seed)
    {
        var wood = Pastel.Hsv(28, 0.24f, 0.94f);
        using (var caseBox = new SKPath())
        {
            caseBox.AddRect(new SKRect(x0, top, x1, bottom));
            Soft(c, caseBox, wood);
            using var back = new SKPath();
            back.AddRect(new SKRect(x0 + 10, top + 10, x1 - 10, bottom - 10));
            Ink.Flat(c, back, Pastel.Shade(Pastel.Light(wood, 0.3f)));
        }
        var rnd = new ArtRandom(seed * 7919 + 41);
        // Five equal shelves inside the 10-unit border. A case from 60 to 650 has 570 units to
        // share, so each shelf is 114 tall and its books are 63 to 97.
        float shelfH = (bottom - top - 20) / 5;
        // books gathered by colour, so each colour fills and outlines in one go
        var colours = new[] { Pastel.Pink, Pastel.Lavender, Pastel.Mint, Pastel.Peach, Pastel.Butter, Pastel.Sky };
        // One path per colour, filled from all shelves before anything is painted. Six fills and
        // six strokes then draw the whole case, whatever the number of books.
        var spines = colours.Select(_ => new SKPath()).ToArray();
        using var planks = new SKPath();
        for (int s = 0; s < 5; s++)
        {
            float baseY = top + 10 + shelfH * (s + 1);
            float x = x0 + 12;
            while (x < x1 - 24)
            {
                float w = rnd.Range(9, 16), h = rnd.Range(shelfH * 0.55f, shelfH * 0.85f);
                // Turns a random fraction into a colour index, which needs the fraction to stay
                // below 1. The draws come in a fixed order of width, height, colour and lean, so a
                // change to that order reshuffles the books.
                var book = spines[(int)(rnd.Next() * colours.Length)];
                // About one book in eight leans. Its top is moved right by 0.3 of its height, and
                // x then advances by that shift too, so the next book does not cut through it.
                if (rnd.Next() < 0.12f)
                {
                    // a leaning book
                    book.MoveTo(x, baseY); book.LineTo(x + h * 0.3f, baseY - h * 0.95f); book.LineTo(x + h * 0.3f + w, baseY - h * 0.92f); book.LineTo(x + w + 1, baseY); book.Close();
                    x += h * 0.3f + w + 2;
                }
                else
                {
                    book.AddRoundRect(new SKRect(x, baseY - h, x + w, baseY), 2, 2);
                    x += w + 1;
                }
            }
            // The plank starts at the books' base line and is painted after all books, which gives
            // them a clean lower edge. The lowest one begins 10 units above the case's bottom.
            planks.AddRect(new SKRect(x0 + 6, baseY, x1 - 6, baseY + 8));
        }
        for (int i = 0; i < colours.Length; i++)
        {
            Ink.Flat(c, spines[i], colours[i]);
            Ink.Stroke(c, spines[i], Pastel.Deep(colours[i]).WithAlpha(150), 1.6f);
            // The paths live in an array with no using statement, so each is released here once it
            // has been painted.
            spines[i].Dispose();
        }
        Soft(c, planks, wood);
    }

    private static void Lamp(SKCanvas c, float x, float baseY, SKColor shade, SKColor body)
    {
        using var foot = Ink.Oval(x, baseY - 34, 16, 22);
        Soft(c, foot, body);
        using var shadeP = new SKPath();
        shadeP.MoveTo(x - 18, baseY - 96); shadeP.LineTo(x + 18, baseY - 96); shadeP.LineTo(x + 32, baseY - 52); shadeP.LineTo(x - 32, baseY - 52); shadeP.Close();
        // The glow goes between body and shade: it lights the lamp's foot and the wall, while the
        // shade drawn next keeps its own colour.
        using var glow = Ink.Oval(x, baseY - 74, 60, 50);
        Ink.Flat(c, glow, shade.WithAlpha(60));
        Soft(c, shadeP, shade);
    }

    /// <summary>
    /// The length is that of the cord alone; the shade's open rim hangs 30 units lower, at top +
    /// len + 30. The glow is centred on the rim so that light seems to spill from it.
    /// </summary>
    private static void PendantLamp(SKCanvas c, float x, float top, float len, SKColor color)
    {
        using var cord = new SKPath();
        cord.MoveTo(x, top); cord.LineTo(x, top + len);
        Ink.Stroke(c, cord, Pastel.Deep(color).WithAlpha(150), 2);
        using var glow = Ink.Oval(x, top + len + 30, 44, 30);
        Ink.Flat(c, glow, Pastel.Butter.WithAlpha(70));
        using var shade = new SKPath();
        shade.MoveTo(x - 28, top + len + 30);
        shade.CubicTo(x - 28, top + len - 4, x + 28, top + len - 4, x + 28, top + len + 30);
        shade.Close();
        Soft(c, shade, color);
        using var bulb = Ink.Oval(x, top + len + 32, 8, 6);
        Ink.Flat(c, bulb, Pastel.Light(Pastel.Butter, 0.5f));
    }

    private static void Clock(SKCanvas c, float x, float y, float r)
    {
        using var face = Ink.Oval(x, y, r, r);
        Soft(c, face, Pastel.Cream);
        // A second, wider stroke along the face covers the faint outline that Soft has just drawn
        // and forms the rim.
        Ink.Stroke(c, face, Pastel.Hsv(200, 0.2f, 0.95f), 5);
        using var hands = new SKPath();
        hands.MoveTo(x, y); hands.LineTo(x, y - r * 0.65f);
        hands.MoveTo(x, y); hands.LineTo(x + r * 0.45f, y + r * 0.1f);
        Ink.Stroke(c, hands, Pastel.Deep(Pastel.Lavender), 2.5f);
    }

    /// <summary>
    /// Anchored to a line behind the desk, not to its feet: the top is 70 above floorY and the legs
    /// end 40 below it. This places the desk in front of the wall line.
    /// </summary>
    private static void Desk(SKCanvas c, float x, float floorY)
    {
        var wood = Pastel.Hsv(30, 0.26f, 0.95f);
        using var top = new SKPath();
        top.AddRoundRect(new SKRect(x, floorY - 70, x + 96, floorY - 58), 3, 3);
        Soft(c, top, wood);
        using var legs = new SKPath();
        legs.MoveTo(x + 10, floorY - 58); legs.LineTo(x + 10, floorY + 40);
        legs.MoveTo(x + 86, floorY - 58); legs.LineTo(x + 86, floorY + 40);
        Ink.Stroke(c, legs, Pastel.Hsv(200, 0.12f, 0.8f), 5);
        using var book = new SKPath();
        book.AddRoundRect(new SKRect(x + 20, floorY - 80, x + 60, floorY - 70), 2, 2);
        Soft(c, book, Pastel.Pink, 150, 1.6f);
        using var pencil = new SKPath();
        pencil.MoveTo(x + 64, floorY - 74); pencil.LineTo(x + 86, floorY - 76);
        Ink.Stroke(c, pencil, Pastel.Deep(Pastel.Butter), 4);
    }

    /// <summary>
    /// As with the desk, floorY lies between the table top, 62 above, and the foot bar, 44 below.
    /// The cup of radius 10 is centred at 72 above, so its bottom rests at the height of the table
    /// top's middle.
    /// </summary>
    private static void CafeTable(SKCanvas c, float x, float floorY, SKColor cloth)
    {
        using var leg = new SKPath();
        leg.MoveTo(x, floorY - 60); leg.LineTo(x, floorY + 40);
        leg.MoveTo(x - 26, floorY + 44); leg.LineTo(x + 26, floorY + 44);
        Ink.Stroke(c, leg, Pastel.Hsv(200, 0.12f, 0.8f), 5);
        using var top = Ink.Oval(x, floorY - 62, 56, 12);
        Soft(c, top, cloth);
        using var cup = CupPath(x - 18, floorY - 72, 10);
        Soft(c, cup, Pastel.Cream);
        using var plate = Ink.Oval(x + 22, floorY - 68, 16, 4);
        Soft(c, plate, Pastel.Cream);
        Cake(c, x + 22, floorY - 70, 11, Pastel.Butter);
    }

    private static void Lolly(SKCanvas c, float x, float y, float r, SKColor color, float ground)
    {
        using var stick = new SKPath();
        // The stick runs from the middle of the disc to the ground and is drawn first, so the disc
        // hides its upper end. The ground must lie below y.
        stick.AddRoundRect(new SKRect(x - 5, y, x + 5, ground), 4, 4);
        Soft(c, stick, Pastel.Cream);
        using var disc = Ink.Oval(x, y, r, r);
        Soft(c, disc, color);
        using var swirl = new SKPath();
        for (int i = 0; i <= 40; i++)
        {
            // The radius grows evenly with the angle, which makes a spiral. It turns 4.6 pi
            // radians, or 2.3 times round, and stops at 0.85 of the disc's radius, so the stroke
            // stays within the rim.
            float t = i / 40f, a = t * MathF.PI * 4.6f, rr = r * 0.85f * t;
            if (i == 0) swirl.MoveTo(x, y); else swirl.LineTo(x + rr * MathF.Cos(a), y + rr * MathF.Sin(a));
        }
        Ink.Stroke(c, swirl, SKColors.White.WithAlpha(190), r * 0.16f);
    }

    private static void CandyCaneStick(SKCanvas c, float x, float ground, float h, SKColor stripe)
    {
        using var cane = new SKPath();
        cane.MoveTo(x, ground);
        cane.LineTo(x, ground - h);
        // The hook is a half circle 36 units wide. It begins exactly where the upright ends, so
        // the path stays one line and the dashes run on round the bend.
        cane.ArcTo(new SKRect(x, ground - h - 18, x + 36, ground - h + 18), 180, 180, false);
        cane.LineTo(x + 36, ground - h + 14);
        // The cane is three strokes on one path: 15 wide for the dark edge, 11 for the cream body
        // and 11 for the dashed stripe. The difference leaves a 2-unit outline on each side.
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 15, StrokeCap = SKStrokeCap.Round, Color = Pastel.Deep(stripe).WithAlpha(140) };
        c.DrawPath(cane, edge);
        using var body = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 11, StrokeCap = SKStrokeCap.Round, Color = Pastel.Cream };
        c.DrawPath(cane, body);
        Ink.Dashed(c, cane, stripe, 11, 8, 8);
    }

    private static void Gumdrop(SKCanvas c, float x, float ground, float r, SKColor color)
    {
        using var drop = new SKPath();
        drop.MoveTo(x - r, ground);
        // Both control points lie 1.6 r up, so the drop's real height is three quarters of that,
        // 1.2 r: 24 units for a radius of 20.
        drop.CubicTo(x - r, ground - r * 1.6f, x + r, ground - r * 1.6f, x + r, ground);
        drop.Close();
        Soft(c, drop, color);
        using var sugar = new SKPath();
        // The seed comes from the position, so drops in one row get different sugar grains: x = 30
        // with ground 750 gives 1140. Moving a drop changes its grains.
        var rnd = new ArtRandom((int)(x * 13 + ground));
        for (int i = 0; i < 6; i++) sugar.AddCircle(x + rnd.Range(-r * 0.6f, r * 0.6f), ground - rnd.Range(r * 0.2f, r * 0.9f), 1.6f);
        Ink.Flat(c, sugar, SKColors.White.WithAlpha(200));
    }

    private static void Pillar(SKCanvas c, float x, float top, float bottom, float w, SKColor color)
    {
        using var shaft = new SKPath();
        shaft.AddRect(new SKRect(x - w / 2, top, x + w / 2, bottom));
        Soft(c, shaft, color);
        using var flutes = new SKPath();
        // Flutes are 9 apart, starting 10 inside the left edge. A pillar 46 wide gets four, at
        // -13, -4, 5 and 14 from its centre.
        for (float dx = -w / 2 + 10; dx < w / 2 - 4; dx += 9) { flutes.MoveTo(x + dx, top + 30); flutes.LineTo(x + dx, bottom - 30); }
        Ink.Stroke(c, flutes, Pastel.Shade(color).WithAlpha(200), 2);
        // Draws the lower collar and then the upper one, over the shaft and its flutes. They reach
        // 8 units beyond the shaft on each side.
        foreach (float y in new[] { bottom - 24f, top + 60f })
        {
            using var cap = new SKPath();
            cap.AddRoundRect(new SKRect(x - w / 2 - 8, y, x + w / 2 + 8, y + 20), 4, 4);
            Soft(c, cap, color);
        }
    }

    private static void Pilaster(SKCanvas c, float x, float top, float bottom, float w, SKColor color)
    {
        using var p = new SKPath();
        p.AddRect(new SKRect(x - w / 2, top, x + w / 2, bottom));
        // The edge strength is 90 instead of the default 120, so this reads as flat relief on the
        // wall and not as a free-standing pillar.
        Soft(c, p, color, 90);
        using var cap = new SKPath();
        cap.AddRoundRect(new SKRect(x - w / 2 - 6, top - 10, x + w / 2 + 6, top + 6), 3, 3);
        Soft(c, cap, color, 90);
    }

    /// <summary>
    /// Here x is the middle of the banner and top the height of its rod. The lower edge is cut up
    /// by 24 in the centre to form two points, so h is the length at the points.
    /// </summary>
    private static void Banner(SKCanvas c, float x, float top, float w, float h, SKColor color)
    {
        using var rod = new SKPath();
        rod.MoveTo(x - w / 2 - 10, top); rod.LineTo(x + w / 2 + 10, top);
        Ink.Stroke(c, rod, Pastel.Hsv(44, 0.42f, 0.95f), 6);
        using var flag = new SKPath();
        flag.MoveTo(x - w / 2, top); flag.LineTo(x + w / 2, top); flag.LineTo(x + w / 2, top + h);
        flag.LineTo(x, top + h - 24); flag.LineTo(x - w / 2, top + h); flag.Close();
        Soft(c, flag, color);
        using var crest = Shapes.Star(x, top + h * 0.42f, 16, 7);
        Soft(c, crest, Pastel.Hsv(46, 0.4f, 1f));
        using var trim = new SKPath();
        trim.MoveTo(x - w / 2 + 6, top + 8); trim.LineTo(x - w / 2 + 6, top + h - 10);
        trim.MoveTo(x + w / 2 - 6, top + 8); trim.LineTo(x + w / 2 - 6, top + h - 10);
        Ink.Stroke(c, trim, Pastel.Hsv(46, 0.4f, 1f).WithAlpha(200), 3);
    }

    private static void Chandelier(SKCanvas c, float x, float top, float drop)
    {
        var gold = Pastel.Hsv(44, 0.4f, 1f);
        using var chain = new SKPath();
        chain.MoveTo(x, top); chain.LineTo(x, top + drop);
        Ink.Stroke(c, chain, Pastel.Deep(gold).WithAlpha(160), 3);
        using var glow = Ink.Oval(x, top + drop + 16, 90, 34);
        Ink.Flat(c, glow, Pastel.Butter.WithAlpha(70));
        using var arms = new SKPath();
        arms.MoveTo(x - 60, top + drop + 4);
        // The curve's ends are at drop + 4 and its control point at drop + 40, so its lowest point
        // is halfway, at drop + 22.
        arms.QuadTo(x, top + drop + 40, x + 60, top + drop + 4);
        Ink.Stroke(c, arms, Pastel.Deep(gold).WithAlpha(180), 6);
        Ink.Stroke(c, arms, gold, 3);
        foreach (float dx in new[] { -60f, -30f, 0f, 30f, 60f })
        {
            // The offsets seat the candles on the curved arm: at dx = 0 it gives 4 + 18 = 22, the
            // arm's lowest point, and at 30 it gives 17 against a curve height of 17.5. They must
            // be recalculated if the arm's curve changes.
            float y = top + drop + 4 + (dx == 0 ? 18 : MathF.Abs(dx) < 40 ? 13 : 0);
            using var candle = new SKPath();
            candle.AddRoundRect(new SKRect(x + dx - 4, y - 16, x + dx + 4, y), 2, 2);
            Soft(c, candle, Pastel.Cream);
            using var flame = Ink.Oval(x + dx, y - 21, 3.5f, 5.5f);
            Ink.Flat(c, flame, Pastel.Hsv(40, 0.5f, 1f));
            using var gem = Ink.Oval(x + dx, y + 10, 3.5f, 5);
            Ink.Flat(c, gem, Pastel.Light(Pastel.Sky, 0.2f));
        }
    }

    private static void Garland(SKCanvas c, float x0, float y0, float x1, float sag, SKColor[] colors)
    {
        using var cord = new SKPath();
        // The control point is set at twice the sag because a quadratic curve drops just half as
        // far as its control point. With y0 = 40 and sag = 60 the cord's middle is at y = 100.
        cord.MoveTo(x0, y0); cord.QuadTo((x0 + x1) / 2, y0 + sag * 2, x1, y0);
        Ink.Stroke(c, cord, Pastel.Hsv(260, 0.14f, 0.8f).WithAlpha(160), 2);
        using var measure = new SKPathMeasure(cord);
        for (int i = 1; i < 12; i++)
        {
            // Positions are measured along the cord's length, so the stars are evenly spaced on
            // the curve. Counting from 1 to 11 of 12 leaves both ends free.
            measure.GetPosition(measure.Length * i / 12, out var p);
            using var star = Shapes.Star(p.X, p.Y + 10, 11, 5);
            Soft(c, star, colors[i % colors.Length] == Pastel.Cream ? Pastel.Butter : colors[i % colors.Length], 150, 1.8f);
        }
    }

    private static void Bunting(SKCanvas c, float x0, float y0, float x1, float sag, SKColor[] colors)
    {
        using var cord = new SKPath();
        cord.MoveTo(x0, y0); cord.QuadTo((x0 + x1) / 2, y0 + sag * 2, x1, y0);
        using var measure = new SKPathMeasure(cord);
        const int flags = 14;
        for (int i = 0; i < flags; i++)
        {
            // Each flag has a fourteenth of the cord and uses the part from 15 to 85 percent of
            // it, which leaves a gap between neighbours. Both top corners lie on the curve, so the
            // flags tilt with it.
            measure.GetPosition(measure.Length * (i + 0.15f) / flags, out var a);
            measure.GetPosition(measure.Length * (i + 0.85f) / flags, out var b);
            using var flag = new SKPath();
            flag.MoveTo(a); flag.LineTo(b); flag.LineTo((a.X + b.X) / 2, (a.Y + b.Y) / 2 + 30); flag.Close();
            Soft(c, flag, colors[i % colors.Length], 140, 2);
        }
        // Stroked after the flags so that the cord runs over their top edges.
        Ink.Stroke(c, cord, Pastel.Hsv(20, 0.2f, 0.8f).WithAlpha(180), 2);
    }

    private static void Awning(SKCanvas c, float top, float depth, SKColor color)
    {
        const int n = 8;
        float w = W / n;
        for (int i = 0; i < n; i++)
        {
            using var strip = new SKPath();
            float x = i * w;
            strip.MoveTo(x, top); strip.LineTo(x + w, top); strip.LineTo(x + w, top + depth);
            // The strip ends in a scallop. Its control point is 22 below the ends, so the hem
            // hangs 11 lower at its middle, and depth is the length at the seams between strips.
            strip.QuadTo(x + w / 2, top + depth + 22, x, top + depth);
            strip.Close();
            Soft(c, strip, i % 2 == 0 ? color : Pastel.Cream, 110, 2);
        }
    }

    private static void Drape(SKCanvas c, bool left, SKColor cloth)
    {
        using var drape = new SKPath();
        // The sign s points from the canvas edge towards the middle: 1 for the left curtain and -1
        // for the right. The formulas below subtract it from inner to pull the cloth back to its
        // own side.
        float edge = left ? -10 : W + 10, inner = left ? 110 : W - 110, s = left ? 1 : -1;
        drape.MoveTo(edge, 0);
        drape.LineTo(inner, 0);
        // The free edge narrows from 110 units at the top to 60 at y = 520, where it is gathered,
        // and widens again to 90 at the bottom.
        drape.QuadTo(inner - s * 30, 300, inner - s * 50, 520);
        drape.QuadTo(inner - s * 40, 640, inner - s * 20, H);
        drape.LineTo(edge, H);
        drape.Close();
        Fill(c, drape, Pastel.Light(cloth, 0.2f), cloth, Pastel.Shade(cloth));
        int save = c.Save();
        // The folds are spaced 24 apart for the full width of the cloth, so the outer ones would
        // cross the narrow waist and show outside it without this clip. The outline is stroked
        // after it is lifted.
        c.ClipPath(drape, antialias: true);
        using var folds = new SKPath();
        for (int i = 1; i < 5; i++)
        {
            float x = edge + s * i * 24;
            folds.MoveTo(x, 0); folds.QuadTo(x + s * 6, 400, x - s * 4, H);
        }
        Ink.Stroke(c, folds, Pastel.Shade(cloth).WithAlpha(200), 6);
        c.RestoreToCount(save);
        Ink.Stroke(c, drape, Pastel.Deep(cloth).WithAlpha(120), 2.5f);
        using var tie = new SKPath();
        tie.AddRoundRect(new SKRect(left ? 0 : inner - s * 50 - 60, 500, left ? inner - s * 50 + 10 : W, 514), 6, 6);
        Soft(c, tie, Pastel.Hsv(46, 0.4f, 1f));
    }

    private static void Valance(SKCanvas c, float top, float depth, SKColor cloth, SKColor fringe)
    {
        using var v = new SKPath();
        v.MoveTo(-10, top);
        v.LineTo(W + 10, top);
        v.LineTo(W + 10, top + depth);
        const int n = 6;
        for (int i = 0; i < n; i++)
        {
            // The hem is built from right to left because the path has just come down the right
            // side. Six equal scallops cover the canvas plus 10 units at either end.
            float x0 = W + 10 - (W + 20) * i / n, x1 = W + 10 - (W + 20) * (i + 1) / n;
            v.QuadTo((x0 + x1) / 2, top + depth + 34, x1, top + depth);
        }
        v.Close();
        Soft(c, v, cloth);
        using var trim = new SKPath();
        for (int i = 0; i < n; i++)
        {
            // Same spans as the hem above, with all heights 4 less, so the fringe runs parallel to
            // the hem: 13 against 17 below the depth line at the middle of a scallop. Keep the two
            // loops in step.
            float x0 = W + 10 - (W + 20) * i / n, x1 = W + 10 - (W + 20) * (i + 1) / n;
            if (i == 0) trim.MoveTo(x0, top + depth - 4);
            trim.QuadTo((x0 + x1) / 2, top + depth + 30, x1, top + depth - 4);
        }
        Ink.Stroke(c, trim, fringe, 5);
    }

    private static void Spotlight(SKCanvas c, float x0, float y0, float x1, float y1)
    {
        using var beam = new SKPath();
        // Despite its name this is the beam's height. The half width at the floor is 22 percent of
        // it, so a beam 650 tall opens to 143 units on each side of x1.
        float dx = y1 - y0;
        beam.MoveTo(x0 - 14, y0);
        beam.LineTo(x0 + 14, y0);
        beam.LineTo(x1 + dx * 0.22f, y1);
        beam.LineTo(x1 - dx * 0.22f, y1);
        beam.Close();
        using var paint = new SKPaint { IsAntialias = true };
        // The light thins out on its way down, from alpha 120 at the lamp to 30 at the floor. Just
        // the top and bottom of the rectangle shape the gradient.
        paint.Shader = TopDown(new SKRect(0, y0, W, y1), [Pastel.Butter.WithAlpha(120), Pastel.Butter.WithAlpha(30)]);
        c.DrawPath(beam, paint);
    }

    private static void Softbox(SKCanvas c, float x, float y, bool flip)
    {
        // The sign mirrors all sideways offsets, so the same shape can face right from the left
        // side or left from the right side. The tripod's feet are fixed at 720 and 760, and y
        // moves just the lamp.
        float s = flip ? -1 : 1;
        using var stand = new SKPath();
        stand.MoveTo(x + s * 10, y); stand.LineTo(x + s * 10, 720);
        stand.MoveTo(x + s * 10, 720); stand.LineTo(x - s * 10, 760);
        stand.MoveTo(x + s * 10, 720); stand.LineTo(x + s * 40, 760);
        Ink.Stroke(c, stand, Pastel.Hsv(240, 0.1f, 0.7f), 4);
        using var box = new SKPath();
        box.MoveTo(x, y - 40); box.LineTo(x + s * 60, y - 70); box.LineTo(x + s * 60, y + 70); box.LineTo(x, y + 40); box.Close();
        Soft(c, box, Pastel.Hsv(240, 0.06f, 0.96f));
        using var face = new SKPath();
        face.MoveTo(x + s * 54, y - 64); face.LineTo(x + s * 62, y - 68); face.LineTo(x + s * 62, y + 68); face.LineTo(x + s * 54, y + 64); face.Close();
        Ink.Flat(c, face, SKColors.White);
        // The glow lies in front of the lamp's bright face and overlaps it; at alpha 80 over white
        // it leaves the face unchanged and lights the backdrop beyond.
        using var glow = Ink.Oval(x + s * 80, y, 40, 80);
        Ink.Flat(c, glow, SKColors.White.WithAlpha(80));
    }

    private static void House(SKCanvas c, float x, float ground, float w, float h, SKColor front, SKColor roof)
    {
        using var wall = new SKPath();
        wall.AddRect(new SKRect(x, ground - h, x + w, ground));
        Soft(c, wall, front, 110, 2);
        using var top = new SKPath();
        // The roof adds 0.42 of the width above the wall, so a house of w = 100 and h = 100 is 142
        // tall. It starts 2 units below the wall's top to hide that edge and overhangs by 6 on
        // each side.
        top.MoveTo(x - 6, ground - h + 2); top.LineTo(x + w / 2, ground - h - w * 0.42f); top.LineTo(x + w + 6, ground - h + 2); top.Close();
        Soft(c, top, roof, 110, 2);
        using var windows = new SKPath();
        windows.AddRoundRect(new SKRect(x + w * 0.18f, ground - h * 0.75f, x + w * 0.42f, ground - h * 0.5f), 3, 3);
        windows.AddRoundRect(new SKRect(x + w * 0.58f, ground - h * 0.75f, x + w * 0.82f, ground - h * 0.5f), 3, 3);
        Soft(c, windows, Pastel.Hsv(205, 0.2f, 1f), 110, 1.5f);
        using var door = new SKPath();
        door.AddRoundRect(new SKRect(x + w * 0.38f, ground - h * 0.34f, x + w * 0.62f, ground), 6, 6);
        Soft(c, door, Pastel.Hsv(28, 0.26f, 0.93f), 110, 1.5f);
    }

    private static void Building(SKCanvas c, float x, float ground, float w, float h, SKColor tone, ArtRandom rnd)
    {
        using var b = new SKPath();
        b.AddRect(new SKRect(x, ground - h, x + w, ground));
        Fill(c, b, Pastel.Light(tone, 0.1f), tone);
        using var lit = new SKPath();
        // Windows lie on a grid of 16 by 24 units, and one random number per cell decides whether
        // it is lit, at about two in five. Dark windows are not drawn.
        for (float wy = ground - h + 16; wy < ground - 20; wy += 24)
            for (float wx = x + 8; wx < x + w - 14; wx += 16)
                if (rnd.Next() < 0.4f) lit.AddRect(new SKRect(wx, wy, wx + 8, wy + 11));
        Ink.Flat(c, lit, Pastel.Hsv(50, 0.35f, 1f).WithAlpha(200));
    }

    private static void StonePaving(SKCanvas c, float top, SKColor stone)
    {
        Vertical(c, new SKRect(0, top, W, H), Pastel.Light(stone, 0.2f), Pastel.Shade(stone));
        using var lines = new SKPath();
        int row = 0;
        for (float y = top + 14; y < H; row++)
        {
            // Courses grow with their distance from the far edge: the first, 14 units in, is about
            // 11.7 tall and the next about 13.1. As the height is at least 10 for y at or below
            // top, the loop always moves on.
            float rowH = 10 + (y - top) * 0.12f;
            lines.MoveTo(0, y); lines.LineTo(W, y);
            // Stones keep the proportion of 2.4 to 1 in each course, so they get wider as well as
            // taller towards the viewer.
            float bw = rowH * 2.4f;
            for (float x = (row % 2) * bw / 2; x < W; x += bw) { lines.MoveTo(x, y); lines.LineTo(x, y + rowH); }
            y += rowH;
        }
        Ink.Stroke(c, lines, Pastel.Deep(stone).WithAlpha(50), 1.5f);
        using var kerb = new SKPath();
        kerb.AddRect(new SKRect(-4, top - 6, W + 4, top + 6));
        Soft(c, kerb, Pastel.Cream);
    }

    // ------------------------------------------------------------------ nature

    private static void Cloud(SKCanvas c, float cx, float cy, float s, SKColor? tint = null)
    {
        // The puffs reach about 68 s to the left of cx and 67 s to the right, which is the room a
        // cloud needs at scale s. The rounded bar fills the hollows along the bottom and flattens
        // it.
        using var puffs = new SKPath();
        puffs.AddCircle(cx - 32 * s, cy + 2 * s, 22 * s);
        puffs.AddCircle(cx - 4 * s, cy - 12 * s, 30 * s);
        puffs.AddCircle(cx + 28 * s, cy - 2 * s, 24 * s);
        puffs.AddCircle(cx + 52 * s, cy + 8 * s, 15 * s);
        puffs.AddCircle(cx - 54 * s, cy + 10 * s, 14 * s);
        puffs.AddRoundRect(new SKRect(cx - 60 * s, cy + 4 * s, cx + 62 * s, cy + 24 * s), 10 * s, 10 * s);
        var col = tint ?? SKColors.White;
        // Stroked before the fill on purpose. The stroke runs round each circle, and the fill then
        // covers the lines inside the cloud and the inner half of the rim, leaving a soft 2-unit
        // outline.
        Ink.Stroke(c, puffs, Pastel.Hsv(250, 0.2f, 0.88f).WithAlpha(110), 4);
        Fill(c, puffs, col, Pastel.Mix(col, Pastel.Lavender, 0.35f));
    }

    /// <summary>
    /// Builds a sine-shaped ridge closed below the canvas. The caller owns the returned path and
    /// has to dispose it.
    /// </summary>
    private static SKPath HillPath(float y, float amp, float phase, float waves)
    {
        var p = new SKPath();
        p.MoveTo(-10, H + 10);
        const int n = 48;
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n;
            // The ridge lies between y - amp and y + amp, as a positive sine moves it up. The
            // phase is in radians and waves is the number of full swings across the width. At the
            // left end y = 470, amp = 22 and phase = 0.4 give about 461.
            p.LineTo(-10 + (W + 20) * t, y - amp * MathF.Sin(phase + t * waves * 2 * MathF.PI));
        }
        p.LineTo(W + 10, H + 10);
        p.Close();
        return p;
    }

    private static void Hill(SKCanvas c, float y, float amp, float phase, float waves, SKColor color)
    {
        using var hill = HillPath(y, amp, phase, waves);
        // The path reaches 10 below the canvas, so on a low ridge the colours change faster than
        // on a high one.
        Fill(c, hill, Pastel.Light(color, 0.25f), color, Pastel.Shade(color));
        Ink.Stroke(c, hill, Pastel.Deep(color).WithAlpha(70), 2);
    }

    private static void Sun(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var glow = Ink.Oval(x, y, r * 1.6f, r * 1.6f);
        // A flat disc at low alpha, drawn under the sun, stands in for a halo; 1.6 times the
        // radius is the space to allow for it.
        Ink.Flat(c, glow, color.WithAlpha(60));
        using var disc = Ink.Oval(x, y, r, r);
        Fill(c, disc, Pastel.Light(color, 0.4f), color);
    }

    private static void SunBurst(SKCanvas c, float x, float y, SKColor color)
    {
        using var rays = new SKPath();
        for (int i = 0; i < 12; i++)
        {
            // Rays start every 30 degrees and are about 12.9 wide, so the gaps are a little wider
            // than the rays. They share one path and one fill, so their alpha does not add up
            // where they meet at the centre.
            float a0 = i * MathF.PI / 6, a1 = a0 + MathF.PI / 14;
            rays.MoveTo(x, y);
            rays.LineTo(x + 600 * MathF.Cos(a0), y + 600 * MathF.Sin(a0));
            rays.LineTo(x + 600 * MathF.Cos(a1), y + 600 * MathF.Sin(a1));
            rays.Close();
        }
        Ink.Flat(c, rays, color.WithAlpha(60));
    }

    private static void Moon(SKCanvas c, float x, float y, float r, SKColor color)
    {
        // The halo reaches 1.7 times the radius and is drawn first, so it also tints the sky that
        // shows in the hollow of the crescent.
        using var glow = Ink.Oval(x, y, r * 1.7f, r * 1.7f);
        Ink.Flat(c, glow, color.WithAlpha(40));
        using var moon = Shapes.Crescent(x, y, r, x + r * 0.45f, y - r * 0.3f, r * 0.85f);
        Soft(c, moon, color);
    }

    private static void Starfield(SKCanvas c, int seed, int count, SKColor color)
    {
        var rnd = new ArtRandom(seed * 7919 + 50);
        using var dots = new SKPath();
        for (int i = 0; i < count; i++)
        {
            float x = rnd.Range(0, W), y = rnd.Range(0, 560);
            bool middle = MathF.Abs(x - Mid) < 110 && y > 90;
            // Thins out the stars behind the girl, dropping about 70 percent of those within 110
            // of Mid and below y = 90. The extra random draw happens just for stars in that zone,
            // and count is therefore an upper limit.
            if (middle && rnd.Next() < 0.7f) continue;
            float r = rnd.Range(1.2f, 2.6f);
            // Of every six attempts one becomes a pointed star, one a sparkle and four plain dots.
            // The dots are gathered and filled together after the loop.
            if (i % 6 == 0)
            {
                using var star = Shapes.Star(x, y, r * 3.2f, r * 1.4f);
                Ink.Flat(c, star, color.WithAlpha(230));
            }
            else if (i % 6 == 1) Ink.Sparkle(c, x, y, r * 3.4f, color.WithAlpha(220));
            else dots.AddCircle(x, y, r);
        }
        Ink.Flat(c, dots, color.WithAlpha(200));
    }

    private static void Twinkles(SKCanvas c, int seed, int count)
    {
        var rnd = new ArtRandom(seed * 7919 + 60);
        for (int i = 0; i < count; i++)
        {
            // Picks a side first and then an x on it, 10 to 150 or 362 to 502, so no sparkle is
            // centred behind the girl. The two ranges mirror each other round x = 256.
            float x = rnd.Next() < 0.5f ? rnd.Range(10, 150) : rnd.Range(362, 502);
            Ink.Sparkle(c, x, rnd.Range(20, 700), rnd.Range(5, 11), SKColors.White.WithAlpha(220));
        }
    }

    private static void Flower(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var petals = new SKPath();
        for (int i = 0; i < 5; i++)
        {
            // Petals are 72 degrees apart, and the -90 points the first one straight up. They
            // reach 1.15 r from the centre, so r is a little less than the flower's real radius.
            float a = (i * 72 - 90) * MathF.PI / 180;
            petals.AddCircle(x + r * 0.6f * MathF.Cos(a), y + r * 0.6f * MathF.Sin(a), r * 0.55f);
        }
        Ink.Flat(c, petals, color);
        using var heart = Ink.Oval(x, y, r * 0.32f, r * 0.32f);
        Ink.Flat(c, heart, Pastel.Deep(Pastel.Butter));
    }

    private static void Daisy(SKCanvas c, float x, float y, float r)
    {
        // The stem starts at the flower's centre and goes first, so petals and eye cover its upper
        // end.
        using var stem = new SKPath();
        stem.MoveTo(x, y); stem.LineTo(x + 1, y + r * 3);
        Ink.Stroke(c, stem, Pastel.Hsv(110, 0.3f, 0.75f), 2);
        using var petals = new SKPath();
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            // Adds one upright petal at the origin, then turns the whole path by 45 degrees.
            // Petals added earlier are turned more often, so after eight passes they stand all
            // round. The move to x and y must wait until then, because the rotation is about the
            // origin.
            petals.AddOval(new SKRect(-r * 0.28f, -r, r * 0.28f, 0));
            petals.Transform(SKMatrix.CreateRotation(MathF.PI / 4));
        }
        petals.Transform(SKMatrix.CreateTranslation(x, y));
        Ink.Flat(c, petals, SKColors.White);
        Ink.Stroke(c, petals, Pastel.Hsv(60, 0.1f, 0.85f), 1);
        using var eye = Ink.Oval(x, y, r * 0.3f, r * 0.3f);
        Ink.Flat(c, eye, Pastel.Hsv(45, 0.5f, 1f));
    }

    private static void GrassTufts(SKCanvas c, int seed, int count, float y0, float y1, SKColor color)
    {
        var rnd = new ArtRandom(seed * 7919 + 70);
        using var tufts = new SKPath();
        for (int i = 0; i < count; i++)
        {
            // Tufts grow at the sides, either left of 160 or right of 352. The y value is the foot
            // of the tuft, and the middle blade is 1.2 times the drawn height.
            float x = rnd.Next() < 0.5f ? rnd.Range(0, 160) : rnd.Range(352, 512), y = rnd.Range(y0, y1), h = rnd.Range(8, 16);
            tufts.MoveTo(x - 6, y); tufts.QuadTo(x - 5, y - h * 0.6f, x - 9, y - h);
            tufts.MoveTo(x, y); tufts.LineTo(x, y - h * 1.2f);
            tufts.MoveTo(x + 6, y); tufts.QuadTo(x + 5, y - h * 0.6f, x + 9, y - h);
        }
        Ink.Stroke(c, tufts, color.WithAlpha(190), 2.5f);
    }

    private static void TallGrass(SKCanvas c, int seed, float top, SKColor color)
    {
        var rnd = new ArtRandom(seed * 7919 + 71);
        using var blades = new SKPath();
        for (int i = 0; i < 90; i++)
        {
            float x = rnd.Range(-10, W + 10);
            float y = rnd.Range(top + 20, H + 10);
            // Blades lengthen towards the viewer: 20 units at the top of the field plus 0.12 for
            // each unit below it, so 32 at 100 units down.
            float h = 20 + (y - top) * 0.12f;
            // Two curves meet at the tip and leave the blade open at its foot, which the fill
            // closes. The tip bends by up to 8 units to either side.
            blades.MoveTo(x - 3, y); blades.QuadTo(x, y - h * 0.6f, x + rnd.Range(-8, 8), y - h); blades.QuadTo(x + 1, y - h * 0.6f, x + 3, y);
        }
        Ink.Flat(c, blades, color.WithAlpha(150));
    }

    /// <summary>
    /// All measures are shares of h, so a tree scales as a whole. The crown tops out at about 1.08
    /// h above the ground, a little more than h itself. Without outlines the tree gets plain fills
    /// and no highlights, which suits far rows.
    /// </summary>
    private static void RoundTree(SKCanvas c, float x, float ground, float h, SKColor leaf, SKColor trunk, bool outline = true)
    {
        using var stem = new SKPath();
        stem.MoveTo(x - h * 0.06f, ground);
        stem.LineTo(x - h * 0.035f, ground - h * 0.55f);
        stem.LineTo(x + h * 0.035f, ground - h * 0.55f);
        stem.LineTo(x + h * 0.06f, ground);
        stem.Close();
        if (outline) Soft(c, stem, trunk); else Ink.Flat(c, stem, trunk);
        using var puffs = new SKPath();
        // The crown's lowest point is about 0.38 h above the ground while the trunk goes up to
        // 0.55 h. The crown is painted second, so it hides the trunk's cut top.
        float cy = ground - h * 0.68f, r = h * 0.26f;
        puffs.AddCircle(x, cy - r * 0.55f, r);
        puffs.AddCircle(x - r * 0.8f, cy + r * 0.1f, r * 0.8f);
        puffs.AddCircle(x + r * 0.8f, cy + r * 0.15f, r * 0.78f);
        puffs.AddCircle(x, cy + r * 0.35f, r * 0.8f);
        if (outline)
        {
            Puffy(c, puffs, leaf);
            using var shine = new SKPath();
            shine.AddCircle(x - r * 0.4f, cy - r * 0.8f, r * 0.22f);
            shine.AddCircle(x + r * 0.55f, cy - r * 0.2f, r * 0.15f);
            Ink.Flat(c, shine, SKColors.White.WithAlpha(70));
        }
        else Fill(c, puffs, Pastel.Light(leaf, 0.2f), leaf);
    }

    private static void Pine(SKCanvas c, float x, float ground, float h, SKColor color, bool snow, bool outline = true)
    {
        using var trunk = new SKPath();
        trunk.AddRect(new SKRect(x - h * 0.04f, ground - h * 0.15f, x + h * 0.04f, ground));
        Ink.Flat(c, trunk, Pastel.Hsv(25, 0.25f, 0.8f));
        for (int tier = 0; tier < 3; tier++)
        {
            // Three tiers from the top down, each wider and overlapping the one above. For h = 100
            // they span 100 to 52, 76 to 32 and 52 to 12 above the ground, with half widths of 20,
            // 28 and 36.
            float top = ground - h + tier * h * 0.24f, bottom = ground - h * 0.12f - (2 - tier) * h * 0.2f, half = h * (0.2f + tier * 0.08f);
            using var p = new SKPath();
            p.MoveTo(x, top);
            p.LineTo(x + half, bottom);
            // The control point is 0.05 h below the corners, so the hem of the tier sags slightly
            // in the middle.
            p.QuadTo(x, bottom + h * 0.05f, x - half, bottom);
            p.Close();
            if (outline) Soft(c, p, color); else Ink.Flat(c, p, color);
            if (snow)
            {
                using var cap = new SKPath();
                cap.MoveTo(x, top);
                // The cap's corners use the same 0.45 for both width and height, which puts them
                // exactly on the tier's slanted sides. Other values must stay equal to each other
                // or the snow will leave the edge.
                cap.LineTo(x + half * 0.45f, top + (bottom - top) * 0.45f);
                cap.QuadTo(x + half * 0.2f, top + (bottom - top) * 0.36f, x, top + (bottom - top) * 0.48f);
                cap.QuadTo(x - half * 0.2f, top + (bottom - top) * 0.36f, x - half * 0.45f, top + (bottom - top) * 0.45f);
                cap.Close();
                Ink.Flat(c, cap, SKColors.White);
            }
        }
    }

    private static void CherryTree(SKCanvas c, float x, float ground, float s)
    {
        using var trunk = new SKPath();
        trunk.MoveTo(x - 14 * s, ground);
        trunk.QuadTo(x - 6 * s, ground - 120 * s, x - 10 * s, ground - 230 * s);
        trunk.LineTo(x + 10 * s, ground - 230 * s);
        trunk.QuadTo(x + 8 * s, ground - 120 * s, x + 16 * s, ground);
        trunk.Close();
        Soft(c, trunk, Pastel.Hsv(20, 0.22f, 0.78f));
        using var puffs = new SKPath();
        // Seeded from the whole part of x, so trees at different places get different crowns and
        // one place keeps its crown. The scale is not part of the seed.
        var rnd = new ArtRandom((int)x * 31 + 7);
        for (int i = 0; i < 9; i++)
            puffs.AddCircle(x + rnd.Range(-90, 90) * s, ground - rnd.Range(230, 380) * s, rnd.Range(40, 60) * s);
        Puffy(c, puffs, Pastel.Hsv(340, 0.2f, 1f));
        using var blossoms = new SKPath();
        for (int i = 0; i < 26; i++)
            blossoms.AddCircle(x + rnd.Range(-110, 110) * s, ground - rnd.Range(210, 400) * s, rnd.Range(4, 7) * s);
        int save = c.Save();
        // Blossoms are scattered over a wider area than the puffs' centres, so some would hang in
        // the air. The clip cuts them to the crown.
        c.ClipPath(puffs, antialias: true);
        Ink.Flat(c, blossoms, SKColors.White.WithAlpha(150));
        c.RestoreToCount(save);
    }

    private static void Petals(SKCanvas c, int seed, int count)
    {
        var rnd = new ArtRandom(seed * 7919 + 80);
        for (int i = 0; i < count; i++)
        {
            float x = rnd.Range(0, W), y = rnd.Range(0, H);
            // Petals behind the girl are moved 110 units outwards, which takes them out of the
            // 100-unit band, so the number drawn stays equal to count. Those above y = 90 may stay
            // near the middle.
            if (MathF.Abs(x - Mid) < 100 && y > 90) x += x < Mid ? -110 : 110;
            int save = c.Save();
            // Turns the canvas about the petal's own centre, so the path below can be written
            // upright. The state is restored before the next petal, or the turns would add up.
            c.RotateDegrees(rnd.Range(0, 180), x, y);
            using var p = new SKPath();
            p.MoveTo(x, y - 6); p.QuadTo(x + 6, y, x, y + 6); p.QuadTo(x - 6, y, x, y - 6); p.Close();
            Ink.Flat(c, p, Pastel.Hsv(345, 0.26f, 1f).WithAlpha(220));
            c.RestoreToCount(save);
        }
    }

    private static void FallingLeaves(SKCanvas c, int seed, int count)
    {
        var rnd = new ArtRandom(seed * 7919 + 81);
        for (int i = 0; i < count; i++)
        {
            float x = rnd.Range(0, W), y = rnd.Range(0, H);
            // Same side-step as for the petals: 110 units outwards, except in the top 90 units.
            if (MathF.Abs(x - Mid) < 100 && y > 90) x += x < Mid ? -110 : 110;
            int save = c.Save();
            c.RotateDegrees(rnd.Range(0, 360), x, y);
            using var leaf = new SKPath();
            leaf.MoveTo(x, y - 9); leaf.QuadTo(x + 8, y, x, y + 9); leaf.QuadTo(x - 8, y, x, y - 9); leaf.Close();
            // The hue is drawn after the angle, so the order of these calls belongs to the look of
            // the scene.
            Soft(c, leaf, Pastel.Hsv(rnd.Range(12, 48), 0.4f, 1f), 140, 1.5f);
            c.RestoreToCount(save);
        }
    }

    private static void LeafPile(SKCanvas c, float x, float y, SKColor color)
    {
        using var pile = new SKPath();
        pile.MoveTo(x - 70, y + 10);
        // The control points lie 36 above y and the ends 10 below, so the heap's top is about 24
        // above y. The loose leaves are placed up to 18 above, inside that height.
        pile.CubicTo(x - 60, y - 36, x + 60, y - 36, x + 70, y + 10);
        pile.Close();
        Soft(c, pile, color);
        using var bits = new SKPath();
        var rnd = new ArtRandom((int)x * 17);
        for (int i = 0; i < 10; i++) bits.AddCircle(x + rnd.Range(-50, 50), y - rnd.Range(0, 18), rnd.Range(4, 7));
        Ink.Flat(c, bits, Pastel.Light(color, 0.3f).WithAlpha(170));
    }

    /// <summary>
    /// All parts are shares of r, the cap's half width. The cap starts 0.9 r above the ground and
    /// tops out at about 1.9 r, so r = 22 gives a mushroom some 41 tall.
    /// </summary>
    private static void Mushroom(SKCanvas c, float x, float ground, float r, SKColor cap)
    {
        using var stem = new SKPath();
        stem.AddRoundRect(new SKRect(x - r * 0.35f, ground - r * 1.1f, x + r * 0.35f, ground), r * 0.2f, r * 0.2f);
        Soft(c, stem, Pastel.Cream);
        using var top = new SKPath();
        top.MoveTo(x - r, ground - r * 0.9f);
        top.CubicTo(x - r, ground - r * 2.2f, x + r, ground - r * 2.2f, x + r, ground - r * 0.9f);
        top.Close();
        Soft(c, top, cap);
        using var spots = new SKPath();
        spots.AddCircle(x - r * 0.4f, ground - r * 1.35f, r * 0.16f);
        spots.AddCircle(x + r * 0.3f, ground - r * 1.55f, r * 0.2f);
        spots.AddCircle(x + r * 0.6f, ground - r * 1.1f, r * 0.12f);
        Ink.Flat(c, spots, SKColors.White.WithAlpha(220));
    }

    private static void BigMushroom(SKCanvas c, float x, float ground, float r, SKColor cap)
    {
        // The halo has to come before the mushroom, which then stands out against its own tinted
        // light.
        using var glow = Ink.Oval(x, ground - r * 1.3f, r * 1.6f, r * 1.1f);
        Ink.Flat(c, glow, cap.WithAlpha(50));
        Mushroom(c, x, ground, r, cap);
    }

    private static void Fireflies(SKCanvas c, int seed, int count)
    {
        var rnd = new ArtRandom(seed * 7919 + 82);
        for (int i = 0; i < count; i++)
        {
            // Chooses the left or right side first and so keeps the lights away from the middle,
            // between 160 and 352.
            float x = rnd.Next() < 0.5f ? rnd.Range(10, 160) : rnd.Range(352, 502), y = rnd.Range(120, 720);
            using var halo = Ink.Oval(x, y, 9, 9);
            Ink.Flat(c, halo, Pastel.Hsv(60, 0.4f, 1f).WithAlpha(70));
            using var dot = Ink.Oval(x, y, 3, 3);
            Ink.Flat(c, dot, Pastel.Hsv(60, 0.3f, 1f));
        }
    }

    private static void LightRays(SKCanvas c, (float X, float W)[] rays)
    {
        foreach (var (x, w) in rays)
        {
            using var ray = new SKPath();
            // The beam leans to the right and widens: w at the top and 1.5 w + 60 at the bottom. A
            // ray at x = 120 with w = 30 goes from 105 to 135 at the top and from 210 to 315 at
            // the bottom.
            ray.MoveTo(x - w / 2, -10); ray.LineTo(x + w / 2, -10); ray.LineTo(x + w * 2.5f + 120, H); ray.LineTo(x + w + 60, H); ray.Close();
            using var paint = new SKPaint { IsAntialias = true };
            // Lower-case w is the ray's width, while W is the canvas width. The fade runs over the
            // full canvas height, so all rays are equally bright at the same level.
            paint.Shader = TopDown(new SKRect(0, 0, W, H), [SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)]);
            c.DrawPath(ray, paint);
        }
    }

    private static void Seaweed(SKCanvas c, float x, float ground, float h, SKColor color, float phase)
    {
        using var weed = new SKPath();
        weed.MoveTo(x, ground);
        const int n = 16;
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n;
            // Sways up to 14 units to each side. The 9 radians over the full height make about 1.4
            // swings, and the root itself stays at x whatever the phase.
            weed.LineTo(x + 14 * MathF.Sin(phase + t * 9), ground - h * t);
        }
        // A wide dark stroke under a narrower light one leaves an even 2.5-unit outline, with no
        // need to build the outline as a shape.
        Ink.Stroke(c, weed, Pastel.Deep(color).WithAlpha(150), 15);
        Ink.Stroke(c, weed, color, 10);
    }

    private static void Coral(SKCanvas c, float x, float ground, float h, SKColor color)
    {
        // All branches are in one path, so the dark pass finishes before the light one starts and
        // no outline crosses a fork.
        using var coral = new SKPath();
        coral.MoveTo(x, ground); coral.LineTo(x, ground - h * 0.5f);
        coral.LineTo(x - h * 0.3f, ground - h * 0.9f);
        coral.MoveTo(x, ground - h * 0.5f); coral.LineTo(x + h * 0.3f, ground - h);
        coral.MoveTo(x, ground - h * 0.3f); coral.LineTo(x + h * 0.35f, ground - h * 0.5f);
        coral.MoveTo(x - h * 0.15f, ground - h * 0.7f); coral.LineTo(x - h * 0.05f, ground - h * 1.05f);
        Ink.Stroke(c, coral, Pastel.Deep(color).WithAlpha(150), 14);
        Ink.Stroke(c, coral, color, 9);
    }

    private static void Fish(SKCanvas c, float x, float y, float r, SKColor color, bool flip)
    {
        int save = c.Save();
        // The fish is drawn facing right, tail at the left and eye at the right. Scaling by -1
        // about its own x turns it round in place, and the restore at the end undoes it for the
        // next prop.
        if (flip) c.Scale(-1, 1, x, y);
        using var tail = new SKPath();
        tail.MoveTo(x - r * 0.8f, y); tail.LineTo(x - r * 1.6f, y - r * 0.7f); tail.LineTo(x - r * 1.6f, y + r * 0.7f); tail.Close();
        Soft(c, tail, color);
        using var body = Ink.Oval(x, y, r * 1.1f, r * 0.75f);
        Soft(c, body, color);
        using var eye = Ink.Oval(x + r * 0.5f, y - r * 0.12f, r * 0.14f, r * 0.14f);
        Ink.Flat(c, eye, new SKColor(0x5E, 0x46, 0x5A));
        c.RestoreToCount(save);
    }

    private static void Bubbles(SKCanvas c, int seed, int count)
    {
        var rnd = new ArtRandom(seed * 7919 + 83);
        for (int i = 0; i < count; i++)
        {
            float x = rnd.Next() < 0.5f ? rnd.Range(10, 160) : rnd.Range(352, 502), y = rnd.Range(40, 660), r = rnd.Range(4, 12);
            using var b = Ink.Oval(x, y, r, r);
            Ink.Flat(c, b, SKColors.White.WithAlpha(60));
            Ink.Stroke(c, b, SKColors.White.WithAlpha(200), 1.8f);
            // The highlight sits up and to the left at a third of the radius, so it stays inside
            // the bubble at all sizes.
            using var shine = Ink.Oval(x - r * 0.35f, y - r * 0.35f, r * 0.25f, r * 0.25f);
            Ink.Flat(c, shine, SKColors.White.WithAlpha(230));
        }
    }

    private static void Snowflakes(SKCanvas c, int seed, int count)
    {
        var rnd = new ArtRandom(seed * 7919 + 84);
        using var flakes = new SKPath();
        using var dots = new SKPath();
        for (int i = 0; i < count; i++)
        {
            float x = rnd.Range(0, W), y = rnd.Range(0, H);
            // Drops about three in four flakes within 100 of Mid and below y = 90. The random
            // number is drawn just for flakes in that zone, and later flakes depend on it.
            if (MathF.Abs(x - Mid) < 100 && y > 90 && rnd.Next() < 0.75f) continue;
            if (i % 4 == 0)
            {
                float r = rnd.Range(5, 9);
                // Three full lines, 60 degrees apart, make the six arms. One attempt in four
                // becomes such a flake and the others are dots, each kind painted in one go.
                for (int k = 0; k < 3; k++)
                {
                    float a = k * MathF.PI / 3;
                    flakes.MoveTo(x - r * MathF.Cos(a), y - r * MathF.Sin(a));
                    flakes.LineTo(x + r * MathF.Cos(a), y + r * MathF.Sin(a));
                }
            }
            else dots.AddCircle(x, y, rnd.Range(2, 4));
        }
        Ink.Stroke(c, flakes, SKColors.White, 2);
        Ink.Flat(c, dots, SKColors.White.WithAlpha(230));
    }

    private static void Snowman(SKCanvas c, float x, float ground, float s)
    {
        var snow = Pastel.Hsv(210, 0.04f, 1f);
        // Offsets are from the ground line and scaled by s, up to the hat's top at 118 s. The
        // order runs from body to head to scarf to hat, as each covers part of the one before.
        using var bottom = Ink.Oval(x, ground - 30 * s, 36 * s, 30 * s);
        Soft(c, bottom, snow);
        using var head = Ink.Oval(x, ground - 80 * s, 24 * s, 22 * s);
        Soft(c, head, snow);
        using var scarf = new SKPath();
        scarf.MoveTo(x - 22 * s, ground - 62 * s); scarf.QuadTo(x, ground - 54 * s, x + 22 * s, ground - 62 * s);
        Ink.Stroke(c, scarf, Pastel.Deep(Pastel.Pink), 9 * s);
        Ink.Stroke(c, scarf, Pastel.Pink, 6 * s);
        using var eyes = new SKPath();
        eyes.AddCircle(x - 8 * s, ground - 84 * s, 2.5f * s);
        eyes.AddCircle(x + 8 * s, ground - 84 * s, 2.5f * s);
        Ink.Flat(c, eyes, new SKColor(0x5E, 0x46, 0x5A));
        using var nose = new SKPath();
        nose.MoveTo(x, ground - 80 * s); nose.LineTo(x + 14 * s, ground - 77 * s); nose.LineTo(x, ground - 75 * s); nose.Close();
        Ink.Flat(c, nose, Pastel.Hsv(25, 0.5f, 1f));
        using var hat = new SKPath();
        hat.AddRoundRect(new SKRect(x - 16 * s, ground - 118 * s, x + 16 * s, ground - 98 * s), 4, 4);
        hat.AddRoundRect(new SKRect(x - 24 * s, ground - 102 * s, x + 24 * s, ground - 96 * s), 3, 3);
        Soft(c, hat, Pastel.Lavender);
    }

    private static void Mountain(SKCanvas c, float x, float peak, float half, SKColor color)
    {
        // The foot is fixed and not a parameter, so a scene has to put something over y = 510 to
        // hide the straight base.
        float foot = 510;
        using var m = new SKPath();
        m.MoveTo(x - half, foot); m.LineTo(x - 14, peak + 6); m.QuadTo(x, peak - 4, x + 14, peak + 6); m.LineTo(x + half, foot); m.Close();
        Fill(c, m, Pastel.Light(color, 0.2f), color);
        Ink.Stroke(c, m, Pastel.Deep(color).WithAlpha(70), 2);
        using var snow = new SKPath();
        // The snow line takes the same share, 0.28, of the mountain's height and half width, which
        // keeps its ends close to the slopes. A peak at 250 with half = 200 gets snow down to
        // about y = 323, 56 units to each side.
        float sy = peak + (foot - peak) * 0.28f, sx = half * 0.28f;
        snow.MoveTo(x - 14, peak + 6); snow.QuadTo(x, peak - 4, x + 14, peak + 6);
        snow.LineTo(x + sx, sy); snow.LineTo(x + sx * 0.4f, sy - 10); snow.LineTo(x, sy + 4); snow.LineTo(x - sx * 0.4f, sy - 10); snow.LineTo(x - sx, sy);
        snow.Close();
        Ink.Flat(c, snow, SKColors.White.WithAlpha(235));
    }

    private static void Hedge(SKCanvas c, float top, float bottom, SKColor color)
    {
        using var hedge = new SKPath();
        hedge.MoveTo(-10, bottom);
        hedge.LineTo(-10, top + 10);
        // Bumps of 40 units each, rising to about 3 above top. The last one may end beyond the
        // right side, and the path then turns back to W + 10 outside the picture.
        for (float x = -10; x < W + 10; x += 40) hedge.QuadTo(x + 20, top - 16, x + 40, top + 10);
        hedge.LineTo(W + 10, bottom);
        hedge.Close();
        Fill(c, hedge, Pastel.Light(color, 0.2f), color);
        Ink.Stroke(c, hedge, Pastel.Deep(color).WithAlpha(80), 2);
    }

    private static void Fence(SKCanvas c, float top, float bottom, SKColor color, bool gate = false)
    {
        using var rails = new SKPath();
        // With a gate the rails come in two pieces that stop 44 units short of Mid on both sides;
        // without one a single pair crosses the whole width.
        foreach (var (x0, x1) in gate ? new[] { (-10f, Mid - 44), (Mid + 44, W + 10) } : new[] { (-10f, W + 10) })
        {
            rails.AddRect(new SKRect(x0, top + 24, x1, top + 34));
            rails.AddRect(new SKRect(x0, bottom - 34, x1, bottom - 24));
        }
        Soft(c, rails, color, 100, 2);
        for (float x = 4; x < W; x += 34)
        {
            // A picket is 22 wide, so x + 11 is its middle. Leaving out those with their middle
            // within 50 of Mid keeps the gate free of pickets, in step with the gap in the rails.
            if (gate && MathF.Abs(x + 11 - Mid) < 50) continue;
            using var picket = new SKPath();
            picket.MoveTo(x, bottom); picket.LineTo(x, top + 12); picket.LineTo(x + 11, top); picket.LineTo(x + 22, top + 12); picket.LineTo(x + 22, bottom); picket.Close();
            Soft(c, picket, color, 100, 2);
        }
    }

    private static void Birdhouse(SKCanvas c, float x, float ground, SKColor wall, SKColor roof)
    {
        using var pole = new SKPath();
        pole.AddRect(new SKRect(x - 4, ground - 170, x + 4, ground));
        Soft(c, pole, Pastel.Hsv(28, 0.24f, 0.9f));
        using var box = new SKPath();
        // The box spans 170 to 230 above the ground, resting on top of the pole. The roof begins 4
        // below the box's top to cover that edge.
        box.AddRect(new SKRect(x - 26, ground - 230, x + 26, ground - 170));
        Soft(c, box, wall);
        using var top = new SKPath();
        top.MoveTo(x - 34, ground - 226); top.LineTo(x, ground - 262); top.LineTo(x + 34, ground - 226); top.Close();
        Soft(c, top, roof);
        using var hole = Ink.Oval(x, ground - 204, 9, 9);
        Ink.Flat(c, hole, Pastel.Deep(wall));
        using var heart = Shapes.Heart(x, ground - 183, 6);
        Ink.Flat(c, heart, Pastel.Pink);
    }

    private static void Butterfly(SKCanvas c, float x, float y, float s, SKColor color)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // Upper wings first and then the lower ones, which overlap them; the body is drawn
            // after both sides and covers the place where the wings meet.
            using var top = Ink.Oval(x + side * s * 0.7f, y - s * 0.4f, s * 0.75f, s * 0.6f);
            Soft(c, top, color, 150, 1.8f);
            using var low = Ink.Oval(x + side * s * 0.5f, y + s * 0.45f, s * 0.5f, s * 0.42f);
            Soft(c, low, Pastel.Light(color, 0.3f), 150, 1.8f);
        }
        using var body = new SKPath();
        body.MoveTo(x, y - s * 0.6f); body.LineTo(x, y + s * 0.7f);
        body.MoveTo(x, y - s * 0.6f); body.LineTo(x - s * 0.3f, y - s * 1.05f);
        body.MoveTo(x, y - s * 0.6f); body.LineTo(x + s * 0.3f, y - s * 1.05f);
        Ink.Stroke(c, body, Pastel.Deep(color), 2);
    }

    private static void Duck(SKCanvas c, float x, float y, float s)
    {
        using var body = new SKPath();
        // Here y is the duck's flat underside, so pass the height of the water at that spot.
        body.MoveTo(x - 16 * s, y);
        body.QuadTo(x - 18 * s, y - 14 * s, x - 2 * s, y - 12 * s);
        body.QuadTo(x + 16 * s, y - 12 * s, x + 16 * s, y);
        body.Close();
        Soft(c, body, Pastel.Butter);
        using var head = Ink.Oval(x + 8 * s, y - 18 * s, 8 * s, 8 * s);
        Soft(c, head, Pastel.Butter);
        using var bill = new SKPath();
        bill.MoveTo(x + 15 * s, y - 19 * s); bill.LineTo(x + 23 * s, y - 16 * s); bill.LineTo(x + 15 * s, y - 14 * s); bill.Close();
        Ink.Flat(c, bill, Pastel.Hsv(28, 0.5f, 1f));
        using var eye = Ink.Oval(x + 10 * s, y - 20 * s, 1.6f * s, 1.6f * s);
        Ink.Flat(c, eye, new SKColor(0x5E, 0x46, 0x5A));
    }

    private static void Gulls(SKCanvas c, (float X, float Y)[] birds)
    {
        using var p = new SKPath();
        foreach (var (x, y) in birds)
        {
            p.MoveTo(x - 10, y); p.QuadTo(x - 5, y - 6, x, y); p.QuadTo(x + 5, y - 6, x + 10, y);
        }
        Ink.Stroke(c, p, Pastel.Hsv(240, 0.15f, 0.7f).WithAlpha(180), 2);
    }

    private static void Palm(SKCanvas c, float x, float ground)
    {
        using var trunk = new SKPath();
        trunk.MoveTo(x, ground);
        trunk.QuadTo(x - 10, ground - 160, x - 60, ground - 290);
        Ink.Stroke(c, trunk, Pastel.Deep(Pastel.Hsv(30, 0.3f, 0.9f)).WithAlpha(140), 20);
        Ink.Stroke(c, trunk, Pastel.Hsv(30, 0.3f, 0.9f), 15);
        Ink.Dashed(c, trunk, Pastel.Hsv(30, 0.36f, 0.82f).WithAlpha(120), 15, 3, 14);
        var leaf = Pastel.Hsv(140, 0.3f, 0.85f);
        // The crown sits 60 left of the foot and 292 above it, at the tip of the leaning trunk;
        // both sets of numbers have to change together.
        float cx = x - 60, cy = ground - 292;
        foreach (float a in new[] { -170f, -130f, -80f, -30f, 10f, 50f })
        {
            float rad = a * MathF.PI / 180;
            using var frond = new SKPath();
            // Adding 30 to the tip's height makes the fronds droop. At -170 degrees the tip lies
            // 89 units to the left and about 18 below the crown, although the angle points
            // slightly upwards.
            float ex = cx + 90 * MathF.Cos(rad), ey = cy + 70 * MathF.Sin(rad) + 30;
            frond.MoveTo(cx, cy);
            frond.QuadTo(cx + 60 * MathF.Cos(rad) - 8, cy + 60 * MathF.Sin(rad) - 22, ex, ey);
            frond.QuadTo(cx + 50 * MathF.Cos(rad) + 8, cy + 50 * MathF.Sin(rad) + 4, cx, cy);
            frond.Close();
            Soft(c, frond, leaf);
        }
    }

    private static void Starfish(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var star = Shapes.Star(x, y, r, r * 0.45f);
        using var soft = Shapes.Rounded(star, r * 0.25f);
        Soft(c, soft, color);
    }

    private static void Shell(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var shell = new SKPath();
        shell.MoveTo(x - r, y);
        shell.CubicTo(x - r, y - r * 1.4f, x + r, y - r * 1.4f, x + r, y);
        shell.QuadTo(x, y + r * 0.3f, x - r, y);
        shell.Close();
        Soft(c, shell, color);
        using var ribs = new SKPath();
        // The ribs fan out from one point just below the shell's base line, and the spread of 0.8
        // r to each side keeps them within the rim.
        for (int i = -2; i <= 2; i++) { ribs.MoveTo(x, y + r * 0.1f); ribs.LineTo(x + i * r * 0.4f, y - r * 0.9f); }
        Ink.Stroke(c, ribs, Pastel.Deep(color).WithAlpha(110), 1.5f);
    }

    private static void Rainbow(SKCanvas c, float cx, float cy, float outer, float band, byte alpha)
    {
        var hues = new[] { 350f, 25f, 50f, 130f, 200f, 265f };
        for (int i = 0; i < hues.Length; i++)
        {
            float r = outer - i * band;
            using var arc = new SKPath();
            // Draws the upper half of the circle, from the left over the top to the right. The
            // radius shrinks by one band per colour, with the first hue outermost.
            arc.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), 180, 180);
            // The stroke is 1 unit wider than the band step, so neighbouring colours overlap
            // slightly and no sky shows between them.
            Ink.Stroke(c, arc, Pastel.Hsv(hues[i], 0.28f, 1f).WithAlpha(alpha), band + 1);
        }
    }

    private static void RoseBush(SKCanvas c, float x, float ground)
    {
        using var bush = new SKPath();
        bush.AddCircle(x - 30, ground - 30, 36);
        bush.AddCircle(x + 24, ground - 36, 40);
        bush.AddCircle(x, ground - 60, 36);
        Puffy(c, bush, Pastel.Hsv(135, 0.26f, 0.86f));
        // Seeded from x, so two bushes at different places carry their roses differently.
        var rnd = new ArtRandom((int)x * 11 + 3);
        for (int i = 0; i < 8; i++)
        {
            float rx = x + rnd.Range(-50, 50), ry = ground - rnd.Range(16, 84);
            using var rose = Ink.Oval(rx, ry, 8, 8);
            Soft(c, rose, i % 2 == 0 ? Pastel.Pink : Pastel.Cream, 150, 1.6f);
            using var curl = new SKPath();
            curl.AddArc(new SKRect(rx - 4, ry - 4, rx + 4, ry + 4), 0, 270);
            Ink.Stroke(c, curl, Pastel.Deep(Pastel.Pink).WithAlpha(140), 1.4f);
        }
    }

    private static void PottedPlant(SKCanvas c, float x, float baseY, float s, SKColor leaf, SKColor pot)
    {
        foreach (var (a, len) in new[] { (-60f, 40f), (-95f, 50f), (-125f, 40f), (-78f, 46f), (-108f, 44f) })
        {
            float rad = a * MathF.PI / 180;
            using var l = new SKPath();
            // Angles near -90 point upwards, as y grows downwards. All leaves start 30 s above the
            // base, and the longest, 50 s at -95 degrees, ends about 80 s above it.
            float ex = x + len * s * MathF.Cos(rad), ey = baseY - 30 * s + len * s * MathF.Sin(rad);
            l.MoveTo(x, baseY - 30 * s);
            // The two control points are moved 10 s to either side at right angles to the leaf,
            // which gives a symmetric blade at any angle.
            l.QuadTo((x + ex) / 2 - 10 * s * MathF.Sin(rad), (baseY - 30 * s + ey) / 2 + 10 * s * MathF.Cos(rad), ex, ey);
            l.QuadTo((x + ex) / 2 + 10 * s * MathF.Sin(rad), (baseY - 30 * s + ey) / 2 - 10 * s * MathF.Cos(rad), x, baseY - 30 * s);
            l.Close();
            Soft(c, l, leaf, 140, 1.8f);
        }
        using var p = new SKPath();
        // The pot is painted after the leaves and reaches 34 s up, so it hides the point at 30 s
        // where they all start.
        p.MoveTo(x - 20 * s, baseY - 34 * s); p.LineTo(x + 20 * s, baseY - 34 * s); p.LineTo(x + 15 * s, baseY); p.LineTo(x - 15 * s, baseY); p.Close();
        Soft(c, p, pot);
        using var rim = new SKPath();
        rim.AddRoundRect(new SKRect(x - 23 * s, baseY - 38 * s, x + 23 * s, baseY - 28 * s), 3, 3);
        Soft(c, rim, Pastel.Light(pot, 0.2f));
    }

    private static void HangingPlant(SKCanvas c, float x, float top, float drop)
    {
        using var cords = new SKPath();
        cords.MoveTo(x, top); cords.LineTo(x - 18, top + drop);
        cords.MoveTo(x, top); cords.LineTo(x + 18, top + drop);
        Ink.Stroke(c, cords, Pastel.Hsv(30, 0.2f, 0.8f).WithAlpha(170), 2);
        using var vines = new SKPath();
        foreach (float dx in new[] { -14f, 0f, 14f })
        {
            vines.MoveTo(x + dx, top + drop + 10);
            // The outer vines spread and are shorter: at dx = 14 the end is 72 below the pot's rim
            // against 100 for the middle one. The leaves are placed by a separate formula, so
            // adjust both together.
            vines.QuadTo(x + dx * 2.2f, top + drop + 60, x + dx * 1.6f, top + drop + 100 - MathF.Abs(dx) * 2);
        }
        Ink.Stroke(c, vines, Pastel.Hsv(130, 0.3f, 0.78f), 3);
        using var leaves = new SKPath();
        foreach (float dx in new[] { -14f, 0f, 14f })
            for (int k = 1; k < 5; k++) leaves.AddCircle(x + dx * (1 + k * 0.3f), top + drop + 10 + k * 20, 5);
        Ink.Flat(c, leaves, Pastel.Hsv(130, 0.26f, 0.86f));
        using var pot = new SKPath();
        // Drawn last, so the pot covers the upper ends of the vines and the lower ends of the
        // cords.
        pot.MoveTo(x - 24, top + drop); pot.LineTo(x + 24, top + drop); pot.QuadTo(x + 20, top + drop + 30, x, top + drop + 30); pot.QuadTo(x - 20, top + drop + 30, x - 24, top + drop);
        pot.Close();
        Soft(c, pot, Pastel.Cream);
    }

    private static void Windmill(SKCanvas c, float x, float ground, float s)
    {
        using var tower = new SKPath();
        tower.MoveTo(x - 18 * s, ground); tower.LineTo(x - 10 * s, ground - 90 * s); tower.LineTo(x + 10 * s, ground - 90 * s); tower.LineTo(x + 18 * s, ground); tower.Close();
        Soft(c, tower, Pastel.Cream);
        float hy = ground - 86 * s;
        for (int i = 0; i < 4; i++)
        {
            int save = c.Save();
            // Each sail is written as an upright bar above the hub and turned about it. The extra
            // 20 degrees keeps the cross from standing square, and the restore keeps the turns
            // from adding up.
            c.RotateDegrees(20 + i * 90, x, hy);
            using var sail = new SKPath();
            sail.AddRect(new SKRect(x - 5 * s, hy - 58 * s, x + 5 * s, hy - 6 * s));
            Soft(c, sail, Pastel.Hsv(28, 0.2f, 0.95f), 130, 1.6f);
            c.RestoreToCount(save);
        }
        using var hub = Ink.Oval(x, hy, 4 * s, 4 * s);
        Ink.Flat(c, hub, Pastel.Deep(Pastel.Peach));
    }

    // ------------------------------------------------------------------ things

    private static void LampPost(SKCanvas c, float x, float ground, float h, SKColor metal)
    {
        using var post = new SKPath();
        // The height h is that of the post; the lantern and its cap add another 42 units on top.
        post.MoveTo(x, ground); post.LineTo(x, ground - h);
        Ink.Stroke(c, post, Pastel.Deep(metal).WithAlpha(160), 8);
        Ink.Stroke(c, post, metal, 5);
        using var glow = Ink.Oval(x, ground - h - 14, 28, 28);
        Ink.Flat(c, glow, Pastel.Butter.WithAlpha(90));
        using var lantern = new SKPath();
        lantern.MoveTo(x - 12, ground - h); lantern.LineTo(x + 12, ground - h); lantern.LineTo(x + 15, ground - h - 28); lantern.LineTo(x - 15, ground - h - 28); lantern.Close();
        Soft(c, lantern, Pastel.Light(Pastel.Butter, 0.3f));
        using var cap = new SKPath();
        cap.MoveTo(x - 19, ground - h - 28); cap.LineTo(x + 19, ground - h - 28); cap.LineTo(x, ground - h - 42); cap.Close();
        Soft(c, cap, metal);
    }

    private static void Crystal(SKCanvas c, float x, float ground, float w, float h, SKColor color)
    {
        using var col = new SKPath();
        // The shoulders are 0.6 w below the tip, so h has to be larger than that for the sides to
        // run upwards.
        col.MoveTo(x - w / 2, ground); col.LineTo(x - w / 2, ground - h + w * 0.6f); col.LineTo(x, ground - h);
        col.LineTo(x + w / 2, ground - h + w * 0.6f); col.LineTo(x + w / 2, ground); col.Close();
        // The white first colour also sets the opacity of the whole fill, so the scenery behind
        // shows through slightly.
        Fill(c, col, SKColors.White.WithAlpha(230), color.WithAlpha(220));
        Ink.Stroke(c, col, Pastel.Hsv(205, 0.3f, 0.9f).WithAlpha(150), 2.5f);
        using var facet = new SKPath();
        facet.MoveTo(x, ground - h); facet.LineTo(x - w * 0.1f, ground);
        Ink.Stroke(c, facet, SKColors.White.WithAlpha(200), 3);
        Ink.Sparkle(c, x - w * 0.2f, ground - h + w, 8, SKColors.White);
    }

    private static void Icicles(SKCanvas c, float x0, float x1, float top, SKColor color)
    {
        using var ice = new SKPath();
        ice.MoveTo(x0, top);
        // The seed is fixed here and not passed in, so two rows drawn over the same span would
        // look the same.
        var rnd = new ArtRandom(30 * 7919 + 90);
        for (float x = x0; x < x1; x += 24)
        {
            // Lengths run from 22 to 56 but are halved within 100 units of Mid, so that the ice
            // stays short above the girl's head.
            float len = rnd.Range(22, 56) * (MathF.Abs(x - Mid) < 100 ? 0.5f : 1f);
            ice.LineTo(x + 6, top + 20);
            ice.LineTo(x + 12, top + 20 + len);
            ice.LineTo(x + 18, top + 20);
        }
        ice.LineTo(x1, top); ice.Close();
        Fill(c, ice, SKColors.White, color);
        Ink.Stroke(c, ice, Pastel.Hsv(205, 0.3f, 0.9f).WithAlpha(140), 2);
    }

    private static void Cake(SKCanvas c, float x, float baseY, float r, SKColor icing)
    {
        // Here baseY is the bottom of the cake. It is 1.2 r tall, with 4 units of icing and a
        // berry on top, so r = 24 needs about 43 units of room above the shelf.
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(x - r, baseY - r * 1.2f, x + r, baseY), 4, 4);
        Soft(c, body, Pastel.Cream);
        using var top = new SKPath();
        top.MoveTo(x - r, baseY - r * 0.8f);
        top.LineTo(x - r, baseY - r * 1.2f + 2);
        top.QuadTo(x - r, baseY - r * 1.2f - 4, x - r + 6, baseY - r * 1.2f - 4);
        top.LineTo(x + r - 6, baseY - r * 1.2f - 4);
        top.QuadTo(x + r, baseY - r * 1.2f - 4, x + r, baseY - r * 1.2f + 2);
        top.LineTo(x + r, baseY - r * 0.8f);
        for (int i = 0; i < 4; i++)
        {
            // The icing's lower edge runs from right to left in four drips of r / 2, which add up
            // to the cake's full width of 2 r. Long and short drips alternate, sagging 4 and 1.5
            // units.
            float xa = x + r - i * r / 2, xb = xa - r / 2;
            top.QuadTo((xa + xb) / 2, baseY - r * 0.8f + (i % 2 == 0 ? 8 : 3), xb, baseY - r * 0.8f);
        }
        top.Close();
        Soft(c, top, icing);
        using var berry = Ink.Oval(x, baseY - r * 1.2f - 9, 5, 5);
        Soft(c, berry, Pastel.Hsv(350, 0.5f, 0.98f), 150, 1.5f);
    }

    private static void Cupcakes(SKCanvas c, float x, float baseY, SKColor icing)
    {
        // Draws a pair, 14 to each side of x, so x is the gap between them. Sizes are fixed, and
        // the icing tops out about 34 above the base.
        foreach (float dx in new[] { -14f, 14f })
        {
            using var cup = new SKPath();
            cup.MoveTo(x + dx - 12, baseY - 18); cup.LineTo(x + dx + 12, baseY - 18); cup.LineTo(x + dx + 9, baseY); cup.LineTo(x + dx - 9, baseY); cup.Close();
            Soft(c, cup, Pastel.Hsv(200, 0.16f, 1f), 140, 1.8f);
            using var swirl = new SKPath();
            swirl.MoveTo(x + dx - 14, baseY - 18);
            swirl.CubicTo(x + dx - 16, baseY - 40, x + dx + 16, baseY - 40, x + dx + 14, baseY - 18);
            swirl.Close();
            Soft(c, swirl, icing, 140, 1.8f);
        }
    }

    private static void Bread(SKCanvas c, float x, float baseY, SKColor crust)
    {
        using var loaf = new SKPath();
        loaf.MoveTo(x - 26, baseY);
        // The control points at 34 give a loaf about 25 tall; the cuts lie between 14 and 22 and
        // so stay on the crust.
        loaf.CubicTo(x - 30, baseY - 34, x + 30, baseY - 34, x + 26, baseY);
        loaf.Close();
        Soft(c, loaf, crust);
        using var cuts = new SKPath();
        for (int i = -1; i <= 1; i++) { cuts.MoveTo(x + i * 12 - 5, baseY - 14); cuts.LineTo(x + i * 12 + 5, baseY - 22); }
        Ink.Stroke(c, cuts, Pastel.Light(crust, 0.5f), 3);
    }

    /// <summary>
    /// Builds a cup with its handle as a second contour. The y is neither rim nor base: the rim is
    /// 0.6 r above it and the base r below, so pass the surface height minus r to stand the cup on
    /// something. The caller must dispose the path.
    /// </summary>
    private static SKPath CupPath(float x, float y, float r)
    {
        var cup = new SKPath();
        cup.MoveTo(x - r, y - r * 0.6f);
        cup.LineTo(x + r, y - r * 0.6f);
        cup.QuadTo(x + r, y + r, x, y + r);
        cup.QuadTo(x - r, y + r, x - r, y - r * 0.6f);
        cup.Close();
        cup.AddCircle(x + r * 1.15f, y, r * 0.38f);
        return cup;
    }

    private static void Teapot(SKCanvas c, float x, float baseY, SKColor color)
    {
        // Spout and handle are drawn before the body, which covers the ends where they join it;
        // lid and knob follow on top.
        using var spout = new SKPath();
        spout.MoveTo(x + 18, baseY - 16); spout.QuadTo(x + 34, baseY - 18, x + 38, baseY - 34); spout.LineTo(x + 30, baseY - 30); spout.QuadTo(x + 28, baseY - 24, x + 16, baseY - 26);
        spout.Close();
        Soft(c, spout, color);
        using var handle = new SKPath();
        // Starts at the bottom (90 degrees) and sweeps through the left side to the top, which is
        // the half that bulges away from the body.
        handle.AddArc(new SKRect(x - 36, baseY - 36, x - 12, baseY - 12), 90, 180);
        Ink.Stroke(c, handle, Pastel.Deep(color).WithAlpha(150), 6);
        Ink.Stroke(c, handle, color, 3);
        using var body = Ink.Oval(x, baseY - 20, 24, 20);
        Soft(c, body, color);
        using var lid = Ink.Oval(x, baseY - 40, 12, 5);
        Soft(c, lid, Pastel.Light(color, 0.3f));
        using var knob = Ink.Oval(x, baseY - 47, 4, 4);
        Soft(c, knob, Pastel.Pink, 150, 1.5f);
        using var heart = Shapes.Heart(x, baseY - 20, 7);
        Ink.Flat(c, heart, Pastel.Pink);
    }

    private static void CakeStand(SKCanvas c, float x, float ground)
    {
        using var stem = new SKPath();
        stem.MoveTo(x, ground); stem.LineTo(x, ground - 130);
        Ink.Stroke(c, stem, Pastel.Hsv(44, 0.4f, 0.95f), 4);
        // The plates shrink upwards, at 10, 70 and 126 above the ground. The sweets below use
        // bases 2 to 4 units higher than their plates, so a plate cannot be moved alone.
        foreach (var (y, r) in new[] { (ground - 10f, 44f), (ground - 70f, 34f), (ground - 126f, 24f) })
        {
            using var plate = Ink.Oval(x, y, r, 6);
            Soft(c, plate, Pastel.Cream);
        }
        Cupcakes(c, x, ground - 14, Pastel.Pink);
        Cake(c, x, ground - 74, 14, Pastel.Mint);
        using var macaron = new SKPath();
        macaron.AddRoundRect(new SKRect(x - 10, ground - 142, x + 10, ground - 128), 7, 7);
        Soft(c, macaron, Pastel.Lavender, 150, 1.6f);
    }

    private static void PlushBear(SKCanvas c, float x, float baseY)
    {
        var fur = Pastel.Hsv(28, 0.28f, 0.96f);
        using var body = Ink.Oval(x, baseY - 18, 18, 18);
        Soft(c, body, fur);
        using var ears = new SKPath();
        // The ears go before the head so that it covers their lower halves.
        ears.AddCircle(x - 14, baseY - 58, 7);
        ears.AddCircle(x + 14, baseY - 58, 7);
        Soft(c, ears, fur);
        using var head = Ink.Oval(x, baseY - 46, 17, 15);
        Soft(c, head, fur);
        using var eyes = new SKPath();
        eyes.AddCircle(x - 6, baseY - 48, 2);
        eyes.AddCircle(x + 6, baseY - 48, 2);
        Ink.Flat(c, eyes, new SKColor(0x5E, 0x46, 0x5A));
        using var snout = Ink.Oval(x, baseY - 41, 6, 4);
        Ink.Flat(c, snout, Pastel.Light(fur, 0.5f));
    }

    private static void Planet(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var disc = Ink.Oval(x, y, r, r);
        Soft(c, disc, color);
        int save = c.Save();
        // The band is a thick stroke that would stick out at both ends, so it is clipped to the
        // disc. The clip is lifted before the highlight is added.
        c.ClipPath(disc, antialias: true);
        using var band = new SKPath();
        band.MoveTo(x - r, y - r * 0.2f); band.QuadTo(x, y, x + r, y - r * 0.3f);
        Ink.Stroke(c, band, Pastel.Shade(color), r * 0.2f);
        c.RestoreToCount(save);
        Ink.Gloss(c, x - r * 0.4f, y - r * 0.45f, r * 0.28f, r * 0.18f, 120);
    }

    private static void RingedPlanet(SKCanvas c, float x, float y, float r, SKColor color, SKColor ring)
    {
        using var back = new SKPath();
        // Sweeping from 180 to 360 degrees draws the far half of the ring, above the centre, and
        // the planet painted next covers its middle part.
        back.AddArc(new SKRect(x - r * 1.8f, y - r * 0.45f, x + r * 1.8f, y + r * 0.45f), 180, 180);
        Ink.Stroke(c, back, ring, 7);
        Planet(c, x, y, r, color);
        using var front = new SKPath();
        // The near half, through the bottom, uses the same oval and goes over the planet. Both
        // arcs must keep the same rectangle or the ring will break at the sides.
        front.AddArc(new SKRect(x - r * 1.8f, y - r * 0.45f, x + r * 1.8f, y + r * 0.45f), 0, 180);
        Ink.Stroke(c, front, Pastel.Deep(ring).WithAlpha(120), 10);
        Ink.Stroke(c, front, ring, 7);
    }

    private static void ShootingStar(SKCanvas c, float x0, float y0, float x1, float y1)
    {
        using var trail = new SKPath();
        trail.MoveTo(x0, y0); trail.LineTo(x1, y1);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round };
        // The trail is clear at its start and nearly solid at (x1, y1), where the star is, so the
        // order of the two points sets the direction of flight.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(230)], SKShaderTileMode.Clamp);
        c.DrawPath(trail, paint);
        using var star = Shapes.Star(x1, y1, 10, 4.5f);
        Ink.Flat(c, star, Pastel.Hsv(50, 0.3f, 1f));
    }

    private static void StringLights(SKCanvas c, float x0, float y0, float x1, float sag, int bulbs)
    {
        using var wire = new SKPath();
        // The control point is lowered by sag itself, so the wire's middle drops by just half of
        // it: y0 = 90 and sag = 160 put it at 170. Garland and Bunting double the value instead.
        wire.MoveTo(x0, y0); wire.QuadTo((x0 + x1) / 2, y0 + sag, x1, y0);
        Ink.Stroke(c, wire, Pastel.Hsv(260, 0.14f, 0.7f).WithAlpha(170), 2);
        using var measure = new SKPathMeasure(wire);
        for (int i = 1; i < bulbs; i++)
        {
            measure.GetPosition(measure.Length * i / bulbs, out var p);
            // Leaves out bulbs that would hang near the middle below y = 150, behind the girl. The
            // wire itself still runs through.
            if (MathF.Abs(p.X - Mid) < 60 && p.Y > 150) continue;
            var col = Pastel.All[i % Pastel.All.Length];
            using var glow = Ink.Oval(p.X, p.Y + 9, 12, 12);
            Ink.Flat(c, glow, Pastel.Butter.WithAlpha(90));
            using var bulb = Ink.Oval(p.X, p.Y + 9, 5, 7);
            Soft(c, bulb, col == Pastel.Cream ? Pastel.Butter : col, 150, 1.5f);
        }
    }

    private static void FerrisWheel(SKCanvas c, float x, float y, float r)
    {
        var frame = Pastel.Hsv(200, 0.18f, 0.95f);
        using var legs = new SKPath();
        // The legs end at 580 whatever the wheel's centre, so the scene has to cover their feet
        // with ground drawn afterwards.
        legs.MoveTo(x - 60, 580); legs.LineTo(x, y); legs.LineTo(x + 60, 580);
        Ink.Stroke(c, legs, Pastel.Deep(frame).WithAlpha(120), 8);
        Ink.Stroke(c, legs, frame, 5);
        using var wheel = Ink.Oval(x, y, r, r);
        Ink.Stroke(c, wheel, Pastel.Deep(frame).WithAlpha(120), 9);
        Ink.Stroke(c, wheel, frame, 6);
        using var spokes = new SKPath();
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            spokes.MoveTo(x, y); spokes.LineTo(x + r * MathF.Cos(a), y + r * MathF.Sin(a));
        }
        Ink.Stroke(c, spokes, frame, 3);
        for (int i = 0; i < 8; i++)
        {
            // Half a step of 22.5 degrees puts the cabins between the spokes. They are not
            // rotated: the top edge hangs on the rim and the cabin drops 20 units straight down,
            // as on a real wheel.
            float a = i * MathF.PI / 4 + MathF.PI / 8;
            float gx = x + r * MathF.Cos(a), gy = y + r * MathF.Sin(a);
            using var gondola = new SKPath();
            gondola.AddRoundRect(new SKRect(gx - 12, gy, gx + 12, gy + 20), 6, 6);
            Soft(c, gondola, Pastel.All[i % Pastel.All.Length] == Pastel.Cream ? Pastel.Butter : Pastel.All[i % Pastel.All.Length], 140, 1.8f);
        }
        using var hub = Ink.Oval(x, y, 9, 9);
        Soft(c, hub, Pastel.Pink);
    }

    private static void Tent(SKCanvas c, float x, float ground, float half, SKColor color)
    {
        using var body = new SKPath();
        body.AddRect(new SKRect(x - half * 0.8f, ground - 150, x + half * 0.8f, ground));
        Soft(c, body, Pastel.Cream);
        int save = c.Save();
        // Cuts the stripes, which start at x - half, to the narrower wall at 0.8 of that. It is
        // lifted before the roof, which is wider than the wall.
        c.ClipPath(body);
        using var stripes = new SKPath();
        for (float sx = x - half; sx < x + half; sx += 36) stripes.AddRect(new SKRect(sx, ground - 150, sx + 18, ground));
        Ink.Flat(c, stripes, color);
        c.RestoreToCount(save);
        using var roof = new SKPath();
        roof.MoveTo(x - half, ground - 140); roof.QuadTo(x - 20, ground - 200, x, ground - 270); roof.QuadTo(x + 20, ground - 200, x + half, ground - 140);
        for (int i = 0; i < 6; i++)
        {
            // The roof's hem runs from right to left in six scallops of half / 3, which cover the
            // full width of 2 * half: 50 units each for a tent with half = 150. They overhang the
            // top of the striped wall.
            float xa = x + half - i * half / 3, xb = xa - half / 3;
            roof.QuadTo((xa + xb) / 2, ground - 118, xb, ground - 140);
        }
        roof.Close();
        Soft(c, roof, color);
        using var flag = new SKPath();
        flag.MoveTo(x, ground - 270); flag.LineTo(x, ground - 300); flag.LineTo(x + 22, ground - 292); flag.LineTo(x, ground - 284);
        Soft(c, flag, Pastel.Butter, 150, 1.8f);
        using var door = new SKPath();
        door.MoveTo(x - 30, ground); door.QuadTo(x, ground - 100, x + 30, ground); door.Close();
        Soft(c, door, Pastel.Hsv(345, 0.2f, 0.9f));
    }

    private static void BalloonBunch(SKCanvas c, float x, float y, float s)
    {
        // Offsets from the point where the strings are tied, before scaling. The order is also the
        // drawing order, so later balloons cover earlier ones.
        var pts = new (float X, float Y, SKColor C)[] { (-40, -290, Pastel.Pink), (0, -320, Pastel.Sky), (-70, -330, Pastel.Butter), (-20, -360, Pastel.Mint) };
        using var strings = new SKPath();
        // The string ends at the balloon's lowest point, as 26 is its vertical radius. All strings
        // are stroked before the balloons, which then cover their ends.
        foreach (var p in pts) { strings.MoveTo(x, y); strings.QuadTo(x + p.X * s * 0.3f, y - 60 * s, x + p.X * s, y + (p.Y + 26) * s); }
        Ink.Stroke(c, strings, Pastel.Hsv(260, 0.1f, 0.7f).WithAlpha(160), 1.5f);
        foreach (var p in pts)
        {
            using var b = Ink.Oval(x + p.X * s, y + p.Y * s, 22 * s, 26 * s);
            Soft(c, b, p.C);
            Ink.Gloss(c, x + p.X * s - 8 * s, y + p.Y * s - 10 * s, 5 * s, 7 * s, 150);
        }
        using var weight = new SKPath();
        // The weight and its bow keep their size whatever s is; just the balloons and strings
        // scale.
        weight.AddRoundRect(new SKRect(x - 10, y - 4, x + 10, y + 14), 4, 4);
        Soft(c, weight, Pastel.Lavender);
        using var bow = Shapes.Heart(x, y - 4, 6);
        Soft(c, bow, Pastel.Pink, 150, 1.5f);
    }
}
