using System.Globalization;

namespace Marchlands;

// A script is "name@a:b&name@c#name@d": groups (#) run one after another, and the commands of a group (&) together.
public sealed partial class NormalStoryMgr
{
    /// <summary>Parts a command's name from its parameters.</summary>
    public const char Mark = '@';

    /// <summary>The phase before a line's text is shown.</summary>
    public const int TalkStart = 1;

    /// <summary>The phase after the text has been clicked away.</summary>
    public const int TalkEnd = 2;

    private const char GroupSeparator = '#';
    private const char CommandSeparator = '&';

    /// <summary>The <see cref="EffKey"/> of the group that was started last.</summary>
    public string lastEffKey = "";

    /// <summary>Runs the sub-talk's own script during the intro.</summary>
    public void ShowExtEffect()
    {
        if (PlayState?.talkChildSt is { } child && StoryText.IsSet(child.opt))
            ParseScript(child.opt, TalkEnd);
    }

    public void ParseScript(string? script, int phase)
    {
        if (PlayState is not { } state)
            return;

        state.talkEffAround = phase;
        state.talkEffIdx = 0;
        state.talkEffects = StoryText.IsSet(script) ? script.Split(GroupSeparator) : null;
        state.isPlayingEff = state.talkEffects is not null;
        if (state.isPlayingEff)
            DoPlayTalkEff();
        else
            FinishEffect();
    }

    /// <summary>A group is over: the next one starts, or else the text or the next line.</summary>
    public void FinishEffect()
    {
        if (PlayState is not { } state)
            return;

        if (++state.talkEffIdx < state.talkEffects?.Length)
        {
            DoPlayTalkEff();
            return;
        }

        state.talkEffIdx = 0;
        state.isPlayingEff = false;
        if (state.talkEffAround == TalkEnd)
            PlayTalkDetail();
        else if (state.talkEffAround == TalkStart || state.talkEffAround == -1)
            DoPlayTalkTextOnFinishEff();
    }

    /// <summary>Starts the group that is due.</summary>
    public void DoPlayTalkEff()
    {
        if (PlayState is not { talkEffects: { } groups } state || StoryEff is not { } effects)
            return;

        string group = groups[state.talkEffIdx];
        if (!StoryText.IsSet(group))
        {
            FinishEffect();
            return;
        }

        string key = EffKey(group);
        if (key == lastEffKey)
            return;

        lastEffKey = key;
        string[] commands = group.Split(CommandSeparator);
        state.isPlayingEff = true;
        effects.SetEffWait(FinishEffect, commands.Length);
        foreach (string command in commands)
        {
            if (command.Split(Mark) is [var name, var parameters, ..])
                StartCommand(effects, state, name, parameters);
            else
                effects.EffectFinish();
        }
    }

    /// <summary>Tells one start of a group from another.</summary>
    public string EffKey(string group) =>
        string.Create(CultureInfo.InvariantCulture, $"{PlayState?.talkEffIdx}_{PlayState?.talkEffAround}_{group}");

    /// <summary>Whether a command of the current line's script acts after the click.</summary>
    public bool IsEndTalkEffect()
    {
        string? script = PlayState?.talkDetailSt?.talkEffect;
        return StoryText.IsSet(script) && script.Split(GroupSeparator, CommandSeparator).Any(static command =>
            command.Split(Mark) is [_, var parameters, ..] && StoryText.TryInt(parameters.Split(':')[0], out int phase)
                && phase == TalkEnd);
    }

    // A command that is unknown or fails still counts, or the talk would wait for it for ever.
    private void StartCommand(StoryScriptEffect effects, StoryPlayState state, string name, string parameters)
    {
        try
        {
            if (TryCommand(effects, state, name, parameters))
                return;
        }
        catch (Exception error)
        {
            if (error is not (FormatException or OverflowException))
                Log.Exception(error);
        }

        Log.Warn($"脚本参数可能不正确:{name},详细:{parameters}");
        effects.EffectFinish();
    }

    private bool TryCommand(StoryScriptEffect effects, StoryPlayState state, string name, string parameters)
    {
        int phase = state.talkEffAround;
        switch (name)
        {
            case StoryCommand.FadeIn:
                effects.FadeIn(parameters, phase, dicHeroGo);
                break;
            case StoryCommand.FadeOut:
                effects.FadeOut(parameters, phase, dicHeroGo);
                break;
            case StoryCommand.HeroJump:
                effects.HeroJump(parameters, phase, dicHeroGo);
                break;
            case StoryCommand.HeroShake:
                effects.HeroShake(parameters, phase, dicHeroGo);
                break;
            case StoryCommand.HeroMove:
                effects.CancelDark(dicHeroGo);
                effects.HeroMove(parameters, phase, dicHeroGo);
                break;
            case StoryCommand.HeroScale:
                effects.HeroScale(parameters, phase, dicHeroGo);
                break;
            case StoryCommand.PlayEffect:
                effects.PlayEff(parameters, phase, talkWidget?.GetEffectComp());
                break;
            case StoryCommand.CallLater:
                effects.CallLater(parameters, phase);
                break;
            case StoryCommand.BgMove:
                talkWidget?.HideTalkFrame();
                effects.MoveBg(parameters, phase, bgGo);
                break;
            case StoryCommand.PlayAni:
                talkWidget?.HideTalkFrame();
                effects.PlayAni(parameters, phase, storyCamera);
                break;
            case StoryCommand.PlayMp4:
                talkWidget?.ShowPlayMp4Bg(true);
                effects.PlayMp4(parameters);
                break;
            case StoryCommand.ShakeUI:
                if (StoryText.ToInt(parameters.Split(':')[0]) == phase)
                    talkWidget?.ShakeTalk();
                effects.EffectFinish();
                break;
            case StoryCommand.ShowUI:
                // It never counts: the click moves the talk on. With no button to click it is a bad command.
                return talkWidget?.ShowSelect(parameters, subId => Choose(state, subId)) > 0;
            case StoryCommand.CameraFar or StoryCommand.CameraShake or StoryCommand.CameraMove:
                effects.EffectFinish();
                break;
            default:
                return false;
        }

        return true;
    }

    private void Choose(StoryPlayState state, int subId)
    {
        if (PlayState == state)
            DoPlayTalk(state.talkId, subId);
    }
}
