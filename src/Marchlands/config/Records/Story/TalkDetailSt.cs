using EliminateCore.Proto;

namespace Marchlands;

/// <summary>A row of "talkDetail": one line of a talk.</summary>
public sealed class TalkDetailSt
{
    public int id { get; set; }

    /// <summary>Where the speaker stands: 1 left, 2 centre, 3 right.</summary>
    public int pos { get; set; }

    public int backgroudType { get; set; }
    public int unitId { get; set; }

    /// <summary>(0, 0) stands for a scale of 1.</summary>
    public Vector2_Float roleZoom { get; set; }

    public string roleRes { get; set; }

    /// <summary>The language key of the speaker's name, or "0" for the name of the unit.</summary>
    public string title { get; set; }

    public string talk { get; set; }
    public string faceName { get; set; }
    public string moodName { get; set; }

    /// <summary>Story commands run around the line.</summary>
    public string talkEffect { get; set; }

    public Vector2_Int offset { get; set; }
}
