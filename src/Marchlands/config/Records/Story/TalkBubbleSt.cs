namespace Marchlands;

/// <summary>A row of "talkBubble": where the bubble sits on a portrait.</summary>
public sealed class TalkBubbleSt
{
    public int id { get; set; }
    public string heroRes { get; set; }
    public Vector2_Float bubbleCoo { get; set; }
}
