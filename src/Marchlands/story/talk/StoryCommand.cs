/*
 * Holds the names that NormalStoryMgr.TryCommand compares, case included, with the part of a
 * script command before its '@'; they must stay compile-time constants to serve as its case
 * labels, and a name without a case there is logged and counted as finished.
 */
namespace Marchlands;

/// <summary>The names of the commands in a talk's scripts; docs/story.md gives their parameters.</summary>
public static class StoryCommand
{
    public const string ShowUI = "showUI";
    public const string PlayMp4 = "playMp4";
    public const string ShakeUI = "shakeUI";
    public const string FadeIn = "fadeIn";
    public const string FadeOut = "fadeOut";
    public const string CameraFar = "cameraFar";
    public const string HeroJump = "heroJump";
    public const string CameraShake = "cameraShake";
    public const string HeroShake = "heroShake";
    public const string PlayEffect = "playEffect";
    public const string HeroMove = "heroMove";
    public const string HeroScale = "heroScale";
    public const string BgMove = "bgMove";
    public const string CallLater = "callLater";
    public const string CameraMove = "cameraMove";
    public const string PlayAni = "playAni";
}
