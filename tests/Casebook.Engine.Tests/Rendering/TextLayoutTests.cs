using System.Numerics;
using Casebook.Engine;

namespace Casebook.Engine.Tests.Rendering;

public class TextLayoutTests
{
    /// <summary>
    /// The expected strings have no spaces because spaces produce no glyphs, though they do take up
    /// width. In the price case 55 holds 11 characters: "le prix : 1" would fit, but the narrow
    /// no-break spaces hold the number together, so it moves down whole. Likewise "!" and "»" may
    /// not begin a line and pull the word before them along, even across an ordinary space. "\r\n"
    /// counts as one break, and a final break leaves an empty last line.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 40f, new[] { "aaabbb", "ccc" })]
    [InlineData("a bcdef", 25f, new[] { "a", "bcdef" })]
    [InlineData("abcdefghij", 20f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("ab   cd", 15f, new[] { "ab", "cd" })]
    [InlineData("ab cd\u00A0ef", 30f, new[] { "ab", "cdef" })]
    [InlineData("le prix : 1\u202F234\u202F567 F", 55f, new[] { "leprix:", "1234567F" })]
    [InlineData("ab cd !", 30f, new[] { "ab", "cd!" })]
    [InlineData("x « ab »", 30f, new[] { "x", "«ab»" })]
    [InlineData("ab\ncd", 500f, new[] { "ab", "cd" })]
    [InlineData("ab\r\n\ncd\n", 500f, new[] { "ab", "", "cd", "" })]
    [InlineData("  ab", 500f, new[] { "ab" })]
    [InlineData("a\U0001F600b", 500f, new[] { "a\U0001F600b" })]
    public void WrapsAtSpacesAndLineBreaks(string value, float width, string[] expected)
    {
        using var f = new TextLayoutFixture();
        var layout = TextLayout.For(f.Make(value, width, 500f));
        Assert.Equal(expected, TextLayoutFixture.LineStrings(layout));
    }

    /// <summary>
    /// Glyphs[0] is the 'a', since spaces have no glyph: the box starts at -10 and two spaces of 5
    /// put the pen at 0. The space at the wrap adds nothing to the first line's width.
    /// </summary>
    [Fact]
    public void LeadingSpacesIndentAndWrappedSpacesVanish()
    {
        using var f = new TextLayoutFixture();
        var layout = TextLayout.For(f.Make("  ab cd", 20f, 500f));
        // "  ab" is 20 wide: the indent stays; "cd" starts its own line at the left edge.
        Assert.Equal(-10f + 10f, layout.Glyphs[0].Pen.X, 3);
        Assert.Equal(20f, layout.Lines[0].Width, 3);
        Assert.Equal(-10f, layout.Lines[1].X, 3);
    }

    /// <summary>
    /// The baseline is the top of the block minus 9: 25 - 9 = 16 at the top, 6 - 9 = -3 in the
    /// middle, and -13 - 9 = -22 at the bottom.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, -50f, 16f)]
    [InlineData(TextAlignment.Top, -5f, 16f)]
    [InlineData(TextAlignment.TopRight, 40f, 16f)]
    [InlineData(TextAlignment.Left, -50f, -3f)]
    [InlineData(TextAlignment.Center, -5f, -3f)]
    [InlineData(TextAlignment.Right, 40f, -3f)]
    [InlineData(TextAlignment.BottomLeft, -50f, -22f)]
    [InlineData(TextAlignment.Bottom, -5f, -22f)]
    [InlineData(TextAlignment.BottomRight, 40f, -22f)]
    public void AlignsTheBlockInTheRectangle(TextAlignment alignment, float penX, float baseline)
    {
        using var f = new TextLayoutFixture();
        // Rectangle (-50, -25) to (50, 25); "ab" is 10 wide, its line 12 high with the baseline 9 below its top.
        var layout = TextLayout.For(f.Make("ab", 100f, 50f, t => t.Alignment = alignment));
        Assert.Equal(new Vector2(penX, baseline), layout.Glyphs[0].Pen);
        Assert.Equal(new Vector2(penX + 5f, baseline), layout.Glyphs[1].Pen);
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, -45f, 13f)]
    [InlineData(TextAlignment.BottomRight, 33f, -20f)]
    [InlineData(TextAlignment.Center, -6f, -3.5f)]
    public void MarginsShrinkTheRectangle(TextAlignment alignment, float penX, float baseline)
    {
        using var f = new TextLayoutFixture();
        var layout = TextLayout.For(f.Make("ab", 100f, 50f, t =>
        {
            t.Alignment = alignment;
            // The order is left, top, right, bottom. The box left over runs from -45 to 43 and
            // from -23 to 22, so a centred "ab" starts at -1 - 5 = -6 with its baseline at -0.5 +
            // 6 - 9 = -3.5.
            t.Margins = new Vector4(5, 3, 7, 2);
        }));
        Assert.Equal(new Vector2(penX, baseline), layout.Glyphs[0].Pen);
    }

