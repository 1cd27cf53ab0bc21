/*
 * Tests how TextLayout turns a string with optional markup into glyph quads, lines, carets, links
 * and pictures. A test sets properties and reads results such as PlainText, Quads or Size, which
 * follow later changes to the text, scale or fonts. The wrapping tests share LaterLineStarts,
 * which finds line breaks by asking the layout which character lies at a point. The last group
 * covers the limit MostCharacters, where TextLayout.Bounded and the Text setters must agree on the
 * same cut.
 */
using Kiln.Testing;
using Kiln.Ui;

namespace Kiln.Tests;

public sealed class TextLayoutTests : EngineTest
{
    /// <summary>
    /// Unknown, unclosed, stray or out-of-range tags stay in the text as typed, while overlapping
    /// pairs such as b and i still work. A complete picture becomes one U+FFFC character.
    /// </summary>
    [Theory]
    [InlineData("[color=#D9C273][ABC][/color]Wolves", "[ABC]Wolves")]
    [InlineData("[b]a[i]b[/b]c[/i]", "abc")]
    [InlineData("[b]Wolves [/color] [size=0] [color=red] [size=99999] [",
        "[b]Wolves [/color] [size=0] [color=red] [size=99999] [")]
    [InlineData("[img]ui://a/b[/img][img]open", "\uFFFC[img]open")]
    public void MarkupThatIsNotUnderstoodIsShown(string markup, string shown)
    {
        Assert.Equal(shown, new TextLayout { Text = markup, Markup = true }.PlainText);
        // Escaped markup must come back unchanged, even where it would otherwise be understood.
        Assert.Equal(markup, new TextLayout { Text = TextMarkup.Escape(markup), Markup = true }.PlainText);
    }

    [Fact]
    public void ColoursNestAndLayersAreDrawnBackToFront()
    {
        var format = TextFormat.Default with { Outline = 1, ShadowOffset = Vector2.One };
        var text =
            new TextLayout { Text = "[color=#FF0000]a[color=#00FF0080]b[/color]c[/color]d", Markup = true, Format = format };

        Color32 red = new(255, 0, 0, 255), green = new(0, 255, 0, 128);
        // Four letters give twelve quads: all shadows, then all outlines, then the fills, so no
        // letter's shadow falls on its neighbour. The closing tag returns c to red, and d has the
        // format's own colour. Hex 80 is an alpha of 128.
        Color32[] expected =
            [
                .. Enumerable.Repeat(format.ShadowColor, 4), .. Enumerable.Repeat(format.OutlineColor, 4),
                red, green, red, format.Color,
            ];
        Assert.Equal(expected, text.Quads.ToArray().Select(quad => quad.Color));
    }

    /// <summary>
    /// The sentences cover scripts with spaces, without them, and one long word that has to be
    /// broken inside.
    /// </summary>
    [Theory]
    [InlineData("The wolves come down from the northern hills")]
    [InlineData("Bầy sói tràn xuống từ những ngọn đồi phía bắc")]
    [InlineData("Волки спускаются с северных холмов")]
    [InlineData("狼群从北方的山丘，奔袭而来。快，守住城门！")]
    [InlineData("ฝูงหมาป่าลงมาจากเนินเขาทางเหนือและโจมตีเมือง")]
    [InlineData("Averyveryverylongwordwithoutanyspaces")]
    public void EveryScriptIsDrawnAndWrapsInsideItsBox(string sentence)
    {
        for (float width = 60; width < 200; width += 7)
        {
            var text = new TextLayout { Text = sentence, Wrap = true, Box = new Vector2(width, 0) };
            Assert.False(text.HasMissingGlyphs);
            Assert.True(text.LineCount > 1 && text.Size.X <= width + 0.01f);
            foreach (int start in LaterLineStarts(text))
            {
                // A line may not begin with a space, a closing Chinese mark or a Thai vowel that
                // belongs to the letter before it. Nor may the line above end with a Thai vowel
                // that is written before its letter.
                Assert.DoesNotContain(sentence[start], " ，。！าะ");
                Assert.DoesNotContain(sentence[start - 1], "เแโ");
            }
        }
    }

