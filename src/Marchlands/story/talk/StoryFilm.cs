namespace Marchlands;

/// <summary>A film in the middle of the story, during which the music is silent.</summary>
internal static class StoryFilm
{
    public static void Play(string name, Action ended)
    {
        VideoManager.Instance.CreateVideoToUi(name, null, null, ended);
        GameLuaCaller.SetSoundVolume((int)ClipType.BGM, 0f);
    }

    public static void Clear()
    {
        GameLuaCaller.ClearVideo();
        RestoreMusic();
    }

    /// <summary>Goes back to the volume that the player has stored.</summary>
    public static void RestoreMusic() => GameLuaCaller.SetSoundVolume((int)ClipType.BGM, SoundMgr.Instance.bgmVolume);
}