    [Fact]
    public void CharacterAndLineSpacingWidenTheLayout()
    {
        using var f = new TextLayoutFixture();
        var layout = TextLayout.For(f.Make("abc\nd", 500f, 500f, t =>
        {
            // Spacing is in ems: 0.1 × 10 adds 1 after a glyph, so pens step by 6. The last glyph
            // of a line gets none, hence the width of 3 × 5 + 2 × 1 = 17.
            t.CharacterSpacing = 0.1f;
            // Multiplies the line height: 12 × 1.5 = 18.
            t.LineSpacing = 1.5f;
        }));
        Assert.Equal(new[] { -250f, -244f, -238f }, new[] { layout.Glyphs[0].Pen.X, layout.Glyphs[1].Pen.X, layout.Glyphs[2].Pen.X });
        Assert.Equal(17f, layout.Lines[0].Width, 3);
        Assert.Equal(18f, layout.Lines[0].Baseline - layout.Lines[1].Baseline, 3);
    }

    [Theory]
    [InlineData(TextOverflow.Overflow, new[] { "aaabbb", "cccddd", "eee" }, false)]
    [InlineData(TextOverflow.Truncate, new[] { "aaabbb", "cccddd" }, true)]
    [InlineData(TextOverflow.Ellipsis, new[] { "aaabbb", "cccdd…" }, true)]
    public void OverflowCutsAtTheLastLineThatFits(TextOverflow overflow, string[] expected, bool truncated)
    {
        using var f = new TextLayoutFixture();
        // Two lines (24 high) fit in 30; "ccc ddd…" would be 40 wide, so a 'd' gives way to the ellipsis.
        var layout = TextLayout.For(f.Make("aaa bbb ccc ddd eee", 38f, 30f, t => t.Overflow = overflow));
        Assert.Equal(expected, TextLayoutFixture.LineStrings(layout));
        // Overflow does not count as truncated, although its three lines are 36 high in a box of
        // 30.
        Assert.Equal(truncated, layout.Truncated);
        Assert.All(layout.Lines.ToArray(), l => Assert.True(overflow == TextOverflow.Overflow || l.Width <= 38f + 1e-3f));
    }

    /// <summary>
    /// A width of 30 holds six glyphs. The ellipsis takes one of those places, so it leaves five
    /// letters where Truncate leaves six.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Ellipsis, "abcde…", 30f)]
    [InlineData(TextOverflow.Truncate, "abcdef", 30f)]
    [InlineData(TextOverflow.Overflow, "abcdefghij", 50f)]
    public void UnwrappedLinesAreCutAtTheWidth(TextOverflow overflow, string expected, float width)
    {
        using var f = new TextLayoutFixture();
        var layout = TextLayout.For(f.Make("abcdefghij", 30f, 50f, t =>
        {
            t.WordWrap = false;
            t.Overflow = overflow;
        }));
        Assert.Equal(new[] { expected }, TextLayoutFixture.LineStrings(layout));
        Assert.Equal(width, layout.Lines[0].Width, 3);
    }

    /// <summary>
    /// A glyph is half the font size wide. "aaaa" in 100 could reach 50 but stops at the maximum of
    /// 40; in 60 it reaches 30. "abcdefgh" stays at 10 although two lines at 20 would fit the
    /// height, because a word is not split to gain size. The last case cannot fit at all and stops
    /// at the minimum of 5.
    /// </summary>
    [Theory]
    [InlineData("aaaa", 100f, 100f, false, 40f)]
    [InlineData("aaaa", 60f, 100f, false, 30f)]
    [InlineData("abcdefgh", 40f, 100f, true, 10f)]
    [InlineData("aa aa aa", 20f, 100f, true, 20f)]
    [InlineData("aa aa aa", 100f, 12f, true, 10f)]
    [InlineData("aaaaaaaaaaaaaaaaaaaa", 10f, 10f, true, 5f)]
    public void AutoSizeFindsTheLargestSizeThatFits(string value, float width, float height, bool wrap, float expected)
    {
        using var f = new TextLayoutFixture();
        var layout = TextLayout.For(f.Make(value, width, height, t =>
        {
            t.WordWrap = wrap;
            t.AutoSize = true;
            t.MinFontSize = 5f;
            t.MaxFontSize = 40f;
        }));
        // The size may fall up to 0.1 short of the ideal, but may exceed it only by rounding,
        // since a larger text would not fit.
        Assert.InRange(layout.FontSize, expected - 0.1f, expected + 1e-3f);
        Assert.All(layout.Glyphs.ToArray(), g => Assert.Equal(layout.FontSize, g.Size));
    }