    // A command-line option torn after its leading dashes reads as two words, and the player types the wrong one; a hyphen
    // inside a word still wraps.
    [Theory]
    [InlineData("Чтобы одновременно запустить вторую копию, укажите другую папку с помощью --data-dir.")]
    [InlineData("Để chơi bản thứ hai cùng lúc, hãy khởi động với --data-dir và một thư mục khác.")]
    [InlineData("Start it with -v or --data-dir, and the well-known folder.")]
    public void AnOptionIsNeverTornFromItsDashes(string sentence)
    {
        for (float width = 60; width < 400; width += 3)
        {
            var text = new TextLayout { Text = sentence, Wrap = true, Box = new Vector2(width, 0) };
            foreach (int start in LaterLineStarts(text))
            {
                // A dash counts as leading when no letter or digit stands before it. For
                // "--data-dir" a break after either of the first two dashes fails, while one after
                // "data-" passes.
                Assert.False(sentence[start - 1] == '-' && !char.IsLetterOrDigit(sentence[start - 2]),
                    $"At {width}, a line starts with \"{sentence[start..]}\".");
            }
        }
    }

    [Fact]
    public void ACharacterThatNoFontHasIsReported()
    {
        Assert.True(new TextLayout { Text = "a\U000E0FFF\U0003FFFD" }.HasMissingGlyphs);
        // Bytes that are no font give null instead of an exception.
        Assert.Null(Font.FromBytes("broken", "not a font"u8));
    }

    [Fact]
    public void CaretsKeepMarksWithTheirLetterAndFollowLines()
    {
        // The indices are f 0, i 1, e 2 with its two marks at 3 and 4, the line break at 5 and 6,
        // x 7 and the last break 8. The caret therefore jumps from 2 to 5 over the marks and from
        // 5 to 7 over the pair, and stays at 9, the end.
        var text = new TextLayout { Text = "fie\u0302\u0301\r\nx\n" };

        Assert.Equal([1, 2, 5, 7, 8, 9, 9], new[] { 0, 1, 2, 5, 7, 8, 9 }.Select(text.NextCaret));
        Assert.Equal([0, 2, 5], new[] { 0, 5, 7 }.Select(text.PreviousCaret));
        foreach (int index in new[] { 0, 1, 2, 5, 7, 8, 9 })
            Assert.Equal(index, text.IndexAt(new Vector2(text.CaretAt(index).X + 1, text.CaretAt(index).Y + 1)));
        // A point above the text and far to its right belongs to the end of the first line.
        Assert.Equal(5, text.IndexAt(new Vector2(500, -50)));

        var selection = new List<Rect>();
        // The ends are given in reverse order on purpose. The selection covers two lines, the
        // first from caret 1 and the second from the left edge.
        text.GetSelection(8, 1, selection);
        Assert.Equal([text.CaretAt(1).X, 0], selection.Select(rect => rect.X));
    }

    [Fact]
    public void LinksPicturesAndTypingFollowTheAlignedText()
    {
        var text = new TextLayout
        {
            Text = "a [url=url:http://x/?q=1]go[/url] \U0001F600\uFE0F",
            Markup = true,
            Emojis = new Dictionary<uint, Emoji> { [0x1F600] = new("ui://Emoji/1f600", 24, 24) },
            Box = new Vector2(300, 100),
            Format = TextFormat.Default with { Align = TextAlign.Right, VerticalAlign = TextVerticalAlign.Bottom },
        };

        // The plain text is "a go " and the picture, so caret 3 stands inside the link. The line
        // sits at the bottom of a box 100 high: y 90 hits it and y 10 does not.
        Assert.Equal("url:http://x/?q=1", text.LinkAt(new Vector2(text.CaretAt(3).X, 90)));
        Assert.Null(text.LinkAt(new Vector2(text.CaretAt(3).X, 10)));
        Assert.Null(text.LinkAt(new Vector2(text.CaretAt(0).X + 1, 90)));
        // Aligned to the right, a picture 24 wide in a box of 300 begins at 276.
        Assert.Equal(276, Assert.Single(text.Images.ToArray()).Rect.X, 0.51f);

        // Counts a, g, o and the picture; spaces and the variation selector do not count.
        Assert.Equal(4, text.CharacterCount);
        var first = text.Quads[0];
        text.VisibleCharacters = 1;
        Assert.Equal([first], text.Quads.ToArray());
        Assert.True(text.Images.IsEmpty);
    }

