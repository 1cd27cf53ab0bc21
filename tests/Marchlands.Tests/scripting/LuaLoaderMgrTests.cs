/*
 * Checks how LuaLoaderMgr turns a module name into a script key and a bundle name, and how it
 * reads enciphered scripts from bundles. Scripts are written to Source before StartResources,
 * which makes them loadable.
 */
using System.Security.Cryptography;

namespace Marchlands.Tests;

public sealed class LuaLoaderMgrTests : ContentTest
{
    private static LuaLoaderMgr Loader => LuaLoaderMgr.Instance;

    /// <summary>
    /// The key is in lower case, with slashes for dots and a single ".lua" at its end. Its first
    /// folder names the bundle, or "external" if it has none; under datatable and uimodule the
    /// first letter of the next part is added, so "uimodule/bag/bagpanel.lua" gives
    /// "lua/uimodule/b".
    /// </summary>
    [Theory]
    [InlineData("GameStart", "gamestart.lua", "lua/external")]
    [InlineData("foo.lua", "foo.lua", "lua/external")]
    [InlineData("Logic.Main", "logic/main.lua", "lua/logic")]
    [InlineData("DataTable/music", "datatable/music.lua", "lua/datatable/m")]
    [InlineData("UIModule.Bag.BagPanel", "uimodule/bag/bagpanel.lua", "lua/uimodule/b")]
    [InlineData("game.luautil.x.lua", "game/luautil/x.lua", "lua/game")]
    public void A_module_name_gives_its_key_and_bundle(string module, string key, string bundle) =>
        Assert.Equal((key, bundle), (LuaLoaderMgr.ScriptKeyOf(module), LuaLoaderMgr.BundleNameOf(key)));

    [Fact]
    public void Scripts_load_deciphered_from_bundles_also_after_their_release()
    {
        Source.Write("Lua/GameStart.lua", "function GameInit() end").Write("Lua/Logic/A.lua", "return 'é'")
            .Write("Lua/Logic/B.lua", "return 2");
        StartResources();
        LuaMgr.Instance.Init();
        var state = LuaMgr.Instance.GetLuaEnv()!;
        Assert.Equal("é", state.Evaluate<string>("return require 'Logic.A'"));
        Assert.Equal("return 'é'", Loader.ReadLuaFileStringFromAssetBundle("Logic/A"));
        // The raw asset is still enciphered, so the script's plain words must not appear in it.
        Assert.DoesNotContain("return", Loader.GetTextAssetFromAssetBundle("Logic.A")!.Text);

        Loader.OnDestroy();
        // Logic.B was not required before the release, so it cannot come from the modules that Lua
        // has already loaded.
        Assert.Equal(2, state.Evaluate<int>("return require 'Logic.B'"));
    }

    [Fact]
    public void A_miss_is_reported_and_a_wrong_key_throws()
    {
        Source.Write("Lua/Logic/A.lua", "return 1");
        StartResources();
        Assert.Null(Loader.ReadLuaFileBytesFromAssetBundle("Other.A"));
        ExpectError("bundle not found:lua/other");
        // Here the bundle exists and only the script is missing, whereas "/none/a" has an empty
        // first folder and so gives the bundle name "lua/".
        Assert.Null(Loader.ReadLuaFileBytesFromAssetBundle("Logic.B"));
        Assert.Null(Loader.ReadLuaFileBytesFromAssetBundle("/none/a"));
        Assert.Contains("[Native]LoadLuaFile error, abPath is empty, luaFileName:other/a.lua, abName:lua/other, abPath:",
            LogLines);
        Assert.Contains(LogLines, line => line.Contains("sub asset is null, luaFileName:logic/b.lua, abName:lua/logic"));
        Assert.Contains(LogLines, line =>
            line.EndsWith("assetBundle is null, luaFileName:/none/a.lua, abName:lua/, abPath:/none/a"));

        // The bundles were enciphered under the earlier secret, so this one cannot open them.
        ClientSettings.Current.AssetBundleSecret = "12345678";
        Assert.ThrowsAny<CryptographicException>(() => Loader.ReadLuaFileBytesFromAssetBundle("Logic.A"));
    }
}
