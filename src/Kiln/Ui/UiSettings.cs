namespace Kiln.Ui;

/// <summary>What holds for the whole UI.</summary>
public static class UiSettings
{
    /// <summary>
    /// Texts by item id ("Package/Item") and child name. They replace the package's own in the components built from now on.
    /// </summary>
    public static Dictionary<string, Dictionary<string, string>>? Translations
    {
        get => Current.Translations;
        set => Current.Translations = value;
    }

    public static IUiKeyboard Keyboard
    {
        get => Current.Keyboard;
        set => Current.Keyboard = value;
    }

    /// <summary>The component that shows a tooltip as its title; null for no tooltips.</summary>
    public static string? TooltipUrl
    {
        get => Current.TooltipUrl;
        set => Current.TooltipUrl = value;
    }

    /// <summary>Played when a button is clicked, at <see cref="ButtonSoundScale"/> times <see cref="SoundVolume"/>.</summary>
    public static Sound? ButtonSound
    {
        get => Current.ButtonSound;
        set => Current.ButtonSound = value;
    }

    public static float ButtonSoundScale
    {
        get => Current.ButtonSoundScale;
        set => Current.ButtonSoundScale = value;
    }

    public static float SoundVolume
    {
        get => Current.SoundVolume;
        set => Current.SoundVolume = value;
    }

    private static State Current => Engine.Service<State>();

    internal static void PlayButtonSound()
    {
        State state = Current;
        float volume = state.ButtonSoundScale * state.SoundVolume;
        if (state.ButtonSound.IsAlive() && volume > 0)
        {
            SoundMixer.PlayOnce(state.ButtonSound, volume);
        }
    }

    private sealed class State : EngineService
    {
        public Dictionary<string, Dictionary<string, string>>? Translations { get; set; }

        public IUiKeyboard Keyboard { get; set; } = new UiSoftKeyboard();

        public string? TooltipUrl { get; set; }

        public Sound? ButtonSound { get; set; }

        public float ButtonSoundScale { get; set; } = 1;

        public float SoundVolume { get; set; } = 1;
    }
}
