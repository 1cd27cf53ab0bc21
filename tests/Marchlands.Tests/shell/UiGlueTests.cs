using System.Globalization;
using System.Text.Json;
using GameFramework.EventSystem;
using Kiln.Lua;
using Kiln.Ui;

namespace Marchlands.Tests;

public sealed class UiGlueTests : RunningClientTest
{
    [Fact]
    public void ASecondMessageBoxReplacesTheFirstAndClosesBeforeItsAction()
    {
        RunLua("OnRemoveUI('Login')");
        string pressed = "";
        MessageBoxPanel.Open("First", "", "OK", onOk: () => pressed += "first");
        MessageBoxPanel.Open("Second", "", "Yes", "No", onCancel: () => MessageBoxPanel.Open("Third", "", "OK"));
        Assert.Null(FindText("First"));

        Click("MessageBoxPanel/BtnCancel");
        Assert.False(IsShown("MessageBoxPanel/BtnCancel"));
        Click("MessageBoxPanel/BtnOK");

        Assert.Equal("", pressed);
        Assert.False(IsShown("MessageBoxPanel"));
    }

    [Fact]
    public void TheSpinnerShowsOnlyAfterASecondOfWaiting()
    {
        UiComponent group = new(), spinner = new(), mask = new();
        LoadingMgr.Instance.InitUILoadingIcon(group, spinner, new UiComponent(), mask);
        LoadingMgr.Instance.ShowUILoading(false);

        for (int i = 0; i < 2; i++)
        {
            LoadingMgr.Instance.ShowUILoading(true);
            Pass(0.9f);
            Assert.Equal((true, false), (mask.Visible, spinner.Visible));
        }

        Pass(0.2f);
        Assert.True(spinner.Visible);
    }

    [Fact]
    public void AScriptFunctionIsFoundAgainOnItsEvent()
    {
        Spy("tapped");
        RunLua("""
            button = require("Core.Panels").Find("Login"):Child("Card")
            UiKitExtend.Add(button.Clicked, tapped, 1)
            UiKitExtend.Add(button.Clicked, tapped, 2)
            """);
        Click("Login/TxtPrompt");
        RunLua("UiKitExtend.Remove(button.Clicked, tapped)");
        Click("Login/TxtPrompt");

        Assert.Equal("tapped(2)", TakeCalls());
    }

    [Fact]
    public void LoadersShareATextureUntilTheLastLetsGo()
    {
        UiLoaderExtensions[] loaders = [.. new[] { "Image/Portrait/mage", "Image/Portrait/mage", "image/portrait/mage" }
            .Select(url => new UiLoaderExtensions { isTransparent = true, Url = url })];
        var wrapper = loaders[0].Texture!;
        var texture = wrapper.Texture;
        Assert.NotNull(wrapper.AlphaTexture);
        Assert.All(loaders, loader => Assert.Same(wrapper, loader.Texture));

        loaders[0].Dispose();
        loaders[1].Url = "";
        Pass(20);
        Assert.True(texture.IsAlive());

        loaders[2].Dispose();
        Assert.False(texture.IsAlive());
    }

    [Fact]
    public void ALoaderShowsATextureThatAnotherRequestIsStillLoading()
    {
        ResFunc.ReadTextureForLua(null, "Image/Portrait/rogue", null, null);

        Assert.NotNull(new UiLoaderExtensions { Url = "Image/Portrait/rogue" }.Texture);
    }

