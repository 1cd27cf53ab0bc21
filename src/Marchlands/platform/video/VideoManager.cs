using Kiln.Lua;

namespace Marchlands;

/// <summary>Plays full-screen films on the one player object of the start scene.</summary>
public sealed class VideoManager : Singleton<VideoManager>
{
    private VideoPlayer? _mediaPlayer;
    private VideoController? _videoController;
    private SceneObject? _videoPlayerGo;
    private SceneObject? _canvasTra;

    /// <summary>Plays a film. The action runs once: at its end, when it is skipped, or when it cannot be played.</summary>
    public void CreateVideo(string videoName, Action? endAction) => Play(videoName, null, null, endAction, false);

    /// <summary>Plays a film over the UI, behind which the scripts show a background.</summary>
    public void CreateVideoToUi(
        string videoName, LuaFunction? luaFunc, LuaTable? thisLuaTb, Action? endAction, bool uiOver = true) =>
        Play(videoName, luaFunc, thisLuaTb, endAction, true);

    /// <summary>Stops and hides the film. Whoever started it does this, also after its end.</summary>
    public void ClearVideo()
    {
        if (!_mediaPlayer.IsAlive())
            return;

        if (_videoController.IsAlive())
        {
            _videoController.StopListening();
            if (_videoController.IsShowUi)
                Log.Guard(VideoController.HideBackground);
        }

        _mediaPlayer.Close();
        _mediaPlayer.Enabled = false;
        _canvasTra.OrNull()?.Active = false;
    }

    private void Play(string videoName, LuaFunction? luaFunc, LuaTable? luaTable, Action? endAction, bool showUi)
    {
        _videoPlayerGo = _videoPlayerGo.OrNull() ?? Scenes.Find("MediaGo");
        _canvasTra = _canvasTra.OrNull() ?? _videoPlayerGo?.Find("Canvas");
        if (Device.Facts.Platform == "iOS")
            _videoPlayerGo?.GetInChildren<VideoDisplay>(includeInactive: true)?.Tint = Color.White;

        _mediaPlayer = _videoPlayerGo?.Get<VideoPlayer>();
        _videoController = _videoPlayerGo?.Get<VideoController>();
        if (_mediaPlayer is null || _videoController is null)
        {
            // The start-up and the story wait for the end, so it must come even now.
            Log.Error(_mediaPlayer is null ? "_mediaPlayer is null" : "_videoController is null");
            Engine.Current.Post(() => VideoController.CallBack(luaFunc, luaTable, endAction));
            return;
        }

        if (SoundMgr.Exists)
            _mediaPlayer.Volume = SoundMgr.Instance.bgmVolume;
        _mediaPlayer.Open(_mediaPlayer.Location, $"Video/{videoName}.mp4");
        _videoController.StartListening();
        _mediaPlayer.Enabled = true;
        _canvasTra?.Active = true;
        _videoController.EndCallBack = luaFunc;
        _videoController.LuaTb = luaTable;
        _videoController.EndAction = endAction;
        _videoController.IsShowUi = showUi;
    }
}