    /// <summary>
    /// Revision goes up by one with each rebuild, so exact counts show that a change causes one
    /// rebuild and an unchanged text none. The rebuild happens in TextLayout.For, not in the
    /// setters.
    /// </summary>
    [Fact]
    public void LayoutIsRebuiltOnlyWhenSomethingItDependsOnChanges()
    {
        using var f = new TextLayoutFixture();
        var text = f.Make("aaa bbb", 100f, 50f);
        var layout = TextLayout.For(text);
        int revision = layout.Revision;
        Assert.Same(layout, TextLayout.For(text));
        Assert.Equal(revision, layout.Revision);

        text.Value = "aaa bbb ccc";
        Assert.Equal(revision + 1, TextLayout.For(text).Revision);
        text.RectTransform!.SizeDelta = new Vector2(20f, 50f);
        Assert.Equal(revision + 2, TextLayout.For(text).Revision);
        // Read through the first reference: the layout object is reused and refilled. In a width
        // of 20 only one 15-wide word fits on each line.
        Assert.Equal(3, layout.Lines.Length);
        text.Bold = true;
        Assert.Equal(revision + 3, TextLayout.For(text).Revision);
    }

    [Fact]
    public void BoldWidensAdvances()
    {
        using var f = new TextLayoutFixture();
        var layout = TextLayout.For(f.Make("ab", 100f, 50f, t => t.Bold = true));
        // Bold adds 4 percent to an advance: 5 becomes 5.2.
        Assert.Equal(5f * 1.04f, layout.Glyphs[1].Pen.X - layout.Glyphs[0].Pen.X, 3);
    }

    /// <summary>
    /// The margins add 4 to the width and 6 to the height, and the given width includes them. With
    /// 44, 40 is left for text: "aaa bbb" takes 35, giving 39 by 2 × 12 + 6 = 30. A width of 0
    /// means no limit, like infinity. The text's own 10×10 box plays no part.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, 59f, 18f)]
    [InlineData(0f, 59f, 18f)]
    [InlineData(44f, 39f, 30f)]
    [InlineData(20f, 19f, 42f)]
    public void PreferredSizeWrapsAtTheGivenWidth(float maxWidth, float width, float height)
    {
        using var f = new TextLayoutFixture();
        var text = f.Make("aaa bbb ccc", 10f, 10f, t => t.Margins = new Vector4(1, 2, 3, 4));
        Assert.Equal(new Vector2(width, height), TextLayout.PreferredSize(text, maxWidth));
        // Measuring leaves the drawn layout as it was.
        Assert.Equal(new Vector2(width, height), TextLayout.PreferredSize(text, maxWidth));
    }

    [Fact]
    public void EmptyTextHasNoGlyphsAndOnlyItsMarginsAsPreferredSize()
    {
        using var f = new TextLayoutFixture();
        var text = f.Make("", 100f, 50f, t => t.Margins = new Vector4(1, 2, 3, 4));
        Assert.True(TextLayout.For(text).Glyphs.IsEmpty);
        // An empty text does not count as one line, so no line height is added to the margins.
        Assert.Equal(new Vector2(4f, 6f), TextLayout.PreferredSize(text, 100f));
    }

