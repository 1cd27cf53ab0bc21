namespace Kiln;

/// <summary>Small values that outlive a run. A key holds one value; reading it as another type gives the fallback.</summary>
public static class Preferences
{
    private static PreferenceStore Store => Engine.Service<PreferenceStore>();

    public static bool Has(string key) => Store.Get(key) != null;

    public static string GetText(string key, string fallback = "") => Store.Get(key) as string ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Store.Get(key) as int? ?? fallback;

    public static float GetFloat(string key, float fallback = 0f) => Store.Get(key) as float? ?? fallback;

    public static void SetText(string key, string value) => Store.Set(key, value);

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void Remove(string key) => Store.Set(key, null);

    /// <summary>Writes changes now. They are also written within a second, on going to the background and at exit.</summary>
    public static void Save() => Store.Save();
}
