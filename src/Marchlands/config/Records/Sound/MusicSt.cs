namespace Marchlands;

/// <summary>A row of "music": a piece of music, an effect sound or a voice.</summary>
public sealed class MusicSt
{
    public int id { get; set; }

    /// <summary>The clip's bundle. Its file extension is taken off when the table is loaded.</summary>
    public string address { get; set; }

    public int type { get; set; }
    public int sort { get; set; }

    /// <summary>1 stops effects and voices first, 2 pauses the music for the length of the clip.</summary>
    public int func { get; set; }

    /// <summary>The most plays at one time, or 0 for no limit.</summary>
    public int limit { get; set; }

    /// <summary>Not a column: it follows from the extension of the address.</summary>
    public AudioType audioType { get; set; }

    public ClipType clipType => (ClipType)type;
}