    [Fact]
    public void ShrinkingFitsTheBoxAndANewDefaultFontReachesOldTexts()
    {
        var text = new TextLayout { Text = "Rally the banners", Box = new Vector2(120, 30), Shrink = true };
        // The lower bound makes sure that the text shrinks no further than the box demands.
        Assert.InRange(text.Size.X, 110, 120);

        text.Shrink = false;
        float before = text.Size.X;
        Fonts.Default = "Heading";
        // A default name that is not registered yet changes nothing. Registering a font under it
        // must then lay out existing texts again.
        Assert.Equal(before, text.Size.X);
        Fonts.Register("Heading", Font.FromSystem("Noto Serif"));
        Assert.NotEqual(before, text.Size.X);
    }

    [Fact]
    public void ResizingKeepsTheLayoutAndDoesNotPileUpTextures()
    {
        var still = new TextLayout { Text = "Still" };
        var resized = new TextLayout { Text = "Wolves 狼群从北方的山丘奔袭而来", Format = TextFormat.Default with { Size = 48 } };
        var (size, textures) = (resized.Size, new HashSet<Texture>());
        for (float scale = 1; scale < 4; scale += 0.02f)
        {
            resized.PixelScale = scale;
            // Both texts are read again at each scale, because quads refer to textures that may be
            // replaced while the other text grows.
            GlyphQuad[] drawn = [.. still.Quads, .. resized.Quads];
            textures.UnionWith(drawn.Select(quad => quad.Texture));
            Assert.All(drawn, quad => Assert.True(quad.Texture.IsAlive()));
            // A glyph must cover as many texture pixels as screen pixels, or it would look
            // blurred. The minus sign is there because the height in texture coordinates is
            // negative.
            Assert.Equal(-drawn[^1].Uv.Height * drawn[^1].Texture.Height, drawn[^1].Rect.Height * scale, 0.01f);
            Step();
        }

        Assert.Equal(size, resized.Size);
        // Many textures must have been used for the next check to mean anything: all but a few of
        // them have to be gone.
        Assert.True(textures.Count > 8);
        Assert.InRange(textures.Count(texture => texture.IsAlive()), 1, 4);
    }

    [Fact]
    public void AChangingCounterAllocatesNothingOnceItsDigitsAreKnown()
    {
        // The strings are built beforehand, so that only the layout's own allocations are
        // measured.
        string[] values = [.. Enumerable.Range(0, 200).Select(i => $"[color=#FFCC00]{i * 137}[/color] gold")];
        var text = new TextLayout { Markup = true, Format = TextFormat.Default with { Outline = 1 } };
        void Count()
        {
            foreach (string value in values)
            {
                text.Text = value;
                _ = text.Quads;
            }
        }

        // The first round may allocate, for glyphs and buffers not used before; the second may
        // not.
        Count();
        Assert.Equal(0, Allocations.Of(Count));
    }

