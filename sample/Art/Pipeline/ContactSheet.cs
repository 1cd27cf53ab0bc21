/*
 * Lays pictures out in rows, first finding each place and the size of the sheet, then stamping
 * them all.
 */
namespace Sample.Art;

/// <summary>Pictures side by side on a meadow green, to be looked at.</summary>
internal static class ContactSheet
{
    private const int Width = 1800;
    private const int Gap = 8;

    public static Picture Of(IReadOnlyList<Picture> pictures)
    {
        var places = new List<SKPoint>();
        int x = Gap, y = Gap, bottom = Gap, right = Gap;
        foreach (Picture picture in pictures)
        {
            // The first picture in a row never wraps, so one wider than the sheet gets a row to
            // itself and widens the result.
            if (x > Gap && x + picture.Width > Width)
            {
                (x, y) = (Gap, bottom);
            }

            places.Add(new SKPoint(x, y));
            x += picture.Width + Gap;
            right = Math.Max(right, x);
            bottom = Math.Max(bottom, y + picture.Height + Gap);
        }

        return Picture.Draw(right, bottom, canvas =>
        {
            canvas.Clear(Grass.ToSkia());
            foreach ((Picture picture, SKPoint place) in pictures.Zip(places))
            {
                // Stamp sets the pivot on the given point, so adding the pivot brings the
                // picture's corner to its place.
                canvas.Stamp(picture, place.X + picture.Pivot.X, place.Y + picture.Pivot.Y);
            }
        });
    }
}