    [Fact]
    public void TheLanguageFilesGiveTheMapAndTheElementTexts()
    {
        byte[] language = [0, 2, 0, 0, 0, 0, 0, 1, (byte)'z', 255, 255, 255, 255, 0, 1, (byte)'m'];
        byte[] elements =
        [
            0, 3,
            0, 1, .. "k"u8, 0, 0, 0,
            0, 5, .. "p-1-x"u8, 1, 0, 0, 0, 9,
            0, 3, .. "p-y"u8, 1, 255, 255, 255, 255,
        ];
        var texts = UIFuncMgr.Instance;

        texts.Apply("Text/test", language, elements);
        ExpectLog("is damaged", () => texts.Apply("Text/test", [0, 0], elements[..^1]));

        var table = Assert.Single(UiSettings.Translations!).Value;
        Assert.Equal(new Dictionary<string, string> { ["1-x"] = "9", ["y"] = "m" }, table);
        string?[] codes = ["0", "4294967295", "17", "a\\nb", null];
        Assert.Equal(["z", "m", "17", "a\nb", ""], codes.Select(texts.GetLangByHashCode));
    }

    [Fact]
    public void HudsFollowTheirTargetsPastOnesThatCannotBePlaced()
    {
        new SceneObject("camera") { Tag = Camera.MainTag, Position = new Vector3(0, 0, -10) }
            .Add(new Camera { Orthographic = true, OrthographicSize = 3.6f });
        var target = new SceneObject("target");
        UiObject following = UiRoot.Current.AddChild(new UiComponent()), stable = UiRoot.Current.AddChild(new UiComponent());
        HudMgr.Instance.AddBattleHud(new UiComponent(), target);
        HudMgr.Instance.AddBattleHud(following, target, Vector3.UnitY);
        HudMgr.Instance.AddStableHud(stable, target);

        target.Position = Vector3.UnitX;
        Frames();

        Assert.Equal(new Vector2(740, 260), Vector2.Round(following.Position));
        Assert.Equal(new Vector2(640, 360), Vector2.Round(stable.Position));
    }

    [Fact]
    public void TheRepairButtonIsAwayUntilItsRepairHasEnded()
    {
        RunLua("OnRemoveUI('Login')");
        UIMgr.Instance.ShowUI(UIName.StartPanel, null);
        GameEventMgr.Instance.TriggerEvent(GameEventType.RepairLocalResDone);

        Click("StartPanel/BtnRepair");

        Assert.False(IsShown("StartPanel/BtnRepair"));
        WaitFor("StartPanel/BtnRepair");
    }

    [Fact]
    public void TheMaintenanceCountdownEndsAtZeroAndLeaves()
    {
        RunLua("OnRemoveUI('Login')");
        string end = Clock.LocalNow.AddSeconds(3).ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);
        var document = JsonElement.Parse($$"""{ "endTime": "{{end}}", "notice": { "en": { "title": "Closed" } } }""");
        UIMgr.Instance.ShowUI(UIName.GameNoticePanel, [GameNoticePanel.NoticeType.Maintain, document]);
        Assert.Matches("^00:00:0[23]$", TextOf("GameNoticePanel/TxtEndTime"));

        Pass(3.5f);

        Assert.False(IsShown("GameNoticePanel/TxtEndTime"));
        Assert.False(UiTimers.Exists(((GameNoticePanel)UIMgr.Instance.GetUI(UIName.GameNoticePanel)!).TimerRefMaintainEndTime));
    }

    [Fact]
    public void AFilmEndsOnceHoweverItIsStartedAndSkipped()
    {
        Spy("ended", "TopPanel_HideVideoBg");
        var ended = Lua<LuaFunction>("ended");
        var controller = Scenes.FindComponent<VideoController>()!;

        VideoManager.Instance.CreateVideoToUi("start_logo", ended, null, null);
        VideoManager.Instance.CreateVideoToUi("missing", ended, null, null);
        Pass(1);
        controller.OnClickSkip();
        Assert.Equal("TopPanel_HideVideoBg() ended()", TakeCalls());

        VideoManager.Instance.CreateVideoToUi("start_logo", ended, null, null);
        controller.OnClickSkip();
        controller.OnClickSkip();
        Pass(10);
        Assert.Equal("ended()", TakeCalls());

        controller.DestroyNow();
        ExpectLog("_videoController is null", () => VideoManager.Instance.CreateVideoToUi("start_logo", ended, null, null));
        Frames();
        Assert.Equal("ended()", TakeCalls());
    }
}
