namespace Kiln;

/// <summary>The device that the game runs on, and the news that its host passes to the game.</summary>
public static class Device
{
    private const int BytesPerMegabyte = 1 << 20;

    public static DeviceFacts Facts => Engine.Current.Options.Device;

    /// <summary>The whole megabytes free where the game writes.</summary>
    public static long FreeMegabytes =>
        Facts.FreeMegabytes ?? new DriveInfo(DevicePaths.Persistent).AvailableFreeSpace / BytesPerMegabyte;

    /// <summary>The height of the screen that no soft keyboard covers, in pixels.</summary>
    public static int VisibleHeight => Math.Max(Screen.Height - Facts.KeyboardHeight, 0);

    /// <summary>Opens an http or https address in the browser. Anything else could start a program, and is refused.</summary>
    /// <returns>False, with an error line, when the address is refused.</returns>
    public static bool OpenUrl(string? address)
    {
        if (!Uri.TryCreate(address?.Trim(), UriKind.Absolute, out Uri? uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Error("An address was not opened: only http and https addresses are.");
            return false;
        }

        // The query may hold a token.
        Log.Info($"Opening {uri.Scheme}://{uri.Authority}{uri.AbsolutePath}");
        Log.Guard(Facts.Browser, uri.AbsoluteUri);
        return true;
    }

    /// <summary>Ends the app after this frame.</summary>
    public static void Quit() => Engine.Current.QuitRequested = true;

    /// <summary>For the host: the app went to the background, or came back.</summary>
    public static void NotifyPaused(bool paused)
    {
        Broadcast(Hooks.AppPaused, paused);
        if (!paused)
            return;

        // An app in the background may be ended without another word.
        InputFeed.Current.CancelAll();
        Preferences.Save();
    }

    /// <summary>For the host: the app gained or lost the input focus.</summary>
    public static void NotifyFocused(bool focused) => Broadcast(Hooks.AppFocused, focused);

    /// <summary>For the host: memory is short.</summary>
    public static void NotifyLowMemory() => Broadcast(Hooks.LowMemory, false);

    private static void Broadcast(Hooks hook, bool state)
    {
        foreach (Component component in Scenes.FindComponents<Component>())
            component.Notify(hook, state);
    }
}
