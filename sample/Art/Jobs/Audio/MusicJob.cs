/*
 * Holds six tunes as text and records each to its own file. Every tune gives a chord list, a
 * melody whose bars are split by "|", and optional settings for lead, picking and drums. The
 * melody has as many bars as there are chords, and the beats of each bar add up to the second
 * argument, so an edit must keep these in step.
 */
namespace Sample.Art;

/// <summary>The looping music of every screen.</summary>
internal sealed class MusicJob : ArtJob
{
    /// <summary>
    /// Sixteen chords and sixteen bars of four beats. A note without a number counts as one beat:
    /// "D5:1.5 E5:.5 F5 A5" is 1.5 + 0.5 + 1 + 1 = 4.
    /// </summary>
    private static readonly Tune Login = new(84, 4, "Dm C Bb F Gm Dm Bb A F C Dm Am Bb F A Dm",
        "D5:1.5 E5:.5 F5 A5 | G5:1.5 F5:.5 E5 C5 | D5 F5 Bb5 A5:.5 G5:.5 | A5:3 - | G5:1.5 A5:.5 Bb5 G5 | A5 F5 D5 F5 |"
        + "G5 F5 E5 D5 | E5:3 - | A5:1.5 Bb5:.5 C6 A5 | G5:1.5 E5:.5 G5:2 | F5 G5 A5 F5 | E5:2 C5:2 | D5 F5 Bb5:1.5 A5:.5 |"
        + "A5 G5 F5:2 | E5 G5 F5 E5 | D5:3 -")
    { Drums = "D...........d..." };

    /// <summary>
    /// Three beats to the bar, with 24 chords for 24 bars. The patterns are shorter to match: 6
    /// picking and 12 drum characters, against 8 and 16 in the tunes of four beats.
    /// </summary>
    private static readonly Tune City = new(126, 3, "G D Em C G C D D G D Em Bm C G D G C G Am Em C G D D",
        "B4 D5 G5 | F#5:1.5 E5:.5 D5 | E5 G5 B5 | A5:1.5 G5:.5 E5 | D5 G5 B5 | A5 G5 E5 | F#5 E5:.5 F#5:.5 G5 | A5:2 - |"
        + "B5:1.5 A5:.5 G5 | A5 F#5 D5 | G5:1.5 F#5:.5 E5 | F#5 D5 B4 | C5 E5 G5 | D5 G5 B5 | A5:1.5 G5:.5 F#5 | G5:2 - |"
        + "E5:2 G5 | D5:2 B4 | C5 B4 A4 | B4:2 E5 | E5 G5 C6 | B5:1.5 A5:.5 G5 | A5 F#5 E5 | D5:2 -")
    { Picking = "023432", Drums = "d...t...t.t." };

    private static readonly Tune World = new(96, 4, "Am G F C Am Em F G C G Am Em F C G Am",
        "A4 E5:2 D5:.5 C5:.5 | D5:1.5 B4:.5 G4:2 | A4 C5 F5 E5:.5 D5:.5 | E5:3 - | A5:1.5 G5:.5 E5 C5 | B4 E5 G5:2 |"
        + "F5 E5 D5 C5 | D5:3 - | E5 G5 C6:1.5 B5:.5 | B5 A5 G5 D5 | E5 A5:2 G5:.5 A5:.5 | B5 G5 E5:2 | F5:1.5 G5:.5 A5 F5 |"
        + "E5 G5 E5 C5 | D5 C5 B4 G4 | A4:3 -")
    { Picking = "02324232", Drums = "D...t.t.d...t..." };

    private static readonly Tune Battle = new(138, 4, "Dm Dm Bb C Dm Dm Gm A F C Dm Am Bb Gm A A",
        "D4:1.5 D4:.5 A4:2 | G4:.5 A4:.5 F4 D4:2 | F4:1.5 G4:.5 Bb4 A4 | G4:3 E4 | D4:1.5 F4:.5 A4 D5 | C5:.5 D5:.5 A4 F4:2 |"
        + "G4 Bb4 A4 G4 | A4:3 - | C5:1.5 C5:.5 A4 C5 | E5:2 C5:2 | D5:1.5 E5:.5 F5 D5 | E5 C5 A4:2 | Bb4:1.5 C5:.5 D5 F5 |"
        + "D5 Bb4 G4 Bb4 | A4 C#5 E5 C#5 | A4:3 -")
    { Lead = Voices.Horn, Picking = "03032303", Drums = "D.ttd.s.D.d.s.ss" };

    private static readonly Tune Boss = new(152, 4, "Em Em F Em C Am B B Em G F Em C Am B B",
        "E4:2 G4 F#4 | E4 B3:3 | F4:2 A4 G4 | E4:3 - | G4:1.5 A4:.5 C5 B4 | A4 E4 A4 C5 | B4:2 D#5:2 | B4:3 - |"
        + "E5:1.5 D5:.5 B4 G4 | D5:2 B4:2 | C5:1.5 A4:.5 F4 A4 | G4 F#4 E4:2 | E4 G4 C5 E5 |"
        + "C5 B4 A4 C5 | B4 F#4 D#4 F#4 | B3:3 -")
    { Lead = Voices.Horn, Picking = "00300320", Drums = "D.dDs.D.D.dDs.ds" };

    private static readonly Tune Puzzle = new(124, 4, "C Am F G C Am G C F G Em Am F C G G",
        "E5:.5 G5:.5 C6 G5 E5 | A5 E5:.5 C5:.5 E5:2 | F5:.5 A5:.5 C6 A5 F5 | G5 F5:.5 E5:.5 D5:2 | E5:.5 G5:.5 C6 D6 E6 |"
        + "C6 B5:.5 A5:.5 E5:2 | D5 G5 A5 B5 | C6:2 -:2 | A5 A5:.5 G5:.5 F5 A5 | B5 G5 D5:2 | G5 G5:.5 F5:.5 E5 G5 | A5 E5 C5:2 |"
        + "F5 G5 A5 C6 | G5 E5 C5 E5 | D5 E5 F5 D5 | G5:2 -:2")
    { Lead = Voices.Bell, Picking = ".3.4.3.5", Drums = "d...t.t.d.d.t..." };

    public override void Run(ArtOutput output)
    {
        (string File, Tune Tune)[] pieces =
        [
            ("login.ogg", Login), ("city.ogg", City), ("world.ogg", World), ("battle.ogg", Battle), ("boss.ogg", Boss),
            ("puzzle.ogg", Puzzle),
        ];
        // The tunes are recorded in parallel, so output.Audio is called from several threads and
        // in no fixed order, and each file name must be unique. The call returns only when all the
        // pieces are done.
        Parallel.ForEach(pieces, piece => output.Audio("Audio/Music/" + piece.File, piece.Tune.Record()));
    }
}
