using System.Runtime.InteropServices;

namespace Kiln;

/// <summary>
/// One text, laid out in a box whose top left corner is the origin, y down. Set the inputs at will: the work is done when a
/// result is read, and only as much of it as the changes call for. A text is sharpest with its origin on a whole pixel.
/// </summary>
public sealed partial class TextLayout
{
    /// <summary>A line's height in font sizes. It is the same for every face, so that mixed scripts do not shift lines.</summary>
    public const float LineHeight = 1.3f;

    /// <summary>
    /// The most UTF-16 units that are laid out, some pages of a scrolling panel: a text costs some 300 bytes a character to
    /// shape and draw, so one from outside, which may be megabytes long, is cut here first, ending in an ellipsis.
    /// </summary>
    public const int MostCharacters = 8 * 1024;

    private const char Ellipsis = '\u2026';

    // How far back a cut looks for a bracket that it goes through; one further back is the text's own unless it starts a tag.
    private const int MostTagCharacters = 256;
    private const string PictureStart = "[img";
    private const string PictureEnd = "[/img]";

    // Each of the runs below, one bit each.
    private const int AllRuns = 0b111;

    // A run of these is read as one only where its end follows; before the end, its start shows as it stands.
    private static readonly (string Start, string End)[] s_runs = [("[b]", "[/b]"), ("[i]", "[/i]"), ("[u]", "[/u]")];

    private readonly ShapedText _shaped = new();
    private readonly FontRegistry _fonts = Engine.Service<FontRegistry>();
    private readonly GlyphAtlas _atlas = Engine.Service<GlyphAtlas>();
    private readonly List<char> _characters = [];
    private string? _text = "";
    private Stage _done;
    private int _fontGeneration;
    private int _atlasGeneration;

    private enum Stage
    {
        Nothing,
        Shaped,
        Placed,
        Drawn,
    }

    public string Text
    {
        get => _text ??= Characters.ToString();
        set
        {
            SetText(value);
            _text = value is not { Length: > MostCharacters } ? value ?? "" : null;
        }
    }

    /// <summary>Whether <see cref="Text"/> is read as <see cref="TextMarkup"/>.</summary>
    public bool Markup { get; set => Change(ref field, value, Stage.Nothing); }

    public TextFormat Format { get; set => Change(ref field, value, Stage.Nothing); } = TextFormat.Default;

    /// <summary>Pictures to show in place of code points.</summary>
    public IReadOnlyDictionary<uint, Emoji>? Emojis { get; set => Change(ref field, value, Stage.Nothing); }

    /// <summary>The room to align and wrap in. A side of 0 is as long as the text needs.</summary>
    public Vector2 Box { get; set => Change(ref field, value, Stage.Shaped); }

    public bool Wrap { get; set => Change(ref field, value, Stage.Shaped); }

    /// <summary>Neither wraps nor breaks at line ends.</summary>
    public bool SingleLine { get; set => Change(ref field, value, Stage.Shaped); }

    /// <summary>Makes a text that overflows its box smaller, down to half its size.</summary>
    public bool Shrink { get; set => Change(ref field, value, Stage.Shaped); }

    /// <summary>Screen pixels to one unit. It decides how finely glyphs are drawn, never where they lie.</summary>
    public float PixelScale { get; set => Change(ref field, value > 0 && float.IsFinite(value) ? value : 1, Stage.Placed); } = 1;

    /// <summary>How many of the <see cref="CharacterCount"/> characters are drawn; negative for all.</summary>
    public int VisibleCharacters { get; set => Change(ref field, value, Stage.Placed); } = -1;

    /// <summary>The extent of the lines. An empty text is one line high.</summary>
    public Vector2 Size => Reach(Stage.Placed)._size;

    internal int LineCount => Reach(Stage.Placed)._lines.Count;

    /// <summary>The characters that a reader sees: a letter with its marks or a picture is one, white space is none.</summary>
    public int CharacterCount
    {
        get
        {
            int count = 0;
            foreach (var cluster in Reach(Stage.Shaped).Clusters)
                count += cluster.IsSpace ? 0 : 1;
            return count;
        }
    }

    /// <summary>The text as it is shown, without markup.</summary>
    internal string PlainText => Reach(Stage.Shaped)._shaped.Styled.Characters.ToString();

    public bool HasMissingGlyphs => Reach(Stage.Shaped)._shaped.HasMissingGlyphs;

    /// <summary>What to draw, back to front. Good for this frame only: the textures may be replaced in a later one.</summary>
    public ReadOnlySpan<GlyphQuad> Quads => CollectionsMarshal.AsSpan(Reach(Stage.Drawn)._quads);

    public ReadOnlySpan<InlineImage> Images => CollectionsMarshal.AsSpan(Reach(Stage.Drawn)._images);

    private Span<TextCluster> Clusters => CollectionsMarshal.AsSpan(_shaped.Clusters);

    private ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(_characters);

