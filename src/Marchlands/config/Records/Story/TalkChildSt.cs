namespace Marchlands;

/// <summary>One sub-talk: lines in front of one background.</summary>
public sealed class TalkChildSt
{
    public int subId { get; set; }
    public string backgroud { get; set; }
    public List<int> talkDetailIds { get; set; }

    /// <summary>The sub-talk that follows, or 0 to finish the talk.</summary>
    public int nextTalkSubId { get; set; }

    /// <summary>Story commands run after the last line, or "0".</summary>
    public string opt { get; set; }

    public int centerTextPos { get; set; }
}
