namespace Marchlands;

/// <summary>A row of "talk": a chain of sub-talks, played from number 1.</summary>
public sealed class TalkSt
{
    public int id { get; set; }
    public string chapterTitle { get; set; }

    /// <summary>"0" shows neither title.</summary>
    public string title { get; set; }

    public int music { get; set; }

    /// <summary>The talk that follows, or 0 to end the story.</summary>
    public int nextTalkId { get; set; }

    public Dictionary<int, TalkChildSt> childDic { get; set; }

    public Dictionary<int, TalkChildSt> GetChildDic() => childDic;
}