    /// <summary>Sets <see cref="Text"/> without making a string, and answers whether that changed it.</summary>
    public bool SetText(ReadOnlySpan<char> text)
    {
        var kept = text[..KeptLength(text, out int closed)];
        bool isCut = kept.Length < text.Length;
        int ends = EndsLength(closed);
        if (Characters.Length == kept.Length + ends + (isCut ? 1 : 0) && Characters.StartsWith(kept)
            && IsClosedBy(Characters[kept.Length..], closed) && (!isCut || Characters[^1] == Ellipsis))
            return false;
        _characters.Clear();
        _characters.AddRange(kept);
        for (int run = 0; run < s_runs.Length; run++)
        {
            if ((closed & (1 << run)) != 0)
                _characters.AddRange(s_runs[run].End);
        }

        if (isCut)
            _characters.Add(Ellipsis);
        (_text, _done) = (null, Stage.Nothing);
        return true;
    }

    /// <summary>The text as it is laid out: itself, or when it is longer than <see cref="MostCharacters"/>, cut.</summary>
    public static string Bounded(string? text)
    {
        if (text is not { Length: > MostCharacters })
            return text ?? "";
        int kept = KeptLength(text, out int closed);
        var bounded = new System.Text.StringBuilder(text, 0, kept, kept + EndsLength(closed) + 1);
        for (int run = 0; run < s_runs.Length; run++)
        {
            if ((closed & (1 << run)) != 0)
                bounded.Append(s_runs[run].End);
        }

        return bounded.Append(Ellipsis).ToString();
    }

    // Whether the text goes on to the end of the tag that the cut is in, so that the whole was read as one.
    private static bool IsTagEndNext(ReadOnlySpan<char> rest)
    {
        int next = rest.IndexOfAny('[', ']');
        return next >= 0 && rest[next] == ']';
    }

    private static int EndsLength(int closed)
    {
        int length = 0;
        for (int run = 0; run < s_runs.Length; run++)
            length += (closed & (1 << run)) != 0 ? s_runs[run].End.Length : 0;
        return length;
    }

    private static bool IsClosedBy(ReadOnlySpan<char> characters, int closed)
    {
        for (int run = 0; run < s_runs.Length; run++)
        {
            if ((closed & (1 << run)) == 0)
                continue;
            if (!characters.StartsWith(s_runs[run].End))
                return false;
            characters = characters[s_runs[run].End.Length..];
        }

        return true;
    }

    /// <summary>
    /// How much of a text is laid out. Room is left for the ellipsis, so that a text cut once is never cut again; a surrogate
    /// pair is not split, nor a tag of markup, whose first half would show as it stands.
    /// </summary>
    /// <param name="closed">
    /// The bold, leaning or underlined runs, one bit each, that start too far back to be left out and whose end the cut leaves
    /// out: their ends follow the kept text, so that each is read as a run rather than its start shown.
    /// </param>
    private static int KeptLength(ReadOnlySpan<char> text, out int closed)
    {
        closed = 0;
        if (text.Length <= MostCharacters)
            return text.Length;
        // Where an end is added, room is left for all three, which a cut further back might need.
        int kept = Cut(text, MostCharacters - 1, out closed);
        return closed == 0 ? kept : Cut(text, MostCharacters - 1 - EndsLength(AllRuns), out closed);
    }

    // A bracket that the cut leaves open, a picture without its end, or the start of a bold, leaning or underlined run whose
    // end is cut away: each goes, or for a long run, its end is added.
    private static int Cut(ReadOnlySpan<char> text, int kept, out int closed)
    {
        closed = 0;
        if (char.IsLowSurrogate(text[kept]))
            kept--;

        int from = kept - MostTagCharacters;
        int open = text[..kept].LastIndexOf('[');
        if (open >= 0 && text[open..kept].IndexOf(']') < 0
            && (open >= from || (MarkupParser.IsTagStart(text[(open + 1)..kept]) && IsTagEndNext(text[kept..]))))
        {
            kept = open;
        }

        int picture = text[..kept].LastIndexOf(PictureStart);
        if (picture >= 0 && text[picture..kept].IndexOf(PictureEnd) < 0
            && (picture >= from || text[kept..].IndexOf(PictureEnd) >= 0))
        {
            kept = picture;
        }

        for (int i = 0; i < s_runs.Length; i++)
        {
            (string start, string end) = s_runs[i];
            int run = text[..kept].LastIndexOf(start);
            if (run < 0 || text[run..kept].IndexOf(end) >= 0 || text[kept..].IndexOf(end) < 0)
                continue;
            if (run >= from)
                kept = run;
            else
                closed |= 1 << i;
        }

        return kept;
    }

    private void Change<T>(ref T input, T value, Stage stillGood)
    {
        if (EqualityComparer<T>.Default.Equals(input, value))
            return;
        input = value;
        if (_done > stillGood)
            _done = stillGood;
    }

    private TextLayout Reach(Stage wanted)
    {
        Change(ref _fontGeneration, _fonts.Generation, Stage.Nothing);
        Change(ref _atlasGeneration, _atlas.Generation, Stage.Placed);
        for (; _done < wanted; _done++)
        {
            if (_done == Stage.Nothing)
                Shape();
            else if (_done == Stage.Shaped)
                PlaceLines();
            else
                BuildQuads();
        }

        return this;
    }

    private void Shape()
    {
        var shaper = Engine.Service<TextShaper>();
        _shaped.Clear();
        if (Markup)
            shaper.Parser.Parse(Characters, TextStyle.Of(Format), _shaped.Styled);
        else
            _shaped.Styled.Append(Characters, TextStyle.Of(Format));
        shaper.Shape(_shaped, Emojis);
    }
}
