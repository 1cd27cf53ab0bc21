using System.Globalization;

namespace Marchlands;

public static partial class BattleDef
{
    /// <summary>With a chance in percent, plays a sound after a delay on a time model.</summary>
    /// <param name="timerIds">Gets the timer's id, so that its owner can cancel the sound.</param>
    public static void PlaySound(int soundId, int delayMs, int pct, TimeModel model, List<int>? timerIds)
    {
        if (!SlgDef.RandomBool(pct))
            return;
        int id = AddSoundTimer(soundId, delayMs * 0.001f, model);
        timerIds?.Add(id);
    }

    /// <summary>Each entry is a sound id, a delay in milliseconds and a chance.</summary>
    public static void PlaySoundByListV3(List<Vector3_Int>? sounds, TimeModel model, List<int>? timerIds)
    {
        for (int i = 0; i < sounds?.Count; i++)
            PlaySound(sounds[i].x, sounds[i].y, sounds[i].z, model, timerIds);
    }

    /// <summary>"id;delay;chance|id;delay;chance|...". Any other part is ignored.</summary>
    public static void PlaySoundByString(string text, TimeModel model, List<int>? timerIds)
    {
        foreach (string part in text.Split('|'))
        {
            if (part.Split(';') is [var id, var delay, var chance] && Read(id) is { } soundId && Read(delay) is { } delayMs
                && Read(chance) is { } pct)
                PlaySound(soundId, delayMs, pct, model, timerIds);
        }

        static int? Read(string field) => int.TryParse(field, CultureInfo.InvariantCulture, out int number) ? number : null;
    }

    public static void PlayBasicStringSound(string? basicKey, TimeModel model, List<int>? timerIds)
    {
        if (!string.IsNullOrEmpty(basicKey))
            PlaySoundByString(ConfigManager.Instance.BasicLoader.GetValue(basicKey), model, timerIds);
    }

    // Apart from its caller, so that a sound that loses its draw allocates nothing.
    private static int AddSoundTimer(int soundId, float delay, TimeModel model) =>
        ModelTimerMgr.Instance.AddTimer(model, () => SoundMgr.Instance.PlaySound(soundId), delay);
}
