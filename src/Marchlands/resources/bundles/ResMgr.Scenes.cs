using Kiln.Ui;
using Marchlands;
using static Marchlands.ResFunc;

namespace QuickKiln;

// Loading and unloading scenes.
public partial class ResMgr
{
    // The engine stops short of 1 until activation is allowed; the rest of the bar is filled in steps of our own.
    private const float ProgressStep = 0.04f;

    /// <summary>
    /// Opens the scene's bundle and loads the scene. The bundle gets no owner: a stage that stays ties itself to it.
    /// </summary>
    public void ReadScene(string sceneName, LoadProgressHandler? onProgress, LoadSceneCompleteHandler? onComplete, SceneMode mode)
    {
        void Load() => StartRoutine(LoadScene(sceneName, mode, onProgress, onComplete));

        if (IS_AB_MODE)
            Read<SceneObject>(null, sceneName.ToLowerInvariant(), null, (_, _) => Load(), instantiate: false);
        else
            Load();
    }

    public IEnumerator<Wait> LoadScene(
        string sceneName, SceneMode mode, LoadProgressHandler? onProgress, LoadSceneCompleteHandler? onComplete)
    {
        if (Scenes.LoadAsync(sceneName, mode) is not { } load)
        {
            // The engine has logged why.
            onComplete?.Invoke(LoadState.Error);
            yield break;
        }

        load.AllowActivation = false;
        while (load.Progress < SceneLoad.ReadyProgress)
        {
            onProgress?.Invoke(load.Progress);
            yield return Wait.NextFrame;
        }

        for (var progress = SceneLoad.ReadyProgress; progress < 1;)
        {
            progress = Math.Min(progress + ProgressStep, 1);
            onProgress?.Invoke(progress);
            yield return Wait.NextFrame;
        }

        load.AllowActivation = true;
        while (!load.IsDone)
        {
            onProgress?.Invoke(1);
            yield return Wait.NextFrame;
        }

        yield return Wait.For(load);
        var loaded = load.Scene is { IsLoaded: true };
        if (loaded)
            Scenes.Active = load.Scene!;
        onComplete?.Invoke(loaded ? LoadState.Complete : LoadState.Error);
    }

    public void UnloadScene(Scene scene)
    {
        Scenes.UnloadAsync(scene).Completed += () => OnSceneUnloaded(scene);
    }

    public void OnSceneUnloaded(Scene scene)
    {
        UiRoot.Current.CheckCamera();
    }
}
