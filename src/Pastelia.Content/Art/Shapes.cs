using SkiaSharp;

namespace Pastelia.Content.Art;

/// <summary>Small outlines that many painters draw: stars, hearts, flowers, crescents, the head.
/// Each call returns a new path, which the caller disposes.</summary>
public static class Shapes
{
    /// <summary>A pointed star of <paramref name="points"/> tips on a circle of radius <paramref name="outer"/>,
    /// its notches on radius <paramref name="inner"/>; the first tip at <paramref name="startDegrees"/> (-90: straight up).</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float startDegrees = -90)
    {
        var p = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            double a = (startDegrees + i * 180.0 / points) * Math.PI / 180;
            float r = i % 2 == 0 ? outer : inner;
            float x = cx + (float)Math.Cos(a) * r, y = cy + (float)Math.Sin(a) * r;
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        return p;
    }

    /// <summary>The plump heart of the props and the scenery: about 1.75 <paramref name="s"/> wide, its point
    /// <c>0.95 s</c> below the centre; <paramref name="lobes"/> is how far up (in s) the lobes' curves pull.</summary>
    public static SKPath Heart(float cx, float cy, float s, float lobes = 1.05f)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + s * 0.95f);
        p.CubicTo(cx - s * 1.35f, cy + s * 0.05f, cx - s * 0.95f, cy - s * lobes, cx, cy - s * 0.42f);
        p.CubicTo(cx + s * 0.95f, cy - s * lobes, cx + s * 1.35f, cy + s * 0.05f, cx, cy + s * 0.95f);
        p.Close();
        return p;
    }

    /// <summary>The slimmer heart of the face marks (blush, stickers, skin marks): narrower lobes, a shorter point.</summary>
    public static SKPath CheekHeart(float cx, float cy, float s)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.3f, cy, cx - s * 0.9f, cy - s * 1.1f, cx, cy - s * 0.45f);
        p.CubicTo(cx + s * 0.9f, cy - s * 1.1f, cx + s * 1.3f, cy, cx, cy + s * 0.9f);
        p.Close();
        return p;
    }

    /// <summary>A ring of <paramref name="count"/> round petals of <paramref name="radius"/>, their centres
    /// <paramref name="reach"/> from the middle, joined into one outline; the first petal at <paramref name="startDegrees"/>.</summary>
    public static SKPath Petals(float cx, float cy, int count, float reach, float radius, float startDegrees = -90)
    {
        var p = new SKPath();
        for (int i = 0; i < count; i++)
        {
            double a = (startDegrees + i * 360.0 / count) * Math.PI / 180;
            using var petal = Ink.Oval(cx + (float)Math.Cos(a) * reach, cy + (float)Math.Sin(a) * reach, radius, radius);
            p.Op(petal, SKPathOp.Union, p);
        }
        return p;
    }

    /// <summary>A crescent moon: the disc at (<paramref name="cx"/>, <paramref name="cy"/>) less the disc of
    /// <paramref name="biteR"/> at (<paramref name="biteX"/>, <paramref name="biteY"/>).</summary>
    public static SKPath Crescent(float cx, float cy, float r, float biteX, float biteY, float biteR)
    {
        using var disc = Ink.Oval(cx, cy, r, r);
        using var bite = Ink.Oval(biteX, biteY, biteR, biteR);
        return disc.Op(bite, SKPathOp.Difference) ?? new SKPath(disc);
    }

    /// <summary>A copy of <paramref name="path"/> with its corners rounded to <paramref name="radius"/> (soft-tipped stars).</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var corner = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = corner };
        var soft = new SKPath();
        paint.GetFillPath(path, soft);
        return soft;
    }

    /// <summary>The head of the one body silhouette, from the crown (<see cref="Rig.HeadTop"/>) to the chin
    /// (<see cref="Rig.ChinY"/>); ears, hair and hats fit round it.</summary>
    public static SKPath Head()
    {
        var p = new SKPath();
        p.MoveTo(256, Rig.HeadTop);
        p.CubicTo(344, Rig.HeadTop, 406, 150, 406, 238);
        p.CubicTo(406, 300, 384, 346, 332, 370);
        p.CubicTo(300, 384, 276, Rig.ChinY, 256, Rig.ChinY);
        p.CubicTo(236, Rig.ChinY, 212, 384, 180, 370);
        p.CubicTo(128, 346, 106, 300, 106, 238);
        p.CubicTo(106, 150, 168, Rig.HeadTop, 256, Rig.HeadTop);
        p.Close();
        return p;
    }
}