    // A text from outside may be megabytes long: it is cut before it is shaped, once, and never inside a surrogate pair.
    [Theory]
    [InlineData("a", 1, 1)]
    [InlineData("a", TextLayout.MostCharacters, TextLayout.MostCharacters)]
    [InlineData("a", 4 << 20, TextLayout.MostCharacters)]
    [InlineData("\U0001F40E", 4 << 20, TextLayout.MostCharacters - 1)]
    [InlineData("[color=#FF0000]a", 4 << 20, TextLayout.MostCharacters)]
    public void ALongTextIsCutBeforeItIsLaidOut(string repeated, int length, int laidOut)
    {
        // One repetition too many is joined and then sliced, so the length is exact even when it
        // is no multiple of the repeated string.
        string text = string.Concat(Enumerable.Repeat(repeated, (length / repeated.Length) + 1))[..Math.Max(length, 1)];
        var field = new UiRichText { Text = text };
        var layout = new TextLayout { Text = text, Markup = true };

        bool isCut = text.Length > TextLayout.MostCharacters;
        // The ellipsis counts towards the limit. For the horse, two UTF-16 units long, the last
        // place before the ellipsis would split a pair, so the result is one unit shorter.
        Assert.Equal(isCut ? laidOut : text.Length, field.Text.Length);
        Assert.Equal(field.Text, layout.Text);
        Assert.Equal(isCut, layout.Text.EndsWith('\u2026'));
        // Cutting a text that is already cut changes nothing, and setting it again reports no
        // change.
        Assert.Equal(field.Text, TextLayout.Bounded(field.Text));
        Assert.False(layout.SetText(field.Text));
        Assert.InRange(Allocations.Of(() => _ = layout.Quads.Length), 0, 16L << 20);
    }

    // A cut inside a tag showed the tag's first half as it stands, "[color=#ff…"; a picture's address cut short, its tag too;
    // and a bold, leaning or underlined run whose end was cut away showed its "[b]".
    [Theory]
    [InlineData("[color=#ff0000]red[/color]", 1)]
    [InlineData("[color=#ff0000]red[/color]", 14)]
    [InlineData("[img=32x24]ui://Icons/gold[/img]", 20)]
    [InlineData("[img]ui://Icons/gold[/img]", 22)]
    [InlineData("[url=https://example.com/a]link[/url]", 9)]
    [InlineData("[b]bold[/b]", 5)]
    [InlineData("[i]leaning[/i]", 7)]
    [InlineData("[u]under[/u]", 9)]
    public void ACutLeavesNoHalfOfATag(string tag, int cutInside)
    {
        // Room is left for the ellipsis, so the cut falls exactly cutInside characters into the
        // tag. With 5 in "[b]bold[/b]" it comes after "[b]bo", and the whole run has to go, back
        // to the last a.
        string text = new string('a', TextLayout.MostCharacters - 1 - cutInside) + tag + new string('b', 100);
        var layout = new TextLayout { Text = text, Markup = true };

        Assert.DoesNotContain('[', layout.PlainText);
        Assert.EndsWith("a\u2026", layout.PlainText, StringComparison.Ordinal);
        Assert.Equal(layout.Text, TextLayout.Bounded(text));
    }

    // A tag, a picture's address or a run longer than the cut looks back over showed its first half as it stands.
    [Theory]
    [InlineData("[url=https://example.com/", "]link[/url]")]
    [InlineData("[font=", "]text[/font]")]
    [InlineData("[img]https://example.com/", "[/img]")]
    [InlineData("[b]", "[/b]")]
    [InlineData("[b][i][u]", "[/u][/i][/b]")]
    public void ACutLeavesNoHalfOfALongTag(string start, string end)
    {
        const int Long = 1000;
        string tag = start + new string('x', Long) + end;
        // The tag begins 500 characters before the limit, so the cut lands near its middle.
        string text = new string('a', TextLayout.MostCharacters - (Long / 2)) + tag + new string('b', 100);
        var layout = new TextLayout { Text = text, Markup = true };

        Assert.DoesNotContain('[', layout.PlainText);
        // Going back to the start of the tag is allowed, but not throwing away much more than
        // that.
        Assert.InRange(layout.PlainText.Length, TextLayout.MostCharacters - Long, TextLayout.MostCharacters);
        Assert.Equal(layout.Text, TextLayout.Bounded(text));
        Assert.Equal(layout.Text, TextLayout.Bounded(layout.Text));
    }

    /// <summary>Where each line but the first begins in the text, found by a point in the middle of the line.</summary>
    private static IEnumerable<int> LaterLineStarts(TextLayout text)
    {
        // Rows are taken to be equally high. With three lines and a height of 60, the points lie
        // at y 30 and 50.
        for (int row = 1; row < text.LineCount; row++)
            yield return text.IndexAt(new Vector2(0, (row + 0.5f) * text.Size.Y / text.LineCount));
    }
}
