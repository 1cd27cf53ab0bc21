using System.Globalization;
using GameFramework.EventSystem;
using Kiln.Ui;

namespace Marchlands;

/// <summary>
/// Plays talks, one at a time, in the scripts' panel "StoryPanel": an intro, lines, choices, and the next talk.
/// </summary>
public sealed partial class NormalStoryMgr : BaseModule
{
    private const string PanelName = "StoryPanel";

    // A talk above this id may have a variant for each adviser, at its id plus the adviser's.
    private const int LastTalkWithoutVariants = 10000;

    public StoryPlayState? PlayState;
    public StoryScriptEffect? StoryEff;
    public StoryWidgetTalk? talkWidget;

    /// <summary>The open story panel.</summary>
    public UiComponent? UIComp;

    /// <summary>Talks are drawn inside the panel. Otherwise heroes and background stand in a scene of their own.</summary>
    public bool isAllUI = true;

    /// <summary>The row of the music that a talk started last; 0 for none.</summary>
    public int lastPlaySound;

    public UiComponent? ScreenClickEffectRoot { get; set; }

    public override void OnInit() => PlayState = new StoryPlayState();

    public override void OnInitRes() => LuaEventMgr.Instance.AddEventListener(LuaEventType.StoryUIOpen, OnStoryUIOpen);

    // Whoever hears the reset's end of a talk may start another, whose panel is gone by now.
    public override void OnDestroy() => DropView();

    /// <summary>Starts a talk, in place of the one that is playing.</summary>
    public void PlayTalk(int talkId)
    {
        talkId = VariantOf(talkId);
        LogicHelper.Instance.ShowUIBlackScreen(true, false);
        LuaEventMgr.Instance.DispatchLuaEvent(LuaEventType.PlayStoryStart, talkId.ToString(CultureInfo.InvariantCulture));
        StoryEff?.Abandon();
        PlayState = new StoryPlayState { talkId = talkId };
        if (UIComp is null)
        {
            LuaMgr.Instance.VoidCallFunc("OnRemoveUI", PanelName);
            LuaMgr.Instance.VoidCallFunc("OnShowUI", PanelName);
            talkWidget?.ShowStartFireEff();
        }
        else if (IsStaged)
        {
            DoPlayTalk(talkId, 0);
        }
    }

    /// <summary>The panel has opened; the payload is its component.</summary>
    public void OnStoryUIOpen(object? payload)
    {
        if (PlayState is null)
        {
            // The talk was skipped while its panel was on the way, and nobody else would close it.
            LuaMgr.Instance.VoidCallFunc("OnRemoveUI", PanelName);
            return;
        }

        UIComp = payload as UiComponent
            ?? throw new ArgumentException("The story panel did not report its component.", nameof(payload));
        if (IsStaged)
            BindAndPlay(UIComp, PlayState);
        else
            LoadStoryScene();
    }

    /// <summary>Plays a sub-talk. 0 and 1 both name the first; 0 also lifts the black screen.</summary>
    public void DoPlayTalk(int talkId, int subId)
    {
        if (PlayState is not { } state)
            return;

        if (subId == 0)
            LogicHelper.Instance.ShowUIBlackScreen(false, false);
        talkWidget?.ResetTalk();
        if (!ConfigManager.Instance.DicTalk.TryGetValue(talkId, out var talk))
        {
            Log.Error($"找不到talkId{talkId}");
            QuitTalk();
            return;
        }

        state.talkSt = talk;
        if (subId <= 1 && talk.music > 0 && talk.music != lastPlaySound)
            GameLuaCaller.PlaySound(lastPlaySound = talk.music);
        if (!talk.childDic.TryGetValue(Math.Max(subId, 1), out var child))
            return;

        BeginSubTalk(state, child);
        if (child.subId > 1 || talk.title == StoryText.None)
        {
            ShowHeros();
            return;
        }

        talkWidget?.ShowInScene(talk.chapterTitle, talk.title, During(ShowHeros), child.centerTextPos, During(ShowExtEffect));

        // The intro runs on after a skip, a new talk or a choice, and must then start nothing.
        Action During(Action action) => () =>
        {
            if (PlayState == state && state.talkChildSt == child)
                action();
        };
    }

    /// <summary>The last sub-talk is over: the next talk follows in the same panel, or the story ends.</summary>
    public void FinishTalk()
    {
        if (PlayState?.talkSt is not { nextTalkId: > 0 and var nextId })
        {
            QuitTalk();
            return;
        }

        PlayState = new StoryPlayState();
        talkWidget?.HideTalkFrame();
        HideHeroes();
        PlayTalk(nextId);
    }

    public void QuitTalk()
    {
        PlayState = null;
        QuitTalkNoDelay();
    }

    /// <summary>Tears the view down and announces the end of the talk.</summary>
    public void QuitTalkNoDelay()
    {
        if (IsStaged)
            EndTalk();
    }

    public void Destroy()
    {
        DropView();
        LuaMgr.Instance.VoidCallFunc("OnRemoveUI", PanelName);
    }

    private static int VariantOf(int talkId)
    {
        int adviser = talkId > LastTalkWithoutVariants ? LuaMgr.Instance.IntCallFunc("GetMilitaryProtoId") : 0;
        return adviser > 0 && ConfigManager.Instance.DicTalk.ContainsKey(talkId + adviser) ? talkId + adviser : talkId;
    }

    private void BindAndPlay(UiComponent panel, StoryPlayState state)
    {
        StoryEff?.Abandon();
        StoryEff = new StoryScriptEffect();
        talkWidget ??= new StoryWidgetTalk();
        talkWidget.Init(panel.Child<UiComponent>(StoryWidgetTalk.ItemName));
        talkWidget.AddTypingEffectCb(ShowNextTalk, ShowTalkFace, false);
        DoPlayTalk(state.talkId, 0);
    }

    // A choice may leave a sub-talk in the middle of a line, so nothing of the one before is kept.
    private void BeginSubTalk(StoryPlayState state, TalkChildSt child)
    {
        StoryEff?.Abandon();
        lastEffKey = "";
        state.talkChildSt = child;
        state.talkDetailSt = null;
        state.talkDetailIdx = 0;
        state.isPlayingTalk = state.isPlayingEff = state.isPastLines = false;
        HideHeroes();
        if (isAllUI)
            talkWidget?.SetSceneImage(child.backgroud);
        else
            LoadBackground(child.backgroud);
    }

    private void EndTalk()
    {
        Destroy();
        LuaEventMgr.Instance.DispatchLuaEvent(LuaEventType.PlayStoryEnd, "");
        GameEventMgr.Instance.TriggerEvent(GameEventType.PlayStoryEnd);
        ModuleMgr.Instance.NewbieAuto?.StepFinish();
    }

    private void DropView()
    {
        lastPlaySound = 0;
        talkWidget?.Dispose();
        StoryEff?.Abandon();
        DropStoryScene();
        (UIComp, talkWidget, PlayState, StoryEff) = (null, null, null, null);
    }
}
