/*
 * Draws the crest, the lettered name and a logo that stamps both on one canvas. Crest works on a
 * 64-unit grid scaled to the requested size, while Title measures in pixels from the letter size
 * and trims the spare room afterwards.
 */
using static Sample.Art.Brush;

namespace Sample.Art;

/// <summary>The game's crest and name.</summary>
public static class Heraldry
{
    public static Picture Crest(int size, Paint field) => Picture.Draw(size, size, canvas =>
    {
        const string Field = "M32 10Q41 14.5 50.5 14.5C51.5 35 46 46.5 32 53.8C18 46.5 12.5 35 13.5 14.5Q23 14.5 32 10Z";
        const string Tower = "M23 43L25 28L22.5 26V20H26.5V23H30V20H34V23H37.5V20H41.5V26L39 28L41 43Z";
        canvas.Scale(size / 64f);
        // Draws one upright sword twice, turned 45 degrees each way about the centre. Without Save
        // and Restore the second turn would only cancel the first and leave that sword upright.
        for (int side = 0; side < 2; side++)
        {
            canvas.Save();
            canvas.RotateDegrees(side == 0 ? 45 : -45, 32, 32);
            canvas.Fill("M29.5 60V0L32 -6L34.5 0V60Z", Snow, Steel).Fill("M32 -6L34.5 0V60H32Z", Slate.Faded(0.4))
                .Stroke("M32 60V68", 3, Leather).Stroke("M25 60H39", 2.6, Gold).Fill(Circle(32, 69, 2.3), Gold);
            canvas.Restore();
        }

        // Painted after the swords so that the shield hides their crossing. Stroking before
        // filling leaves just the outer half of each line visible.
        canvas.Stroke(Icons.Shield, 1.6, Ink).Fill(Icons.Shield, Gold.Lighter(0.6), Gold, Orange.Darker(0.15))
            .Stroke(Field, 1.2, Ink).Fill(Field, field.Lighter(0.15), field.Darker(0.3))
            .Inside(Field, () => canvas.Fill("M32 0H64V64H32Z", Night.Faded(0.18)))
            .Stroke(Tower, 1.4, Ink).Fill(Tower, Cream, Gold).Fill("M29 43V37C29 32.5 35 32.5 35 37V43ZM31 27H33V31H31Z", Ink);
    }).Outlined(Ink, size / 90.0);

    /// <summary>Gilded capitals with a deep edge.</summary>
    public static Picture Title(string text, double size)
    {
        // Allows one letter size per character plus one spare: ten letters at 150 give 1650 by 225
        // before trimming.
        int width = (int)(size * (text.Length + 1)), height = (int)(size * 1.5);
        string letters = Lettering(text, width / 2.0, size * 1.05, size);
        return Picture.Draw(width, height, canvas =>
        {
            canvas.Translate(0, (float)size * 0.05f);
            canvas.Stroke(letters, size * 0.19, Ink);
            // Undoes the shift above, so the face lands higher and the first dark copy shows below
            // it as the deep edge.
            canvas.Translate(0, (float)size * -0.05f);
            canvas.Stroke(letters, size * 0.19, Ink).Stroke(letters, size * 0.08, Clay.Darker(0.3), Timber)
                .Stroke(letters, size * 0.028, Cream, Orange).Fill(letters, Cream, Yellow, Gold.Mix(Orange, 0.6));
        }).Trimmed();
    }

    /// <summary>The crest above the name, 1200 by 520.</summary>
    public static Picture Logo() => Picture.Draw(1200, 520, canvas =>
    {
        Picture name = Title("MARCHLANDS", 150).Fitted(1150, 170);
        canvas.Stamp(Crest(360, Blue), 600, 185).Stamp(name, 600, 405);
    }).Shadowed(Night.Faded(0.55), 7, 7);
}
