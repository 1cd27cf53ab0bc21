namespace Marchlands;

/// <summary>What every player of role animations answers to.</summary>
public interface IAnimationComp
{
    /// <summary>Whether a clip is playing; set by every play, cleared at the end of a clip that does not loop.</summary>
    bool IsWork { get; }

    bool IsLoop { get; }

    string? PlayClipName { get; }

    string? RoleAction { get; }

    /// <summary>Whether the role is drawn on the raised sorting layers.</summary>
    bool UpOrderLayer { get; set; }

    float Speed { get; set; }

    /// <summary>Plays a row of the player's own table. An id that is not in it leaves the current clip running.</summary>
    void Play(string? actionEnum, int actionId, bool isLoop, float delay = 0f);

    /// <summary>The same, with a callback for the end of each pass, which comes after the clip-over callback.</summary>
    void Play(string? actionEnum, int actionId, bool isLoop, Action? callBack);

    void Stop();

    void SetFlip(bool flip);

    void SetOrder(string layer, int order);
}
