/*
 * Passes video and sound requests from scripts to VideoManager and SoundMgr. Operations on a
 * single sound id check that SoundMgr exists and are otherwise dropped without a word, while the
 * volume, loop and stage music calls go to its instance directly.
 */
using Kiln.Lua;

namespace Marchlands;

public sealed partial class GameLuaCaller
{
    public static void AddVideoToUI(string videoName, LuaFunction? luaFunc, LuaTable? thisLuaTb) =>
        VideoManager.Instance.CreateVideoToUi(videoName, luaFunc, thisLuaTb, null, true);

    public static void ClearVideo() => VideoManager.Instance.ClearVideo();

    public static void PlaySound(int id)
    {
        if (SoundMgr.Exists)
            SoundMgr.Instance.PlaySound(id);
    }

    /// <summary>
    /// Scripts reach this method by its name, so the spelling has to stay in step with them.
    /// </summary>
    public static void CanclePlaySound(int id)
    {
        if (SoundMgr.Exists)
            SoundMgr.Instance.CancelSound(id);
    }

    public static void UnloadSound(int id)
    {
        if (SoundMgr.Exists)
            SoundMgr.Instance.UnloadSound(id);
    }

    /// <summary>The channel is 1 for music, 2 for effects, and anything else for voice.</summary>
    public static void SetSoundVolume(int type, float num) => SoundMgr.Instance.SetSoundVolume(type, num);

    public static float GetSoundVolume(int type) => SoundMgr.Instance.GetSoundVolume(type);

    public static void SaveVolume() => SoundMgr.Instance.SaveVolume();

    public static void ReSetVolume() => SoundMgr.Instance.ReSetVolume();

    public static int GetLastLoopId() => SoundMgr.Instance.GetLastLoopId();

    public static void PlayCurStageBgMusic() => SoundMgr.Instance.PlayCurStageBgMusic();
}
