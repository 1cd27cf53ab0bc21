namespace Kiln.Ui;

/// <summary>Lets the game have its own classes built in place of the toolkit's.</summary>
public static class UiFactory
{
    private static State Current => Engine.Service<State>();

    /// <summary>Makes every loader that a package builds from now on.</summary>
    public static void SetLoader(Func<UiLoader> create) => Current.Loader = create;

    /// <summary>Makes the component for the package item at an address from now on.</summary>
    public static void SetExtension(string url, Func<UiComponent> create) => Current.Extensions[url] = create;

    public static UiLoader NewLoader() => Current.Loader?.Invoke() ?? new UiLoader();

    /// <summary>Forgets the loader class and all extensions.</summary>
    public static void Clear()
    {
        Current.Loader = null;
        Current.Extensions.Clear();
    }

    internal static UiComponent? NewExtension(string url) => Current.Extensions.GetValueOrDefault(url)?.Invoke();

    private sealed class State : EngineService
    {
        public Func<UiLoader>? Loader { get; set; }

        public Dictionary<string, Func<UiComponent>> Extensions { get; } = [];
    }
}
