namespace Marchlands;

/// <summary>How far one talk has come.</summary>
public sealed class StoryPlayState
{
    public TalkSt? talkSt;
    public TalkChildSt? talkChildSt;
    public TalkDetailSt? talkDetailSt;
    public TalkBubbleSt? talkBubbleSt;
    public int talkId = -1;

    /// <summary>The index of the next line.</summary>
    public int talkDetailIdx;

    /// <summary>The index of the running group in <see cref="talkEffects"/>.</summary>
    public int talkEffIdx = -1;

    /// <summary>
    /// The phase of the running script: <see cref="NormalStoryMgr.TalkStart"/> or <see cref="NormalStoryMgr.TalkEnd"/>.
    /// </summary>
    public int talkEffAround = -1;

    public bool isPlayingEff;

    /// <summary>A line has been started and not yet clicked away.</summary>
    public bool isPlayingTalk;

    /// <summary>Every line of the sub-talk has been shown; only its own script may be left.</summary>
    public bool isPastLines;

    public string[]? talkEffects;
}
