/*
 * Gathers characters and the runs that style them, in text order, so that the runs cover the
 * characters without gap or overlap.
 */
using System.Runtime.InteropServices;

namespace Kiln;

/// <summary>A text without its markup: the characters, cut into runs of one style. Reused from text to text.</summary>
internal sealed class StyledText
{
    /// <summary>
    /// Takes up one index in the text, and LineBreaks lets a line wrap beside it.
    /// </summary>
    private const char PicturePlaceholder = '\uFFFC';

    private readonly List<char> _characters = [];

    /// <summary>
    /// A view of the list's own storage: fetch it again after an append, which may move that
    /// storage.
    /// </summary>
    public ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(_characters);
    public List<Run> Runs { get; } = [];

    public void Clear()
    {
        _characters.Clear();
        Runs.Clear();
    }

    public void Append(ReadOnlySpan<char> text, in TextStyle style)
    {
        if (text.IsEmpty)
            return;

        int start = _characters.Count;
        _characters.AddRange(text);
        // Equal neighbours merge, so a refused tag does not split a run. A picture keeps a run to
        // itself.
        if (Runs.Count > 0 && Runs[^1].Picture is null && Runs[^1].Style == style)
            Runs[^1] = Runs[^1] with { End = _characters.Count };
        else
            Runs.Add(new Run(start, _characters.Count, style, null));
    }

    public void AppendPicture(Emoji picture, in TextStyle style)
    {
        _characters.Add(PicturePlaceholder);
        Runs.Add(new Run(_characters.Count - 1, _characters.Count, style, picture));
    }

    public readonly record struct Run(int Start, int End, TextStyle Style, Emoji? Picture);
}
