/*
 * Packs pictures into one page, all in the constructor: it checks the names, sorts the distinct
 * pictures by height, gives each a place in rows from left to right, then copies them in. The page
 * is created only after placing, since its height is the bottom of the last row. Names that share
 * a picture share its place.
 */
namespace Sample.Art;

/// <summary>Named pictures packed into one, in rows.</summary>
public sealed class Atlas
{
    /// <summary>
    /// Half lies on each side of a picture, so neighbours are 4 pixels apart.
    /// </summary>
    private const int Gap = 4;
    private const int WidestPage = 4096;
    /// <summary>
    /// The order matters, as later copies overwrite earlier ones: corners, then sides, then the
    /// unshifted picture, which must come last to stay intact.
    /// </summary>
    private static readonly (int, int)[] Shifts = [(-1, -1), (1, -1), (-1, 1), (1, 1), (-1, 0), (1, 0), (0, -1), (0, 1), (0, 0)];

    public Atlas(IEnumerable<(string Name, Picture Picture)> pictures)
    {
        (string Name, Picture Picture)[] all = [.. pictures];
        // Without a duplicate, FirstOrDefault yields a default pair whose key is null, and the
        // pattern fails.
        if (all.CountBy(entry => entry.Name).FirstOrDefault(name => name.Value > 1).Key is { } doubled)
        {
            throw new ArgumentException($"Two pictures are named {doubled}.", nameof(pictures));
        }

        Picture[] distinct = [.. all.Select(entry => entry.Picture).Distinct().OrderByDescending(picture => picture.Height)];
        double area = distinct.Sum(picture => (picture.Width + Gap) * (double)(picture.Height + Gap));
        // Aims at a roughly square page with 15% to spare. The widest picture overrides the limit,
        // so each one fits in a row. At least one picture is needed, as Max throws on none.
        int width = Math.Max(Math.Min(WidestPage, (int)Math.Sqrt(area * 1.15)), distinct.Max(picture => picture.Width) + Gap);
        var places = new Dictionary<Picture, (int X, int Y)>();
        int x = 0, y = 0, bottom = 0;
        foreach (Picture picture in distinct)
        {
            if (x + picture.Width + Gap > width)
            {
                (x, y) = (0, bottom);
            }

            places[picture] = (x + Gap / 2, y + Gap / 2);
            x += picture.Width + Gap;
            bottom = Math.Max(bottom, y + picture.Height + Gap);
        }

        Page = new Picture(width, bottom);
        foreach ((Picture picture, (int left, int top)) in places)
        {
            // Shifted copies first repeat the edge, so that filtering never blends a tile with emptiness.
            foreach ((int across, int down) in Shifts)
            {
                picture.CopyTo(Page, left + across, top + down);
            }
        }

        Entries = [.. all.Select(entry =>
            new Entry(entry.Name, entry.Picture, places[entry.Picture].X, places[entry.Picture].Y))];
    }

    public Picture Page { get; }

    /// <summary>In the order given.</summary>
    public IReadOnlyList<Entry> Entries { get; }

    /// <summary>Where a picture lies, in pixels from the page's top left corner.</summary>
    public readonly record struct Entry(string Name, Picture Picture, int Left, int Top);
}