    /// <summary>
    /// At 1.5 times the text size a text grows where its box has room, keeping a little room free on each side,
    /// and shrinks back only as far as it must.
    /// </summary>
    [Theory]
    [InlineData("aa", 100f, 50f, false, 15f)]
    [InlineData("aaaa", 30f, 50f, false, 11.54f)]
    [InlineData("aaaa", 15f, 50f, false, 10f)]
    [InlineData("aa aa", 25f, 50f, true, 15f)]
    [InlineData("aa aa", 25f, 20f, true, 10f)]
    [InlineData("aa", 40f, 50f, false, 12.5f, -20f)]
    [InlineData("aaa", 40f, 50f, false, 10f, -20f)]
    public void ALargerTextSizeGrowsTheTextAsFarAsItsBoxAllows(string value, float width, float height, bool wrap, float expected, float leftMargin = 0f)
    {
        using var f = new TextLayoutFixture();
        // The size aimed for is 10 × 1.5 = 15, and the designed 10 is the floor even if the text
        // already overflows. The expected sizes leave 0.3 em free on each side: "aaaa" in 30 needs
        // 2 + 0.6 ems, and 30 / 2.6 = 11.54. With the left margin of -20 the centre moves to -10,
        // 10 from the box's edge, so "aa" gets 10 / 0.8 = 12.5.
        f.Host.Canvases.TextScale = 1.5f;
        // A margin past the left edge widens the room at the designed size only: grown, a centred text keeps inside its box.
        var layout = TextLayout.For(f.Make(value, width, height, t =>
        {
            t.WordWrap = wrap;
            if (leftMargin != 0f) t.Alignment = TextAlignment.Center;
            t.Margins = new Vector4(leftMargin, 0f, 0f, 0f);
        }));
        Assert.InRange(layout.FontSize, expected - 0.1f, expected + 1e-3f);
        Assert.False(layout.Truncated);
    }

    /// <summary>
    /// The text scale raises the maximum to 40 × 1.5 = 60 but leaves the minimum at 5.
    /// PreferredSize assumes the scaled maximum whatever the box: two glyphs of 30 and one line of
    /// 72.
    /// </summary>
    [Fact]
    public void AnAutoSizedTextReachesItsScaledMaximumAndStillShrinksToItsMinimum()
    {
        using var f = new TextLayoutFixture();
        f.Host.Canvases.TextScale = 1.5f;
        void AutoSize(Text t) { t.AutoSize = true; t.MinFontSize = 5f; t.MaxFontSize = 40f; }
        Assert.Equal(60f, TextLayout.For(f.Make("aa", 100f, 100f, AutoSize)).FontSize, 1);
        Assert.Equal(5f, TextLayout.For(f.Make("aaaaaaaaaaaaaaaaaaaa", 10f, 10f, AutoSize)).FontSize, 1);
        Assert.Equal(new Vector2(60f, 72f), TextLayout.PreferredSize(f.Make("aa", 1f, 1f, AutoSize), float.PositiveInfinity));
    }

    [Fact]
    public void ChangingTheTextSizeRelaysEveryTextAtItsNextLook()
    {
        using var f = new TextLayoutFixture();
        var text = f.Make("aaa bbb", 100f, 50f);
        var layout = TextLayout.For(text);
        int revision = layout.Revision;
        Assert.Equal(new Vector2(35f, 12f), TextLayout.PreferredSize(text, float.PositiveInfinity));

        // Nothing on the text itself changes, yet its cached layout and preferred size must both
        // follow: 35 × 1.25 = 43.75 and 12 × 1.25 = 15.
        f.Host.Canvases.TextScale = 1.25f;
        Assert.Equal(revision + 1, TextLayout.For(text).Revision);
        Assert.Equal(12.5f, layout.FontSize);
        var preferred = TextLayout.PreferredSize(text, float.PositiveInfinity);
        Assert.Equal(43.75f, preferred.X, 3);
        Assert.Equal(15f, preferred.Y, 3);

        f.Host.Canvases.TextScale = float.NaN;
        // NaN is replaced by 1, so it cannot spread into font sizes.
        Assert.Equal(1f, f.Host.Canvases.TextScale);
        Assert.Equal(10f, TextLayout.For(text).FontSize);
    }

    [Fact]
    public void ALineBeingTypedKeepsTheSizeOfTheWholeLine()
    {
        using var f = new TextLayoutFixture();
        f.Host.Canvases.TextScale = 1.5f;
        // Alone, "aa" would reach 15, since 1.6 × 15 = 24 fits in 25. FitText makes the whole line
        // decide: "aaaa" would need 2.6 ems, which allows only 9.6, so the size stays at 10 and
        // does not jump as letters are added.
        var text = f.Make("aa", 25f, 50f, t => { t.WordWrap = false; t.FitText = "aaaa"; });
        Assert.Equal(10f, TextLayout.For(text).FontSize, 1);
        // A shown text that is not the beginning of the whole line is fitted on its own.
        text.Value = "bb";
        Assert.Equal(15f, TextLayout.For(text).FontSize, 1);
    }
}
