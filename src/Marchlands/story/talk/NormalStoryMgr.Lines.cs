namespace Marchlands;

// A line goes: its script in the phase TalkStart, its text, the player's click, its script in the phase TalkEnd.
public sealed partial class NormalStoryMgr
{
    /// <summary>Starts the next line; after the last, the sub-talk's own script; after that, what follows the sub-talk.</summary>
    public void PlayTalkDetail()
    {
        if (PlayState is not { talkChildSt: { } child } state)
        {
            Log.Info("[剧情]-详情数据出错");
            return;
        }

        // The intro's script may have started the lines already, and the intro's end must not cut into theirs.
        if (state.isPlayingTalk || (state.isPlayingEff && (state.isPastLines || state.talkDetailSt is not null)))
            return;

        if (!state.isPastLines && state.talkDetailIdx < child.talkDetailIds.Count)
        {
            // Advanced first: a line with neither text nor script is over, and asks for the next, inside this call.
            state.isPlayingTalk = true;
            DoPlayOneTalkDetail(child.talkDetailIds[state.talkDetailIdx++]);
            return;
        }

        bool isScriptDue = !state.isPastLines && StoryText.IsSet(child.opt);
        state.talkDetailIdx = 0;
        state.isPastLines = true;
        if (isScriptDue)
        {
            lastEffKey = "";
            ParseScript(child.opt, TalkEnd);
        }
        else if (child.nextTalkSubId > 0)
        {
            DoPlayTalk(state.talkId, child.nextTalkSubId);
        }
        else
        {
            FinishTalk();
        }
    }

    public void DoPlayOneTalkDetail(int lineId)
    {
        if (PlayState is null || talkWidget is null || !ConfigManager.Instance.DicTalkDetail.TryGetValue(lineId, out var line))
            return;

        PlayState.talkDetailSt = line;
        lastEffKey = "";
        StoryEff?.DarkOtherHero(line, dicHeroGo);
        ParseScript(line.talkEffect, TalkStart);
    }

    /// <summary>Steps back by a line, or from either end of the sub-talk to the one before its successor.</summary>
    public void DoBackOne()
    {
        if (PlayState is not { talkChildSt: { } child } state)
            return;

        state.isPlayingTalk = false;
        if (--state.talkDetailIdx > 0 && state.talkDetailIdx < child.talkDetailIds.Count - 1)
        {
            DoPlayOneTalkDetail(child.talkDetailIds[state.talkDetailIdx]);
            return;
        }

        state.talkDetailIdx = 0;
        DoPlayTalk(state.talkId, child.nextTalkSubId - 1);
    }

    public void DoPlayTalkTextOnFinishEff()
    {
        if (PlayState is not { talkDetailSt: { } line } state)
            return;

        if (!StoryText.IsSet(line.talk))
        {
            ShowNextTalk();
            return;
        }

        talkWidget?.ShowText(line.title, line.talk, line.backgroudType, line.pos, line.unitId, line.roleZoom, state);
        if (isAllUI)
            talkWidget?.SetHeroTexture(line.roleRes, line.unitId);
        StoryEff?.DarkOtherHero(line, dicHeroGo);
        StoryEff?.DarkBg(_backdrop.OrNull() ?? bgGo, line.backgroudType == (int)TalkBackGroud.Heart);
        ShowTalkFace(0);
    }

    /// <summary>The player has clicked a complete text away.</summary>
    public void ShowNextTalk()
    {
        if (PlayState is not { isPlayingEff: false } state)
            return;

        state.isPlayingTalk = false;
        if (state.talkDetailSt is not { } line)
            return;

        if (IsEndTalkEffect())
        {
            talkWidget?.HideTalk();
            StoryEff?.CancelDark(dicHeroGo);
        }
        else if (NextLine(state) is not { } next || next.pos != line.pos || next.roleRes != line.roleRes)
        {
            talkWidget?.HideTalk();
        }

        ParseScript(line.talkEffect, TalkEnd);
    }

    /// <summary>Gives the speaker the face for a line of the text that begins to type.</summary>
    public void ShowTalkFace(int textLine)
    {
        if (PlayState?.talkDetailSt is not { } line)
            return;

        string? face = line.faceName?.Split(';').ElementAtOrDefault(textLine);
        if (StoryText.IsSet(face) && dicHeroGo.TryGetValue(line.pos, out var hero))
            hero.OrNull()?.GetInChildren<SkeletonRenderer>(includeInactive: true)?.Play(face, loop: true);
    }

    private static TalkDetailSt? NextLine(StoryPlayState state) =>
        state.talkChildSt?.talkDetailIds is { } ids && state.talkDetailIdx < ids.Count
            ? ConfigManager.Instance.DicTalkDetail.GetValueOrDefault(ids[state.talkDetailIdx])
            : null;
}
