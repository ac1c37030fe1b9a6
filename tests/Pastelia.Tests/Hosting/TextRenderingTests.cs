/*
 * Checks text drawing with the fonts installed on the machine, and the layout of input fields and
 * wrapped notices. Ink and Coloured count pixels in a rendered bitmap, so the drawing tests can
 * tell visible text from blank, and colour emoji from white glyphs, without comparing against
 * stored pictures. The field test needs a real TextRasterizer to measure with, while the wrapping
 * test passes in its own width function and so does not depend on fonts.
 */
using Pastelia.Hosting;
using Pastelia.Platform;

namespace Pastelia.Tests.Hosting;

public class TextRenderingTests
{
    private static int Ink(TextBitmap b)
    {
        int ink = 0;
        // Starts at 3 and steps by 4 to look at alpha alone; faint edge pixels of 128 or less are
        // not counted.
        for (int i = 3; i < b.Rgba.Length; i += 4) if (b.Rgba[i] > 128) ink++;
        return ink;
    }

    [Fact]
    public void Hangul_and_latin_are_drawn_and_bitmaps_are_cached_by_content()
    {
        using var text = new TextRasterizer();
        Assert.True(text.CoversHangul, "no installed font covers Hangul (fonts-noto-cjk)");
        var hangul = text.Get("한글", 32, false, Color4.White);
        Assert.True(Ink(hangul) > 50);
        Assert.Same(hangul, text.Get("한글", 32, false, Color4.White));
        // Colour, the flag and the size are changed one at a time, so dropping any of them from
        // the cache key would return the first bitmap and fail.
        Assert.NotSame(hangul, text.Get("한글", 32, false, new Color4(1, 0, 0, 1)));
        Assert.NotSame(hangul, text.Get("한글", 32, true, Color4.White));
        Assert.NotSame(hangul, text.Get("한글", 40, false, Color4.White));
        Assert.True(text.Get("Mina", 64, false, Color4.White).Width > text.Get("Mina", 32, false, Color4.White).Width);
    }

    /// <summary>Pixels drawn in a colour of their own (not the grey of white text on transparency).</summary>
    private static int Coloured(TextBitmap b)
    {
        int count = 0;
        // White text has equal channels at any coverage and gives 0. A pixel such as (255, 200,
        // 200) differs by 55 between neighbouring channels and counts.
        for (int i = 0; i < b.Rgba.Length; i += 4)
            if (b.Rgba[i + 3] > 128 && Math.Max(Math.Abs(b.Rgba[i] - b.Rgba[i + 1]), Math.Abs(b.Rgba[i + 1] - b.Rgba[i + 2])) > 40) count++;
        return count;
    }

    [Theory]
    [InlineData("🌸", true)]
    [InlineData("봄 🌸 Mina", true)]
    [InlineData("✨👩‍👧", true)]
    [InlineData("한글 ★ ♡", false)]
    public void Characters_the_main_face_lacks_come_from_a_face_that_has_them(string text, bool colourEmoji)
    {
        using var rasterizer = new TextRasterizer();
        var bitmap = rasterizer.Get(text, 32, false, Color4.White);
        // The padding is added on both sides, and the measured width is rounded up so that the
        // last glyph is not cut.
        Assert.Equal((int)MathF.Ceiling(rasterizer.Measure(text, 32, false)) + 2 * TextRasterizer.Pad, bitmap.Width);
        Assert.True(Ink(bitmap) > 50);
        if (colourEmoji) Assert.True(Coloured(bitmap) > 50, "no colour emoji drawn (fonts-noto-color-emoji)");
        else Assert.Equal(0, Coloured(bitmap));
        // No character is a box: each one alone draws differently from a character no face has.
        var box = rasterizer.Get("\U0010FFFD", 32, false, Color4.White);
        // Spaces and the joiner U+200D have no picture of their own to compare. The value is
        // capped before the cast because an emoji such as U+1F338 does not fit a char and would
        // turn into another character.
        foreach (var rune in text.EnumerateRunes().Where(r => !char.IsWhiteSpace((char)Math.Min(r.Value, 0xFFFF)) && r.Value != 0x200D))
            Assert.False(rasterizer.Get(rune.ToString(), 32, false, Color4.White).Rgba.SequenceEqual(box.Rgba), $"U+{rune.Value:X} shows as a box");
    }

    [Fact]
    public void A_field_keeps_its_caret_inside_by_scrolling_and_cuts_its_text_to_the_field()
    {
        using var text = new TextRasterizer();
        var rect = new RectF(100, 100, 200, 40);
        var command = new DrawCommand { Kind = DrawKind.Field, Text = "short", FontSize = 20, Color = Color4.White, Caret = 5 };
        var place = TextLayout.Field(command, rect, 1, text);
        Assert.InRange(place.Caret!.Value.X, rect.X + TextLayout.FieldPadding, rect.Right);
        Assert.Null(place.Selection);

        // Sixty wide letters at size 20 are far wider than the 200 units of the field, so the
        // caret at the end stays visible only if the text scrolls.
        command.Text = new string('W', 60);
        command.Caret = 60;
        command.Selected = true;
        place = TextLayout.Field(command, rect, 1, text);
        Assert.InRange(place.Caret!.Value.X, rect.X, rect.Right);
        Assert.InRange(place.Place.Dest.X, rect.X, rect.Right);
        // The drawn part itself ends at the field's edge, 300; it is not left to a later clip.
        Assert.True(place.Place.Dest.Right <= rect.Right);
        Assert.True(place.Selection!.Value.Right <= rect.Right);
    }

    // Ten units a character, lines of at most 100 (ten characters).
    [Theory]
    [InlineData("short", "short")]
    [InlineData("one two three four", "one two|three four")]
    [InlineData("moved to /home/mina/.local/x", "moved to|/home/mina|/.local/x")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghij|klmnopqrst|uvwxyz")]
    public void AWrappedNoticeKeepsEveryCharacterInLinesNoWiderThanItsPanel(string text, string expected)
    {
        // "three four" is exactly 100 wide and still fits, so the limit is inclusive. A word too
        // long for a line is cut after ten characters, and the space at a break goes to neither
        // line.
        Assert.Equal(expected.Split('|'), TextLayout.Wrap(text, 100, line => line.Length * 10f));
    }
}
